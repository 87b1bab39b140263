namespace Golazo.Game.App.Ui;

/// <summary>
/// Builds the game's interface pieces in one look: windows, rounded panels with a soft shadow, buttons, labels and
/// icons. Positions are canvas pixels from the parent's centre, Y up. A missing picture leaves a plain coloured shape.
/// </summary>
public sealed class UiKit(World world, IResources resources)
{
    /// <summary>Delay between the elements of a window that opens (the coordinator's 0.5 s is far too slow for menus).</summary>
    public const double WindowSpeed = 0.04;

    public const float Corner = 22f;
    public const float OutlineWidth = 5f;

    public World World { get; } = world;

    public IResources Resources { get; } = resources;

    /// <summary>A picture of the interface set ("UI/" + name), or null while it is missing.</summary>
    public Picture? UiPicture(string name) => Resources.LoadPicture("UI/" + name);

    /// <summary>A sound of the interface set ("Audio/" + name), or null while it is missing.</summary>
    public AudioClip? Sound(string name) => Resources.LoadClip("Audio/" + name);

    /// <summary>
    /// A full-screen window object with its controller. Its own opening sound ("ventana" unless another is named)
    /// sits on the window object, where the window protocol looks for it.
    /// </summary>
    public SceneObject Window(SceneObject parent, string name, string? openSound = "ventana", double speed = WindowSpeed)
    {
        var window = World.CreateObject(name, parent);
        window.Transform.Stretch();
        window.Add<AnimationSender>(s => s.speed = speed);
        if (openSound is not null)
        {
            window.Add<AudioSource>(a => a.Clip = Sound(openSound));
        }
        return window;
    }

    /// <summary>
    /// A dialog window: the veil, a centred panel and the title at the panel's top. Returns the panel, where the
    /// dialog's texts and buttons go (the window is its parent).
    /// </summary>
    public SceneObject Dialog(SceneObject parent, string name, string spanish, string english, Vector2 panelSize, out SceneObject window,
        string? openSound = "ventana")
    {
        window = Window(parent, name, openSound);
        Veil(window);
        var panel = Panel(window, "Panel", panelSize, Vector2.Zero);
        Title(panel, spanish, english, new Vector2(0f, panelSize.Y / 2f - 70f), panelSize.X - 60f);
        return panel;
    }

    /// <summary>A full-screen window with a title near the top and no veil (menus and play screens).</summary>
    public SceneObject Screen(SceneObject parent, string name, string spanish, string english, string? openSound = "ventana")
    {
        var window = Window(parent, name, openSound);
        Title(window, spanish, english, new Vector2(0f, 540f), 660f);
        return window;
    }

    /// <summary>
    /// An overlay over everything, outside the window protocol (a video, the share sheet): a root kept across loads,
    /// created last so it is drawn on top, with a veil and a modal layer that takes every press and key while it is up
    /// and sends the back key to <paramref name="onBack"/>. Its pieces are built with animated: false, since no window
    /// plays their entry.
    /// </summary>
    public SceneObject Overlay(string name, Action onBack, float veil = 0.92f)
    {
        var root = World.CreateObject(name);
        root.KeepAcrossLoads();
        root.Transform.Stretch();
        root.Add<Image>(i => i.Color = Palette.Night.WithAlpha(veil));
        root.Add<ModalLayer>(m => m.OnBack = onBack);
        return root;
    }

    /// <summary>The dim veil behind a dialog; it also keeps presses from reaching the window beneath.</summary>
    public SceneObject Veil(SceneObject window)
    {
        var veil = World.CreateObject("Veil", window);
        veil.Transform.Stretch();
        veil.Add<Image>(i => i.Color = Palette.Veil);
        ElementAnimation.AddTo(veil);
        return veil;
    }

