namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>
/// The idle income of the unlocked maps the player is not on, gathered into one pot per map every five
/// seconds of play and paid out all at once.
/// </summary>
public interface IOtherAreaIncomeManager
{
    /// <summary>The pots by map id: the live map, every configured map.</summary>
    IReadOnlyDictionary<string, double> GetOtherAreaIncomeInfo();

    /// <summary>Pays every other unlocked map's pot and empties it.</summary>
    void CollectMoney();

    event Action? OnCollectOtherAreaMoney;
    event Action? OnRefreshAreaMoney;

    /// <summary>Some map other than the current one has a pot above 0.</summary>
    bool HaveMoneyToCollect();

    /// <summary>Forgets the plane that is out; the caller recycles its object.</summary>
    void DestroyPlaneGO();
}
