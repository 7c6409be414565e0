using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Tests.Scenes.Login;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Tests.Framework.UI.MainPage;

public class MainPageTests
{
    /// <summary>
    /// Looked up again on each use, so the result belongs to the run in progress and not to a
    /// station from an earlier test.
    /// </summary>
    static MainPageUI Page => GameRun.Find<MainPageUI>("MainPage")!;
    static UIControl Panels => GameRun.Find<UIControl>("UIRoot")!;
    static MenuButton Menu(string name) => GameRun.Find<MenuButton>(name)!;
    /// <summary>
    /// Returns the name of the animator's current state, which the tests compare with the
    /// MenuButtonMotion constants.
    /// </summary>
    static string Playing(MenuButton button) => button.animator!.GetCurrentStateInfo().Name;
    /// <summary>
    /// Matches the wording of the logged warning, so changing that text would make this return
    /// false for good. The blank after the name keeps a panel from matching a longer name that
    /// begins with it.
    /// </summary>
    static bool Warned(GameRun run, UINameEnum ui) => run.Logs.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains($"no panel {ui} "));

    [Fact]
    public void Every_button_opens_its_screen_in_the_station()
    {
        using var run = new GameRun(GameRun.NewDataFolder("main-page-buttons"));
        run.EnterStation();
        (string Button, UINameEnum Panel)[] buttons =
        [
            (MainPageLayout.SettingButton, UINameEnum.Setting), (MainPageLayout.DiamondButton, UINameEnum.Shop),
            ("ShopBtn", UINameEnum.Shop), ("RepositoryBtn", UINameEnum.Respository), ("MapBtn", UINameEnum.Map),
            ("ETCBtn", UINameEnum.ETCAD), ("MessageBtn", UINameEnum.Message), ("SignInBtn", UINameEnum.SignIn),
            ("CompanyBtn", UINameEnum.Company), ("LogEventBtn", UINameEnum.TaskEvent), ("VehicleBtn", UINameEnum.Vehicle),
            ("GiftCodeBtn", UINameEnum.ExchangeGiftCode), ("MiniGameBtn", UINameEnum.MiniGame),
        ];
        // The mini-game button shows only while a game is on offer.
        run.Station.Resolve<IMiniGameManager>().SetCurMiniGame(MiniGameType.FormulaOne);
        foreach (var (button, panel) in buttons)
        {
            run.Tap(button);
            run.Host.Step(40);
            // Checked before IsOpen so that a panel missing from the station is reported as such
            // and not just as one that failed to open.
            Assert.False(Warned(run, panel), $"{button} asked for {panel}, which the station lacks");
            Assert.True(Panels.IsOpen(panel), $"{button} opened {panel}");
            // Closed without a transition, and given ten frames, so that the panel does not lie
            // over the next button to be tapped.
            Panels.CloseUI(panel, SwitchUIStyleEnum.None);
            run.Host.Step(10);
        }
        // Withdraws the offer made above, since the button's hidden state is asserted further
        // down.
        run.Station.Resolve<IMiniGameManager>().SetCurMiniGame(MiniGameType.None);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
        // With the panels closed again no menu button may still hold the highlight.
        Assert.Null(Page.lightUpButton);

        // Nothing offers a mini game yet on a new save, while its first mission already runs; the gift code is on in this build.
        Assert.False(Page.miniGameBtn.SceneObject.ActiveSelf);
        Assert.True(Page.missionBtn.SceneObject.ActiveSelf);
        Page.RefreshMissionBtn(true);
        // Once the button has been shown, a refresh with false must not hide it, so the order
        // true, then false is the point of this pair.
        Page.RefreshMissionBtn(false);
        Assert.True(Page.missionBtn.SceneObject.ActiveSelf, "the mission button stays once shown");
        Assert.True(Page.giftCodeBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_middle_of_the_page_takes_no_taps_so_the_station_under_it_gets_them()
    {
        using var run = new GameRun(GameRun.NewDataFolder("main-page-middle"));
        run.EnterStation();
        // Between the side columns, above the spawn button, below the counters.
        var middle = new Rect(170, 520, 740, 1200);
        foreach (var graphic in Page.SceneObject.GetComponentsInChildren<Graphic>())
        {
            // Graphics that take no raycasts or are inactive cannot swallow a tap, so they may lie
            // over the middle.
            if (!graphic.RaycastTarget || !graphic.SceneObject.ActiveInHierarchy) continue;
            var bounds = graphic.RectTransform.CanvasBounds;
            // Two boxes overlap when each begins before the other ends, on both axes. The area
            // runs from x 170 to 910 and y 520 to 1720; a graphic that ends exactly at 170 only
            // touches it and passes.
            var overlaps = bounds.X < middle.XMax && middle.X < bounds.XMax && bounds.Y < middle.YMax && middle.Y < bounds.YMax;
            Assert.False(overlaps, $"{graphic.SceneObject.Name} {bounds} would take taps meant for the station");
        }
    }

    [Fact]
    public void The_diamond_counter_leads_to_the_shop_only_once_the_shop_is_unlocked()
    {
        using var run = new GameRun(GameRun.NewDataFolder("main-page-diamond"));
        // Take the shop's step out of the table before the station starts, so this save has not reached it.
        var table = ProjectContext.Container!.Resolve<GameProgressSetting>();
        // Single makes the test fail here if the shop is unlocked by no step or by several,
        // because removing one would then not keep it locked.
        var shopStep = table.setpArr.Single(s => s.target.unlockFunction.Contains(GameProgressFunctionEnum.Shop));
        // The table comes from the project container and is read as the station starts, so this
        // has to stand before EnterStation.
        table.setpArr = table.setpArr.Where(s => s != shopStep).ToArray();
        run.EnterStation();

        Assert.False(Page.shopBtn.SceneObject.ActiveSelf);
        Assert.False(Page.diamondAddImg.ActiveSelf);
        // The counter itself remains tappable while the shop is locked; what must be missing is
        // the panel.
        run.Tap(MainPageLayout.DiamondButton);
        run.Host.Step(20);
        Assert.False(GameRun.IsShown("ShopPanel"), "a locked shop does not open");

        // The step is no longer in the table, but the object kept above can still be unlocked
        // directly. The page has to react to that at once, as no frame passes before the next
        // assertion.
        run.Station.Resolve<GameProgressMgr>().UnlockSetp(shopStep);
        Assert.True(Page.shopBtn.SceneObject.ActiveSelf);
        Assert.True(Page.diamondAddImg.ActiveSelf);
        run.Tap(MainPageLayout.DiamondButton);
        run.Host.Step(20);
        Assert.True(GameRun.IsShown("ShopPanel"), "the unlocked shop opens");
    }

    [Fact]
    public void The_menu_highlight_moves_from_the_side_it_came_from_and_goes_out_when_its_screen_closes()
    {
        using var run = new GameRun(GameRun.NewDataFolder("main-page-highlight"));
        run.EnterStation();

        // A second page over the station's, under a panel manager that has a shop and a map to open.
        var ui = UIRootLayout.Build(sortOrder: 50);
        var page = MainPageLayout.Build(ui.Layer(UILayerEnum.FullScreen));
        StandInPanel.Build(ui.Layer(UILayerEnum.PopUpWindow), UINameEnum.Shop);
        StandInPanel.Build(ui.Layer(UILayerEnum.PopUpWindow), UINameEnum.Map);
        StandInPanel.Build(ui.Layer(UILayerEnum.PopUpWindow), UINameEnum.Setting);
        // The child scope binds the new root's panel control for this page while other services
        // still come from the station.
        using var scope = run.Station.CreateChild(c => UIRootLayout.Bind(c, ui));
        // Injection comes after page and panels are built, because it walks the objects that exist
        // under the canvas; the five frames then let them start.
        scope.InjectHierarchy(ui.Canvas.SceneObject);
        run.Host.Step(5);
        var shop = page.shopBtn.GetComponent<MenuButton>()!;
        var map = page.mapBtn.GetComponent<MenuButton>()!;
        // Taps at the button's place on the canvas, so raycasting takes part, and waits 60 frames
        // so that the motion's state can be read.
        void Tap(Button b)
        {
            run.Host.Tap(((RectTransform)b.Transform).CanvasBounds.Center);
            run.Host.Step(60);
        }

        Tap(page.mapBtn);
        // No button was lit before, so there is no side to come from and the common motion plays.
        Assert.Equal(MenuButtonMotion.ChoiceCommon, Playing(map));
        Assert.Same(map, page.lightUpButton);

        // The shop (1) sits left of the map (3): the light arrives from the right and leaves towards the left.
        Tap(page.shopBtn);
        Assert.Equal(MenuButtonMotion.ChoiceRight, Playing(shop));
        Assert.Equal(MenuButtonMotion.CloseLeft, Playing(map));
        Assert.Same(shop, page.lightUpButton);

        // The settings are no menu screen: opening and closing them leaves the light where it is.
        Tap(page.settingBtn);
        // Closing settings is the critical half: a page that cleared its light on any closing
        // panel would lose the shop's here.
        ui.Control.CloseUI(UINameEnum.Setting, SwitchUIStyleEnum.Synchro);
        run.Host.Step(30);
        Assert.Same(shop, page.lightUpButton);
        Assert.Equal(MenuButtonMotion.ChoiceRight, Playing(shop));

        ui.Control.CloseUI(UINameEnum.Shop, SwitchUIStyleEnum.Synchro);
        run.Host.Step(30);
        Assert.Null(page.lightUpButton);
        // The light goes out without moving on to another button, so this is the common closing
        // motion and not a sideways one.
        Assert.Equal(MenuButtonMotion.CloseCommon, Playing(shop));
        // The second canvas was built by the test itself, so the test also removes it.
        SceneObject.Destroy(ui.Canvas.SceneObject);
    }

    [Fact]
    public void Red_points_follow_what_waits_behind_their_buttons_and_look_again_every_thirty_seconds()
    {
        using var run = new GameRun(GameRun.NewDataFolder("main-page-red-points"));
        run.EnterStation();
        var repository = Menu("RepositoryBtn");
        var etc = Menu("ETCBtn");

        // A new save: nothing to level up, and the ETC lane was never tried.
        Assert.False(repository.redPoint.ActiveSelf);
        Assert.True(etc.redPoint.ActiveSelf);

        var staff = run.Station.Resolve<IHeroManager>();
        var recruit = staff.GetAllHeroInfo()[0].heroConfig;
        // Grants exactly the number of cards that the entry at index 1 asks for, so a single
        // upgrade uses up what was waiting.
        staff.AddCardCount(recruit.heroID, recruit.levelInfos[1].upgradeNeedCards);
        Assert.True(repository.redPoint.ActiveSelf, "cards enough for a level show at once");
        staff.upgrade(recruit.heroID);
        Assert.False(repository.redPoint.ActiveSelf, "the level taken, nothing waits");

        // A boost runs and the free refill comes due in ten seconds: no event says so, the 30 s look does.
        var lane = run.Station.Resolve<IEtcManager>();
        var now = DateUtil.GetCurSecZoneTimestamp();
        // Puts the last refill 790 s back, so with a period of 800 s the next falls due in ten
        // seconds. The timestamp set after it makes a boost run from now, which keeps the point
        // off for the moment.
        lane.SetEtcRechargeTimestamp(now - (800 - 10));
        lane.SetEtcTimestamp(now);
        // Setting the timestamps directly may leave the shown point stale, so it is refreshed by
        // hand to begin from a known off state.
        etc.RefreshRedPoint();
        Assert.False(etc.redPoint.ActiveSelf);
        // This waits for the condition, not for the display: IsRedPointShown turns true once the
        // refill is due, within the 15 s allowed.
        run.StepUntil(() => etc.IsRedPointShown() == true, seconds: 15);
        // One full refresh interval plus half a second guarantees a periodic look after the refill
        // came due, wherever in its cycle the button was.
        run.Host.Run(MenuButton.RefreshSeconds + 0.5);
        Assert.True(etc.redPoint.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_spawn_button_fills_its_bar_and_the_seventeenth_tap_sends_a_burst_of_cars()
    {
        using var run = new GameRun(GameRun.NewDataFolder("main-page-spawn"));
        run.EnterStation();
        var module = GameRun.Find<SpwanCarModule>(SpwanCarModule.ObjectName)!;
        var bursts = 0;
        module.onSpwanCarEvent += () => bursts++;
        var centre = ((RectTransform)module.Transform).CanvasBounds.Center;

        for (var i = 0; i < 16; i++)
        {
            run.Host.Tap(centre);
            run.Host.Step(2);
        }
        Assert.Equal(0, bursts);
        // The bar is drawn in two halves whose fill amounts add up to 1 when full, so sixteen taps
        // fill it without sending anything.
        Assert.Equal(1f, module.processLeft.FillAmount + module.processRight.FillAmount, 3);

        run.Host.Tap(centre);
        run.Host.Step(2);
        // The tap on the full bar is the one that releases the burst, and both halves are empty
        // again afterwards.
        Assert.Equal(1, bursts);
        Assert.Equal(0, module.processLeft.FillAmount + module.processRight.FillAmount);
        Assert.True(module.front.SceneObject.ActiveSelf, "the released face shows its shine again");
    }

    /// <summary>A panel with nothing on it, so a scene can have a screen of any name to open and close.</summary>
    sealed class StandInPanel : BasePanelUI
    {
        /// <summary>
        /// The panel gets its name and layer info before it joins the node and is left inactive, so
        /// it is the panel control that shows it when a button asks for that name.
        /// </summary>
        public static void Build(RectTransform layer, UINameEnum name)
        {
            var node = new SceneObject(name.ToString(), layer, rectTransform: true);
            node.AddComponent(new StandInPanel { uiName = name, uiInfo = new UIInfo(UILayerEnum.PopUpWindow) });
            node.SetActive(false);
        }
    }
}
