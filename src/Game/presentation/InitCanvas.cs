namespace Golazo.Game;

/// <summary>
/// Pops a panel's buttons (or images) in one after another with a springy scale, and sends them away in reverse
/// order before the next window shows. Gaps are counted in frames, speeds in scale length per second.
/// </summary>
public class InitCanvas : Component
{
    /// <summary>One place in the play order: the object with the scale it had when it was gathered.</summary>
    public readonly record struct Entry(SceneObject objeto, Vector3 scale);

    private static readonly float UnitLength = MathF.Sqrt(3f);

    public bool useImage;
    public bool ramdom = true;
    public Button[] ButtonToEnter = [];
    public Image[] ImageToEnter = [];
    public float timeBetweenObject = 0.2f;
    public float timeIndex;
    public float scaleVelocity = 2f;
    public List<SceneObject> objetos = [];
    public Entry[]? finalArray;
    public float scaleVelocityOnExit = 5f;
    public float timeBetweenObjectOnExit = 10f;
    public List<Vector3> initScales = [];
    public int index;
    public bool isOpening = true;
    public bool test;
    public SceneObject? windowToOpen;

    // A departure or a press takes an object over from its pop-in; left running, the two would pull the scale
    // against each other forever and the next window would never open.
    private Dictionary<SceneObject, Routine> _scalingIn = [];

    private int PlayLength => finalArray?.Length ?? 0;

    protected override void OnEnabled()
    {
        var found = new List<SceneObject>();
        if (useImage)
        {
            ImageToEnter = [.. Owner.FindAllInChildren<Image>()];
            found.AddRange(ImageToEnter.Select(i => i.Owner));
        }
        else
        {
            ButtonToEnter = [.. Owner.FindAllInChildren<Button>()];
            found.AddRange(ButtonToEnter.Select(b => b.Owner));
        }
        foreach (var obj in found)
        {
            objetos.Add(obj);
            initScales.Add(obj.Transform.LocalScale);
            obj.Transform.LocalScale = Vector3.Zero;
        }
        var order = new Entry[objetos.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = new Entry(objetos[i], initScales[i]);
        }
        finalArray = ramdom ? barajar(order) : order;
    }

    protected override void OnFrame()
    {
        if (isOpening && index < PlayLength)
        {
            timeIndex += 1f;
            if (timeIndex >= timeBetweenObject)
            {
                var e = finalArray![index];
                StartScaleIn(e);
                timeIndex = 0f;
                index++;
            }
        }
        else if (!isOpening && index >= 0)
        {
            timeIndex += 1f;
            if (timeIndex >= timeBetweenObjectOnExit)
            {
                if (index < PlayLength)
                {
                    var e = finalArray![index];
                    StopScaleIn(e.objeto);
                    StartRoutine(Dissapear(e.objeto, e.scale));
                }
                timeIndex = 0f;
                index--;
            }
        }
        if (test)
        {
            isOpening = false;
            test = false;
            index = PlayLength - 1;
        }
    }

    /// <summary>The press squeeze on the pressed object; the departure starts once it has squeezed.</summary>
    public void StartAnimation(SceneObject go)
    {
        StopScaleIn(go);
        StartRoutine(Press(go));
    }

    public void OpenWindow(SceneObject go) => windowToOpen = go;

    public void Salida()
    {
        isOpening = false;
        index = PlayLength - 1;
    }

    public void ResetScene()
    {
        foreach (var e in finalArray ?? [])
        {
            e.objeto.Transform.LocalScale = Vector3.Zero;
        }
        index = 0;
        timeIndex = 0f;
    }

    /// <summary>Shuffles the play order in place; each object travels with its own recorded scale.</summary>
    public Entry[] barajar(Entry[] order)
    {
        for (var k = order.Length; k >= 1; k--)
        {
            var r = Platform.Random.Range(0, k);
            (order[k - 1], order[r]) = (order[r], order[k - 1]);
        }
        return order;
    }

    public IEnumerator<Wait> SetUpScale(SceneObject d, Vector3 scale)
    {
        yield return Wait.For(StepTo(d, scale * 1.1f, () => scaleVelocity));
        yield return Wait.For(StepTo(d, scale * 0.9f, () => scaleVelocity * 0.5f));
        yield return Wait.For(StepTo(d, scale, () => scaleVelocity * 0.5f));
        _scalingIn.Remove(d);
    }

    public IEnumerator<Wait> Dissapear(SceneObject d, Vector3 scale)
    {
        yield return Wait.For(StepTo(d, scale * 1.1f, () => scaleVelocityOnExit));
        yield return Wait.For(StepTo(d, Vector3.Zero, () => scaleVelocityOnExit));
        if (windowToOpen is { } next && index <= 0)
        {
            next.SetActive(true);
            windowToOpen = null;
        }
    }

    private void StartScaleIn(Entry e)
    {
        StopScaleIn(e.objeto);
        _scalingIn[e.objeto] = StartRoutine(SetUpScale(e.objeto, e.scale));
    }

    private void StopScaleIn(SceneObject obj)
    {
        if (_scalingIn.Remove(obj, out var running))
        {
            StopRoutine(running);
        }
    }

    private IEnumerator<Wait> StepTo(SceneObject d, Vector3 target, Func<float> speed)
    {
        while (!VectorMath.Approximately(d.Transform.LocalScale, target))
        {
            d.Transform.LocalScale = VectorMath.MoveTowards(d.Transform.LocalScale, target, speed() * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Press(SceneObject go)
    {
        var unit = Vector3.One;
        while (go.Transform.LocalScale.Length() >= 0.9f * UnitLength)
        {
            var s = go.Transform.LocalScale;
            go.Transform.LocalScale = s + VectorMath.Clamp01(10f * Clock.Delta) * (0.85f * unit - s);
            yield return Wait.NextFrame;
        }
        Salida();
        while (go.Transform.LocalScale.Length() <= UnitLength)
        {
            go.Transform.LocalScale = VectorMath.MoveTowards(go.Transform.LocalScale, 1.1f * unit, 10f * Clock.Delta);
            Log.Info("here");
            yield return Wait.NextFrame;
        }
    }

    protected override void OnCopied() => _scalingIn = [];
}
