/*
 * Drives the gate panel through real taps and checks which booth, page and camera it shows and
 * what reaches the gate data. Tests start from a GateScreensRig, open the panel with Open or a tap
 * in the 3D view, act on named controls, then compare the panel's state with the manager's.
 * Choosers keep a pending choice in the panel, and the booth's stored IDs change on confirm, so
 * many checks read both sides. The last theory is apart: it calls the skin bar's calculation
 * directly, without a game.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Gate.Screens;
using Tarnwick.Game.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tests.Toll.Gate.Screens;

public class GatePanelTests
{
    [Fact]
    public void Tapping_a_booth_opens_its_gate_panel_on_the_level_page_seen_through_its_own_camera_and_closing_returns_to_browsing()
    {
        using var rig = new GateScreensRig("tap-booth");
        // The starting camera is checked first, so that the return to it at the end means
        // something.
        Assert.Equal(CameraType.BrowseCamera, rig.LiveCamera);

        rig.TapBooth(1);
        rig.Run.StepUntil(() => rig.Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Panel.gateNo);
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);
        Assert.Equal(CameraType.GateCamaera1, rig.LiveCamera);
        Assert.False(GameRun.IsShown("SettingButton"), "the main page gives way to the panel");

        // The card row switches the panel, and the camera, to another booth.
        rig.Tap("GateCard2");
        Assert.Equal(2, rig.Panel.gateNo);
        Assert.Equal(CameraType.GateCamaera2, rig.LiveCamera);

        rig.Tap("GateClose");
        // The panel going inactive is not enough: the main page must also be back before the
        // camera is read.
        rig.Run.StepUntil(() => !rig.Panel.SceneObject.ActiveSelf && GameRun.IsShown("SettingButton"));
        Assert.Equal(CameraType.BrowseCamera, rig.LiveCamera);
    }

    [Fact]
    public void The_station_has_all_fifteen_cameras_and_each_booth_camera_shows_its_booth_above_the_sheet()
    {
        using var rig = new GateScreensRig("framing");
        // Walks the enum itself instead of a fixed list, so a newly added camera type is checked
        // too; None is skipped because it stands for no camera.
        foreach (var type in Enum.GetValues<CameraType>())
            if (type != CameraType.None) Assert.NotNull(rig.Cameras.GetCameraTransform(type));

        rig.Open(1);
        for (var no = 1; no <= 6; no++)
        {
            rig.Tap("GateCard" + no);
            // Gives the camera 1.2 s of game time after the switch, so the booth is projected from
            // the new view and not from one still on its way.
            rig.Run.Host.Run(1.2);
            Assert.Equal(GateDetailUI.GetCameraEntityType(no), rig.LiveCamera);
            var booth = Engine.Cameras.Camera.Main!.WorldToScreenPoint(Game.Scenes.Station.StationCameras.BoothCentre(no));
            // The centre must keep 100 units from the left edge and stay at or below 980 across.
            Assert.InRange(booth.X, 100, 980);
            // Y grows upwards here, so the lower bound puts the booth's centre at least 60 units
            // clear of the sheet that covers the bottom of the screen.
            Assert.InRange(booth.Y, GateUpgradeLayout.SheetHeight + 60, 1800);
        }
    }

    /// <summary>
    /// Two ways of having no usable booth: null passes no parameter at all, and 9 passes a
    /// parameter with a number beyond the six booths the framing test visits.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(9)]
    public void Opened_without_a_booth_of_the_station_the_panel_shows_the_first_booth(int? gateNo)
    {
        // The case goes into the folder name, giving "no-booth-none" and "no-booth-9", so the two
        // runs do not share saved data.
        using var rig = new GateScreensRig("no-booth-" + (gateNo?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"));
        object? param = gateNo is { } no ? new GateDetailUIParam(no, GateSubUIEnum.Main) : null;
        // Calls OpenUI directly because the rig's Open always builds a parameter and could not
        // express the null case.
        rig.Run.Station.Resolve<Game.Framework.UI.IUIControl>().OpenUI(Game.Framework.UI.UINameEnum.GateUpgrade, param, Game.Framework.UI.SwitchUIStyleEnum.Synchro);
        rig.Run.StepUntil(() => rig.Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Panel.gateNo);
        Assert.Equal(CameraType.GateCamaera1, rig.LiveCamera);
    }

    [Fact]
    public void Every_page_is_reachable_and_the_item_page_looks_at_the_booths_stand()
    {
        using var rig = new GateScreensRig("pages");
        // The stand and one composed item are prepared up front, so the item page has a stand to
        // look at and an item to list.
        rig.OpenStand(1);
        rig.Compose("Lvluo");
        rig.Open(1);

        rig.Tap("GateChangeHeroButton");
        Assert.Equal(GateSubUIEnum.ChangeHero, rig.Panel.shownSubUI);
        rig.Tap("GateHeroCancel");
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);

        rig.Tap("GateCeilChangeButton");
        Assert.Equal(GateSubUIEnum.ChangeCeil, rig.Panel.shownSubUI);
        Assert.Equal(CameraType.CeilCamaera1, rig.LiveCamera);
        rig.Tap("GateCeilCancel");
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);
        Assert.Equal(CameraType.GateCamaera1, rig.LiveCamera);

        rig.Tap("GateSkinButton");
        Assert.Equal(GateSubUIEnum.UpgradeSkin, rig.Panel.shownSubUI);
        rig.Tap("SkinClose");
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);

        // A locked booth refuses the hero and skin pages with a tip and stays on its level page.
        rig.Tap("GateCard5");
        // The rig unlocks booths 1 and 2 itself and leaves booth 5 as the game starts it, which is
        // locked.
        rig.Tap("GateSkinButton");
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);
        // Looks for an active tip among the visible ones without checking its words, so rewording
        // the message does not break the test.
        Assert.Contains(rig.Run.Station.Resolve<Game.Framework.UI.Tips.TipsControl>().VisibleTips, t => t.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hero_picked_in_the_chooser_is_placed_in_the_booth_only_on_confirm()
    {
        using var rig = new GateScreensRig("staff");
        var hero = rig.HeroID(0);
        rig.Open(1);
        rig.Tap("GateChangeHeroButton");
        rig.Tap("HeroSlot " + hero);
        // Picking changes the panel's pending choice only; the stored booth is still without a
        // hero on the next line.
        Assert.Equal(hero, rig.Panel.choosingHeroID);
        Assert.Equal("", rig.Gates.GetGateInfoData(1).heroID);

        rig.Tap("GateHeroConfirm");
        Assert.Equal(hero, rig.Gates.GetGateInfoData(1).heroID);
        // Confirming also has to put the figure in the booth, not just store the ID.
        Assert.NotNull(rig.Gates.GetHeroFigure(1));
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);

        // Cancel after previewing another hero leaves the booth as it was.
        rig.Tap("GateChangeHeroButton");
        rig.Tap("HeroSlot " + rig.HeroID(1));
        rig.Tap("GateHeroCancel");
        Assert.Equal(hero, rig.Gates.GetGateInfoData(1).heroID);
        // Cancel must also drop the preview: the pending choice falls back to the hero that is
        // placed.
        Assert.Equal(hero, rig.Panel.choosingHeroID);
    }

    [Fact]
    public void An_item_picked_in_the_chooser_is_previewed_on_the_stand_and_placed_on_confirm()
    {
        using var rig = new GateScreensRig("item");
        rig.OpenStand(1);
        var first = rig.Compose("Lvluo");
        var second = rig.Compose("Zhaocaimao");
        rig.Open(1);
        rig.Tap("GateCeilChangeButton");
        rig.Tap("CeilSlot " + first);
        // Picks a second item straight after the first, so the preview has to be replaced and the
        // later pick has to win on confirm.
        rig.Tap("CeilSlot " + second);
        var block = rig.Panel.gateCeilModule;
        Assert.Equal(second, block.choosingCeilID);
        Assert.Equal("", rig.Gates.GetGateInfoData(1).ceilID);

        rig.Tap("GateCeilConfirm");
        Assert.Equal(second, rig.Gates.GetGateInfoData(1).ceilID);
        Assert.Equal(CameraType.GateCamaera1, rig.LiveCamera);

        // Back in the station, a tap on the item itself opens its booth's item page on the item camera.
        rig.Tap("GateClose");
        rig.Run.StepUntil(() => !rig.Panel.SceneObject.ActiveSelf && GameRun.IsShown("SettingButton"));
        // TapStand aims through the camera of that moment, so the view gets 60 more frames to
        // settle before the plinth is turned into a screen point.
        rig.Run.Host.Step(60);
        rig.TapStand(1);
        rig.Run.StepUntil(() => rig.Panel.SceneObject.ActiveSelf);
        Assert.Equal(GateSubUIEnum.ChangeCeil, rig.Panel.shownSubUI);
        Assert.Equal(CameraType.CeilCamaera1, rig.LiveCamera);
    }

    [Fact]
    public void An_empty_booth_does_not_keep_the_hero_or_item_shown_for_the_booth_viewed_before()
    {
        using var rig = new GateScreensRig("clear-choice");
        var hero = rig.HeroID(0);
        rig.Gates.SetHero(1, hero);
        rig.OpenStand(1);
        // Booth 2 gets an open stand but no item, so its item chooser can be confirmed and the
        // empty result comes from the choice, not from a missing stand.
        rig.OpenStand(2);
        var item = rig.Compose("Lvluo");
        rig.Gates.SetCeil(1, item);

        rig.Open(1);
        Assert.Equal(hero, rig.Panel.choosingHeroID);
        Assert.Equal(item, rig.Panel.gateCeilModule.choosingCeilID);

        // Over to the empty booth 2, and straight to confirm in both choosers without picking anything.
        rig.Tap("GateCard2");
        Assert.Equal("", rig.Panel.choosingHeroID);
        Assert.Equal("", rig.Panel.gateCeilModule.choosingCeilID);
        // With nothing picked, confirm uses the pending choice as it is. A choice left over from
        // booth 1 would put that booth's hero or item into booth 2 and fail the checks below.
        rig.Tap("GateChangeHeroButton");
        rig.Tap("GateHeroConfirm");
        rig.Tap("GateCeilChangeButton");
        rig.Tap("GateCeilConfirm");

        // Booth 1 is checked as well, since a wrong confirm could also take the hero or item away
        // from it.
        Assert.Equal(hero, rig.Gates.GetGateInfoData(1).heroID);
        Assert.Equal("", rig.Gates.GetGateInfoData(2).heroID);
        Assert.Equal(item, rig.Gates.GetGateInfoData(1).ceilID);
        Assert.Equal("", rig.Gates.GetGateInfoData(2).ceilID);
    }

    [Fact]
    public void Holding_the_upgrade_button_waits_then_repeats_slowly_then_quickly()
    {
        using var rig = new GateScreensRig("hold");
        rig.Open(1);
        var start = rig.Gates.GetCurrLevel(1);

        // Under 0.8 s nothing repeats: letting go is one tap, one level.
        rig.Hold("GateUpgradeButton", 0.7);
        Assert.Equal(start + 1, rig.Gates.GetCurrLevel(1));

        // 0.8 to 2 s: one level every 0.2 s, six in all; the release of a hold buys nothing more.
        start = rig.Gates.GetCurrLevel(1);
        rig.Hold("GateUpgradeButton", 1.95);
        // Steps at 0.8, 1.0, 1.2, 1.4, 1.6 and 1.8 s make six; if the first falls a frame-length
        // late the hold can end with five. A seventh would mean the release also bought a level.
        Assert.InRange(rig.Gates.GetCurrLevel(1) - start, 5, 6);

        // From 2 s on, one every 0.1 s: half a second more adds about five. A booth well past its skins has room to climb.
        rig.Tap("GateClose");
        // Raising the booth to skin 3 first moves it past the early levels where the upgrade stops
        // to wait for a skin, which would cut the hold short.
        rig.OpenStand(1, 3);
        rig.Open(1);
        // Read again after OpenStand, because that call buys levels of its own.
        start = rig.Gates.GetCurrLevel(1);
        rig.Hold("GateUpgradeButton", 2.5);
        // Six levels from the slow stretch plus 0.5 s at 0.1 s each, about five, with one either
        // way for frame timing: 10 to 12.
        Assert.InRange(rig.Gates.GetCurrLevel(1) - start, 6 + 4, 6 + 6);

        // A plain tap buys one level.
        var before = rig.Gates.GetCurrLevel(1);
        rig.Tap("GateUpgradeButton");
        Assert.Equal(before + 1, rig.Gates.GetCurrLevel(1));
    }

    [Fact]
    public void The_level_page_opens_a_locked_gate_and_builds_the_next_skin_when_it_is_due()
    {
        using var rig = new GateScreensRig("unlock-skin");
        // The rig leaves booth 3 locked, so the page opens in its unlock state: level 0 and the
        // hero block hidden.
        rig.Open(3);
        var info = rig.Panel.upgradeModule;
        Assert.Equal(GateInfoUI.UnlockText, info.btnText.text);
        Assert.Equal(GateScreenTexts.Seconds(15), info.serveDuration.Value);
        Assert.Equal(GateScreenTexts.Level(0), info.level.Value);
        Assert.False(rig.Panel.heroDesc.SceneObject.ActiveSelf);
        rig.Tap("GateUpgradeButton");
        // The same button unlocks a locked gate and later buys levels; its text is what tells the
        // two states apart.
        Assert.True(rig.Gates.GetGateInfoData(3).unlocked);
        Assert.Equal(GateInfoUI.UpgradeText, info.btnText.text);
        // The booth is open and empty: the hero block asks for a hero straight away.
        Assert.True(rig.Panel.heroDesc.SceneObject.ActiveSelf);
        Assert.Equal(GateDetailUI.VacantDesc, rig.Panel.heroDesc.text);

        // Climb to the level the next skin asks for: the upgrade waits for the skin.
        for (var n = 0; n < 200 && !rig.Gates.IsSkinLevelEnough(3); n++) rig.Gates.Upgrade(3, -1);
        // The levels were bought through the manager, not by taps, so the open page gets two
        // frames to catch up before its texts are read.
        rig.Run.Host.Step(2);
        // Separates a lack of money from a wrong button state; the message gives the price and the
        // balance when the skin cannot be bought.
        Assert.True(rig.Gates.CanUpgradeSkinLevel(3), $"the skin costs {rig.Gates.GetUpgradeSkinLevelNeedMoney(3)} of {rig.Money.getSumMoney()}");
        Assert.Equal(GateInfoUI.NeedSkinText, info.btnText.text);
        Assert.False(info.upgradeBtn.Interactable);

        var booth = Engine.Scenes.SceneObject.Find("Booth 3")!;
        // Look 0 is checked as active before the purchase, so the swap to Look 1 below is a real
        // change.
        Assert.True(booth.Transform.Find("Look 0")!.SceneObject.ActiveSelf);
        rig.Tap("GateSkinButton");
        rig.Tap("SkinConfirm");
        Assert.Equal(1, rig.Gates.GetGateInfoData(3).skinLevel);
        Assert.Equal(GateInfoUI.UpgradeText, info.btnText.text);
        // The booth now wears the look of its new skin.
        Assert.False(booth.Transform.Find("Look 0")!.SceneObject.ActiveSelf);
        Assert.True(booth.Transform.Find("Look 1")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_guides_spotlight_keeps_taps_in_its_hole_off_the_booth_behind_it()
    {
        using var rig = new GateScreensRig("spotlight-shield");
        var director = (CommandDirector)rig.Run.Station.Resolve<ICommandDirector>();
        var ui = rig.Run.Station.Resolve<UIControl>();
        // The same world point that TapBooth(1) aims at, so the tap lands in the middle of the 400
        // by 400 hole and not on the mask around it.
        var booth = Camera.Main!.WorldToScreenPoint(new Vector3(StationBuilder.BoothX(0), 2.2f, -0.6f));
        // A spotlight meant for a button, whose hole happens to lie over booth 1.
        director.Play([new CreateRectMaskCommand { name = "Spot", targetPos = new Vector2(booth.X, booth.Y), sizeDelta = new Vector2(400, 400), smooth = 8 }]);
        rig.Run.Host.Step(30);
        rig.TapBooth(1);
        // Reads the UI control's current screen instead of the panel's active state, so an opening
        // that has only begun would be caught as well.
        Assert.NotEqual(UINameEnum.GateUpgrade, ui.currentForceUI);

        director.Play([new DestoryEntityCommand { target = "Spot" }]);
        rig.Run.Host.Step(5);
        // The counter-check: the identical tap opens the panel once the spotlight is gone, so the
        // first one was held back by the spotlight and did not simply miss.
        rig.TapBooth(1);
        Assert.Equal(UINameEnum.GateUpgrade, ui.currentForceUI);
    }

    [Fact]
    public void The_double_income_badge_counts_down_over_the_panel_while_the_boost_runs_and_hides_without_it()
    {
        using var rig = new GateScreensRig("double-income");
        rig.Open(1);
        var badge = GameRun.Find<IncomeTimesUI>(Game.Toll.BoostScreens.DoubleIncomeTime)!;
        Assert.False(badge.bg.SceneObject.ActiveSelf);

        var boost = rig.Run.Station.Resolve<Game.Toll.DoubleIncome.IDoubleIncomeADManager>();
        boost.RewardDoubleIncomeCar();
        // Confirms only if the reward has not already started the clock, so the test holds whether
        // or not the boost needs that second step.
        if (boost.GetLeftDoubleIncomeSecond() <= 0) boost.ConfirmDoubleIncome();
        Assert.True(boost.GetLeftDoubleIncomeSecond() > 0, "the reward starts the boost");
        // A little over one second, so a display that refreshes once a second has had time to show
        // the badge.
        rig.Run.Host.Run(1.1);
        Assert.True(badge.bg.SceneObject.ActiveSelf);
        var shown = badge.shownSeconds;
        rig.Run.Host.Run(2.1);
        // 2.1 s should take about two seconds off the display; 1 to 3 allows for where the ticks
        // fall.
        Assert.InRange(shown - badge.shownSeconds, 1, 3);
        Assert.Equal(Game.Framework.Utils.DateUtil.ConvertSecondToTimeFormat_MinSec(badge.shownSeconds), badge.leftTime.Value);
    }

    /// <summary>
    /// The share is (level - current) / (next - current): level 15 between 10 and 20 gives 0.5, and
    /// level 25 is capped at 1. Without a current skin the bar starts from 0, so 5 of 20 gives
    /// 0.25. Without a next skin it is full.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 15, 0.5f)]
    [InlineData(10, 20, 25, 1f)]
    [InlineData(10, 20, 10, 0f)]
    [InlineData(-1, 20, 5, 0.25f)]
    [InlineData(10, -1, 99, 1f)]
    public void The_skin_bar_fills_from_the_current_skins_level_to_the_next(int current, int next, int level, float share)
    {
        // Attributes cannot carry a config object, so a negative number in the case data stands
        // for a missing skin and becomes null.
        var s = current < 0 ? null : new TollgateSkinConfig { needTollgateLevel = current };
        var n = next < 0 ? null : new TollgateSkinConfig { needTollgateLevel = next };
        Assert.Equal(share, GateInfoUI.SkinProgress(level, s, n), 3);
    }
}
