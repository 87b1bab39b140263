using Golazo.Engine.Animation;
using Golazo.Engine.Audio;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Game.Tests.Play;

/// <summary>Every picture or clip path resolves to one cached stand-in, so tests can tell which path was shown.</summary>
internal sealed class PathResources : IResources
{
    private readonly Dictionary<string, Picture> _pictures = [];
    private readonly Dictionary<string, AudioClip> _clips = [];

    public string? LoadText(string path) => null;

    public Picture? LoadPicture(string path)
    {
        if (!_pictures.TryGetValue(path, out var picture))
        {
            picture = new Picture(path, 4, 4) { ResourcePath = path };
            _pictures[path] = picture;
        }
        return picture;
    }

    public AudioClip? LoadClip(string path)
    {
        if (!_clips.TryGetValue(path, out var clip))
        {
            clip = new AudioClip(path, new float[8000], 4000) { ResourcePath = path };
            _clips[path] = clip;
        }
        return clip;
    }

    public bool Exists(string path) => true;
}

/// <summary>
/// A small question screen: a controller with a few questions, the answer board with four answer buttons, the win and
/// final windows and a coordinator. Only the pieces under test; the real scene has its own tests.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public PlayFixture(int questions = 3, Action<GameManager>? configure = null, bool shuffle = false)
    {
        Resources = new PathResources();
        Host = new HeadlessHost(new PlatformServices { Resources = Resources });
        var world = Host.World;
        // A state holder only: its object stays inactive, so none of the controller's own steps run.
        var holder = world.CreateObject("Manager state");
        holder.SetActive(false);
        Gm = holder.Add<GameManager>(g => (g.health, g.recompensa, g.bombs, g.lupa) = (3, 25, 0, 0));
        for (var n = 1; n <= questions; n++)
        {
            Gm.questionsList.Add(MakeQuestion(n));
        }
        configure?.Invoke(Gm);
        world.Uniques.Set(Gm);

        var coordinator = world.CreateObject("Coordinator");
        var manager = coordinator.Add<AnimationManager>();

        QuestionSound = world.CreateObject("QuestionSound").Add<AudioSource>();
        Gm.questionSoundSource = QuestionSound;

        Soccer = world.CreateObject("soccerWindow");
        Soccer.Add<AnimationSender>(s => s.isOpen = true);
        var boardObject = world.CreateObject("Board", Soccer);
        Animations = new ButtonAnimation[4];
        Buttons = new Button[4];
        Icons = new Image[4];
        var iconHolders = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var answer = world.CreateObject("Answer" + i, boardObject);
            answer.Transform.AnchoredPosition = new System.Numerics.Vector2(0, 200 - 120 * i);
            answer.Add<Image>();
            var content = world.CreateObject("Content", answer);
            var icon = world.CreateObject("Icon", content);
            Icons[i] = icon.Add<Image>();
            iconHolders[i] = icon;
            var label = world.CreateObject("Text", answer).Add<Label>();
            var border = world.CreateObject("Border", answer);
            var mask = world.CreateObject("Mask", answer);
            answer.Add<Animator>(a => a.AddState(new AnimationClip("OnClick")));
            Buttons[i] = answer.Add<Button>();
            Animations[i] = answer.Add<ButtonAnimation>(b =>
            {
                b.icono = content;
                b.text = label;
                b.objetoborde = border;
                b.objetoMascara = mask;
            });
        }
        Board = boardObject.Add<CorrectasEincorrectas>(b =>
        {
            b.desordenarRespuestas = shuffle;
            b.iconosPosiblesRespuestas = iconHolders;
        });
        boardObject.Add<AudioSource>();
        foreach (var button in Buttons)
        {
            var b = button;
            b.OnClick(() => Board.ButtonPresed(b.Owner));
        }

        Win = world.CreateObject("winWindow");
        Win.Add<AnimationSender>();
        WinScreen = world.CreateObject("WinScreen", Win).Add<WinManager>(w => w.soccer = Soccer);
        Final = world.CreateObject("winFinalWindow");
        Final.Add<AnimationSender>();
        Board.winWindown = Win;
        Board.winFinal = Final;
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public PathResources Resources { get; }

    public GameManager Gm { get; }

    public CorrectasEincorrectas Board { get; }

    public Button[] Buttons { get; }

    public ButtonAnimation[] Animations { get; }

    public Image[] Icons { get; }

    public AudioSource QuestionSound { get; }

    public SceneObject Soccer { get; }

    public SceneObject Win { get; }

    public WinManager WinScreen { get; }

    public SceneObject Final { get; }

    public Question Current => Gm.questionsList[Gm.preguntaActual];

    public static Question MakeQuestion(int n)
    {
        var id = (n - 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        var nivel = n.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        var q = new Question
        {
            ID = id,
            nivel = nivel,
            correcta = "R" + n,
            soluciones = ["R" + n, "W" + n + "a", "W" + n + "b", "W" + n + "c"],
            pregunta = ["Pregunta " + n, "Question " + n],
            textoExplica = ["Explicación " + n, "Explanation " + n],
        };
        for (var k = 0; k < 4; k++)
        {
            q.iconos[k] = new Picture($"icon {nivel} {k}", 4, 4) { ResourcePath = $"RESPUESTAS NIVELES/NIVEL {nivel}_0000{k}" };
        }
        return q;
    }

    /// <summary>Sets up the current question and runs a frame so the buttons take their state.</summary>
    public void Refresh()
    {
        Board.ReMakeAnswer();
        Host.Frame();
    }

    public Button ButtonNamed(string name) => Buttons.Single(b => b.Owner.Name == name);

    public Button Right => ButtonNamed(Current.correcta);

    /// <summary>Presses a button through the input path, as a click would, and runs that frame.</summary>
    public void Press(Button button)
    {
        Host.World.Input.QueuePress(button);
        Host.Frame();
    }

    public int KnockedOut => Animations.Count(a => a.isPressed);

    public void Dispose()
    {
        Host.Dispose();
    }
}
