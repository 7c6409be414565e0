namespace Tarnwick.Game.Data.Services.Gates;

/// <summary>
/// The gates of every map: unlock, level, skin, the hero and ceil item in the booth and the money
/// waiting on it. Every change is stored at once. Nothing is checked here; the gate manager decides.
/// </summary>
public interface IGateDataService
{
    /// <summary>(map id, gate number, level after the upgrade); raised before the store is written.</summary>
    event Action<string, int, int>? onUpgradeGateEvent;

    /// <summary>(map id, gate number); raised before the store is written.</summary>
    event Action<string, int>? onUnlockGateEvent;

    /// <summary>(map id, gate number, hero id); raised before the store is written.</summary>
    event Action<string, int, string>? onSetHeroOnGateEvent;

    /// <summary>(map id, gate number, ceil id); raised before the store is written.</summary>
    event Action<string, int, string>? onSetCeilOnGateEvent;

    /// <summary>The map's record; its dictionary is the live one. The map must be configured.</summary>
    MapGateData GetMapGateData(string mapID);

    /// <summary>A copy of one gate; the map and gate must exist.</summary>
    GateData GetGateData(string mapID, int no);

    void UpgradeGate(string mapID, int no);
    void UpgradeGateSkin(string mapID, int no);
    void UnlockGate(string mapID, int no);
    void SetHeroOnGate(string mapID, int no, string heroID);
    void SetCeilOnGate(string mapID, int no, string ceilID);
    void RemoveHeroOnGate(string mapID, int no);
    void RemoveCeilOnGate(string mapID, int no);
    void SetSaveMoney(string mapID, int no, double moneyAmount);
}
