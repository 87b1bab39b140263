namespace Golazo.Game;

/// <summary>
/// Scrolls the more-games list with its scrollbar: moves the holder of the list so the list's top edge sits at the
/// viewport's top at value 1 and its bottom edge at the viewport's bottom at value 0, sizes the bar's handle, and
/// hides the entries that lie outside the viewport (nothing clips what is drawn).
/// </summary>
public class MoreGamesScroll : Component
{
    internal Scrollbar? bar;
    internal SceneObject? mover;
    internal SceneObject? content;
    internal SceneObject? handle;

    /// <summary>The bar's track, handle and arrows: shown only while the list is longer than its viewport.</summary>
    internal SceneObject[] scrollParts = [];

    // Reused every frame, so scrolling allocates nothing.
    private readonly List<Image> _images = [];
    private readonly List<Label> _labels = [];
    private readonly List<Button> _buttons = [];

    private void ShowScrolling(bool needed)
    {
        foreach (var part in scrollParts)
        {
            _images.Clear();
            part.CollectInChildren(_images);
            foreach (var image in _images)
            {
                image.Enabled = needed;
            }
        }
        bar?.Enabled = needed;
    }

    protected override void OnFrame()
    {
        if (bar is null || mover is null || content is null)
        {
            return;
        }
        var viewHeight = Transform.Size.Y;
        var listHeight = content.Transform.Size.Y;
        var overflow = Math.Max(0f, listHeight - viewHeight);
        bar.HandleSize = listHeight <= 0f ? 1f : Math.Clamp(viewHeight / listHeight, 0.1f, 1f);
        ShowScrolling(overflow > 0.5f);

        // The list's top in the mover's space, whatever the list's pivot.
        var top = content.Transform.LocalPosition.Y + (1f - content.Transform.Pivot.Y) * listHeight;
        var wanted = viewHeight / 2f + (1f - bar.Value) * overflow;
        mover.Transform.LocalPosition = new Vector3(0f, wanted - top, 0f);

        if (handle is not null && bar.Owner.Transform.Size.Y is var track and > 0f)
        {
            var h = track * bar.HandleSize;
            handle.Transform.SizeDelta = new Vector2(handle.Transform.SizeDelta.X, h);
            handle.Transform.AnchoredPosition = new Vector2(0f, (track - h) / 2f - (1f - bar.Value) * (track - h));
        }

        var half = viewHeight / 2f;
        var entries = content.Children;
        for (var e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            var y = entry.Transform.LocalPosition.Y + content.Transform.LocalPosition.Y + mover.Transform.LocalPosition.Y;
            var inside = Math.Abs(y) <= half - entry.Transform.Size.Y * 0.3f;
            _images.Clear();
            entry.CollectInChildren(_images);
            foreach (var image in _images)
            {
                image.Enabled = inside;
            }
            _labels.Clear();
            entry.CollectInChildren(_labels);
            foreach (var label in _labels)
            {
                label.Enabled = inside;
            }
            _buttons.Clear();
            entry.CollectInChildren(_buttons);
            foreach (var button in _buttons)
            {
                button.Interactable = inside;
            }
        }
    }
}
