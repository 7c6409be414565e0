/*
 * Checks that PopupADControl refuses a shop popup while a tutorial runs and allows one when none
 * does. A fake popup channel is wired to a real station's services, and a GuidedPlayer plays the
 * early lessons while the control is asked after each of its moves. A second station, started
 * without tutorials, gives the opposite answer.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Tutorial;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tests.Tutorial;

public class LessonPopupTests
{
    /// <summary>A channel that would show a popup ad whenever the shop opens.</summary>
    sealed class ShopPopups : IPopupADServer
    {
        public PopupADType popupType => PopupADType.OpenUI;
        /// <summary>
        /// Empty accessors satisfy the interface but drop every subscriber, so this channel never
        /// raises the event.
        /// </summary>
        public event Action<ADPlacementEnum>? onPopupADPlayEvent { add { } remove { } }
        public event Action<ADPlacementEnum, BoxReward>? onPopupADFinishedEvent { add { } remove { } }
        public void LoadPopup(ADPlacementEnum placement) { }
        public void ShowPopup(ADPlacementEnum placement) { }
        public void HidePopup(ADPlacementEnum placement) { }
    }

    /// <summary>
    /// Builds the control by hand around the fake channel, taking its other services from the given
    /// station, and steps two frames before handing it over.
    /// </summary>
    static PopupADControl Popups(GameRun run)
    {
        var popups = new SceneObject("LessonPopupADControl").AddComponent(new PopupADControl());
        popups.InitDP(new ShopPopups(), run.Station.Resolve<IUIControl>(), run.Station.Resolve<IADServer>(), run.Station.Resolve<ICurrencyManager>(),
            run.Station.Resolve<IRunningTutorial>(), run.Station.Resolve<TipsControl>());
        run.Host.Step(2);
        return popups;
    }

    [Fact]
    public void No_popup_ad_may_show_while_a_lesson_runs_and_one_may_once_none_does()
    {
        using (var run = new GameRun(GameRun.NewDataFolder("lesson-popups"), tutorials: true))
        {
            run.EnterStation();
            var control = run.Station.Resolve<TutorialControl>();
            // The runner watched below must be the one the popup control asks, or the two could
            // disagree.
            Assert.Same(control, run.Station.Resolve<IRunningTutorial>());
            var popups = Popups(run);
            var player = new GuidedPlayer(run);
            var mgr = run.Station.Resolve<Tarnwick.Game.Tutorial.Store.ITutorialMgr>();
            var lessonFrames = 0;
            var end = run.Host.Clock.RealSeconds + 240;
            while (!mgr.HasCompleteGuide(TutorialNames.CollectCoin) && run.Host.Clock.RealSeconds < end)
            {
                player.Act();
                // Moments between lessons are neither checked nor counted.
                if (control.curTutorialName == null) continue;
                Assert.False(popups.CheckPopupShow(UINameEnum.Shop), "a popup during " + control.curTutorialName);
                lessonFrames++;
            }
            // Guards against a loop that hardly met a lesson. The count is of Act calls, each
            // stepping at least three frames.
            Assert.True(lessonFrames > 100, player.Where());
        }

        // The same station with the lessons switched off: the runner answers that none runs.
        using var quiet = new GameRun(GameRun.NewDataFolder("lesson-popups-off"));
        quiet.EnterStation();
        Assert.True(Popups(quiet).CheckPopupShow(UINameEnum.Shop));
    }
}
