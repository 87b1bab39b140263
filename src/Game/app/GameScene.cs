using Golazo.Game.App.Windows;

namespace Golazo.Game.App;

/// <summary>
/// Assembles the game scene: the background, the object "Manager" with the controller and its sound sources, the
/// coordinator and back navigation on "Canvas", and one window per builder under it (later windows draw on top).
/// </summary>
public static class GameScene
{
    public const string SoundPack = "sonido";

    public static void Build(World world, GameOptions options)
    {
        var resources = world.Platform.Resources;

        var background = world.CreateObject("Fondo");
        background.Transform.Stretch();
        var menuPicture = resources.LoadPicture("UI/fondo_menu");
        var fondo = background.Add<Image>(i =>
        {
            i.Picture = menuPicture;
            i.Color = menuPicture is null ? Palette.Night : Engine.Mathematics.Color.White;
            i.RaycastTarget = false;
        });

        var managerObject = world.CreateObject("Manager");
        var holder = world.CreateObject("Preguntas", managerObject);
        holder.Add<QuestionPrefab>();
        var menuMusic = resources.LoadClip("Audio/musica_menu");
        var music = world.CreateObject("Music", managerObject).Add<AudioSource>(a =>
        {
            a.Clip = menuMusic;
            a.Loop = true;
            a.PlayOnStart = true;
            a.Volume = 0.6f;
        });
        var effects = world.CreateObject("Sounds", managerObject).Add<AudioSource>();
        var questionSound = world.CreateObject("QuestionSound", managerObject).Add<AudioSource>();
        var soundPack = options.Sound ?? options.Pack == SoundPack;
        var bankName = options.Bank ?? (options.Pack == SoundPack ? SoundPack : "preguntas");
        var manager = managerObject.Add<GameManager>(m =>
        {
            m.nombreArchivoTxt = bankName;
            m.maxPreguntas = true;
            // The scene reads the whole shipped bank, however many questions it has grown to; the controller counts
            // them as it reads the file, so the file is read once.
            m.readsWholeBank = true;
            m.esPreguntaSonido = soundPack;
            m.preguntas = holder;
            m.musicSource = music;
            m.soundSource = effects;
            m.questionSoundSource = questionSound;
            m.fondo = fondo;
            m.mainMenuSprite = menuPicture;
            m.soccerSprite = resources.LoadPicture("UI/fondo_partida");
            m.levelKey = Record.PackIds.LevelKey(options.Pack);
        });
        var recorder = managerObject.Add<Record.StatisticsRecorder>(r =>
        {
            r.pack = Record.PackIds.Of(options.Pack);
            r.topics = LoadTopics(world, bankName, options.UserPackFolder);
        });
        managerObject.Add<RunTotals>();
        // The heart sound of granted lives plays from the controller's own object.
        managerObject.Add<AudioSource>(a => a.Clip = resources.LoadClip("Audio/corazon"));

        var canvas = world.CreateObject("Canvas");
        canvas.Transform.Stretch();
        var coordinator = canvas.Add<AnimationManager>(c =>
            c.source = canvas.Add<AudioSource>(a => a.Clip = resources.LoadClip("Audio/transicion")));
        var back = canvas.Add<backManager>();
        canvas.Add<ExitWindow>();
        canvas.Add<Disclaimer>();

        var ctx = new GameSceneContext(world, options, manager, coordinator, back, canvas)
        {
            MenuMusic = menuMusic,
            GameMusic = resources.LoadClip("Audio/musica_partida"),
        };

        // Drawing order: the menu and the play at the bottom, dialogs above them, the first-run disclaimer on top.
        Add(ctx, MainMenuWindowBuilder.Build(ctx), w => manager.mainMenu = w);
        Add(ctx, SoccerWindowBuilder.Build(ctx), w => manager.soccerWindow = w);
        Add(ctx, WinWindowBuilder.Build(ctx), w => manager.winWindow = w);
        Add(ctx, LoseWindowBuilder.Build(ctx), w => manager.loseWindow = w);
        Add(ctx, WinFinalWindowBuilder.Build(ctx), w => manager.winFinalWindow = w);
        Add(ctx, WheelWindowBuilder.Build(ctx), w => manager.wheel = w);
        Add(ctx, ShopWindowBuilder.Build(ctx, inGame: false), w => manager.shop = w);
        Add(ctx, ShopWindowBuilder.Build(ctx, inGame: true), w => manager.shopInGame = w);
        Add(ctx, PacksWindowBuilder.Build(ctx), _ => { });
        Add(ctx, SettingsWindowBuilder.Build(ctx, inGame: false), w => manager.settings = w);
        Add(ctx, SettingsWindowBuilder.Build(ctx, inGame: true), w => manager.settingsInGame = w);
        Add(ctx, AccessibilityWindowBuilder.Build(ctx), _ => { });
        Add(ctx, MoreGamesWindowBuilder.Build(ctx), w => manager.moreGames = w);
        Add(ctx, FactsAlbumWindowBuilder.Build(ctx), ctx.RewardWindows.Add);
        Add(ctx, StatisticsWindowBuilder.Build(ctx, options.PackNames ?? PackName(options.Pack)), _ => { });
        Add(ctx, ReportWindowBuilder.Build(ctx), _ => { });
        Add(ctx, DisclaimerWindowBuilder.Build(ctx, firstTime: false), w => manager.disclaimer = w);
        Add(ctx, ResetWindowBuilder.Build(ctx), w => manager.resetearValores = w);
        Add(ctx, RateWindowBuilder.Build(ctx), _ => { });
        Add(ctx, ExitWindowBuilder.Build(ctx), w => manager.exitWindow = w);
        Add(ctx, UpdateWindowBuilder.Build(ctx), w => manager.update = w);
        Add(ctx, DisclaimerWindowBuilder.Build(ctx, firstTime: true), w => manager.disclaimerFirstTime = w);
        RewardsSetup.AddToGame(ctx);
        if (manager.soccerWindow is { } play)
        {
            ReportWindowBuilder.Flag(ctx, play, play, new System.Numerics.Vector2(255f, 492f));
        }
        if (manager.winWindow is { } win)
        {
            // Above the panel's corner, clear of Continue and its focus ring.
            ReportWindowBuilder.Flag(ctx, win, win, new System.Numerics.Vector2(235f, 585f));
        }
        RewardNoticeBuilder.Build(ctx);

        recorder.playWindow = manager.soccerWindow?.Get<AnimationSender>();
        manager.winFinalWindow?.Get<FinalWindowLook>()?.totals = recorder;
        coordinator.init = manager.mainMenu;
        coordinator.disclaimer = manager.disclaimerFirstTime;

        back.mainMenu = manager.mainMenu;
        back.actualizar = manager.update;
        back.soccer = manager.soccerWindow;
        back.settings = manager.settings;
        back.moreGames = manager.moreGames;
        back.shoop = manager.shop;
        back.exitWindow = manager.exitWindow;
        back.disclaimer = manager.disclaimer;
        back.resetValues = manager.resetearValores;
        back.settingsInGame = manager.settingsInGame;
        back.shoopinGame = manager.shopInGame;
        back.rate = ctx.TryWindow("rate");
        back.butoonRate ??= back.rate?.FindDescendant("Later")?.Get<Button>();
        back.winfinal = manager.winFinalWindow;
        back.accessibility = ctx.TryWindow(AccessibilityWindowBuilder.Name);
        back.mainMusic = menuMusic;
        back.botonesRewards = [.. ctx.RewardWindows];
    }

