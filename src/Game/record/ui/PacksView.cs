using Golazo.Game.App;

namespace Golazo.Game.Record.Ui;

/// <summary>
/// The packs window's list, read again each time it opens: a row per pack (name, kind, questions, progress, a badge on
/// the one in play), a page at a time. Choosing a pack plays it, or shows why it cannot be played.
/// </summary>
public sealed class PacksView : WindowOpening
{
    public const int PerPage = 4;

    public Button[] rows = [];
    public Label[] names = [];
    public Label[] details = [];
    public Label[] progress = [];
    public SceneObject[] badges = [];
    public Image[] covers = [];
    public Label? pageLabel;
    public SceneObject? problemsPanel;
    public Label? problemsTitle;
    public Label? problemsText;
    public GameOptions options = new();

    private List<PackInfo> _packs = [];
    private int _page;
    private int _language = -1;
    private PackInfo? _refused;
    private List<string> _problems = [];

    // Covers are loaded once per folder and picture, so reopening the window loads no picture again.
    private readonly Dictionary<string, Engine.Interface.Picture?> _covers = new(StringComparer.Ordinal);

    public IReadOnlyList<PackInfo> Packs => _packs;

    public IReadOnlyList<string> ShownProblems => _problems;

    public int PageCount => Math.Max(1, (_packs.Count + PerPage - 1) / PerPage);

    protected override void Opened()
    {
        _packs = PackCatalog.List(World);
        _page = 0;
        _refused = null;
        _problems = [];
        Refresh();
    }

    protected override void WhileLive()
    {
        if (_language != LenguageChanger.LanguageOf(this))
        {
            Refresh();
        }
    }

    public void NextPage()
    {
        _page = (_page + 1) % PageCount;
        Refresh();
    }

    public void PreviousPage()
    {
        _page = (_page + PageCount - 1) % PageCount;
        Refresh();
    }

    /// <summary>The row's pack: played when it can be, else its problems are shown. True when the game switched.</summary>
    public bool Choose(int row)
    {
        var k = _page * PerPage + row;
        if (k >= _packs.Count)
        {
            return false;
        }
        var pack = _packs[k];
        _problems = PackSwitch.Choose(World, options, pack);
        _refused = _problems.Count > 0 ? pack : null;
        Refresh();
        return _problems.Count == 0;
    }

    private Engine.Interface.Picture? Cover(PackInfo pack)
    {
        if (pack.Picture is not { } picture || pack.Folder is not { } folder)
        {
            return null;
        }
        var key = folder + "|" + picture;
        if (!_covers.TryGetValue(key, out var cover))
        {
            // A player's folder is anyone's: only a plain picture file of a sane size is opened.
            var file = ((string[])[".png", ".jpg", ".jpeg"]).Select(e => Path.Combine(folder, picture + e)).FirstOrDefault(File.Exists);
            cover = file is not null && Platform.IsPlainFile(file) && new FileInfo(file).Length <= PackFiles.MaxPictureBytes
                ? new Engine.Resources.FolderResources(folder, Log).LoadPicture(picture)
                : null;
            _covers[key] = cover;
        }
        return cover;
    }

    public void Refresh()
    {
        var lang = LenguageChanger.LanguageOf(this);
        _language = lang;
        var playing = StatisticsRecorder.Of(World)?.pack ?? PackIds.Main;
        var prefs = Platform.Preferences;
        for (var row = 0; row < rows.Length; row++)
        {
            var k = _page * PerPage + row;
            var shown = k < _packs.Count;
            rows[row].Owner.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var pack = _packs[k];
            rows[row].Owner.Name = pack.Id;
            names[row].Text = pack.Name(lang);
            var kind = pack.Sound ? (lang == 0 ? "Sonidos" : "Sounds") : (lang == 0 ? "Imágenes" : "Pictures");
            var mine = pack.IsUser ? (lang == 0 ? " · tuyo" : " · yours") : "";
            details[row].Text = $"{kind} · {RecordTexts.Number(pack.Questions, lang)} {(lang == 0 ? "preguntas" : "questions")}{mine}";
            var level = prefs.GetInt(PackIds.LevelKey(pack.Id == PackIds.Main ? null : pack.Id), 0);
            progress[row].Text = pack.Questions > 0 && level >= pack.Questions
                ? (lang == 0 ? "Completado" : "Completed")
                : (lang == 0 ? "Nivel " : "Level ") + RecordTexts.Number(Math.Max(0, level) + 1, lang) + (lang == 0 ? " de " : " of ") + RecordTexts.Number(pack.Questions, lang);
            badges[row].SetActive(pack.Id == playing);
            if (row < covers.Length)
            {
                covers[row].Picture = Cover(pack) ?? Platform.Resources.LoadPicture(pack.Sound ? "UI/sonido_on" : "UI/cat_soccer");
            }
        }
        pageLabel?.Text = $"{_page + 1} / {PageCount}";
        var refused = _refused is not null;
        problemsPanel?.SetActive(refused);
        if (refused)
        {
            problemsTitle?.Text = lang == 0
                ? $"«{_refused!.Name(0)}» no se puede jugar:"
                : $"“{_refused!.Name(1)}” cannot be played:";
            problemsText?.Text = string.Join("\n", _problems.Select(p => "• " + (lang == 0 ? ProblemWords.Spanish(p) : p)));
        }
    }
}
