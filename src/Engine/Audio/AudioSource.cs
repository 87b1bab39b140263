using Golazo.Engine.Scene;

namespace Golazo.Engine.Audio;

/// <summary>
/// Plays a clip. Timing is kept here, so a silent host still knows what is playing and for how long.
/// </summary>
public sealed class AudioSource : Component
{
    private Queue<AudioClip> _oneShots = new();
    private System.Numerics.Complex[]? _spectrumScratch;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1f;

    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Changes each time Play starts the clip over, so a device can tell a restart from a running sound.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>Times the clip was started (tests and diagnostics).</summary>
    public int PlayCount { get; private set; }

    /// <summary>One-shots played since the device last took them.</summary>
    public int OneShotCount { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }
        Time = 0f;
        IsPlaying = true;
        PlayVersion++;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    /// <summary>Plays a clip once over whatever plays, without changing <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }
        OneShotCount++;
        if (_oneShots.Count < 16)
        {
            _oneShots.Enqueue(clip);
        }
    }

    /// <summary>The device takes the one-shots queued since its last sync.</summary>
    public bool TryTakeOneShot(out AudioClip clip) => _oneShots.TryDequeue(out clip!);

    protected internal override void OnCreate() => World.Audio.Register(this);

    protected internal override void OnSceneStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDestroyed()
    {
        IsPlaying = false;
        World.Audio.Unregister(this);
    }

    protected internal override void OnCopied()
    {
        IsPlaying = false;
        _oneShots = new Queue<AudioClip>();
    }

    /// <summary>Moves the playback position on by one frame.</summary>
    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }
        Time += dt;
        var length = Clip.Length;
        if (Time < length)
        {
            return;
        }
        if (Loop && length > 0f)
        {
            Time %= length;
        }
        else
        {
            IsPlaying = false;
            Time = 0f;
        }
    }

    /// <summary>Magnitudes of the spectrum at the playback position: output.Length bins of channel 0, rectangular window.</summary>
    public void GetSpectrum(float[] output) => Spectrum.Compute(this, output, ref _spectrumScratch);
}
