using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// The answer board of the question screen: fills the four answer buttons, judges a press by the pressed button's
/// name against the question's right answer, pays or takes a life, and runs the short road to the win window.
/// </summary>
public partial class CorrectasEincorrectas : Component
{
    public bool desordenarRespuestas;

    public Button[] buttons = [];

    public SceneObject[] iconosPosiblesRespuestas = [];

    public Animator? oroHolder;

    public SceneObject? winWindown;

    public SceneObject? winFinal;

    public AudioClip? winSound;

    public AudioClip? wrongSound;

    public AudioClip? quitarUno;

    public AudioClip? quitarTodos;

    public SceneObject? objetoManeger;

    /// <summary>The "+N" that flies from the right card to the gold counter.</summary>
    public GoldFlight? goldFlight;

    public AudioSource? source;

    public bool test;

    public bool start;

    /// <summary>The shown question has been answered right; play waits for the next one.</summary>
    public bool correcta;

    /// <summary>Answer-press gate, closed for a moment after every accepted press.</summary>
    public bool PresAgain = true;

    // A wrong pick on the shown question: its right answer no longer counts as one on the first try.
    private (int Play, int Question) _reportedLevel = (-1, -1);
    private bool _levelStartWaits;
    private bool _missedThisQuestion;

    private static readonly string[] IconSuffixes = ["_00000", "_00001", "_00002", "_00003"];

    /// <summary>The controller whose presentation settings the board follows: the one on "Manager", else the single one.</summary>
    private GameManager? Manager => objetoManeger?.Get<GameManager>() ?? World.Unique<GameManager>();

    protected override void OnCreate()
    {
        World.Uniques.Set(this);
        objetoManeger = World.FindAnywhere("Manager");
    }

    protected override void OnSceneStart()
    {
        buttons = [.. Owner.FindAllInChildren<Button>()];
        source = Owner.Get<AudioSource>();
        // Windows built after the board are taken from the controller when the scene left them unset.
        winWindown ??= World.Unique<GameManager>()?.winWindow;
        winFinal ??= World.Unique<GameManager>()?.winFinalWindow;
    }

