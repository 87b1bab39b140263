namespace Golazo.Game;

/// <summary>
/// Turns the cross-promotion list into entries on the more-games window's scrolling panel. Until the remote list is
/// there (offline, or an empty list) the built-in entries are shown; the remote list replaces them once built.
/// </summary>
public class MoreGamesBuilder : Component
{
    /// <summary>A built-in entry with a local picture.</summary>
    public class notInternetCase
    {
        public string name = "";
        /// <summary>The name an English-speaking player sees; empty when the game has one name.</summary>
        public string englishName = "";
        public string url = "";
        public Picture? image;
    }

    public int numeroDeJuegosReales;
    public float posicionY;
    public SceneObject? buttonPrefab;
    public float c;
    public float height;
    public Scrollbar? bar;
    public List<notInternetCase> notInternet = [];
    public bool start = true;
    public bool repos = true;

    private readonly List<SceneObject> _builtInEntries = [];
    private bool _builtInShown;

    protected override void OnFrame()
    {
        var window = Owner.FindInParents<AnimationSender>();
        var open = window is { isOpen: true };
        if (open && repos)
        {
            CallLater(scrollvalue, 0.5);
            repos = false;
        }
        if (!open)
        {
            repos = true;
        }
        if (!start)
        {
            return;
        }
        var items = World.Unique<GameManager>()?.item.crossItems;
        if (Platform.App.InternetReachable && items is { Count: > 0 })
        {
            Build(window, items);
        }
        else if (!_builtInShown)
        {
            BuildBuiltIn(window);
        }
    }

    private void Build(AnimationSender? window, List<CrossPromoItem.Item> items)
    {
        foreach (var old in _builtInEntries)
        {
            old.Destroy();
            old.SetParent(null);
        }
        _builtInEntries.Clear();
        var grid = Owner.Get<GridLayout>();
        c = grid is null ? 5f : grid.Spacing.Y + grid.CellSize.X + (int)grid.PaddingTop + 5f;
        foreach (var entry in items)
        {
            if (entry is null)
            {
                continue;
            }
            if (Copy() is { } games)
            {
                games.Init(entry);
            }
        }
        numeroDeJuegosReales = items.Count;
        height = items.Count * c;
        Transform.Size = new Vector2(601.6f, height);
        CallLater(scrollvalue, 0.5);
        Transform.OffsetMin = Vector2.Zero;
        ShowNewEntries(window);
        start = false;
    }

    private void BuildBuiltIn(AnimationSender? window)
    {
        _builtInShown = true;
        if (notInternet.Count == 0)
        {
            return;
        }
        foreach (var entry in notInternet)
        {
            if (Copy() is { } games)
            {
                games.Init(entry.name, entry.url, entry.image, entry.englishName);
                _builtInEntries.Add(games.Owner);
            }
        }
        numeroDeJuegosReales = _builtInEntries.Count;
        ConfiguraPanelContentEnlaces();
        ShowNewEntries(window);
    }

    /// <summary>The new entries join the window's animations; while it is open they pop in straight away.</summary>
    private void ShowNewEntries(AnimationSender? window)
    {
        window?.ReAsign();
        if (window is not { isOpen: true })
        {
            return;
        }
        foreach (var child in Owner.Children)
        {
            if (!child.IsDestroyed && child.Get<Animator>() is { } animator && animator.HasState("Entry"))
            {
                animator.Play("Entry");
            }
        }
    }

    private MoreGames? Copy()
    {
        if (buttonPrefab is null)
        {
            Log.Error("The more-games list has no entry template.");
            return null;
        }
        var copy = World.Copy(buttonPrefab, Owner);
        copy.Transform.Position = Transform.Position;
        copy.Transform.WorldRotation = Quaternion.Identity;
        copy.SetActive(true);
        var games = copy.Get<MoreGames>() ?? copy.FindInChildren<MoreGames>();
        if (games is not null)
        {
            // A copy would keep the template's handlers, which open the template's address.
            foreach (var button in copy.FindAllInChildren<Button>(includeInactive: true))
            {
                button.ClearHandlers();
                button.OnClick(games.AbrirUrl);
            }
        }
        return games;
    }

    public void scrollvalue()
    {
        if (bar is not null)
        {
            bar.Value = 1f;
        }
        Transform.OffsetMax = Vector2.Zero;
        ConfiguraPanelContentEnlaces();
    }

    public void ConfiguraPanelContentEnlaces()
    {
        var grid = Owner.Get<GridLayout>();
        var cell = grid?.CellSize.Y ?? 0f;
        var spacing = grid?.Spacing.Y ?? 0f;
        Transform.Size = new Vector2(Transform.Size.X, (cell + 1.5f * spacing) * numeroDeJuegosReales);
        Transform.LocalPosition = new Vector3(0f, posicionY, 0f);
    }
}
