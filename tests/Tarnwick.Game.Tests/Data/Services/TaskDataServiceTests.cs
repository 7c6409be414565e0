/*
 * Checks how task progress is counted, saved and upgraded from an older save layout. Table
 * supplies three tasks of two types, Start builds a service over the current store, and Counted
 * prepares the infos that go to SetRecord. Progress is kept in memory and reaches the store when a
 * task's save count is met, when a reward is taken or when the app pauses. The store holds one
 * entry per task type with the shared record and the ids of rewards already taken, so a second
 * Start on the same table shows what was really saved.
 */
using Tarnwick.Engine.Storage;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Data.Store;
using static Tarnwick.Game.Tests.Data.Services.ServiceRig;

namespace Tarnwick.Game.Tests.Data.Services;

public class TaskDataServiceTests
{
    /// <summary>
    /// The two ServeCarCount tasks share a type but differ in target and save count, which the
    /// tests on shared records and delayed writes depend on. The save count of 0 on serve100 is
    /// read as 1.
    /// </summary>
    static TaskSetting Table()
    {
        var setting = new TaskSetting(Text("TaskSetting.json", """
            {"list":[
              {"id":"serve100","taskType":"ServeCarCount","count":100,"reward":{"diamond":5},"countToSave":0},
              {"id":"unlock1","taskType":"GateUnlock","count":1,"countToSave":1},
              {"id":"serve1000","taskType":"ServeCarCount","count":1000,"reward":{"diamond":20},"countToSave":3}]}
            """));
        setting.Initialize();
        return setting;
    }

    static TaskDataService Start(TaskSetting table)
    {
        var service = new TaskDataService(table);
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Puts the values on the info obtained from the service and returns it, ready for SetRecord.
    /// The caller supplies the save progress; nothing here works it out from the record.
    /// </summary>
    static TaskInfo Counted(TaskDataService tasks, string id, double record, int saveProcess)
    {
        var info = tasks.GetTaskInfo(id);
        info.record = record;
        info.saveProcessCount = saveProcess;
        return info;
    }

    /// <summary>The device store giving out while one key is being written, as a crash at that moment would.</summary>
    sealed class FailingPreferences(IPreferences inner, string failingKey) : IPreferences
    {
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value)
        {
            // Throws before the inner store is touched, so the failing key keeps its earlier
            // state. Other keys still go through, which lets the upgrade reach exactly this write.
            if (key == failingKey) throw new IOException("disk full");
            inner.SetString(key, value);
        }
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() => inner.Save();
    }

    /// <summary>
    /// Covers the split between what tasks of a type share, the record, and what stays with each
    /// task, the reward flag.
    /// </summary>
    [Fact]
    public void Tasks_of_one_type_share_the_highest_record_and_keep_their_own_reward_flags()
    {
        using var rig = new ServiceRig();
        var table = Table();
        var tasks = Start(table);
        Assert.All(tasks.GetAllTaskInfo().Values, t => Assert.True(t.record == 0 && !t.isGetReward));
        Assert.Equal(1, table.taskDic["serve100"].countToSave);

        tasks.SetRecord([]);
        // An empty batch must not create a store entry.
        Assert.Null(rig.Raw(TaskDataService.StoreKey));
        // serve100 has a save count of 1, so progress 1 is enough to write the batch. The shared
        // record becomes the higher of 100 and 400.
        tasks.SetRecord([Counted(tasks, "serve100", 100, 1), Counted(tasks, "serve1000", 400, 1)]);
        var heard = new List<string>();
        // The raw text is already present from the write above, so False means that the reward id
        // has not been added yet when the event is raised.
        tasks.onTaskCompleteEvent += id => heard.Add(id + " stored:" + rig.Raw(TaskDataService.StoreKey)!.Contains("serve100", StringComparison.Ordinal));
        tasks.GetTaskReward("serve100");
        // An unknown id is ignored: it raises no event and does not throw.
        tasks.GetTaskReward("nothing");

        Assert.Equal(["serve100 stored:False"], heard);
        // Both types are stored, even the untouched one with record 0. In this output GateUnlock
        // is 3 and ServeCarCount is 4, so changing those enum values would change the meaning of
        // existing saves.
        Assert.Equal("""[{"taskType":3,"rewardIDs":[],"record":0},{"taskType":4,"rewardIDs":["serve100"],"record":400}]""",
            rig.StoredList(TaskDataService.StoreKey).ToJsonString());
        var again = Start(table);
        // serve100 was given 100 but reads 400 after a restart, because the record belongs to the
        // type.
        Assert.Equal((400d, true), (again.GetTaskInfo("serve100").record, again.GetTaskInfo("serve100").isGetReward));
        Assert.Equal((400d, false), (again.GetTaskInfo("serve1000").record, again.GetTaskInfo("serve1000").isGetReward));
    }

