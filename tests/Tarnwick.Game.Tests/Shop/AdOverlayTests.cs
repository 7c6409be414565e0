/*
 * Covers the overlay that lies over the screen while an ad is requested, and the popup ads that
 * come and go with panels. The overlay tests move PlayADErrorUI through its states by way of the
 * ad server or SwitchState. The popup tests connect a PopupADControl to OnPopups, which records
 * the show and hide calls, and then open panels, play an ad or finish a popup with a reward. The
 * recorded calls are cleared between steps, so each assertion sees only its own step.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Shop;

public class AdOverlayTests
{
    /// <summary>
    /// Inactive objects must be included, because the overlay starts hidden.
    /// </summary>
    static PlayADErrorUI Overlay(GameRun run) =>
        run.Station.Resolve<IUIControl>().rootObject.GetComponentInChildren<PlayADErrorUI>(includeInactive: true)!;

    [Fact]
    public void The_overlay_starts_hidden_blocks_taps_as_an_ad_starts_and_closes_once_it_was_shown()
    {
        using var run = new GameRun(GameRun.NewDataFolder("ad-overlay-shown"));
        run.EnterStation();
        var overlay = Overlay(run);
        Assert.False(overlay.SceneObject.ActiveSelf);

        run.Station.Resolve<IADServer>().PlayAD(ADPlacementEnum.ADDiamond);
        Assert.Equal(PlayADErrorUI.StateEnum.WaitPlayAD, overlay.state);
        Assert.True(overlay.SceneObject.ActiveSelf);
        // The overlay is active while its visible part is not, so taps are blocked before anything
        // is drawn.
        Assert.False(overlay.showNode.ActiveSelf);
        run.Host.Run(0.5);
        Assert.Equal(PlayADErrorUI.StateEnum.Hide, overlay.state);
    }

    [Fact]
    public void A_slow_ad_shows_the_loading_note_and_a_failed_one_keeps_the_error_until_confirmed()
    {
        using var run = new GameRun(GameRun.NewDataFolder("ad-overlay-failed"));
        run.EnterStation();
        var overlay = Overlay(run);
        // The concrete type is needed for PlayADError, with which the test makes the ad fail when
        // it chooses.
        var ads = Assert.IsType<EmptyADServer>(run.Station.Resolve<IADServer>());
        // As a slow ad leaves it: started and not yet answered.
        overlay.SwitchState(PlayADErrorUI.StateEnum.WaitPlayAD);
        // With no answer, 1.2 s is long enough for the overlay to move on to the loading note by
        // itself.
        run.Host.Run(1.2);
        Assert.Equal(PlayADErrorUI.StateEnum.ShowPlayAD, overlay.state);
        Assert.True(overlay.playingTxt.ActiveSelf);

        ads.PlayADError();
        Assert.Equal(PlayADErrorUI.StateEnum.PlayError, overlay.state);
        Assert.True(overlay.playErrorTxt.ActiveSelf);
        Assert.False(overlay.playingTxt.ActiveSelf);
        // Three more seconds show that the error does not time out; only the confirm button closes
        // it.
        run.Host.Run(3);
        Assert.Equal(PlayADErrorUI.StateEnum.PlayError, overlay.state);
        run.Tap(PlayADErrorLayout.ConfirmButtonName);
        run.Host.Step(30);
        Assert.Equal(PlayADErrorUI.StateEnum.Hide, overlay.state);
    }

    /// <summary>A popup server of a channel that turns popups on.</summary>
    sealed class OnPopups(PopupADType type) : IPopupADServer
    {
        /// <summary>
        /// Keeps the calls in order, so a test can check that a show comes before its hide.
        /// </summary>
        public readonly List<string> Calls = new();
        public PopupADType popupType => type;
        /// <summary>
        /// The interface demands this event but the stub does not raise it, so the empty accessors
        /// simply drop subscribers.
        /// </summary>
        public event Action<ADPlacementEnum>? onPopupADPlayEvent { add { } remove { } }
        public event Action<ADPlacementEnum, BoxReward>? onPopupADFinishedEvent;
        public void LoadPopup(ADPlacementEnum placement) { }
        public void ShowPopup(ADPlacementEnum placement) => Calls.Add("show " + placement);
        public void HidePopup(ADPlacementEnum placement) => Calls.Add("hide " + placement);
        /// <summary>
        /// Acts as a popup that has ended with this reward; the control under test receives it
        /// through its subscription.
        /// </summary>
        public void Finish(BoxReward reward) => onPopupADFinishedEvent?.Invoke(ADPlacementEnum.AllPowerful, reward);
    }

    /// <summary>
    /// The setter lets a test begin a tutorial in the middle of a run by giving it a name.
    /// </summary>
    sealed class Tutorial : IRunningTutorial
    {
        public string curTutorialName { get; set; } = "";
    }

    /// <summary>
    /// Builds a control of its own around the stub server and tutorial, while the UI, ads, currency
    /// and tips are those of the running station. Payments and panel changes therefore reach the
    /// real game.
    /// </summary>
    static (OnPopups server, Tutorial tutorial) Popups(GameRun run, PopupADType type)
    {
        var server = new OnPopups(type);
        var tutorial = new Tutorial();
        var control = new SceneObject("StubPopupADControl").AddComponent(new PopupADControl());
        control.InitDP(server, run.Station.Resolve<IUIControl>(), run.Station.Resolve<IADServer>(), run.Station.Resolve<ICurrencyManager>(), tutorial, run.Station.Resolve<TipsControl>());
        run.Host.Step(2);
        return (server, tutorial);
    }

    /// <summary>
    /// Opens and closes a panel, waiting for the current page to change each way, because the
    /// control may react to either event. The extra 30 steps let its calls arrive before the test
    /// reads them.
    /// </summary>
    static void OpenClose(GameRun run, UINameEnum panel)
    {
        var ui = run.Station.Resolve<IUIControl>();
        ui.OpenUI(panel, null, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => ui.currentForceUI == panel);
        run.Host.Step(30);
        ui.CloseUI(panel, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => ui.currentForceUI != panel);
        run.Host.Step(30);
    }

    [Fact]
    public void With_popups_on_a_listed_panel_shows_one_but_never_during_a_tutorial_and_a_rewarded_ad_hides_it()
    {
        using var run = new GameRun(GameRun.NewDataFolder("popup-open"));
        run.EnterStation();
        var (server, tutorial) = Popups(run, PopupADType.OpenUI);

        OpenClose(run, UINameEnum.Shop);
        // The exact list rules out a second show as well as a popup left standing after the panel
        // closed.
        Assert.Equal(["show AllPowerful", "hide AllPowerful"], server.Calls);

        server.Calls.Clear();
        OpenClose(run, UINameEnum.Setting);
        // Only showing is ruled out for a panel that is not listed; a hide call would be harmless
        // here.
        Assert.DoesNotContain("show AllPowerful", server.Calls);

        server.Calls.Clear();
        // The same shop panel produced a popup above, so the running tutorial is the only thing
        // that can hold it back now.
        tutorial.curTutorialName = "FirstGate";
        OpenClose(run, UINameEnum.Shop);
        Assert.DoesNotContain("show AllPowerful", server.Calls);

        server.Calls.Clear();
        run.Station.Resolve<IADServer>().PlayAD(ADPlacementEnum.ETC);
        // No panel was opened since the list was cleared, so this hide comes from the ad alone.
        Assert.Equal(["hide AllPowerful"], server.Calls);
    }

    [Fact]
    public void A_popup_pays_only_a_diamond_reward_above_zero()
    {
        using var run = new GameRun(GameRun.NewDataFolder("popup-reward"));
        run.EnterStation();
        var (server, _) = Popups(run, PopupADType.HideUI);
        var currency = run.Station.Resolve<ICurrencyManager>();
        var before = currency.getDiamond();
        // Each of these two rewards breaks one condition: the first has the right type but a count
        // of 0, the second a count of 5 but the wrong type.
        server.Finish(new BoxReward { boxRewardType = BoxRewardType.Diamond, count = 0 });
        server.Finish(new BoxReward { boxRewardType = BoxRewardType.Hero, id = "Afang", count = 5 });
        Assert.Equal(before, currency.getDiamond());
        server.Finish(new BoxReward { boxRewardType = BoxRewardType.Diamond, count = 30 });
        Assert.Equal(before + 30, currency.getDiamond());
    }

    [Fact]
    public void The_channel_without_popups_never_shows_one()
    {
        using var run = new GameRun(GameRun.NewDataFolder("popup-none"));
        run.EnterStation();
        // The shop does show a popup under OpenUI, so the type None is what makes the difference.
        var (server, _) = Popups(run, PopupADType.None);
        OpenClose(run, UINameEnum.Shop);
        Assert.DoesNotContain("show AllPowerful", server.Calls);
    }
}
