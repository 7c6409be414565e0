/*
 * Drives the task page as a player would: progress is reported through ITaskManager, the page is
 * opened, and reward buttons are pressed by tapping their place on the canvas. Results are read
 * from the rows on show and from the run's list of payments. Row and Press serve the tests that
 * follow, and the page must be open before Row is called.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Goals.Screens;

public sealed class TaskScreenTests
{
    static TaskUI Page => GameRun.Find<TaskUI>("TaskPage")!;

    /// <summary>
    /// The id is matched against the page's data rows, and the index found there picks the list
    /// cell whose component is returned. An id that is not listed throws rather than giving null.
    /// Tests call it again for each use, because paying a task changes the rows.
    /// </summary>
    static TaskItemUI Row(string id)
    {
        for (var i = 0; i < Page.Rows.Count; i++)
            if (Page.Rows[i].itemConfig.id == id) return Page.scrollRectList.CellFor(i)!.SceneObject.GetComponentInChildren<TaskItemUI>(true)!;
        throw new InvalidOperationException(id + " is not on show");
    }

    /// <summary>
    /// Goes through the host's tap at the centre of the button's canvas bounds, not through a
    /// direct click call; the 20 steps afterwards give the game time to react.
    /// </summary>
    static void Press(GoalsRun game, Button button)
    {
        game.Run.Host.Tap(((RectTransform)button.Transform).CanvasBounds.Center);
        game.Step(20);
    }

    [Fact]
    public void After_a_reload_a_rung_passed_by_its_type_shows_full_and_the_next_rung_shows_beside_it()
    {
        var folder = GameRun.NewDataFolder("tasks-reload");
        // This run is disposed before the next one opens the same folder, so the record of 3 seen
        // below has to come from stored data.
        using (var game = new GoalsRun(folder))
            game.Resolve<ITaskManager>().AddRecord(TaskType.OpenHighBox, 3);

        using (var game = new GoalsRun(folder, firstStart: false))
        {
            game.Resolve<IUIControl>().OpenTaskEventUI(false);
            game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
            game.Step();
            // The record of 3 is past this rung's target of 1. The data keeps 3 while the label is
            // capped at 1/1 and the bar at 1; the next rung shows the same 3 against its target of
            // 5. The third rung stays off the list while the second is unfinished.
            var first = Row("OpenHighBox_1");
            Assert.Equal(3, first.data.record);
            Assert.Equal("1/1", first.processBar.Label.Value);
            Assert.Equal(1, first.processBar.Value);
            Assert.Equal("3/5", Row("OpenHighBox_2").processBar.Label.Value);
            Assert.DoesNotContain(Page.Rows, r => r.itemConfig.id == "OpenHighBox_3");
        }
    }

    [Fact]
    public void A_small_reward_pays_at_once_and_a_big_one_is_offered_doubled_and_waits_when_the_offer_is_closed()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("tasks-double"));
        var tasks = game.Resolve<ITaskManager>();
        tasks.AddRecord(TaskType.ServeCarCount, 1000);
        game.Resolve<IUIControl>().OpenTaskEventUI(false);
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
        game.Step();

        Press(game, Row("ServeCarCount_1").rewardBtn);
        Assert.Contains("Diamond 10 TaskReward", game.Payments);
        Assert.False(GoalsRun.Panels.IsOpen(UINameEnum.DoubleReward));

        Press(game, Row("ServeCarCount_3").rewardBtn);
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.DoubleReward));
        game.Step();
        var offer = GameRun.Find<TaskDoubleRewardUI>("DoubleRewardPanel")!;
        Assert.Equal((30, 15), (offer.rewardDiamond, offer.rewardStar));
        Assert.Equal(TaskDoubleRewardUI.LoadingText, offer.adConfirmBtnText.Value);
        // Closing the offer must not use up the reward: no payment of 30 is made and the row's
        // button stays interactable, which the second press below relies on.
        game.Tap("DoubleRewardClose");
        game.Step();
        Assert.DoesNotContain(game.Payments, p => p.Contains(" 30 ", StringComparison.Ordinal));
        Assert.True(Row("ServeCarCount_3").rewardBtn.Interactable);

        // An ad that plays to its end doubles the diamonds; the stars stay as they are.
        Press(game, Row("ServeCarCount_3").rewardBtn);
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.DoubleReward));
        game.Resolve<IADServer>().PlayAD(ADPlacementEnum.TaskDoubleReward);
        game.Run.StepUntil(() => !GoalsRun.Panels.IsOpen(UINameEnum.DoubleReward), 2);
        Assert.Contains("Diamond 60 DoubleTaskReward", game.Payments);
        Assert.Contains("Star 15 TaskReward", game.Payments);
        Assert.DoesNotContain(Page.Rows, r => r.itemConfig.id == "ServeCarCount_3");
    }

    /// <summary>
    /// 45 stars pass the targets 20 and 40 but not 60, yet only the point for 20 shows its button.
    /// Paying it marks it paid and moves the button on to 40, with the stars still covering that
    /// target.
    /// </summary>
    [Fact]
    public void With_stars_for_two_targets_only_the_first_point_offers_its_reward_until_it_is_paid()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("tasks-stars"));
        game.Resolve<ICurrencyManager>().changeStar(45, "Test");
        game.Resolve<IUIControl>().OpenTaskEventUI(false);
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
        game.Step();
        var points = Page.starRewardPoint;
        Assert.Equal(5, points.Length);
        Assert.Equal(["20", "40", "60", "80", "100"], points.Select(p => p.targetStar.Value));
        Assert.Equal([true, false, false, false, false], points.Select(p => p.rewardBtn.SceneObject.ActiveSelf));

        Press(game, points[0].rewardBtn);
        Assert.Contains("Diamond 10 TaskProgressReward", game.Payments);
        Assert.Equal([false, true, false, false, false], points.Select(p => p.rewardBtn.SceneObject.ActiveSelf));
        Assert.True(points[0].paidMark.ActiveSelf);
    }
}
