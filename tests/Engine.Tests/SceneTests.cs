using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Tests;

/// <summary>A controller that must exist once: a second copy removes itself in its creation.</summary>
public sealed class SingleController : Component
{
    public static SingleController? Instance;
    public static int Creations;
    public int Value;

    protected internal override void OnCreate()
    {
        Creations++;
        if (Instance is not null && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    protected internal override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

/// <summary>Holds references that a copy must point at its own parts.</summary>
public sealed class Wiring : Component
{
    public SceneObject? Target;
    public Label? Text;
    public Component? Outside;
    public SceneObject[] Several = [];
    public List<Label> Labels = [];
    public int Setting;
    public int Copied;

    protected internal override void OnCopied() => Copied++;
}

[CollectionDefinition(nameof(SingleController), DisableParallelization = true)]
public sealed class SingleControllerCollection;

[Collection(nameof(SingleController))]
public sealed class SceneTests
{
    [Fact]
    public void A_destroyed_object_is_not_updated_again_and_leaves_the_tree_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("doomed");
        var child = host.World.CreateObject("child", obj);
        var journal = new List<string>();
        var r = child.Add<Recorder>(x =>
        {
            x.Journal = journal;
            x.Tag = "c";
        });
        host.World.CreateObject("killer").Add<Timed>();
        host.Frame();
        var framesBefore = r.Frames;

        obj.Destroy();
        Assert.True(obj.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains(obj, host.World.Roots);
        Assert.Null(host.World.Find("doomed"));
        Assert.DoesNotContain("c:destroy", journal);

        host.Frame();
        Assert.Equal(framesBefore, r.Frames);
        Assert.DoesNotContain(obj, host.World.Roots);
        Assert.Contains("c:destroy", journal);

        // Destroying during a frame step: removal waits for that frame's end, and the component is skipped after.
        var comp = host.World.CreateObject("x").Add<Recorder>();
        host.Frame();
        comp.Destroy();
        var frames = comp.Frames;
        host.Frame();
        Assert.Equal(frames, comp.Frames);
        Assert.Null(comp.Owner.Get<Recorder>());
    }

    [Fact]
    public void Loading_a_scene_replaces_it_but_kept_objects_stay_and_a_second_single_instance_removes_itself()
    {
        SingleController.Instance = null;
        SingleController.Creations = 0;
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register(0, "first", w =>
        {
            w.CreateObject("Manager").Add<SingleController>(c => c.Value = 1);
            w.CreateObject("Scenery");
        });
        world.Scenes.Register(1, "second", w =>
        {
            w.CreateObject("Manager").Add<SingleController>(c => c.Value = 2);
            w.CreateObject("Other scenery");
        });
        world.LoadSceneNow(0);
        host.Frame();
        var first = SingleController.Instance;
        Assert.NotNull(first);
        Assert.Equal(1, first.Value);

        world.LoadScene("second");
        Assert.NotNull(world.Find("Scenery"));
        host.Frame();
        Assert.Null(world.FindAnywhere("Scenery"));
        Assert.NotNull(world.Find("Other scenery"));
        Assert.Same(first, SingleController.Instance);
        Assert.Equal(2, SingleController.Creations);
        host.Frame();
        Assert.Single(world.FindAll<SingleController>());
        Assert.Equal("second", world.CurrentScene?.Name);

        world.LoadScene(7);
        host.Frame();
        Assert.Contains(host.Log.Errors, e => e.Contains("no scene '7'", StringComparison.Ordinal));
        Assert.Equal("second", world.CurrentScene?.Name);

        world.Shutdown();
        Assert.Null(SingleController.Instance);
    }

    [Fact]
    public void A_copy_of_a_template_owns_its_parts_and_references_inside_point_into_the_copy()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var outsider = world.CreateObject("outsider").Add<Label>();
        var template = world.CreateObject("template");
        template.Transform.AnchoredPosition = new(10, 20);
        var caption = world.CreateObject("caption", template);
        var label = caption.Add<Label>(l => l.Text = "hola");
        var hidden = world.CreateObject("hidden", template);
        hidden.SetActive(false);
        var wiring = template.Add<Wiring>(w =>
        {
            w.Target = caption;
            w.Text = label;
            w.Outside = outsider;
            w.Several = [caption, hidden, outsider.Owner];
            w.Labels = [label, outsider];
            w.Setting = 42;
        });
        template.Add<Button>(b => b.OnClick(() => { }));

        var parent = world.CreateObject("parent");
        var copy = world.Copy(template, parent);
        var copied = copy.Get<Wiring>()!;

        Assert.NotSame(wiring, copied);
        Assert.Equal(parent, copy.Parent);
        Assert.Equal(new System.Numerics.Vector2(10, 20), copy.Transform.AnchoredPosition);
        Assert.Equal(42, copied.Setting);
        Assert.Equal(1, copied.Copied);
        Assert.Equal(0, wiring.Copied);
        Assert.Same(copy.FindDescendant("caption"), copied.Target);
        Assert.Same(copy.FindDescendant("caption")!.Get<Label>(), copied.Text);
        Assert.Equal("hola", copied.Text!.Text);
        Assert.Same(outsider, copied.Outside);
        Assert.Equal([copy.FindDescendant("caption")!, copy.FindDescendant("hidden")!, outsider.Owner], copied.Several);
        Assert.Same(wiring.Several[0], caption);
        Assert.NotSame(wiring.Labels, copied.Labels);
        Assert.Same(copied.Text, copied.Labels[0]);
        Assert.Same(outsider, copied.Labels[1]);
        Assert.False(copy.FindDescendant("hidden")!.ActiveSelf);

        // The copy's button has its own handler list.
        copy.Get<Button>()!.OnClick(() => { });
        Assert.Single(template.Get<Button>()!.Handlers);
        Assert.Equal(2, copy.Get<Button>()!.Handlers.Count);

        copied.Text.Text = "chau";
        Assert.Equal("hola", label.Text);
    }
}