    /// <summary>A rounded panel with a soft shadow and a darker outline.</summary>
    public SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 position, Color? fill = null, bool animated = true)
    {
        var panel = Place(World.CreateObject(name, parent), size, position);
        var color = fill ?? Palette.Panel;
        panel.Add<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = Corner;
            i.Shadow = true;
            i.OutlineWidth = OutlineWidth;
            i.OutlineColor = Palette.Outline(color);
        });
        if (animated)
        {
            ElementAnimation.AddTo(panel);
        }
        return panel;
    }

    /// <summary>A label with one fixed text (numbers, names); not animated unless asked.</summary>
    public Label Label(SceneObject parent, string name, string text, float size, Vector2 rect, Vector2 position,
        Color? color = null, FontWeight weight = FontWeight.Regular, TextAnchor alignment = TextAnchor.MiddleCenter, bool animated = false)
    {
        var obj = Place(World.CreateObject(name, parent), rect, position);
        var label = obj.Add<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color ?? Palette.Text;
            l.Weight = weight;
            l.Alignment = alignment;
            l.ShrinkToFit = true;
        });
        if (animated)
        {
            ElementAnimation.AddTo(obj);
        }
        return label;
    }

    /// <summary>A label that shows its Spanish or English wording, following the language.</summary>
    public LenguageChanger Text(SceneObject parent, string name, string spanish, string english, float size, Vector2 rect, Vector2 position,
        Color? color = null, FontWeight weight = FontWeight.Regular, TextAnchor alignment = TextAnchor.MiddleCenter, bool animated = false)
    {
        // The wording of the moment from the start, so a piece built mid-frame never shows the other language.
        var label = Label(parent, name, LenguageChanger.LanguageOf(World) == 0 ? spanish : english, size, rect, position, color, weight, alignment, animated);
        return label.Owner.Add<LenguageChanger>(c =>
        {
            c.spanish = spanish;
            c.english = english;
        });
    }

    /// <summary>Gives a label a dark outline so it reads over a busy background picture.</summary>
    public static Label Readable(Label label)
    {
        label.Outline = true;
        label.OutlineColor = Palette.Night;
        return label;
    }

    /// <summary>A window title: bold, large, animated like every window element.</summary>
    public LenguageChanger Title(SceneObject parent, string spanish, string english, Vector2 position, float width = 600f) =>
        Text(parent, "Title", spanish, english, TextSize.Title, new Vector2(width, 90f), position, Palette.Text, FontWeight.Bold, animated: true);

    /// <summary>A picture from the interface set; a plain tinted shape stands in while the picture is missing.</summary>
    public Image Icon(SceneObject parent, string name, string picture, Vector2 size, Vector2 position, Color? fallback = null, bool animated = false)
    {
        var obj = Place(World.CreateObject(name, parent), size, position);
        var pic = UiPicture(picture);
        var image = obj.Add<Image>(i =>
        {
            i.Picture = pic;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Color = pic is null ? fallback ?? Palette.PanelLight : Color.White;
            i.CornerRadius = pic is null ? Math.Min(size.X, size.Y) / 2f : 0f;
        });
        if (animated)
        {
            ElementAnimation.AddTo(obj);
        }
        return image;
    }

    /// <summary>
    /// A button with a two-language caption, an optional icon on its left and an optional key hint. Its object carries
    /// the element animator, so it pops in with its window.
    /// </summary>
    public Button Button(SceneObject parent, string name, string spanish, string english, Vector2 size, Vector2 position,
        ButtonStyle style = ButtonStyle.Secondary, string? icon = null, Key hotkey = Key.None, string? hint = null, bool animated = true)
    {
        var obj = Place(World.CreateObject(name, parent), size, position);
        var fill = Fill(style);
        obj.Add<Image>(i =>
        {
            i.Color = fill;
            i.CornerRadius = style == ButtonStyle.Round ? Math.Min(size.X, size.Y) / 2f : Corner;
            i.Shadow = true;
            i.OutlineWidth = OutlineWidth;
            i.OutlineColor = Palette.Outline(fill);
        });
        var button = obj.Add<Button>(b =>
        {
            b.Hotkey = hotkey;
            b.HotkeyHint = hint ?? (hotkey == Key.None ? null : HintFor(hotkey));
            b.HoverTint = new Color(1.12f, 1.12f, 1.12f);
            b.PressedTint = new Color(0.78f, 0.78f, 0.78f);
        });
        var textColor = style is ButtonStyle.Reward or ButtonStyle.Danger ? Palette.DarkText : Palette.Text;
        var textLeft = 0f;
        if (icon is not null)
        {
            var iconSize = Math.Min(size.Y - 24f, 72f);
            if (spanish.Length == 0 && english.Length == 0)
            {
                Icon(obj, "Icon", icon, new Vector2(iconSize, iconSize), Vector2.Zero, Palette.Outline(fill));
            }
            else
            {
                Icon(obj, "Icon", icon, new Vector2(iconSize, iconSize), new Vector2(-size.X / 2f + 20f + iconSize / 2f, 0f), Palette.Outline(fill));
                textLeft = iconSize + 16f;
            }
        }
        if (spanish.Length > 0 || english.Length > 0)
        {
            var rect = new Vector2(size.X - 32f - textLeft, size.Y - 12f);
            Text(obj, "Text", spanish, english, TextSize.Button, rect, new Vector2(textLeft / 2f, 0f), textColor, FontWeight.Bold);
        }
        if (animated)
        {
            ElementAnimation.AddTo(obj);
        }
        return button;
    }

    /// <summary>The caption of a round button: bold small text on a dark pill, readable over any background.</summary>
    public LenguageChanger Caption(SceneObject parent, string name, string spanish, string english, Vector2 position, float width = 152f)
    {
        var pill = Panel(parent, name + "Pill", new Vector2(width, 40f), position, Palette.Night);
        var image = pill.Get<Image>()!;
        image.CornerRadius = 20f;
        image.OutlineWidth = 2f;
        image.Shadow = false;
        image.RaycastTarget = false;
        return Text(parent, name, spanish, english, TextSize.Hint, new Vector2(width - 12f, 34f), position, Palette.Text, FontWeight.Bold, animated: true);
    }

    /// <summary>A small "coming soon" ribbon on a corner of an element.</summary>
    public void ComingSoon(SceneObject element)
    {
        var size = element.Transform.Size;
        // Straddles the element's bottom edge, clear of its icon, caption and key hint.
        var ribbon = Place(World.CreateObject("ComingSoon", element), new Vector2(176f, 34f), new Vector2(0f, -size.Y / 2f - 2f));
        ribbon.Add<Image>(i =>
        {
            i.Color = Palette.Coral;
            i.CornerRadius = 14f;
            i.OutlineWidth = 3f;
            i.OutlineColor = Palette.Outline(Palette.Coral);
            i.RaycastTarget = false;
        });
        Text(ribbon, "Text", "PRÓXIMAMENTE", "COMING SOON", TextSize.Hint, new Vector2(166f, 30f), Vector2.Zero, Palette.DarkText, FontWeight.Bold);
    }

    public static Color Fill(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Palette.PitchDark,
        ButtonStyle.Reward => Palette.Gold,
        ButtonStyle.Danger => Palette.Coral,
        _ => Palette.PanelLight,
    };

    public static string HintFor(Key key) => key switch
    {
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Back => "Esc",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Digit1 => "1",
        Key.Digit2 => "2",
        Key.Digit3 => "3",
        Key.Digit4 => "4",
        Key.Digit5 => "5",
        _ => key.ToString(),
    };

    /// <summary>Sets an object's rectangle: size and position from the parent's centre.</summary>
    public static SceneObject Place(SceneObject obj, Vector2 size, Vector2 position)
    {
        obj.Transform.SizeDelta = size;
        obj.Transform.AnchoredPosition = position;
        return obj;
    }
}
