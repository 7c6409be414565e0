/*
 * Checks how TutorialMgr keeps finished tutorials and resume points in its table, in the account's
 * stored values and in the run's cache. Each test opens a ServiceRig, gets managers from Start and
 * reads the stored text back through the rig. A second Start on its own stands for a new main
 * scene in the same run, while Relaunch followed by Start stands for a new launch of the game.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Tests.Data.Services;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tests.Tutorial.Store;

public class TutorialMgrTests
{
    /// <summary>
    /// Offers no tutorials at all, so the results rest on the manager's own bookkeeping and not on
    /// any shipped script.
    /// </summary>
    sealed class NoScripts : ITutorialSetting
    {
        public TutorialInfo? GetTutorialConfig(string name) => null;
        public IEnumerable<TutorialInfo> AllConfig() => [];
    }

    static TutorialMgr Start(bool enableTutorial = true)
    {
        var mgr = new TutorialMgr(new NoScripts(), new GameSetting { enableTutorial = enableTutorial });
        mgr.Initialize();
        return mgr;
    }

    /// <summary>
    /// Resets the static state over the same prefs: what was stored stays and what was only cached
    /// goes. The user id is set after the reset so that the next manager reads the same account.
    /// </summary>
    static void Relaunch(ServiceRig rig)
    {
        GameStatics.Reset(rig.Rt.Prefs);
        AccountLocalStore.SetUserId(ServiceRig.User);
    }

    [Fact]
    public void A_completion_is_announced_once_drops_its_resume_point_and_survives_a_restart_even_with_tutorials_off()
    {
        using var rig = new ServiceRig();
        var mgr = Start();
        Assert.Empty(mgr.recurTutorialDataDict);
        Assert.False(mgr.HasCompleteGuide("Gate"));
        var finished = new List<string>();
        mgr.onFinishTutorialEvent += finished.Add;

        // Gives the completion a resume point to drop; without it the empty table and empty stored
        // list below would prove nothing.
        mgr.SaveRecurIndex("Gate", 3, hasCache: false);
        mgr.CompleteGuide("Gate");
        mgr.CompleteGuide("Gate");
        mgr.CompleteGuide("Hero");
        Assert.Equal(["Gate", "Hero"], finished);
        Assert.Empty(mgr.recurTutorialDataDict);
        Assert.Empty(rig.StoredList(TutorialMgr.TutorialStoreRecurIndexKey));
        Assert.Equal("{\"_completeGuide\":[\"Gate\",\"Hero\"]}", rig.Raw(TutorialMgr.TutorialStoreDataKey));
        Assert.Equal(2, AccountLocalStore.GetInt(TutorialMgr.TutorialStoreVersionKey, 0));

        Relaunch(rig);
        // Switching tutorials off must not skip loading the completions, since HasCompleteGuide
        // still has to answer for them.
        var off = Start(enableTutorial: false);
        Assert.False(off.enableModule);
        Assert.True(off.HasCompleteGuide("Gate") && off.HasCompleteGuide("Hero"));
    }

    [Fact]
    public void A_tutorial_keeps_one_resume_point_and_a_cached_one_is_gone_after_a_restart()
    {
        using var rig = new ServiceRig();
        var mgr = Start();
        var started = new List<string>();
        mgr.onStartTutorialEvent += started.Add;
        mgr.StartTutorial("Map");
        Assert.Equal(["Map"], started);

        // Cancelling a point that was never saved writes nothing: the key stays absent instead of
        // becoming an empty list.
        mgr.CancelRecurIndex("Map");
        Assert.Null(rig.Raw(TutorialMgr.TutorialStoreRecurIndexKey));
        mgr.SaveRecurIndex("Map", 1, hasCache: false);
        mgr.SaveRecurIndex("Map", 4, hasCache: false);
        mgr.SaveRecurIndex("Ceil", 2, hasCache: true);
        Assert.Equal(new Dictionary<string, int> { ["Map"] = 4, ["Ceil"] = 2 }, mgr.recurTutorialDataDict);
        var stored = rig.StoredList(TutorialMgr.TutorialStoreRecurIndexKey);
        Assert.Equal("[{\"tutorialName\":\"Map\",\"recurIndex\":4}]", stored.ToJsonString());

        // A new main scene in the same run reads the cached point but leaves it out of the table.
        var again = Start();
        Assert.Equal(new Dictionary<string, int> { ["Map"] = 4 }, again.recurTutorialDataDict);
        Assert.Single(CacheStore.GetCacheObject(TutorialMgr.TutorialStoreRecurIndexKey, new List<RecurTutorialData>()));

        Relaunch(rig);
        var relaunched = Start();
        Assert.Equal(new Dictionary<string, int> { ["Map"] = 4 }, relaunched.recurTutorialDataDict);
        Assert.False(CacheStore.HasKey(TutorialMgr.TutorialStoreRecurIndexKey));
    }
}
