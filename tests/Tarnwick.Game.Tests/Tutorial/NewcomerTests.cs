using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tests.Tutorial;

public class NewcomerTests
{
    [Fact]
    public void A_newcomer_who_taps_only_where_the_guide_points_opens_the_booth_staffs_it_and_collects_the_first_toll_within_a_minute()
    {
        using var run = new GameRun(GameRun.NewDataFolder("newcomer"), tutorials: true);
        run.EnterStation();
        var player = new GuidedPlayer(run);
        var start = run.Host.Clock.RealSeconds;

        player.PlayUntilComplete(TutorialNames.OpenGate);
        var gates = run.Station.Resolve<GateManager>();
        Assert.True(gates.GetGateInfoData(1).unlocked, "the first booth is open");

        player.PlayUntilComplete(TutorialNames.UseHero);
        Assert.Equal("Xiaoli", gates.GetGateInfoData(1).heroID);
        Assert.True(run.Station.Resolve<CarManager>().isOpenCarState, "car moods start with the first hero");
        Assert.Contains(GameProgressFunctionEnum.Shop, run.Station.Resolve<GameProgressMgr>().unlockFunctionSet);

        player.PlayUntilComplete(TutorialNames.CollectCoin);
        Assert.True(run.Station.Resolve<ICurrencyManager>().getSumMoney() > 0, "the first toll is in the pocket");
        Assert.True(run.Host.Clock.RealSeconds - start < 60, $"the first toll came {run.Host.Clock.RealSeconds - start:F0} s after entering: {player.Timeline}");
        Assert.Equal(1f, Time.TimeScale);

        // Then the spawn button, a first upgrade, the map, the company, the shop, the booth's ornament,
        // the first build reward and the next region, with what she does by herself in between.
        Assert.True(LessonCourse.Play(run, player));
        Assert.Equal("Lvluo", gates.GetGateInfoData(1).ceilID);
        var maps = run.Station.Resolve<IMapManage>();
        Assert.Contains("HuaNan_P1", maps.GetMapData("HuaNan").unlockProgress ?? []);
        Assert.Contains("HuaDong", maps.GetUnlockMapIDList());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, GuidedPlayer.Masks());
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    [Fact]
    public void A_newcomer_who_lingers_until_the_first_toll_is_banked_still_ends_the_road_lesson_by_tapping_the_road()
    {
        using var run = new GameRun(GameRun.NewDataFolder("lingering"), tutorials: true);
        run.EnterStation();
        var player = new GuidedPlayer(run);
        player.PlayUntil(() => run.Station.Resolve<GateManager>().GetGateInfoData(1).heroID == "Xiaoli", seconds: 120);

        // She watches her new hero serve before closing the booth panel, so the first coins are already
        // up when the guide sends her to the road.
        run.StepUntil(() => SceneObject.Find("CoinBubble") != null, seconds: 40);
        Assert.NotNull(SceneObject.Find("CoinBubble"));

        player.PlayUntilComplete(TutorialNames.UseHero, seconds: 40);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    [Fact]
    public void A_newcomer_who_leaves_during_the_road_lesson_is_not_sent_back_to_seat_the_hero_already_serving()
    {
        var folder = GameRun.NewDataFolder("road-lesson-restart");
        using (var first = new GameRun(folder, tutorials: true))
        {
            first.EnterStation();
            new GuidedPlayer(first).PlayUntil(() => SceneObject.Find("RoadHand") != null, seconds: 120);
        }

        using var next = new GameRun(folder, tutorials: true);
        next.EnterStation(accept: false);
        var player = new GuidedPlayer(next);
        var lines = new List<string>();
        player.PlayUntilComplete(TutorialNames.UseHero, stop: () =>
        {
            var dialog = next.Station.Resolve<Tarnwick.Game.Tutorial.Screens.NPCDialog>();
            if (dialog.dialogValue.Length > 0 && (lines.Count == 0 || lines[^1] != dialog.dialogValue)) lines.Add(dialog.dialogValue);
            return false;
        }, seconds: 60);
        Assert.DoesNotContain("一号亭还等着人呢，点它请新同事上岗。", lines);
        Assert.Contains(lines, l => l.Contains("路面", StringComparison.Ordinal));
        Assert.Equal("Xiaoli", next.Station.Resolve<GateManager>().GetGateInfoData(1).heroID);
    }

    /// <summary>Every lesson at every phase (1 is the first), as the runner counts them while it runs.</summary>
    public static TheoryData<string, int> LessonPhases()
    {
        var data = new TheoryData<string, int>();
        foreach (var (lesson, _) in LessonCourse.Steps)
        {
            var phases = lesson == TutorialNames.UseHero ? 5 : 1;
            for (var phase = 1; phase <= phases; phase++) data.Add(lesson, phase);
        }
        return data;
    }

    /// <summary>
    /// The game stops while a lesson is at a phase; the next start picks it up (from its resume point, or
    /// afresh) and the newcomer still ends the course with one gift each, unmasked and unpaused.
    /// </summary>
    [Theory]
    [MemberData(nameof(LessonPhases))]
    public void Stopping_the_game_at_any_phase_of_any_lesson_never_leaves_the_player_stuck_masked_paused_or_paid_twice(string lesson, int phase)
    {
        var folder = GameRun.NewDataFolder($"newcomer-stop-{lesson}-{phase}");
        using (var first = new GameRun(folder, tutorials: true))
        {
            first.EnterStation();
            var player = new GuidedPlayer(first);
            var control = first.Station.Resolve<TutorialControl>();
            Assert.False(LessonCourse.Play(first, player, () => control.curTutorialName == lesson && control.tutorialIndex == phase), "the course reached " + lesson);
            // Partway into the phase: a line said, a hand up, a panel open.
            for (var i = 0; i < 6; i++) player.Act();
        }

        using var next = new GameRun(folder, tutorials: true);
        next.EnterStation(accept: false);
        var again = new GuidedPlayer(next);
        Assert.True(LessonCourse.Play(next, again), again.Where());

        var hero = next.Station.Resolve<IHeroManager>().GetHeroInfoByID("Xiaoli");
        Assert.Equal(1, hero.level + hero.cardCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GuidedPlayer.Pointing());
        Assert.Equal(0, GuidedPlayer.Masks());
        Assert.Empty(next.Station.Resolve<ITutorialMgr>().recurTutorialDataDict);
    }
}
