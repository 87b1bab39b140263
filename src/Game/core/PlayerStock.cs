namespace Golazo.Game;

/// <summary>
/// The player's gold, lives, bombs and magnifiers: the controller holds the counts, and every change goes through
/// here so that each count is stored under its one key the moment it changes.
/// </summary>
public readonly struct PlayerStock
{
    public const string GoldKey = "gold";
    public const string LivesKey = "health";
    public const string BombsKey = "bombs";
    public const string MagnifiersKey = "lupa";

    /// <summary>The gold a right answer pays unless the remote configuration says otherwise.</summary>
    public const int DefaultWinReward = 25;

    private readonly GameManager _owner;

    internal PlayerStock(GameManager owner) => _owner = owner;

    private IPreferences Store => _owner.Platform.Preferences;

    /// <summary>Adds (or with a negative amount, takes) gold; the sum stays between 0 and the largest number.</summary>
    public void AddGold(int amount)
    {
        _owner.gold = GoldMath.Add(_owner.gold, amount);
        SaveGold();
    }

    public void SpendGold(int amount) => AddGold(-amount);

    public void AddLives(int count)
    {
        _owner.health += count;
        SaveLives();
    }

    public void AddBombs(int count)
    {
        _owner.bombs += count;
        SaveBombs();
    }

    public void UseBomb() => AddBombs(-1);

    public void UseMagnifier()
    {
        _owner.lupa--;
        SaveMagnifiers();
    }

    public void SaveGold() => Store.SetInt(GoldKey, _owner.gold);

    public void SaveLives() => Store.SetInt(LivesKey, _owner.health);

    public void SaveBombs() => Store.SetInt(BombsKey, _owner.bombs);

    public void SaveMagnifiers() => Store.SetInt(MagnifiersKey, _owner.lupa);
}