    protected override void OnFrame()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null)
        {
            return;
        }
        if (!start && gm.canStart)
        {
            start = true;
            ReMakeAnswer();
        }
        if (test)
        {
            test = false;
            ReMakeAnswer();
        }
        if (_levelStartWaits && gm.health > 0 && Current() is not null)
        {
            ReportLevelStart(gm);
        }
        correcta = gm.next;
    }

    // One level start per question actually started: the category choice sets the board up twice (directly and at
    // the next frame), and without lives the lose window comes first, so the report waits for a life.
    private void ReportLevelStart(GameManager gm)
    {
        if (gm.health <= 0)
        {
            _levelStartWaits = true;
            return;
        }
        _levelStartWaits = false;
        if (_reportedLevel == (gm.plays, gm.preguntaActual))
        {
            return;
        }
        _reportedLevel = (gm.plays, gm.preguntaActual);
        World.Unique<AnalyticsEvents>()?.LevelStart((gm.preguntaActual + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The question on screen, or null past the end of the list.</summary>
    private Question? Current()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.preguntaActual < 0 || gm.preguntaActual >= gm.questionsList.Count)
        {
            return null;
        }
        return gm.questionsList[gm.preguntaActual];
    }

    public void ReMakeAnswer()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null)
        {
            return;
        }
        if (gm.preguntaActual >= gm.questionsList.Count)
        {
            if (gm.canEnd)
            {
                if (gm.isSound)
                {
                    source?.PlayOneShot(winSound);
                }
                StartRoutine(GainGoldTime(winFinal));
            }
            return;
        }
        foreach (var button in buttons)
        {
            if (button.Owner.Get<ButtonAnimation>() is { } anim)
            {
                anim.isPressed = false;
            }
            button.Owner.Get<AnswerCardLook>()?.Clear();
        }
        _missedThisQuestion = false;
        ReportLevelStart(gm);
        if (Current() is not { } q)
        {
            return;
        }
        var settings = Manager ?? gm;
        if (settings.esPreguntaSonido)
        {
            CallLater(SonarSonidoPregunta, 1.0);
        }
        if (settings.quitarTextosRespuestas)
        {
            // Icon-only answers: the labels are positions, so the file order is restored before every shuffle.
            q.soluciones[0] = "1";
            q.soluciones[1] = "2";
            q.soluciones[2] = "3";
            q.soluciones[3] = "4";
            q.correcta = "1";
            for (var k = 0; k < IconSuffixes.Length; k++)
            {
                q.iconos[k] = Platform.Resources.LoadPicture("RESPUESTAS NIVELES/NIVEL " + q.nivel + IconSuffixes[k]);
            }
        }
        barajar(q.soluciones, q.iconos);
        for (var i = 0; i < buttons.Length && i < q.soluciones.Length; i++)
        {
            var buttonObject = buttons[i].Owner;
            if (!settings.quitarTextosRespuestas && buttonObject.FindInChildren<Label>(true) is { } label)
            {
                label.Text = q.soluciones[i];
            }
            if (!settings.quitarIconosRespuestas && i < iconosPosiblesRespuestas.Length
                && iconosPosiblesRespuestas[i]?.FindInChildren<Image>(true) is { } icon)
            {
                icon.Picture = q.iconos[i];
            }
            buttonObject.Name = q.soluciones[i] ?? "";
        }
        World.Unique<shareWindow>()?.SiguientePregunta();
    }

    /// <summary>Shuffles the answer texts and their icons together, from the last position down.</summary>
    public string[] barajar(string[] array, Picture?[] posiblesIconos)
    {
        if (!desordenarRespuestas)
        {
            return array;
        }
        var n = Math.Min(array.Length, posiblesIconos.Length);
        while (n > 0)
        {
            var r = Platform.Random.Range(0, n);
            n--;
            (array[n], array[r]) = (array[r], array[n]);
            (posiblesIconos[n], posiblesIconos[r]) = (posiblesIconos[r], posiblesIconos[n]);
        }
        return array;
    }

    /// <summary>Judges the press of the answer button whose object is go.</summary>
    public void ButtonPresed(SceneObject go)
    {
        if (!PresAgain)
        {
            return;
        }
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.next || gm.health <= 0 || Current() is not { } q)
        {
            return;
        }
        PresAgain = false;
        if (string.Equals(go.Name, q.correcta, StringComparison.Ordinal))
        {
            if (gm.isSound)
            {
                source?.PlayOneShot(winSound);
            }
            gm.questionSoundSource?.Stop();
            go.Get<Animator>()?.Play("OnClick");
            oroHolder?.Play("WinGold");
            gm.next = true;
            go.Get<AnswerCardLook>()?.MarkRight();
            goldFlight?.Launch(go, gm.recompensa);
            RunTotals.Of(World)?.RightAnswer(gm.recompensa, !_missedThisQuestion);
            gm.Stock.AddGold(gm.recompensa);
            Record.StatisticsRecorder.Of(World)?.RightAnswer(q, gm.recompensa);
            StartRoutine(GainGoldTime(winWindown));
        }
        else
        {
            if (gm.isSound)
            {
                source?.PlayOneShot(wrongSound);
            }
            if (go.Get<ButtonAnimation>() is { } anim)
            {
                anim.isPressed = true;
            }
            go.Get<AnswerCardLook>()?.MarkWrong();
            _missedThisQuestion = true;
            gm.health--;
            Record.StatisticsRecorder.Of(World)?.WrongPress(q, go.Name);
        }
        CallLater(ResetButton, 0.25);
    }

    public void ResetButton() => PresAgain = true;

    public void SonarSonidoPregunta()
    {
        var gm = World.Unique<GameManager>();
        if (gm?.questionSoundSource is not { } player || Current() is not { } q)
        {
            return;
        }
        player.Clip = q.audioPregunta;
        player.Play();
    }

    /// <summary>From a right answer (or the end of the play) to the window g: 0.5 s, then the 0.4 s window delay.</summary>
    public IEnumerator<Wait> GainGoldTime(SceneObject? g)
    {
        DestroyOnCorrect();
        yield return Wait.Seconds(0.5);
        Owner.FindInParents<AnimationSender>()?.PlayAnimation("Exit");
        if (g is null)
        {
            Log.Error("The answer board has no window to open after the answer.");
            yield break;
        }
        g.FindInChildren<WinManager>(true)?.SetUp();
        World.Unique<AnimationManager>()?.OpenWindow(g);
    }

    public void DestroyOnCorrect()
    {
        if (Current() is not { } q)
        {
            return;
        }
        var gathered = Owner.FindAllInChildren<Button>();
        if (gathered.Count < 2)
        {
            return;
        }
        foreach (var button in gathered)
        {
            if (!string.Equals(button.Owner.Name, q.correcta, StringComparison.Ordinal) && button.Owner.Get<ButtonAnimation>() is { } anim)
            {
                anim.isPressed = true;
            }
        }
    }
}
