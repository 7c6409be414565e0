using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tests.Tutorial;

/// <summary>
/// Every lesson in the order a newcomer meets them, with what she does by herself before each: hours
/// of tolls, the second booth, booth 1 climbed to its second look, towns built on the map.
/// </summary>
static class LessonCourse
{
    public static readonly (string lesson, Action<GameRun>? before)[] Steps =
    [
        (TutorialNames.OpenGate, null),
        (TutorialNames.UseHero, null),
        (TutorialNames.CollectCoin, null),
        (TutorialNames.SpawnCar, null),
        (TutorialNames.UpgradeGate, null),
        (TutorialNames.DetailMap, OpenSecondBooth),
        (TutorialNames.Company, null),
        (TutorialNames.OpenBox, null),
        (TutorialNames.ComposeCeil, ClimbFirstBooth),
        (TutorialNames.UseGateCeil, OpenFirstBooth),
        (TutorialNames.BuildReward, run => BuildTowns(run, maps => maps.GetMapBuildProcessToInt(maps.GetMapBuildProgress("HuaNan")) >= 10)),
        (TutorialNames.UnlockMap, run => BuildTowns(run, maps => maps.CanUnlockMap("HuaDong"))),
    ];

    /// <summary>Plays the course from wherever the save stands; false when <paramref name="stop"/> ended it early.</summary>
    public static bool Play(GameRun run, GuidedPlayer player, Func<bool>? stop = null)
    {
        foreach (var (lesson, before) in Steps)
        {
            if (run.Station.Resolve<ITutorialMgr>().HasCompleteGuide(lesson)) continue;
            before?.Invoke(run);
            if (!player.PlayUntilComplete(lesson, stop)) return false;
        }
        return true;
    }

    /// <summary>Hours of tolls in one go: enough for the second booth and the company's threshold.</summary>
    static void OpenSecondBooth(GameRun run)
    {
        var gates = run.Station.Resolve<GateManager>();
        if (gates.GetGateInfoData(2).unlocked) return;
        run.Station.Resolve<ICurrencyManager>().changeMoney(6000, "CollectGateCoin");
        gates.Unlock(2);
    }

    /// <summary>Booth 1 climbed to its second look, where an ornament fits; then she opens it.</summary>
    static void ClimbFirstBooth(GameRun run)
    {
        var gates = run.Station.Resolve<GateManager>();
        if (gates.GetGateInfoData(1).skinLevel < 2) run.Station.Resolve<ICurrencyManager>().changeMoney(1e9, "CollectGateCoin");
        while (gates.GetGateInfoData(1).skinLevel < 2)
            if (gates.CanUpgradeSkinLevel(1)) gates.UpgradeSkinLevel(1);
            else gates.Upgrade(1, -1);
        OpenFirstBooth(run);
    }

    static void OpenFirstBooth(GameRun run)
    {
        if (!run.Station.Resolve<UIControl>().IsOpen(UINameEnum.GateUpgrade))
            run.Station.Resolve<IGatePanelOpener>().OpenGateUpgradeUI(1, GatePanelPage.Main);
    }

    /// <summary>What she builds on the map by herself, a round of towns at a time.</summary>
    static void BuildTowns(GameRun run, Func<IMapManage, bool> until)
    {
        var maps = run.Station.Resolve<IMapManage>();
        var towns = new List<string>(maps.GetMapData("HuaNan").cityDict.Keys);
        for (var round = 0; round < 20 && !until(maps); round++)
        {
            run.Station.Resolve<ICurrencyManager>().changeStar(30, "test");
            foreach (var town in towns)
                if (!until(maps)) maps.UpgradeCity("HuaNan", town);
        }
        Assert.True(until(maps), "the towns got there");
    }
}
