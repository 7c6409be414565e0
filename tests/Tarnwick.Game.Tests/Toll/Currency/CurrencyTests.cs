/*
 * Checks the currency manager and its on-screen counters over the real data service and account
 * store. The constructor wires the manager by hand to small fakes for tasks and map, and logs its
 * events to heard in the order they arrive. Counter tests build a view through CurrencyLayout,
 * change a balance and sample the text while it rolls. Several tests write the Money key straight
 * to the store, which sets a balance without raising an event.
 */
using System.Text.RegularExpressions;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Tests.Framework.UI;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Toll.Currency;

public sealed partial class CurrencyTests : IDisposable
{
    readonly UiScope scope = new();
    readonly CurrencyDataService data = new();
    readonly CurrencyManager currency;
    readonly Tasks tasks = new();
    readonly List<string> heard = new();

    public CurrencyTests()
    {
        // The account is set before the data service initialises, because balances are kept per
        // user in the static store.
        AccountLocalStore.SetUserId("p");
        data.Initialize();
        currency = new SceneObject("Currency").AddComponent(new CurrencyManager());
        currency.InitDP(tasks, data, new Map());
        // Subscribed before the first step, so heard holds everything raised from the start, one
        // line for each event.
        currency.onChangeMoneyEvent += (total, delta) => heard.Add($"money {total} {delta}");
        currency.onMoneyAddEvent += delta => heard.Add($"add {delta}");
        currency.onChangeDiamondEvent += (total, delta) => heard.Add($"diamond {total} {delta}");
        currency.onCheckCurrencyEvent += () => heard.Add("check");
        scope.Step();
    }

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(-500, "money 500 -500", "")]
    [InlineData(0, "money 1000 0", "")]
    [InlineData(250.5, "money 1250.5 250.5|add 250.5", "SumMoney 250.5")]
    public void Only_gains_count_for_the_tasks_and_the_gate_check(double change, string events, string records)
    {
        // Set behind the manager's back, so the expected totals also show that it reads the store
        // at the time of the change. A change of 0 still raises the money event, with a delta of
        // 0, but no add event and no task record.
        AccountLocalStore.SetString("Money", "1000");
        currency.changeMoney(change, "UnlockGate");
        Assert.Equal(events, string.Join("|", heard));
        Assert.Equal(records, string.Join("|", tasks.Records));
    }

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("1234.49", 1234)]
    public void The_money_total_reads_in_whole_units_halves_to_even(string stored, double expected)
    {
        AccountLocalStore.SetString("Money", stored);
        Assert.Equal(expected, currency.getSumMoney());
    }

    [Fact]
    public void Diamonds_and_stars_pass_through_the_data_service_unchecked_and_the_check_ticks_every_five_seconds()
    {
        currency.changeDiamond(5, "TaskReward");
        currency.changeDiamond(-10, "Shop");
        currency.changeStar(3, "TaskProgressReward");
        // Spending 10 with 5 in hand leaves -5: the manager neither refuses nor clamps.
        Assert.Equal((-5, 3), (currency.getDiamond(), currency.getStar()));
        Assert.Equal(["diamond 5 5", "diamond -5 -10"], heard);

        heard.Clear();
        // Stops just short of the first check at 5 s. The next run ends at about 15.1 s and so
        // takes in the checks at 5, 10 and 15 s.
        scope.Run(4.9f, 0.1f);
        Assert.Empty(heard);
        scope.Run(10.2f, 0.1f);
        Assert.Equal(["check", "check", "check"], heard);
    }

    /// <summary>
    /// Injects the view before stepping, so its first text comes from the balance already stored.
    /// Set the Money key before calling this.
    /// </summary>
    MoneyUI Money(out Text text)
    {
        var pill = CurrencyLayout.Money(out var view);
        pill.SetParent(scope.Canvas.Transform);
        view.InitDP(currency, data, new Map());
        text = view.numStr;
        scope.Step();
        return view;
    }

    List<string> Sample(Text text, float seconds)
    {
        // Keeps a text only when it differs from the one before, so the list shows the order of
        // the roll. A value that comes back later is listed again.
        var shown = new List<string>();
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            scope.Step(1, 0.05f);
            if (shown.Count == 0 || shown[^1] != text.Value) shown.Add(text.Value);
        }
        return shown;
    }

    [Fact]
    public void The_money_counter_rolls_on_the_scale_of_the_new_total()
    {
        AccountLocalStore.SetString("Money", "12300");
        Money(out var text);
        Assert.Equal("12.3k", text.Value);

        currency.changeMoney(3400, "CollectGateCoin");
        var shown = Sample(text, 1.2f);
        Assert.Equal("15.7k", shown[^1]);
        Assert.All(shown, s => Assert.Matches(TwoDecimalsK(), s));
        // More than five different texts prove that the counter rolled and did not jump to the
        // end.
        Assert.True(shown.Count > 5);

        // Across a suffix boundary the count rises through the thousands, never back through 999k.
        AccountLocalStore.SetString("Money", "0");
        currency.changeMoney(999, "CollectGateCoin");
        // Sampled only to let this roll finish, so the next one starts from a settled 999.
        Sample(text, 1.2f);
        Assert.Equal("999", text.Value);
        currency.changeMoney(201, "CollectGateCoin");
        shown = Sample(text, 1.2f);
        Assert.Equal("1.2k", shown[^1]);
        // With the k trimmed, each text must lie between 0.999 and 1.2. Both 999k and a plain 999
        // would read as 999 and fail.
        Assert.All(shown, s => Assert.InRange(double.Parse(s.TrimEnd('k'), System.Globalization.CultureInfo.InvariantCulture), 0.999, 1.2));

        // Below a thousand it counts whole coins.
        AccountLocalStore.SetString("Money", "0");
        currency.changeMoney(640, "CollectGateCoin");
        // The pattern rejects fractions and suffixes, so the 1.2k still on display must be gone by
        // the first sample.
        Assert.All(Sample(text, 1.2f), s => Assert.Matches(WholeNumber(), s));
    }

    [Fact]
    public void City_payments_past_the_manager_still_move_the_counters_of_the_current_map()
    {
        Money(out var moneyText);
        var diamondPill = CurrencyLayout.Diamond(out var diamond);
        diamondPill.SetParent(scope.Canvas.Transform);
        diamond.InitDP(currency, data);
        var starPill = CurrencyLayout.Star(out var star);
        starPill.SetParent(scope.Canvas.Transform);
        star.InitDP(currency, data);
        scope.Step();

        // Only the HuaNan payment may show, as that is the current map. The diamond counter reacts
        // by reason and stays at 30 although 70 were paid, while the star counter accepts an
        // arbitrary reason.
        data.ChangeMoney("HuaNan", 500, "UpgradeReserveCity", true);
        data.ChangeMoney("HuaDong", 700, "UpgradeReserveCity", true);
        data.ChangeDiamond(30, DiamondUI.Reason_ResetMapCity);
        data.ChangeDiamond(40, "SomewhereElse");
        data.ChangeStar(2, "Anything");
        // Long enough for the rolling counters to reach their final values.
        scope.Run(1.2f);
        Assert.Equal("500", moneyText.Value);
        Assert.Equal("30", diamond.numStr.Value);
        Assert.Equal("2", star.numStr.Value);
    }

    [GeneratedRegex(@"^\d+(\.\d{1,2})?k$")]
    private static partial Regex TwoDecimalsK();

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex WholeNumber();

    sealed class Tasks : ITaskRecordSink
    {
        public List<string> Records { get; } = new();
        /// <summary>
        /// Formats with the invariant culture, so 250.5 reads the same on a machine that uses a
        /// decimal comma.
        /// </summary>
        public void AddRecord(TaskType taskType, double record) => Records.Add($"{taskType} {record.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    sealed class Map : ICurrentMapSource
    {
        /// <summary>
        /// Fixed, so money paid to HuaDong belongs to another map.
        /// </summary>
        public string currentMap => "HuaNan";
    }
}
