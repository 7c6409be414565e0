namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>Every configured ceil item's level and spare cards. The ceil manager checks cards and level rows first.</summary>
public interface ICeilDataService
{
    /// <summary>(ceil id, new level); raised before the store is written.</summary>
    event Action<string, int>? onUpgradeCeilEvent;

    /// <summary>The service's own dictionary, in table order; read it, change it through the operations.</summary>
    OrderedDictionary<string, CeilData> GetAllCeilData();

    /// <summary>Level + 1, spending the cards given.</summary>
    void UpgradeCeil(string ceilID, int upgradeNeedCards);

    void AddCeilCardCount(string ceilID, int count);
    void ClearCeilCardCount(string ceilID);
}
