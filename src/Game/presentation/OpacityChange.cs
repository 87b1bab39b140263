namespace Golazo.Game;

/// <summary>Fades an image up while a window is open and down to 0.2 while it is closed, easing for 30 frames.</summary>
public class OpacityChange : Component
{
    public Color color;
    public SceneObject? reference;
    public float maxOpacity = 1f;
    public float speed = 0.2f;
    public float time;
    public float secondTime;

    private Image? _image;

    protected override void OnSceneStart()
    {
        _image = Owner.Get<Image>();
        color = _image?.Color ?? Color.White;
    }

    protected override void OnFrame()
    {
        if (_image is not { } image)
        {
            return;
        }
        if (reference?.Get<AnimationSender>() is { isOpen: true })
        {
            secondTime = 0f;
            if (time < 30f)
            {
                time += 1f;
                image.Color = color.WithAlpha(VectorMath.Lerp(image.Color.A, maxOpacity, Clock.Delta * speed));
            }
            else
            {
                image.Color = color.WithAlpha(maxOpacity);
            }
        }
        else
        {
            time = 0f;
            if (secondTime < 30f)
            {
                secondTime += 1f;
                image.Color = color.WithAlpha(VectorMath.Lerp(image.Color.A, 0.2f, Clock.Delta * speed));
            }
            else
            {
                image.Color = color.WithAlpha(0.2f);
            }
        }
    }
}
