using System.Text.Json;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Storage;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools.Monkey;

/// <summary>
/// The kill test's books: what the buyer paid and what the game gave, tallied from the game's own
/// events and written into the save in the same end-of-frame commit as the game's data. After a kill
/// the books and the save therefore describe the same frame, and any purchase the game spread over
/// two frames shows as paid without goods (or goods without pay).
/// </summary>
public sealed class MonkeyLedger
{
    public const string Key = "MonkeyKillLedger";

    /// <summary>What the buyer prints: once it plays, once it settled, and for anything that went wrong.</summary>
    public const string ReadyLine = "ready";
    public const string DoneLine = "done";
    public const string ProblemPrefix = "problem: ";

    /// <summary>The diamond goods the buyer buys, so the books know what each order is worth.</summary>
    public const string GoodsID = "tarnwick.diamond.60";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public int starts;
    public int diamonds;
    public double money;

    /// <summary>Totals that changed where no event was heard (before the buyer could listen): counted, then taken as they are.</summary>
    public int resyncs;

    public bool hasBase;
    public int baseLevelSum;
    public int baseUnlocked;
    public int upgradesPaid;
    public int unlocksPaid;

    public int highPaid;
    public int highSpend;
    public int highFree;
    public int highOpened;

    /// <summary>Diamonds the store delivered while the buyer waited, and those claimed from the store's letters.</summary>
    public int rechargeDiamonds;
    public int storeMailDiamonds;

    /// <summary>Anything the buyer saw go wrong while it played.</summary>
    public List<string> problems = new();

    public static MonkeyLedger Read(IPreferences store) =>
        store.GetString(Key) is { Length: > 0 } text ? JsonSerializer.Deserialize<MonkeyLedger>(text, Json) ?? new MonkeyLedger() : new MonkeyLedger();

    /// <summary>The sum of the booths' levels and how many are open, on the current map.</summary>
    public static (int Levels, int Unlocked) GateTotals(GateManager gates)
    {
        var levels = 0;
        var unlocked = 0;
        foreach (var gate in gates.GetAllGateInfoData())
        {
            levels += gate.level;
            if (gate.unlocked) unlocked++;
        }
        return (levels, unlocked);
    }

    /// <summary>The save keeps money as text to fifteen digits, so a total read back may differ in its last bits.</summary>
    public static bool SameMoney(double a, double b) => Math.Abs(a - b) <= 1e-9 * Math.Max(1, Math.Max(Math.Abs(a), Math.Abs(b)));

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Writes the books just before the save commits, so both land in the same transaction.</summary>
    public sealed class Writer(MonkeyLedger ledger, IPreferences store) : IFrameSystem
    {
        string written = "";

        public int Order => int.MaxValue - 1;

        public void LateUpdate()
        {
            var text = ledger.ToJson();
            if (text == written) return;
            store.SetString(Key, text);
            written = text;
        }
    }
}
