using System.Numerics;
using Golazo.Desktop.Rendering;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Scene;

namespace Golazo.Desktop.Tests.Rendering;

public sealed class SceneSignatureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneSignature _signature = new();
    private readonly HashSet<SceneObject> _viewports = new(ReferenceEqualityComparer.Instance);
    private readonly SceneObject _panel;
    private readonly SceneObject _child;
    private readonly SceneObject _sibling;

    public SceneSignatureTests()
    {
        _panel = _host.World.CreateObject("panel");
        _panel.Add<Image>();
        _child = _host.World.CreateObject("child", _panel);
        _child.Add<Label>(l => l.Text = "hola");
        _sibling = _host.World.CreateObject("sibling", _panel);
        _sibling.Add<Button>();
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private ulong Digest() => _signature.Compute(_host.World, _viewports);

    [Fact]
    public void A_still_scene_keeps_its_digest_across_frames()
    {
        var first = Digest();
        _host.Frames(5);
        Assert.Equal(first, Digest());
    }

    public static TheoryData<string> Changes =>
    [
        "moved", "resized", "turned", "scaled", "pose offset", "pose alpha", "colour", "picture", "fill", "shadow",
        "label text", "label colour", "hidden", "disabled image", "child moved to the front", "destroyed", "hint",
        "not interactable",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_the_renderer_draws_changes_the_digest(string change)
    {
        var before = Digest();
        var image = _panel.Get<Image>()!;
        switch (change)
        {
            case "moved": _child.Transform.AnchoredPosition += new Vector2(1f, 0f); break;
            case "resized": _panel.Transform.SizeDelta += new Vector2(0f, 2f); break;
            case "turned": _child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 5f); break;
            case "scaled": _panel.Transform.LocalScale = new Vector3(1.01f, 1f, 1f); break;
            case "pose offset": _child.Pose.Offset = new Vector2(0f, 3f); break;
            case "pose alpha": _panel.Pose.Alpha = 0.5f; break;
            case "colour": image.Color = image.Color with { G = 0.5f }; break;
            case "picture": image.Picture = new Picture("p", 4, 4); break;
            case "fill": image.Kind = ImageKind.Filled; image.FillAmount = 0.25f; break;
            case "shadow": image.Shadow = true; break;
            case "label text": _child.Get<Label>()!.Text = "adiós"; break;
            case "label colour": _child.Get<Label>()!.Color = new Engine.Mathematics.Color(1f, 0f, 0f); break;
            case "hidden": _sibling.SetActive(false); break;
            case "disabled image": image.Enabled = false; break;
            case "child moved to the front": _child.SetParent(null); _child.SetParent(_panel); break;
            case "destroyed": _sibling.Destroy(); _host.Frame(); break;
            case "hint": _sibling.Get<Button>()!.HotkeyHint = "1"; break;
            case "not interactable": _sibling.Get<Button>()!.Interactable = false; break;
        }
        Assert.NotEqual(before, Digest());
    }

    [Fact]
    public void The_walk_finds_the_viewports_of_live_scrollbars_only()
    {
        var list = _host.World.CreateObject("list");
        var viewport = _host.World.CreateObject("viewport", list);
        list.Add<Scrollbar>(s => s.Viewport = viewport);
        var hiddenList = _host.World.CreateObject("hidden list");
        hiddenList.Add<Scrollbar>(s => s.Viewport = _child);
        hiddenList.SetActive(false);

        Digest();

        Assert.Equal([viewport], _viewports);
    }
}