    // Until the pack catalogue names it, a pack is known by its folder.
    private static (string, string) PackName(string? pack) => pack switch
    {
        null => ("Fútbol", "Soccer"),
        SoundPack => ("Sonidos del fútbol", "Sounds of soccer"),
        _ => (pack, pack),
    };

    // A bank without a sidecar keeps its statistics without topics; a broken sidecar says so once.
    private static Record.QuestionTopics LoadTopics(World world, string bankName, string? userPack)
    {
        var path = Record.QuestionTopics.PathOf(bankName);
        var text = userPack is null
            ? world.Platform.Resources.LoadText(path)
            : Record.PackFiles.ReadText(Path.Combine(userPack, path + ".json"), Record.QuestionTopics.MaxBytes, world.Platform.IsPlainFile);
        var topics = Record.QuestionTopics.Parse(text, out var error);
        if (error is not null)
        {
            world.Platform.Log.Error($"The topics of the questions ('{path}.json') cannot be read: {error}; the statistics keep no topics.");
        }
        return topics;
    }

    private static void Add(GameSceneContext ctx, SceneObject? window, Action<SceneObject> assign)
    {
        if (window is null)
        {
            return;
        }
        if (window.Parent is null)
        {
            window.SetParent(ctx.Canvas);
        }
        ctx.AddWindow(window);
        assign(window);
    }
}
