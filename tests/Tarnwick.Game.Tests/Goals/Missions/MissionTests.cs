/*
 * Follows missions through the running game. The first test meets a mission by real upgrades,
 * takes its reward through the panel, waits for the next one and then restarts to see that the
 * chain was saved. The other two hand MissionControl missions made on the spot and check the text,
 * the map and the page it chooses for them. Opening and closing panels takes frames, so the steps
 * wait on conditions or run a number of frames before the next check.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Tests.Goals.Missions;

public sealed class MissionTests
{
    /// <summary>
    /// Looked up on each use, so the second run does not read the button of the first.
    /// </summary>
    static MissionBtnUI Button => GameRun.Find<MissionBtnUI>("MissionBtnHolder")!;

    [Fact]
    public void A_met_mission_pays_once_through_the_reward_panel_and_the_next_one_follows_after_a_restart_too()
    {
        var folder = GameRun.NewDataFolder("mission-chain");
        int diamondsAfter;
        using (var game = new GoalsRun(folder))
        {
            var missions = game.Resolve<IMissionManager>();
            Assert.Equal("Mission001", missions.GetCurMissionInfo()!.config.id);
            Assert.True(Button.view.ActiveSelf);
            Assert.Equal("1号岗位升到5级", Button.missionDesc.Value);
            Assert.Equal("0/5", Button.missionProgress.Value);

            // Booth 1 of HuaNan raised to level 5: the progress follows the level until the mission is met.
            var gates = game.Resolve<GateManager>();
            // Enough money that no upgrade is refused for its price; the loop below ends only when
            // the level really rises.
            game.Resolve<ICurrencyManager>().changeMoney(1e9, "Test");
            // Unlocked before the upgrades start, as booth 1 begins at 0 of 5.
            gates.Unlock(1);
            while (gates.GetGateInfoData(1).level < 5)
            {
                gates.Upgrade(1, 0);
                // One frame for the button to take up the new level before its text is read.
                game.Step(1);
                if (gates.GetGateInfoData(1).level == 3) Assert.Equal("3/5", Button.missionProgress.Value);
            }
            game.Step(10);
            // Finish means met but not yet paid; the state turns to Receive once the reward is
            // taken.
            Assert.Equal(MissionState.Finish, missions.GetCurMissionInfo()!.state);

            // Every mission reward goes through the double-reward panel; taking it plain pays the row as it is.
            var before = game.Diamonds;
            game.Tap("MissionButton");
            game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.DoubleReward));
            game.Step();
            // Taps through Run and then steps a single frame, because game.Tap would add 20 more
            // and the next mission could already have replaced the one whose Receive state is
            // checked.
            game.Run.Tap("DoubleRewardTake");
            game.Step(1);
            Assert.Equal(MissionState.Receive, missions.GetCurMissionInfo()!.state);
            Assert.Equal(before + 10, game.Diamonds);
            Assert.Contains("Diamond 10 MissionReward", game.Payments);
            Assert.Contains("Star 5 MissionReward", game.Payments);
            // A second claim on the paid mission returns false, which is what keeps it from paying
            // twice.
            Assert.False(missions.ReceiveMissionReward(false));

            // The close animation hides the button within half a second, and the next mission brings it back.
            game.Run.StepUntil(() => !Button.view.ActiveSelf, 0.5);
            // The chain moves on only some time after the payment, so the new mission is awaited
            // before its button.
            game.Run.StepUntil(() => missions.GetCurMissionInfo()?.config.id == "Mission002", 1);
            game.Run.StepUntil(() => Button.view.ActiveSelf, 1);
            game.Step(40);
            Assert.Equal("开张2号收费岗", Button.missionDesc.Value);
            Assert.Equal("0/1", Button.missionProgress.Value);
            // Kept for the second run, where an equal balance shows that the reward was neither
            // lost nor paid again.
            diamondsAfter = game.Diamonds;
        }

        using (var game = new GoalsRun(folder, firstStart: false))
        {
            var current = game.Resolve<IMissionManager>().GetCurMissionInfo()!;
            // The restart resumes at the second mission, still in progress, and does not offer the
            // first one again.
            Assert.Equal(("Mission002", MissionState.Executing), (current.config.id, current.state));
            Assert.Equal(diamondsAfter, game.Diamonds);
            Assert.DoesNotContain(game.Payments, p => p.Contains("Mission", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_skin_mission_on_another_map_names_the_skin_of_the_map_it_checks()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("mission-skin"));
        var control = game.Resolve<MissionControl>();
        var skins = game.Resolve<ITollgateSkinSetting>();
        var mission = new MissionConfig { id = "Skin", missionType = MissionType.GateUpgradeSkin, target = 2, targetStr = "HuaDong" };
        // The two maps must name skin 2 differently, or the next check could not tell which map
        // the text came from.
        Assert.NotEqual(skins.GetTollgateSkinConfig("HuaNan", 2)!.name, skins.GetTollgateSkinConfig("HuaDong", 2)!.name);

        Assert.Equal("为岗位安装" + skins.GetTollgateSkinConfig("HuaDong", 2)!.name, control.GetMissionDescStr(mission));
        // The mission belongs to a map other than the current HuaNan, so the call returns true and
        // hands that map back.
        Assert.True(control.TryGetMissionMapInfo(mission, out var map));
        Assert.Equal("HuaDong", map!.mapID);
        // A map-unlock mission never belongs elsewhere, and its tap follows the mission link.
        Assert.False(control.TryGetMissionMapInfo(new MissionConfig { missionType = MissionType.MapUnlock, targetStr = "HuaDong" }, out _));
    }

    [Fact]
    public void A_mission_link_opens_the_page_where_that_mission_is_advanced()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("mission-links"));
        var control = game.Resolve<MissionControl>();

        // A town mission opens the map on that town's own panel.
        control.SkipMissionLink(new MissionConfig { missionType = MissionType.CityUpgrade, target = 1, targetStr = "HuaNan:Foshan" });
        // The target text holds map and town divided by a colon, and both halves must reach the
        // panel.
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.CityDetail), 3);
        var city = FindPanel<CityDetialUI>();
        Assert.Equal(("HuaNan", "Foshan"), (city.mapID, city.cityID));
        // The link opened the town panel over the map, so both are closed, and the frames after
        // that let them finish before the next link.
        GoalsRun.Panels.CloseUI(UINameEnum.CityDetail, SwitchUIStyleEnum.Synchro);
        GoalsRun.Panels.CloseUI(UINameEnum.Map, SwitchUIStyleEnum.Synchro);
        game.Step(60);

        // A map-unlock mission turns the map to the region it names.
        control.SkipMissionLink(new MissionConfig { missionType = MissionType.MapUnlock, target = 1, targetStr = "HuaDong" });
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.Map), 3);
        game.Step(30);
        Assert.Equal("HuaDong", FindPanel<MapUICtl>().currentMapID);
        // This target names a map and no town, so the map opens alone; the town panel from the
        // step before must not come back.
        Assert.False(GoalsRun.Panels.IsOpen(UINameEnum.CityDetail));
        GoalsRun.Panels.CloseUI(UINameEnum.Map, SwitchUIStyleEnum.Synchro);
        game.Step(60);

        // A skin mission opens the booth panel on its skin page.
        control.SkipMissionLink(new MissionConfig { missionType = MissionType.GateUpgradeSkin, target = 2, targetStr = "HuaNan" });
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.GateUpgrade), 3);
        game.Step();
        var gate = FindPanel<GateDetailUI>();
        // The mission gives a map and a skin but no booth, and the panel opens on booth 1.
        Assert.Equal((1, GateSubUIEnum.UpgradeSkin), (gate.gateNo, gate.shownSubUI));
    }

    /// <summary>
    /// Searches inactive children too, so a panel is found even while hidden. A missing one throws
    /// with its type name, which says more than a null reference later on.
    /// </summary>
    static T FindPanel<T>() where T : class =>
        GoalsRun.Panels.SceneObject.GetComponentInChildren<T>(true) ?? throw new InvalidOperationException(typeof(T).Name + " is not built");
}
