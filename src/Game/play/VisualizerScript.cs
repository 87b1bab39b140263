namespace Golazo.Game;

/// <summary>Spectrum bars that follow an audio source, one read per fixed step.</summary>
public class VisualizerScript : Component
{
    public float minHeight = 15f;

    public float maxHeight = 425f;

    public float updateSentivity = 10f;

    public AudioClip? audioClip;

    public int visualizerSimples = 64;

    public VisualizerObjectScript[] visualizerObjects = [];

    public AudioSource? audioSource;

    private float[] _spectrum = [];

    protected override void OnSceneStart()
    {
        visualizerObjects = [.. Owner.FindAllInChildren<VisualizerObjectScript>(true)];
        if (visualizerObjects.Length > 0)
        {
            minHeight = visualizerObjects[0].Transform.Size.Y;
        }
        if (audioClip is not null && audioSource is not null)
        {
            audioSource.Clip = World.Unique<GameManager>()?.questionSoundSource?.Clip;
            audioSource.Stop();
        }
    }

    protected override void OnFixedStep()
    {
        if (audioSource is null || visualizerSimples <= 0)
        {
            return;
        }
        if (_spectrum.Length != visualizerSimples)
        {
            _spectrum = new float[visualizerSimples];
        }
        audioSource.GetSpectrum(_spectrum);
        var bars = Math.Min(visualizerObjects.Length, _spectrum.Length);
        for (var i = 0; i < bars; i++)
        {
            var rect = visualizerObjects[i].Transform;
            var size = rect.Size;
            var target = minHeight + _spectrum[i] * (maxHeight - minHeight) * 5f;
            var height = VectorMath.Lerp(size.Y, target, updateSentivity * 0.5f);
            height = Math.Clamp(height, minHeight, Math.Max(minHeight, maxHeight));
            rect.Size = new Vector2(size.X, height);
        }
    }
}

/// <summary>Marks a bar of the visualizer (a rectangle whose height is driven).</summary>
public class VisualizerObjectScript : Component;
