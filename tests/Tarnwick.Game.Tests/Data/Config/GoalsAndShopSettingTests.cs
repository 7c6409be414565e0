/*
 * Checks the settings for goals, messages, gifts, the shop, progress steps and minors' playing
 * hours, built from inline JSON or object initialisers. Most index their rows in Prepare or
 * Initialize, which must run before the lookups. The settings differ in how they treat a missing
 * or repeated id: some return null, some an empty object, some also log, and some throw. Callers
 * depend on these differences, so the tests pin each one down. Where log lines matter, the sink is
 * added before the call that writes them.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Compliance;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class GoalsAndShopSettingTests
{
    [Fact]
    public void Tasks_save_at_least_every_change_and_refuse_a_doubled_id()
    {
        var tasks = new TaskSetting(new TextAsset("t.json", """{"list":[{"id":"a","taskType":"ClickCount","count":5},{"id":"b","taskType":"SumMoney","count":9,"countToSave":3}]}"""));
        tasks.Initialize();
        // An omitted countToSave would read as 0 but is raised to 1, while the 3 given for b is
        // kept.
        Assert.Equal(1, tasks.GetTaskInfo("a")!.countToSave);
        Assert.Equal(3, tasks.GetTaskInfo("b")!.countToSave);
        Assert.Equal(["a", "b"], tasks.taskDic.Keys);
        Assert.Null(tasks.GetTaskInfo("c"));
        var twice = new TaskSetting(new TextAsset("t.json", """{"list":[{"id":"a","taskType":"ClickCount"},{"id":"a","taskType":"ClickCount"}]}"""));
        // The constructor accepts the repeated id; the exception comes from Initialize.
        Assert.Throws<ConfigException>(twice.Initialize);
    }

    [Fact]
    public void Sign_in_days_count_from_one_and_weeks_end_at_the_table()
    {
        var signIn = new SignInSetting { signInMaxData = 5, signInArr = [new SignInWeekly { signInConfigArr = [new() { rewardCount = 1 }, new() { rewardCount = 2 }] }] };
        // The answer is 7 although the field holds 5, so callers must not take the field for the
        // result.
        Assert.Equal(7, signIn.GetMaxSignInData());
        Assert.Null(signIn.GetSignInInfo(0, 0));
        // Weeks count from zero but days from one: day 1 reads index 0, and with two rows both day
        // 0 and day 3 give null.
        Assert.Equal(1, signIn.GetSignInInfo(0, 1)!.rewardCount);
        Assert.Null(signIn.GetSignInInfo(0, 3));
        Assert.Null(signIn.GetAllSignInConfig(1));

        var missions = new MissionSetting(new TextAsset("m.json", """{"list":[{"id":"m1","missionType":"MapUnlock","targetStr":"HuaDong"}]}"""));
        missions.Initialize();
        // Mission numbers, unlike sign-in days, count from zero.
        Assert.Equal("m1", missions.GetMissionConfigFromNo(0)!.id);
        Assert.Null(missions.GetMissionConfigFromNo(1));
        Assert.Null(missions.GetMissionConfigFromNo(-1));
    }

    [Fact]
    public void Messages_read_an_empty_type_as_None_and_event_pictures_join_by_id()
    {
        using var runtime = new TestRuntime();
        var messages = new MessageSetting(new TextAsset("m.json", """{"list":[{"id":"a","reward":{"diamond":0,"coin":0,"cardList":[]}},{"id":"b","msgType":"GiftCode","reward":{"coin":5}}]}"""));
        messages.Initialize();
        Assert.Equal(MsgType.None, messages.GetMessageInfo("a")!.msgType);
        // Amounts of zero and an empty card list count as no reward. For b, 5 coins are enough to
        // make one, and its omitted card list reads as no cards.
        Assert.True(messages.GetMessageInfo("a")!.reward.isEmpty);
        Assert.False(messages.GetMessageInfo("b")!.reward.isEmpty);
        Assert.False(messages.GetMessageInfo("b")!.reward.hasCard);

        var events = new EventSetting(new TextAsset("e.json", """{"list":[{"id":"e1","targetType":"Gate","gateNo":2},{"id":"e2","targetType":"Global"}]}"""),
            [new EventImageConfig { id = "e1", eventImg = "pic" }]);
        // Prepare indexes the pictures, which is why the repeated picture id further down throws
        // there; Initialize then reads the events.
        events.Prepare();
        events.Initialize();
        Assert.Equal("pic", events.GetEventInfo("e1")!.eventImg);
        Assert.Equal("", events.GetEventInfo("e2")!.eventImg);
        Assert.Null(events.GetEventInfo("e3"));
        var doubled = new EventSetting(new TextAsset("e.json", "{}"), [new() { id = "x" }, new() { id = "x" }]);
        Assert.Throws<ConfigException>(doubled.Prepare);
    }

    [Fact]
    public void Gift_codes_match_exactly_and_a_repeated_code_stops_that_gifts_codes()
    {
        using var runtime = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var gifts = ConfigJson.ReadAsset<GiftCodeSetting>(new TextAsset("g.json", """
            {"giftArr":[{"giftID":"g1","giftName":"一","codeArr":["AAA"],"endTimeStr":"sometime"},
                        {"giftID":"g2","giftName":"二","codeArr":["BBB","AAA","CCC"],"startTimeStr":"2026-03-01T08:00:00"}]}
            """));
        // Codes are entered in order. For g2, BBB goes in, AAA already belongs to g1 and is
        // logged, and the rest of that list is dropped, so CCC leads to no gift.
        gifts.Prepare();
        Assert.Equal("g1", gifts.GetGiftByCode("AAA").giftID);
        Assert.Equal("g2", gifts.GetGiftByCode("BBB").giftID);
        // An unknown code gives a gift with empty texts and not null, so a caller has to test
        // giftID.
        Assert.Equal("", gifts.GetGiftByCode("CCC").giftID);
        Assert.Equal("", gifts.GetGiftByCode("aaa").giftName);
        Assert.True(log.Contains("GiftCode: repeat code (AAA)"));
        // Unreadable and omitted times fall back differently: "sometime" becomes
        // DateTime.MinValue, while a missing end time becomes the last day of 2099.
        Assert.Equal(DateTime.MinValue, gifts.GetGiftByCode("AAA").endTime);
        Assert.Equal(new DateTime(2026, 3, 1, 8, 0, 0), gifts.GetGiftByCode("BBB").startTime);
        Assert.Equal(new DateTime(2099, 12, 31), gifts.GetGiftByCode("BBB").endTime);
    }

    [Fact]
    public void Shop_lookups_log_the_missing_ids()
    {
        using var runtime = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var boxes = new BoxSetting { boxArr = [new BoxConfig { boxType = BoxType.Low }] };
        boxes.Prepare();
        Assert.Null(boxes.GetBoxConfig(BoxType.Legend));
        Assert.True(log.Contains("boxID:Legend, no exist"));
        var packages = new GiftPackageSetting { GiftPackageArr = [new() { packageID = "p", goodsID = "g" }, new() { packageID = "q", goodsID = "g" }] };
        packages.Prepare();
        // Both packages sell the goods g, and the first in the array wins.
        Assert.Equal("p", packages.GetGiftPackageConfigByGoodsID("g")!.packageID);
        Assert.Null(packages.GetGiftPackageConfig("z"));
        Assert.True(log.Contains("GiftPackageID:z, no exist"));
    }

    [Fact]
    public void Progress_steps_warn_of_repeats_and_misses()
    {
        using var runtime = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var steps = new GameProgressSetting { setpArr = [new() { id = "s", target = new() { unlockFunction = [GameProgressFunctionEnum.Shop] } }, new() { id = "s" }] };
        // No Prepare is called here, so the lookup must work without it. The first s wins; the
        // second has no function to unlock.
        Assert.Equal([GameProgressFunctionEnum.Shop], steps.GetById("s").target.unlockFunction);
        Assert.True(log.Contains("GameProgressSetting: s Repeat Config!"));
        // A miss returns an empty step whose target can still be read, along with the warning.
        var missing = steps.GetById("x");
        Assert.Equal("", missing.id);
        Assert.Empty(missing.target.unlockFunction);
        Assert.True(log.Contains("GameProgressSetting: x Miss Config!"));
    }

    /// <summary>
    /// The permitted hour ends at 21:00, which is itself outside: 20:30:00 leaves 1800 seconds and
    /// 20:59:59 leaves 1. Outside it the remainder is 0. A listed date range overrides the weekday
    /// in both directions.
    /// </summary>
    [Theory]
    [InlineData("2026-06-05 20:30:00", true, 1800)] // a Friday
    [InlineData("2026-06-05 21:00:00", false, 0)]
    [InlineData("2026-06-04 20:30:00", false, 0)] // a Thursday
    [InlineData("2026-06-06 20:15:30", false, 0)] // a Saturday made a working day
    [InlineData("2026-06-02 20:59:59", true, 1)] // a Tuesday made a holiday
    [InlineData("2026-05-29 20:30:00", true, 1800)] // a Friday before the end of the unreadable range
    public void Minors_play_only_in_the_holiday_hour(string when, bool permitted, long left)
    {
        using var runtime = new TestRuntime();
        var setting = new AntiAddictionSetting
        {
            holidayList =
            [
                new() { startDateStr = "2026-06-06", endDateStr = "2026-06-07", isHoliday = false },
                new() { startDateStr = "2026-06-02", endDateStr = "2026-06-03", isHoliday = true },
                new() { startDateStr = "not a date", endDateStr = "2026-06-04", isHoliday = true },
            ],
        };
        setting.Prepare();
        var date = DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(permitted, setting.IsGameTime(date));
        Assert.Equal(left, setting.FetchRemainingDateBySeconds(date));
        // Prepare clears the flag of the row whose start it cannot read. That row must not match
        // any date either: as a working range open at the start it would forbid Friday 29 May, and
        // as a holiday it would allow Thursday 4 June.
        Assert.False(setting.holidayList[2].isHoliday);
    }
}
