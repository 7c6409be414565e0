/*
 * Plays the real game with extreme values and looks for text faults on the station, the map and
 * the company screen. Each screen gets frames to settle before it is checked, as a transition
 * could hide or distort a text.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class WidestTextsTests
{
    /// <summary>
    /// Nearly a thousand of the largest unit, which gives the most digits in front of the last
    /// suffix. With three suffixes it would be 987.65 × 1000² = 987,650,000.
    /// </summary>
    static readonly double LargestMoney = 987.65 * Math.Pow(1000, NumberFormat.digitStrs.Length - 1);

    static void AssertNoFaults(string where)
    {
        // All faults are collected into one message, so a single run shows every text to repair.
        var faults = TextFault.FindAll(UiSystem.Current);
        Assert.True(faults.Count == 0, $"{where}: " + string.Join("; ", faults.Select(f => $"{f.Path} \"{f.Text}\" {f.Problem}")));
    }

    [Fact]
    public void The_largest_balances_and_tolls_and_the_longest_room_buff_stay_inside_their_boxes()
    {
        using var run = new GameRun(GameRun.NewDataFolder("widest-texts"));
        run.EnterStation();
        var currency = run.Station.Resolve<ICurrencyManager>();
        currency.changeMoney(LargestMoney, "Test");
        currency.changeDiamond(1_999_999_999, "Test");
        run.Host.Step(60);
        // The toll floats up and fades, so look while it is still there.
        foreach (var sign in SceneObject.Find("UIRoot")!.GetComponentsInChildren<TollgateTableUI>())
            sign.ShowMoneyTxt(LargestMoney);
        run.Host.Step(2);
        AssertNoFaults("the station");

        run.Tap("MapBtn");
        run.Host.Step(90);
        AssertNoFaults("the map");
        run.Tap("MapCloseButton");
        run.Host.Step(60);

        run.Tap("CompanyBtn");
        run.Host.Step(120);
        var buff = GameRun.Find<Text>("UIRoot/Layer FullScreen/Company/Building/Content/RoomGrid/CompanyRoom1/NamePlate/RoomBuff/Text")!;
        // Written straight into the label, so the check does not need a game state that earns this
        // buff.
        buff.Value = i18nUtil.Format("减少城市建设时间{0}秒", "120");
        run.Host.Step();
        AssertNoFaults("the company");
    }
}
