/*
 * Unlocks the second region, travels there and back, then starts the game again, and checks that
 * the player's progress survives each step. Take records the state, TravelWith changes region
 * through the map's buttons, and Same compares two records. The first record is taken only after
 * the unlock, so every later one is measured against a state in which the second region is already
 * open.
 */
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Map.Screens;

public class MapTravelTests
{
    const string First = "HuaNan";
    const string Next = "HuaDong";

    sealed record Snapshot(double money, int diamonds, int stars, Dictionary<string, int> levels, List<string> builds, int gates, bool nextUnlocked);

    /// <summary>
    /// Levels and builds are read for the first region wherever the player is. The booth count is
    /// read only at home; elsewhere it is stored as -1, which makes Same skip it.
    /// </summary>
    static Snapshot Take(MapScreensRun game, bool gatesHere) => new(
        game.Currency.getSumMoney(), game.Currency.getDiamond(), game.Currency.getStar(),
        game.Map.GetMapData(First).cityDict.ToDictionary(c => c.Key, c => c.Value.level),
        game.Map.GetAllCityUpgradeData(First),
        gatesHere ? game.Gates.GetUnlockedGates().Count : -1,
        game.Map.GetMapData(Next).unlockMap);

    static void TravelWith(MapScreensRun game, string button, string to)
    {
        game.OpenMap();
        game.Tap(button);
        game.Tap("SelectMapButton");
        // Managers are resolved from the station, so travel counts as done only when a single
        // station scene is left, the target is the current region and the map has closed.
        game.Run.StepUntil(() => game.Run.Host.Runtime.Scenes.LoadedScenes.Count(s => s.Name.StartsWith("Station-", StringComparison.Ordinal)) == 1
            && game.Map.currentMap == to && GameRun.IsShown("SettingButton") && !GameRun.IsShown("MapPanel"), 40);
        game.Run.Host.Step(30);
    }

    static void Same(Snapshot before, Snapshot after)
    {
        // The station can earn while the test runs, so money may grow but not shrink; the other
        // values must be equal.
        Assert.True(after.money >= before.money, $"money {before.money} -> {after.money}");
        Assert.Equal(before.diamonds, after.diamonds);
        Assert.Equal(before.stars, after.stars);
        Assert.Equal(before.levels, after.levels);
        Assert.Equal(before.builds, after.builds);
        Assert.Equal(before.nextUnlocked, after.nextUnlocked);
        if (before.gates >= 0 && after.gates >= 0) Assert.Equal(before.gates, after.gates);
    }

    [Fact]
    public void The_next_region_is_unlocked_on_its_page_travelled_to_and_back_with_nothing_lost()
    {
        var folder = GameRun.NewDataFolder("map-travel");
        Snapshot atHome;
        using (var game = new MapScreensRun("map-travel", money: 1e9))
        {
            Assert.Equal(First, game.Here);
            game.Currency.changeStar(30, "Test");
            game.BuildUp(First, 4);
            Assert.True(game.Map.UpgradeReserveCity(First, "Foshan", 4500));
            // A second open booth makes the count differ from that of a new game, where this setup
            // opens just one.
            game.Gates.Unlock(2);

            // The next region's page offers the unlock once both conditions hold.
            var panel = game.OpenMap();
            // The first region has no page to its left, and the red mark on the right points to
            // the unlock that is now possible.
            Assert.False(panel.leftMapBtn.SceneObject.ActiveSelf);
            Assert.True(panel.rightRedPosition.ActiveSelf);
            game.Tap("RightMapButton");
            Assert.Equal(Next, panel.currentMapID);
            Assert.True(panel.unlockMapDetail.SceneObject.ActiveSelf);
            Assert.True(panel.unlockMapDetail.unlockBtn.IsInteractable());
            Assert.False(panel.activeMapModule.ActiveSelf);
            Assert.Equal(0, panel.carMgr.RunningCars);
            game.Tap("UnlockMapButton");
            Assert.True(game.Map.GetMapData(Next).unlockMap);
            // Unlocking does not move the player, so the page still shows its inactive module.
            Assert.True(panel.unactiveMapModule.ActiveSelf);
            game.Tap("MapCloseButton");
            game.Run.Host.Step(60);

            var before = Take(game, gatesHere: true);
            TravelWith(game, "RightMapButton", Next);
            Same(before, Take(game, gatesHere: false));

            TravelWith(game, "LeftMapButton", First);
            atHome = Take(game, gatesHere: true);
            Same(before, atHome);
        }

        // The next start keeps it all as well.
        using var again = new GameRun(folder);
        again.EnterStation(accept: false);
        // Setting money to 0 on both sides takes it out of the comparison. Both records hold a
        // booth count, so that is compared here.
        Same(atHome with { money = 0 }, Take(MapScreensRun.Over(again), gatesHere: true) with { money = 0 });
    }
}
