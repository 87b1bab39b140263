using System.Numerics;
using Golazo.Engine.Audio;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Timing;

namespace Golazo.Engine.Scene;

/// <summary>
/// The running game: the scene tree, the frame loop, timed work and the platform services. One per app (or test).
/// Frame order (docs/architecture.md): input sampled by the host, posted main-thread work, scene starts, fixed steps,
/// frame steps in hierarchy order, routines and delayed calls due, layout, [host draws], end-of-frame routines,
/// deferred destroys, pending scene load or quit.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _frameList = [];
    private readonly List<Component> _startList = [];
    private readonly List<GridLayout> _layouts = [];
    private readonly Action<Exception> _postedWorkFailed;
    private SceneEntry? _pendingScene;
    private bool _quitPending;

    public World(PlatformServices? platform = null)
    {
        Platform = platform ?? new PlatformServices();
        PlayerInput = new ModalAwareInput(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Input = new InputRouter(this);
        _postedWorkFailed = ex => Platform.Log.Error("Posted work failed: " + ex);
    }

    public PlatformServices Platform { get; }

    public FrameClock Clock { get; } = new();

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public MainThreadQueue MainThread { get; } = new();

    public SceneDirectory Scenes { get; } = new();

    public AudioSystem Audio { get; } = new();

    public InputRouter Input { get; }

    /// <summary>The controllers this World holds one of (the game's manager, its window coordinator and the like).</summary>
    public SingleInstances Uniques { get; } = new();

    /// <summary>Text size, reduced motion and high contrast, as the player chose them.</summary>
    public AccessibilityOptions Accessibility { get; } = new();

    /// <summary>The host's own input, as sampled; routing and modal layers read it.</summary>
    public IInput RawInput => Platform.RawInput;

    /// <summary>The input components read: the host's, with keys held back while a modal layer is up.</summary>
    public IInput PlayerInput { get; }

    /// <summary>Layers that take all input while they are up.</summary>
    public ModalStack Modals { get; } = new();

    /// <summary>The game's portrait canvas in pixels, written here only.</summary>
    public static readonly Vector2 DefaultCanvasSize = new(720, 1280);

    /// <summary>The portrait virtual canvas in pixels.</summary>
    public Vector2 CanvasSize { get; set; } = DefaultCanvasSize;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneEntry? CurrentScene { get; private set; }

    /// <summary>The quit step has run (hooks called and preferences saved); the host should stop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Decides which buttons a press from the pointer, a key or a script may reach (for example only open windows).</summary>
    public Func<Button, bool>? PressFilter { get; set; }

    /// <summary>Runs after the frame steps each frame; hosts and tools hook diagnostics here.</summary>
    public event Action? AfterFrameSteps;

    /// <summary>The registered single instance of that type, or null.</summary>
    public T? Unique<T>() where T : class => Uniques.Get<T>();

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null)
        {
            _roots.Add(obj);
        }
        else
        {
            obj.SetParent(parent);
        }
        return obj;
    }

    /// <summary>Copies a template subtree under the parent (null: a root); the copy is created if active.</summary>
    public SceneObject Copy(SceneObject template, SceneObject? parent = null) => ObjectCopier.Copy(this, template, parent);

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>An active object with that name, in hierarchy order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (FindActive(root, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>An object with that name anywhere in the tree, active or not.</summary>
    public SceneObject? FindAnywhere(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }
            if (root.FindDescendant(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }
        if (obj.Name == name)
        {
            return obj;
        }
        foreach (var child in obj.Children)
        {
            if (FindActive(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every live component of the type, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in _roots.ToArray())
        {
            root.CollectInChildren(result, includeInactive);
        }
        return result;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.FindInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Replaces the current scene at the end of this frame (kept objects stay).</summary>
    public void LoadScene(int buildIndex) => RequestScene(Scenes.ByIndex(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void LoadScene(string name) => RequestScene(Scenes.ByName(name), name);

    private void RequestScene(SceneEntry? entry, string what)
    {
        if (entry is null)
        {
            Platform.Log.Error($"There is no scene '{what}'.");
            return;
        }
        _pendingScene = entry;
    }

    /// <summary>Builds a scene now, replacing the current one; hosts use it for the first scene.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        var entry = Scenes.ByIndex(buildIndex) ?? throw new InvalidOperationException($"There is no scene {buildIndex}.");
        SwitchTo(entry);
    }

    private void SwitchTo(SceneEntry entry)
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
            {
                root.Destroy();
            }
        }
        Lifecycle.FlushDestroyed();
        var before = _roots.Count;
        Lifecycle.Suspend();
        try
        {
            CurrentScene = entry;
            entry.Build(this);
        }
        finally
        {
            Lifecycle.Resume();
        }
        foreach (var root in _roots.Skip(before).ToArray())
        {
            Lifecycle.Activate(root);
        }
    }

    /// <summary>The quit step runs at the end of this frame.</summary>
    public void RequestQuit() => _quitPending = true;

    /// <summary>Runs one frame up to drawing.</summary>
    public void Update(double dt)
    {
        Clock.Advance(dt);
        Audio.Advance((float)dt);
        MainThread.Drain(_postedWorkFailed);
        RunStarts();
        Input.Route();
        RunFixedSteps(dt);
        RunFrameSteps();
        AfterFrameSteps?.Invoke();
        Routines.RunFramePhase();
        DelayedCalls.RunDue();
        RunLayout();
        Audio.Sync(Platform.Audio);
    }

    /// <summary>Finishes the frame after drawing.</summary>
    public void EndFrame()
    {
        Routines.RunEndOfFramePhase();
        Lifecycle.FlushDestroyed();
        if (_pendingScene is { } next)
        {
            _pendingScene = null;
            SwitchTo(next);
        }
        if (_quitPending && !HasQuit)
        {
            RunQuit();
        }
    }

    private void RunQuit()
    {
        HasQuit = true;
        foreach (var c in AllComponents())
        {
            if (c.Created && !c.IsDestroyed)
            {
                Lifecycle.Invoke(c, static x => x.OnQuit(), "quit");
            }
        }
        try
        {
            Platform.Preferences.Save();
        }
        catch (Exception ex)
        {
            Platform.Log.Error("Saving preferences at quit failed: " + ex.Message);
        }
    }

    private List<Component> AllComponents()
    {
        var all = new List<Component>();
        foreach (var root in _roots.ToArray())
        {
            root.CollectInChildren(all, includeInactive: true);
        }
        return all;
    }

    private void RunStarts()
    {
        _startList.Clear();
        CollectLive(_startList, startedOnly: false);
        foreach (var c in _startList)
        {
            if (!c.Started && c.Created && c.IsActiveAndEnabled)
            {
                c.Started = true;
                Lifecycle.Invoke(c, static x => x.OnSceneStart(), "scene start");
            }
        }
    }

    private void RunFixedSteps(double dt)
    {
        Clock.FixedAccumulator += dt;
        var steps = 0;
        var fixedDelta = Clock.FixedDelta;
        while (Clock.FixedAccumulator + 1e-9 >= fixedDelta && steps < Clock.MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= fixedDelta;
            steps++;
            Clock.Delta = fixedDelta;
            _frameList.Clear();
            CollectLive(_frameList, startedOnly: true);
            foreach (var c in _frameList)
            {
                if (c.IsActiveAndEnabled)
                {
                    Lifecycle.Invoke(c, static x => x.OnFixedStep(), "fixed step");
                }
            }
        }
        if (steps == Clock.MaxFixedStepsPerFrame && Clock.FixedAccumulator > fixedDelta)
        {
            Clock.FixedAccumulator = 0;
        }
        Clock.Delta = Clock.FrameDelta;
    }

    private void RunFrameSteps()
    {
        _frameList.Clear();
        CollectLive(_frameList, startedOnly: true);
        foreach (var c in _frameList)
        {
            if (c.IsActiveAndEnabled)
            {
                Lifecycle.Invoke(c, static x => x.OnFrame(), "frame step");
            }
        }
    }

    private void RunLayout()
    {
        _layouts.Clear();
        foreach (var root in _roots)
        {
            root.CollectInChildren(_layouts);
        }
        foreach (var layout in _layouts)
        {
            layout.Arrange();
        }
    }

    private void CollectLive(List<Component> into, bool startedOnly)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectLive(_roots[i], into, startedOnly);
        }
    }

    private static void CollectLive(SceneObject obj, List<Component> into, bool startedOnly)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && !c.IsDestroyed && c.Created && (!startedOnly || c.Started))
            {
                into.Add(c);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectLive(children[i], into, startedOnly);
        }
    }

    /// <summary>Ends the world: every object is destroyed (single instances let go of themselves).</summary>
    public void Shutdown()
    {
        foreach (var root in _roots.ToArray())
        {
            root.Destroy();
        }
        Lifecycle.FlushDestroyed();
        Uniques.Clear();
    }
}