    /// <summary>
    /// Uses serve1000, whose save count is 3, so progress 1 and 2 stay in memory and 3 writes.
    /// </summary>
    [Fact]
    public void Records_are_written_only_when_a_task_reaches_its_save_count()
    {
        using var rig = new ServiceRig();
        var table = Table();
        var tasks = Start(table);
        tasks.SetRecord([Counted(tasks, "serve1000", 1, 1)]);
        tasks.SetRecord([Counted(tasks, "serve1000", 2, 2)]);
        Assert.Null(rig.Raw(TaskDataService.StoreKey));
        Assert.Equal(2, tasks.GetTaskInfo("serve1000").record);
        // Reaching the count through SetSaveProcess alone writes nothing; the write comes with the
        // next SetRecord.
        tasks.SetSaveProcess("serve1000", 3);
        Assert.Null(rig.Raw(TaskDataService.StoreKey));
        tasks.SetRecord([Counted(tasks, "serve1000", 3, 3)]);
        Assert.Equal(3, Start(table).GetTaskInfo("serve1000").record);
    }

    [Fact]
    public void What_was_counted_since_the_last_write_is_written_when_the_app_pauses()
    {
        using var rig = new ServiceRig();
        var table = Table();
        var tasks = Start(table);
        var app = Engine.Runtime.Current.App;
        // A pause before anything was counted must leave the store empty.
        app.SetPaused(true);
        app.SetPaused(false);
        Assert.Null(rig.Raw(TaskDataService.StoreKey));

        // Progress 2 is below the save count of 3, so only the pause can bring this record to the
        // store.
        tasks.SetRecord([Counted(tasks, "serve1000", 2, 2)]);
        Assert.Null(rig.Raw(TaskDataService.StoreKey));
        app.SetPaused(true);
        Assert.Equal(2, Start(table).GetTaskInfo("serve1000").record);

        // Once written, a further pause has nothing new to write.
        rig.Rt.Prefs.DeleteKey("XX-" + ServiceRig.User + "_" + TaskDataService.StoreKey);
        app.SetPaused(false);
        app.SetPaused(true);
        Assert.Null(rig.Raw(TaskDataService.StoreKey));
        tasks.Dispose();
    }

    [Fact]
    public void An_old_save_is_upgraded_once_and_an_interrupted_upgrade_loses_nothing()
    {
        using var rig = new ServiceRig();
        var table = Table();
        // Three cases in one save: serve100 is marked as rewarded at 50 of 100, unlock1 at 1 of 1,
        // and retired is not in the table.
        rig.SeedList(TaskDataService.OldStoreKey, """
            [{"id":"serve100","record":50,"isGetReward":true},{"id":"unlock1","record":1,"isGetReward":true},{"id":"retired","record":9,"isGetReward":true}]
            """);
        var old = rig.Raw(TaskDataService.OldStoreKey);

        // Makes the write of the new layout fail partway through the upgrade. The old entry must
        // still be whole afterwards, which holds only if the new data is written before the old is
        // emptied.
        LocalStore.Init(new FailingPreferences(rig.Rt.Prefs, "XX-" + User + "_" + TaskDataService.StoreKey));
        Assert.Throws<IOException>(() => Start(table));
        Assert.Equal(old, rig.Raw(TaskDataService.OldStoreKey));
        LocalStore.Init(rig.Rt.Prefs);

        var tasks = Start(table);
        // The record carries over, but a reward flag survives only where the record meets the
        // target: 50 of 100 loses it, 1 of 1 keeps it.
        Assert.Equal((50d, false), (tasks.GetTaskInfo("serve100").record, tasks.GetTaskInfo("serve100").isGetReward));
        Assert.True(tasks.GetTaskInfo("unlock1").isGetReward);
        // The old list is emptied, not deleted, so its key still exists after the upgrade.
        Assert.Equal("""{"data":[]}""", rig.Raw(TaskDataService.OldStoreKey));
        Assert.Equal("""[{"taskType":3,"rewardIDs":["unlock1"],"record":1},{"taskType":4,"rewardIDs":[],"record":50}]""",
            rig.StoredList(TaskDataService.StoreKey).ToJsonString());

        var written = rig.Raw(TaskDataService.StoreKey);
        Start(table);
        // The same string instance shows that a later start did not run the upgrade or write
        // again.
        Assert.Same(written, rig.Raw(TaskDataService.StoreKey));
    }
}
