namespace Golazo.Game;

/// <summary>The bomb and the magnifier: paid from stock, then gold, else a rewarded video is offered.</summary>
public partial class CorrectasEincorrectas
{
    /// <summary>Bomb: knocks out one wrong answer in play, chosen at random.</summary>
    public void DestroyRamdom()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.next)
        {
            return;
        }
        // A negative stock (a damaged save) counts as empty, so it can never be paid for with gold it does not cover.
        if (gm.gold < gm.comprarUnoPrecio && gm.bombs <= 0)
        {
            World.Unique<ADManager>()?.AskForReward(false, false, true, false);
            return;
        }
        if (Current() is not { } q)
        {
            return;
        }
        var inPlay = 0;
        var wrong = new List<ButtonAnimation>();
        foreach (var button in Owner.FindAllInChildren<Button>())
        {
            if (!button.Interactable)
            {
                continue;
            }
            inPlay++;
            if (!string.Equals(button.Owner.Name, q.correcta, StringComparison.Ordinal) && button.Owner.Get<ButtonAnimation>() is { } anim)
            {
                wrong.Add(anim);
            }
        }
        if (inPlay == 1 || wrong.Count == 0)
        {
            return;
        }
        if (gm.isSound)
        {
            source?.PlayOneShot(quitarUno);
        }
        if (gm.bombs > 0)
        {
            gm.Stock.UseBomb();
        }
        else
        {
            // Stored at once like the stock: a save before the next right answer must not keep the old amount.
            gm.Stock.SpendGold(gm.comprarUnoPrecio);
        }
        var victim = wrong.Count == 1 ? wrong[0] : wrong[Platform.Random.Range(0, wrong.Count)];
        victim.isPressed = true;
        World.Unique<AnalyticsEvents>()?.EventSpendVirtualCurrency("Bomba");
        Record.StatisticsRecorder.Of(World)?.PowerUpUsed(bomb: true);
    }

    /// <summary>Magnifier: knocks out every wrong answer at once.</summary>
    public void DestroyAll()
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.next)
        {
            return;
        }
        if (gm.gold < gm.quitarTodos && gm.lupa <= 0)
        {
            World.Unique<ADManager>()?.AskForReward(false, false, false, true);
            return;
        }
        if (Current() is not { } q)
        {
            return;
        }
        var gathered = Owner.FindAllInChildren<Button>();
        var inPlay = gathered.Count(b => b.Interactable);
        if (gathered.Count == 1 || inPlay == 1)
        {
            return;
        }
        if (gm.isSound)
        {
            source?.PlayOneShot(quitarTodos);
        }
        if (gm.lupa > 0)
        {
            gm.Stock.UseMagnifier();
        }
        else
        {
            gm.Stock.SpendGold(gm.quitarTodos);
        }
        foreach (var button in gathered)
        {
            if (!string.Equals(button.Owner.Name, q.correcta, StringComparison.Ordinal) && button.Owner.Get<ButtonAnimation>() is { } anim)
            {
                anim.isPressed = true;
            }
        }
        World.Unique<AnalyticsEvents>()?.EventSpendVirtualCurrency("Lupa");
        Record.StatisticsRecorder.Of(World)?.PowerUpUsed(bomb: false);
    }
}
