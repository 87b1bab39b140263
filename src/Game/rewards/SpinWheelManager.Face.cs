using System.Globalization;
using Golazo.Engine.Layout;

namespace Golazo.Game;

// The face builder: turns the slice list into sectors, dividers, pins, labels and icons under autoGenerateParent.
public partial class SpinWheelManager
{
    public SceneObject? autoGenerateParent;
    public Picture? circleSprite;
    public Picture? pinSprite;
    public bool randomColor = true;
    public bool hasItemSpace = true;
    public float spaceSize = 5f;
    public Color spaceColor = Color.White;
    public bool generateItemsContent = true;
    public bool generateItemsText = true;
    public float itemsTextPosition = 100f;
    public Color itemsTextColor = Color.White;
    public int itemsTextSize = 35;
    public TextAnchor itemsTextAlignment = TextAnchor.MiddleCenter;
    public bool itemsHasOutline = true;
    public Color itemsOutlineColor = Color.Black;
    public bool generateItemsIcon = true;
    public float itemsIconPosition = 190f;
    public float itemsIconSize = 45f;

    public void AutoGenerateSpin()
    {
        if (items.Count < 3)
        {
            Log.Error("Minimum Items Count Is 3.");
            return;
        }
        foreach (var item in items)
        {
            if (item.chance < 0)
            {
                Log.Error("Items chance can't be negative.");
                return;
            }
            if (!randomColor && item.color.A == 0f)
            {
                item.color = item.color.WithAlpha(1f);
            }
        }
        if (items.TrueForAll(static i => i.chance == 0))
        {
            foreach (var item in items)
            {
                item.chance = 1;
            }
        }
        if (autoGenerateParent is not { } root)
        {
            return;
        }

        var children = root.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroyNow();
        }

        var count = items.Count;
        itemDegree = 360f / count;
        var d = itemDegree;

        var slices = Create("slices", root);
        for (var i = 0; i < count; i++)
        {
            var slice = Create("slice " + Index(i), slices);
            SetRectSize(slice.Transform, 470f, 470f);
            slice.Transform.LocalRotation = Rotation.AboutZ(d * (i + 1));
            var colour = randomColor ? RandomOpaqueColor() : items[i].color;
            slice.Add<Image>(image =>
            {
                image.Picture = circleSprite;
                image.Kind = ImageKind.Filled;
                image.FillAmount = 1f / count;
                image.FillOrigin = FillOrigin.Top;
                image.FillMethod = FillMethod.Radial360;
                image.FillClockwise = true;
                image.Color = colour;
                image.RaycastTarget = false;
            });
        }

        if (hasItemSpace)
        {
            var spaces = Create("spaces", root);
            for (var i = 0; i < count; i++)
            {
                var space = Create("space " + Index(i), spaces);
                space.Transform.Pivot = new Vector2(0.5f, 0f);
                SetRectSize(space.Transform, spaceSize, 234f);
                space.Transform.LocalPosition = Vector3.Zero;
                space.Transform.LocalRotation = Rotation.AboutZ(d * i);
                space.Add<Image>(image =>
                {
                    image.Color = spaceColor;
                    image.RaycastTarget = false;
                });
            }
        }

        var pins = Create("pins", root);
        for (var i = 0; i < count; i++)
        {
            var pin = Create("pin " + Index(i), pins);
            pin.Transform.LocalRotation = Rotation.AboutZ(d * i);
            var picture = Create("image", pin);
            SetRectSize(picture.Transform, 30f, 30f);
            picture.Transform.LocalPosition = new Vector3(0f, 255f, 0f);
            picture.Add<Image>(image =>
            {
                image.Picture = pinSprite;
                image.RaycastTarget = false;
            });
        }

        if (!generateItemsContent)
        {
            return;
        }
        var holder = Create("items", root);
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            var itemObject = Create("item " + Index(i), holder);
            if (generateItemsText)
            {
                var textObject = Create("item text " + Index(i), itemObject);
                SetRectSize(textObject.Transform, 1f, 1f);
                textObject.Transform.LocalPosition = new Vector3(itemsTextPosition, 0f, 0f);
                var text = string.IsNullOrEmpty(item.text) ? "item " + Index(i) : item.text;
                textObject.Add<Label>(label =>
                {
                    label.Text = text;
                    label.Wrap = false;
                    label.FontName = "Arial.ttf";
                    label.Color = itemsTextColor;
                    label.FontSize = itemsTextSize;
                    label.Alignment = itemsTextAlignment;
                    label.Outline = itemsHasOutline;
                    label.OutlineColor = itemsOutlineColor;
                    label.OutlineDistance = new Vector2(2f, -2f);
                });
            }
            if (generateItemsIcon)
            {
                var iconObject = Create("item icon " + Index(i), itemObject);
                SetRectSize(iconObject.Transform, itemsIconSize, itemsIconSize);
                iconObject.Transform.LocalPosition = new Vector3(itemsIconPosition, 0f, 0f);
                var picture = item.icon ?? circleSprite;
                iconObject.Add<Image>(image =>
                {
                    image.Picture = picture;
                    image.PreserveAspect = true;
                    image.RaycastTarget = false;
                });
            }
            itemObject.Transform.LocalRotation = Rotation.AboutZ(90f + d * (i + 0.5f));
        }
    }

    public void AddSlice(string? text, Picture? icon, int chance, Color color)
    {
        items.Add(new SpinItem { text = text, icon = icon, chance = chance, color = color });
        ResetFace();
        AutoGenerateSpin();
    }

    public void RemoveSlice(int index)
    {
        if (index < 0 || index >= items.Count)
        {
            Log.Error("There is no slice " + Index(index) + " to remove.");
            return;
        }
        items.RemoveAt(index);
        ResetFace();
        AutoGenerateSpin();
    }

    public void TestAddRandomSlice()
    {
        var text = "test" + Index(Platform.Random.Range(0, 1000));
        var icon = items.Count == 0 ? null : items[Platform.Random.Range(0, items.Count)].icon;
        AddSlice(text, icon, 1, RandomOpaqueColor());
    }

    public void TestRemoveLastSlice()
    {
        if (items.Count > 0)
        {
            RemoveSlice(items.Count - 1);
        }
    }

    private void SetRectSize(RectTransform rect, float newWidth, float newHeight)
    {
        var delta = new Vector2(newWidth, newHeight) - rect.Size;
        var pivot = rect.Pivot;
        rect.OffsetMin -= new Vector2(delta.X * pivot.X, delta.Y * pivot.Y);
        rect.OffsetMax += new Vector2(delta.X * (1f - pivot.X), delta.Y * (1f - pivot.Y));
    }

    private void ResetFace()
    {
        rotationSpin = 0f;
        if (wheel is not null)
        {
            wheel.LocalRotation = Rotation.AboutZ(0f);
        }
    }

    private Color RandomOpaqueColor()
    {
        var random = Platform.Random;
        var r = random.Value();
        var g = random.Value();
        var b = random.Value();
        return new Color(r, g, b, 1f);
    }

    private SceneObject Create(string name, SceneObject parent)
    {
        var created = World.CreateObject(name, parent);
        created.Transform.LocalScale = Vector3.One;
        created.Transform.LocalPosition = Vector3.Zero;
        return created;
    }

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
