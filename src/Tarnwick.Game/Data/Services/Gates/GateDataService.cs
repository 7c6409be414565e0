/*
 * Stands between the account store and the callers that change toll gates. Initialize must run
 * first, because it fills the dictionary that the other methods look maps up in. A change then
 * takes one path: GetGateData copies the gate, the copy is edited, Put places it back, an event
 * may go out, and Write stores the whole list. An unknown map id or gate number is not caught and
 * throws at the lookup.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Gates;

/// <summary>
/// Keeps six gates for every configured map in memory and rewrites them all, as one list, under
/// "GateStore" on every change, a banked toll included.
/// </summary>
public sealed class GateDataService(MapConfig mapConfig) : IGateDataService, IInitializable
{
    public const string StoreKey = "GateStore";
    public const int GateCount = 6;

    /// <summary>
    /// The map records are structs, but each holds a reference to its gate dictionary, so even a
    /// copied record reaches the live gates.
    /// </summary>
    readonly OrderedDictionary<string, MapGateData> allGatesData = new();

    public event Action<string, int, int>? onUpgradeGateEvent;
    public event Action<string, int>? onUnlockGateEvent;
    public event Action<string, int, string>? onSetHeroOnGateEvent;
    public event Action<string, int, string>? onSetCeilOnGateEvent;

    /// <summary>Six locked gates per map, then each saved map in place of its defaults, as a whole.</summary>
    public void Initialize()
    {
        allGatesData.Clear();
        foreach (var mapID in mapConfig.mapDict.Keys)
        {
            var gates = new OrderedDictionary<int, GateData>();
            for (var no = 1; no <= GateCount; no++) gates.Add(no, new GateData(no));
            allGatesData.Add(mapID, new MapGateData(mapID, gates));
        }
        // A map no longer configured is skipped here and leaves the store at the next write.
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<MapGateDataSaveInfo>()))
        {
            if (saved.mapID == null || !allGatesData.ContainsKey(saved.mapID)) continue;
            var gates = new OrderedDictionary<int, GateData>();
            if (saved.gateDatas != null)
            {
                foreach (var gate in saved.gateDatas)
                {
                    // A foreach variable cannot be assigned to, so a copy takes the repairs: a
                    // stored null id becomes the empty text that means none.
                    var read = gate;
                    read.heroID ??= "";
                    read.ceilID ??= "";
                    // Assigning by key lets a repeated gate number overwrite the earlier entry,
                    // where Add would throw.
                    gates[read.no] = read;
                }
            }
            allGatesData[saved.mapID] = new MapGateData(saved.mapID, gates);
        }
    }

    public MapGateData GetMapGateData(string mapID) => allGatesData[mapID];

    public GateData GetGateData(string mapID, int no) => allGatesData[mapID].gateDatas[no];

    public void UpgradeGate(string mapID, int no)
    {
        var gate = GetGateData(mapID, no);
        // The gate is a struct copy, so this increment is lost unless Put stores it.
        gate.level++;
        Put(mapID, no, gate);
        // Raised after Put, so a listener that reads the gate back sees the new level: an upgrade
        // from 3 sends 4 and reads 4.
        onUpgradeGateEvent?.Invoke(mapID, no, gate.level);
        Write();
    }

    public void UpgradeGateSkin(string mapID, int no)
    {
        var gate = GetGateData(mapID, no);
        gate.skinLevel++;
        Put(mapID, no, gate);
        Write();
    }

    public void UnlockGate(string mapID, int no)
    {
        var gate = GetGateData(mapID, no);
        gate.unlocked = true;
        Put(mapID, no, gate);
        onUnlockGateEvent?.Invoke(mapID, no);
        Write();
    }

    public void SetHeroOnGate(string mapID, int no, string heroID)
    {
        var gate = GetGateData(mapID, no);
        gate.heroID = heroID;
        Put(mapID, no, gate);
        onSetHeroOnGateEvent?.Invoke(mapID, no, heroID);
        Write();
    }

    public void SetCeilOnGate(string mapID, int no, string ceilID)
    {
        var gate = GetGateData(mapID, no);
        gate.ceilID = ceilID;
        Put(mapID, no, gate);
        onSetCeilOnGateEvent?.Invoke(mapID, no, ceilID);
        Write();
    }

    /// <summary>
    /// Raises no event, so listeners of onSetHeroOnGateEvent do not hear of an emptied booth.
    /// </summary>
    public void RemoveHeroOnGate(string mapID, int no)
    {
        var gate = GetGateData(mapID, no);
        gate.heroID = "";
        Put(mapID, no, gate);
        Write();
    }

    public void RemoveCeilOnGate(string mapID, int no)
    {
        var gate = GetGateData(mapID, no);
        gate.ceilID = "";
        Put(mapID, no, gate);
        Write();
    }

    public void SetSaveMoney(string mapID, int no, double moneyAmount)
    {
        var gate = GetGateData(mapID, no);
        // Replaces the banked amount: with 50 stored, passing 20 leaves 20, so a caller adding
        // toll must pass the sum.
        gate.saveMoney = moneyAmount;
        Put(mapID, no, gate);
        Write();
    }

    /// <summary>
    /// The indexer goes by gate number, not by position, although the dictionary is ordered.
    /// </summary>
    void Put(string mapID, int no, GateData gate) => allGatesData[mapID].gateDatas[no] = gate;

    void Write()
    {
        var list = new List<MapGateDataSaveInfo>(allGatesData.Count);
        foreach (var map in allGatesData.Values)
            list.Add(new MapGateDataSaveInfo { mapID = map.mapID, gateDatas = new List<GateData>(map.gateDatas.Values) });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
