using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// A short notice at the top of the screen saying what a watched video granted, while the counters rise. It is read,
/// not a flourish: in 0.25 s, held, out 0.3 s, 2.2 s in all, and it delays nothing.
/// </summary>
public class RewardNotice : Component
{
    public const float Shown = 2.2f;
    private const float In = 0.25f;
    private const float Out = 0.3f;

    public Label? text;

    private (string Spanish, string English) _words;
    private float _age = float.PositiveInfinity;

    public bool IsShowing => _age < Shown;

    /// <summary>The words of the last notice, in the player's language.</summary>
    public string Words => text?.Text ?? "";

    protected override void OnSceneStart() => Owner.SetActive(false);

    public void Show((string Spanish, string English) words)
    {
        _words = words;
        _age = 0f;
        Owner.SetActive(true);
        Place();
    }

    protected override void OnFrame()
    {
        _age += Clock.FrameDelta;
        if (!IsShowing)
        {
            Owner.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        text?.Text = GameTexts.In(LenguageChanger.LanguageOf(this), _words);
        var t = _age < In ? _age / In : _age > Shown - Out ? (Shown - _age) / Out : 1f;
        Owner.Pose = Owner.Pose with { Alpha = Math.Clamp(t, 0f, 1f), Offset = new Vector2(0f, 40f * (1f - Math.Clamp(t, 0f, 1f))) };
    }

    /// <summary>The notice of the scene, on the object "AvisoPremio".</summary>
    public static RewardNotice? Of(World world) => world.FindAnywhere("AvisoPremio")?.Get<RewardNotice>();

    /// <summary>"+3 vidas · +1 bomba" and the like, from what was granted.</summary>
    public static (string Spanish, string English) Granted(int lives, int bombs, int gold)
    {
        var spanish = new List<string>();
        var english = new List<string>();
        if (lives > 0)
        {
            var (es, en) = GameTexts.LivesWon(lives);
            spanish.Add(es);
            english.Add(en);
        }
        if (bombs > 0)
        {
            var n = bombs.ToString(CultureInfo.InvariantCulture);
            spanish.Add(bombs == 1 ? "+1 bomba" : "+" + n + " bombas");
            english.Add(bombs == 1 ? "+1 bomb" : "+" + n + " bombs");
        }
        if (gold > 0)
        {
            spanish.Add(string.Format(CultureInfo.InvariantCulture, GameTexts.Earned.Spanish, gold));
            english.Add(string.Format(CultureInfo.InvariantCulture, GameTexts.Earned.English, gold));
        }
        return (string.Join(" · ", spanish), string.Join(" · ", english));
    }
}
