/*
 * Tests TaskManager against a small five-row table, a real TaskDataService on a test store, and
 * two fakes. Progress goes in through AddRecord, SetRecord or a finished ad; payments come out as
 * text lines in Purse, and the manager's two events are counted in fields. The test framework
 * builds a new instance of the class for each case, so counters, store and fakes start afresh.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Data.Services;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Goals.Tasks;

public sealed class TaskManagerTests : IDisposable
{
    readonly ServiceRig rig = new();
    readonly TaskSetting table;
    readonly TaskDataService data;
    readonly Purse purse = new();
    readonly Ads ads = new();
    readonly ClientSetting client = new();
    readonly TaskManager tasks;
    int canGetReward;
    int paid;

    /// <summary>
    /// The order matters: the table is initialized before the data service that reads it, and the
    /// manager receives both through InitDP before anything is reported. The rows cover distinct
    /// cases: two targets on one type, a reward without diamonds, a row with no reward, and rows
    /// saved on every third change.
    /// </summary>
    public TaskManagerTests()
    {
        table = new TaskSetting(ServiceRig.Text("TaskSetting.json", """
            {"list":[
              {"id":"serve10","taskType":"ServeCarCount","count":10,"reward":{"diamond":40,"star":2,"payDiamond":60}},
              {"id":"gate10","taskType":"GateLevel","count":10,"reward":{"star":3,"payDiamond":50}},
              {"id":"serve100","taskType":"ServeCarCount","count":100,"reward":{"diamond":5},"countToSave":3},
              {"id":"ads3","taskType":"AdCount","count":3,"reward":{"diamond":1}},
              {"id":"click1000","taskType":"ClickCount","count":1000,"countToSave":3}]}
            """));
        table.Initialize();
        data = new TaskDataService(table);
        data.Initialize();
        tasks = new SceneObject("Tasks").AddComponent(new TaskManager());
        tasks.InitDP(purse, table, data, ads, client);
        tasks.OnTaskCanGetReward += () => canGetReward++;
        tasks.OnGetTaskReward += () => paid++;
    }

    public void Dispose() => rig.Dispose();

    double Record(string id) => data.GetTaskInfo(id).record;

    [Fact]
    public void A_report_moves_every_unfinished_task_of_its_type_and_stops_each_at_its_target()
    {
        // The handler reads the other task's record at the moment the event is raised. On the
        // tenth car serve10 is complete and serve100 already stands at 10 as well, although it
        // comes later in the table, so the event must follow the update of both tasks.
        var heardAt = new List<int>();
        tasks.OnTaskCanGetReward += () => heardAt.Add((int)Record("serve100"));
        for (var car = 0; car < 12; car++) tasks.AddRecord(TaskType.ServeCarCount, 1);

        Assert.Equal((10d, 12d), (Record("serve10"), Record("serve100")));
        Assert.Equal([10], heardAt);
        Assert.True(tasks.canGetReward("serve10"));
        Assert.False(tasks.canGetReward("serve100"));
        Assert.True(tasks.CanGetRewardInAllTask());
        // Two tasks share this type, with records 10 and 12, and the answer is the 10 of serve10.
        // A type with no row in the table gives 0.
        Assert.Equal(10, tasks.GetRecordByType(TaskType.ServeCarCount));
        Assert.Equal(0, tasks.GetRecordByType(TaskType.SolveAngryCar));

        // 12 + 500 would be 512, so serve100 is cut to its target of 100 and raises the second
        // event. serve10 is already finished: it stays at 10 and raises nothing more.
        tasks.AddRecord(TaskType.ServeCarCount, 500);
        Assert.Equal((10d, 100d), (Record("serve10"), Record("serve100")));
        Assert.Equal(2, canGetReward);
        Assert.Equal(["serve10", "gate10", "serve100", "ads3", "click1000"], tasks.GetAllTaskInfo().Select(t => t.config.id));
    }

    /// <summary>
    /// With a target of 10, the values 8 then 5 leave 8, and 12 is cut to 10 and completes the task
    /// once. A later 15 changes nothing and raises no second event.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8.0, 5.0 }, 8.0, 0)]
    [InlineData(new[] { 9.0 }, 9.0, 0)]
    [InlineData(new[] { 12.0 }, 10.0, 1)]
    [InlineData(new[] { 12.0, 15.0 }, 10.0, 1)]
    public void Setting_a_record_only_raises_it(double[] values, double record, int completions)
    {
        foreach (var value in values) tasks.SetRecord(TaskType.GateLevel, value);
        Assert.Equal(record, Record("gate10"));
        Assert.Equal(completions, canGetReward);
    }

    [Fact]
    public void A_task_is_written_on_every_nth_change_and_whenever_a_reward_is_taken()
    {
        // Comparing references detects a write even if the text were equal, since a write puts a
        // new string in the store. With countToSave at 3, nine single clicks are written on the
        // third, sixth and ninth.
        var writtenOn = new List<int>();
        for (var change = 1; change <= 9; change++)
        {
            var before = rig.Raw(TaskDataService.StoreKey);
            tasks.AddRecord(TaskType.ClickCount, 1);
            if (!ReferenceEquals(before, rig.Raw(TaskDataService.StoreKey))) writtenOn.Add(change);
        }
        Assert.Equal([3, 6, 9], writtenOn);

        // The tenth click falls between two saves, so it is only in memory until serve10's reward
        // is taken, which writes the store at once. The entry looked for is the clicks': serve10
        // also stands at 10, but its type now lists a rewarded id.
        tasks.AddRecord(TaskType.ClickCount, 1);
        tasks.AddRecord(TaskType.ServeCarCount, 10);
        tasks.GetTaskReward("serve10", false);
        Assert.Contains("{\"taskType\":12,\"rewardIDs\":[],\"record\":10}", rig.Raw(TaskDataService.StoreKey), StringComparison.Ordinal);
    }

    /// <summary>
    /// serve10 offers 40 diamonds, or 60 in a purchase build. Doubling gives 40 x 2 = 80 and 60 x 2
    /// = 120 under a different reason, while the 2 stars are paid once in each case.
    /// </summary>
    [Theory]
    [InlineData(false, false, "diamond 40 TaskReward|star 2 TaskReward")]
    [InlineData(true, false, "diamond 80 DoubleTaskReward|star 2 TaskReward")]
    [InlineData(true, true, "diamond 120 DoubleTaskReward|star 2 TaskReward")]
    public void A_reward_pays_its_diamonds_doubled_on_request_and_its_stars_once(bool isDouble, bool purchaseBuild, string payments)
    {
        client.isInPurchasing = purchaseBuild;
        // Asking before the target is reached must pay nothing and must not mark the reward as
        // taken, or the claim after the ten cars would fail.
        tasks.GetTaskReward("serve10", isDouble);
        Assert.Empty(purse.Paid);

        tasks.AddRecord(TaskType.ServeCarCount, 10);
        tasks.GetTaskReward("serve10", isDouble);
        // A repeated claim and an unknown id are both ignored without throwing, so the payment
        // list and the event count show a single payout.
        tasks.GetTaskReward("serve10", isDouble);
        tasks.GetTaskReward("no such task", isDouble);
        Assert.Equal(payments, string.Join("|", purse.Paid));
        Assert.Equal(1, paid);
        Assert.True(data.GetTaskInfo("serve10").isGetReward);
        Assert.False(tasks.CanGetRewardInAllTask());
    }

    [Fact]
    public void A_row_without_diamonds_pays_none_even_in_a_purchase_build()
    {
        // gate10 has a payDiamond of 50 but no plain diamond amount. The purchase amount only
        // replaces an existing diamond reward, so neither the build nor the doubling produces any
        // diamonds here.
        client.isInPurchasing = true;
        tasks.SetRecord(TaskType.GateLevel, 10);
        tasks.GetTaskReward("gate10", true);
        Assert.Equal(["star 3 TaskReward"], purse.Paid);
    }

    [Fact]
    public void Only_rewarded_ads_watched_to_the_end_count_until_the_manager_is_gone()
    {
        // Three ads finish but the record reaches 2: the middle message, whose second and third
        // flags are the other way round, is not counted.
        ads.Finish(new ADCloseMsg(ADPlacementEnum.ETC, true, false, true));
        ads.Finish(new ADCloseMsg(ADPlacementEnum.ADBox, false, true, true));
        ads.Finish(new ADCloseMsg(ADPlacementEnum.MapEvent, true, false, true));
        Assert.Equal(2, Record("ads3"));

        // The fake ad server outlives the manager, so the manager has to unsubscribe when its
        // scene object is destroyed. A handler left behind would lift the record to 3 and keep
        // HasListeners true.
        SceneObject.Destroy(tasks.SceneObject);
        ads.Finish(new ADCloseMsg(ADPlacementEnum.ETC, true, false, true));
        Assert.Equal(2, Record("ads3"));
        Assert.False(ads.HasListeners);
    }

    /// <summary>
    /// Writes each change down as "kind amount reason" in call order, which lets tests compare
    /// whole payouts including their sequence. Balances read as 0, and the empty event accessors
    /// accept subscribers without keeping them.
    /// </summary>
    sealed class Purse : ICurrencyManager
    {
        public readonly List<string> Paid = new();
        public event Action<double, double>? onChangeMoneyEvent { add { } remove { } }
        public event Action<double>? onMoneyAddEvent { add { } remove { } }
        public event Action<int, int>? onChangeDiamondEvent { add { } remove { } }
        public event Action<int, int>? onChangeStarEvent { add { } remove { } }
        public event Action? onCheckCurrencyEvent { add { } remove { } }
        public double getSumMoney() => 0;
        public int getDiamond() => 0;
        public int getStar() => 0;
        public void changeMoney(double num, string reason) => Paid.Add($"money {num} {reason}");
        public void changeDiamond(int num, string reason) => Paid.Add($"diamond {num} {reason}");
        public void changeStar(int num, string reason) => Paid.Add($"star {num} {reason}");
    }

    /// <summary>
    /// Only the finished-ad event keeps its handlers; Finish plays the part of the ad platform by
    /// raising it, and does nothing when nobody listens.
    /// </summary>
    sealed class Ads : IADServer
    {
        Action<ADCloseMsg>? finished;
        public bool HasListeners => finished != null;
        public event Action<ADPlacementEnum, bool>? onADPlayableEvent { add { } remove { } }
        public event Action<ADCloseMsg>? onADFinishedEvent { add => finished += value; remove => finished -= value; }
        public event Action<ADPlacementEnum>? onADPlayEvent { add { } remove { } }
        public bool hasPlayingAD => false;
        public IADDetailEvent? detailEventHandle => null;
        public void Finish(ADCloseMsg msg) => finished?.Invoke(msg);
        public void LoadAD(ADPlacementEnum placement) { }
        public void PlayAD(ADPlacementEnum placement) { }
        public void ShowBanner(ADPlacementEnum placement) { }
        public void HideBanner(ADPlacementEnum placement) { }
        public bool GetPlayableByPlacement(ADPlacementEnum placement) => false;
    }
}
