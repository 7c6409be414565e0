/*
 * Tests the panel manager UIControl with ProbePanel objects that log the calls they receive. A
 * test first creates its panels under the canvas root with Panel or Station, then calls Start,
 * which adds the manager and registers what is there. The shared events list records the manager's
 * show, hide and focus events in order, while each panel's Calls list shows what reached that
 * panel. Panels made with a ManualAction end their animations when the test says so, which lets a
 * request be held halfway and inspected.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class UIControlTests : IDisposable
{
    readonly UiScope scope;
    readonly SceneObject root;
    readonly SceneObject mask;
    readonly Dictionary<UINameEnum, ProbePanel> panels = new();
    readonly List<string> events = new();
    UIControl ui = null!;

    public UIControlTests()
    {
        // One test makes a panel throw and expects the error to be logged, so the runtime has to
        // accept errors.
        scope = new UiScope(allowErrors: true);
        root = scope.Canvas.SceneObject;
        mask = new SceneObject("ClickMask", root.Transform, rectTransform: true);
        // The mask starts off, so finding it on later means that the manager raised it.
        mask.SetActive(false);
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The active flag is set before the panel component is added, so the manager later meets the
    /// object in its starting state. Without animated there is no action, and a show or hide
    /// completes within its call. Reusing a name replaces the entry in panels, so a test that needs
    /// the earlier panel must keep its own reference.
    /// </summary>
    ProbePanel Panel(UINameEnum name, UILayerEnum layer, bool active = false, bool canForce = true, bool animated = false)
    {
        var obj = new SceneObject(name.ToString(), root.Transform, rectTransform: true);
        obj.SetActive(active);
        if (animated) obj.AddComponent<ManualAction>();
        var panel = obj.AddComponent(new ProbePanel { uiName = name, uiInfo = new UIInfo(layer), canForce = canForce });
        panels[name] = panel;
        return panel;
    }

    /// <summary>
    /// Valid for panels created with animated: true; for the others there is no action to return.
    /// </summary>
    ManualAction Anim(UINameEnum name) => panels[name].GetComponent<ManualAction>()!;

    /// <summary>
    /// Call it after the panels are created, because Initialize registers those it finds. The
    /// handlers are attached before Initialize so that the first focus event is recorded as well.
    /// </summary>
    void Start(float loadingIdle = 0.5f)
    {
        ui = root.AddComponent(new UIControl { uiConfig = UILayerTable.Default, clickMask = mask, loadingIdleDuraction = loadingIdle });
        ui.OnShowUIEvent += n => events.Add($"show {n}");
        ui.OnHideUIEvent += n => events.Add($"hide {n}");
        ui.OnChangeForceEvent += n => events.Add($"force {n}");
        ui.Initialize();
    }

    /// <summary>
    /// The usual starting set: the main page and the tips are already on, the rest are off. Tips
    /// has canForce off, so it can be open without taking the focus.
    /// </summary>
    void Station()
    {
        Panel(UINameEnum.MainUI, UILayerEnum.FullScreen, active: true);
        Panel(UINameEnum.Shop, UILayerEnum.FullScreen);
        Panel(UINameEnum.Setting, UILayerEnum.PopUpWindow);
        Panel(UINameEnum.OfflineReward, UILayerEnum.PopUpWindow);
        Panel(UINameEnum.Tips, UILayerEnum.Message, active: true, canForce: false);
    }

    /// <summary>
    /// Reads the object's own switch, which is not the same as IsOpen: a main page covered by the
    /// shop is open but not visible.
    /// </summary>
    bool Visible(UINameEnum name) => panels[name].SceneObject.ActiveSelf;

    [Fact]
    public void Registration_counts_active_panels_as_open_and_skips_unnamed_and_duplicate_ones()
    {
        var logs = scope.Runtime.Logs;
        Station();
        Panel(UINameEnum.None, UILayerEnum.PopUpWindow);
        // Taken before the twin is made, because the twin overwrites this entry. The manager must
        // keep the first one registered.
        var first = panels[UINameEnum.Setting];
        var twin = Panel(UINameEnum.Setting, UILayerEnum.PopUpWindow);
        Start();

        Assert.True(ui.IsOpen(UINameEnum.MainUI));
        Assert.True(ui.IsOpen(UINameEnum.Tips));
        Assert.False(ui.IsOpen(UINameEnum.Shop));
        Assert.Equal([UINameEnum.MainUI], ui.GetPath(UILayerEnum.FullScreen));
        Assert.True(logs.Contains("UIControl.Initialize UI None not UI Name"));
        Assert.True(logs.Contains($"UIControl.Initialize: UI name Setting-{twin.id} already register."));
        Assert.Same(first, ui.GetPanel(UINameEnum.Setting));
        // The tips panel sits above everything but never takes the focus from the main page.
        Assert.Equal(UINameEnum.MainUI, ui.currentForceUI);
        // Panels that are already on are registered without a show event; the focus change is the
        // single event.
        Assert.Equal(["force MainUI"], events);
        Assert.Contains("SetForce True", panels[UINameEnum.MainUI].Calls);
    }

    [Fact]
    public void A_full_screen_opened_over_the_main_page_hides_it_and_closing_brings_it_back_without_new_data()
    {
        Station();
        Start();
        var main = panels[UINameEnum.MainUI];
        // Drops the calls made during start-up, so the SetData check further down covers just the
        // time the page was hidden and brought back.
        main.Calls.Clear();

        ui.OpenUI(UINameEnum.Shop, 7, SwitchUIStyleEnum.None);
        Assert.False(Visible(UINameEnum.MainUI));
        Assert.True(ui.IsOpen(UINameEnum.MainUI));
        Assert.Equal([UINameEnum.MainUI, UINameEnum.Shop], ui.GetPath(UILayerEnum.FullScreen));
        // Data arrives before set-up, so OnCreated can already use it. OnShow gets True under
        // None, whereas an opening under Synchro passes False.
        Assert.Equal(["SetData 7", "OnCreated", "OnShow True", "SetForce True"], panels[UINameEnum.Shop].Calls);
        Assert.Equal(UINameEnum.Shop, ui.currentForceUI);

        ui.CloseUI(UINameEnum.Shop, SwitchUIStyleEnum.None);
        Assert.True(Visible(UINameEnum.MainUI));
        Assert.Equal([UINameEnum.MainUI], ui.GetPath(UILayerEnum.FullScreen));
        Assert.DoesNotContain(main.Calls, c => c.StartsWith("SetData", StringComparison.Ordinal));
        Assert.Equal(UINameEnum.MainUI, ui.currentForceUI);
        // The old page is hidden before the new one shows, and the focus moves last; closing runs
        // in the same order the other way round.
        Assert.Equal(["force MainUI", "hide MainUI", "show Shop", "force Shop", "hide Shop", "show MainUI", "force MainUI"], events);

        // The last full screen stays.
        ui.CloseUI(UINameEnum.MainUI, SwitchUIStyleEnum.None);
        Assert.True(Visible(UINameEnum.MainUI));
        Assert.True(ui.IsOpen(UINameEnum.MainUI));
    }

    [Fact]
    public void Opening_an_open_panel_or_closing_a_closed_one_does_nothing()
    {
        Station();
        Start();
        ui.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.None);
        events.Clear();
        panels[UINameEnum.MainUI].Calls.Clear();

        ui.OpenUI(UINameEnum.MainUI, 1, SwitchUIStyleEnum.Synchro); // hidden under the shop, still open
        ui.OpenUI(UINameEnum.Shop, 2, SwitchUIStyleEnum.Synchro);
        ui.CloseUI(UINameEnum.Setting, SwitchUIStyleEnum.Synchro);
        ui.OpenUI(UINameEnum.Vehicle, null, SwitchUIStyleEnum.Synchro); // never registered
        Assert.Empty(events);
        Assert.Empty(panels[UINameEnum.MainUI].Calls);
        // No frame was stepped, so the ignored requests must have ended within their calls instead
        // of waiting in the queue.
        Assert.False(ui.IsBusy);
    }

    [Fact]
    public void Requests_wait_for_the_animations_of_the_one_before_and_the_mask_covers_them()
    {
        Panel(UINameEnum.MainUI, UILayerEnum.FullScreen, active: true);
        Panel(UINameEnum.Setting, UILayerEnum.PopUpWindow, animated: true);
        Panel(UINameEnum.OfflineReward, UILayerEnum.PopUpWindow, animated: true);
        Start();

        // Both requests are made in the same frame. The second may not start until the first has
        // finished its animation.
        ui.OpenUI(UINameEnum.Setting, null, SwitchUIStyleEnum.Synchro);
        ui.OpenUI(UINameEnum.OfflineReward, null, SwitchUIStyleEnum.Synchro);
        scope.Step(3);
        Assert.True(mask.ActiveSelf);
        Assert.True(ui.IsBusy);
        Assert.Equal(1, Anim(UINameEnum.Setting).Shows);
        Assert.Equal(0, Anim(UINameEnum.OfflineReward).Shows);
        // The show event marks the end of the animation, not its start, so it must still be
        // missing here.
        Assert.DoesNotContain("show Setting", events);

        Anim(UINameEnum.Setting).FinishShow();
        // Finishing the animation raises the event at once, but the next request is given up to
        // two frames to start.
        Assert.Contains("show Setting", events);
        scope.Step(2);
        Assert.Equal(1, Anim(UINameEnum.OfflineReward).Shows);
        Anim(UINameEnum.OfflineReward).FinishShow();
        scope.Step(2);
        Assert.False(ui.IsBusy);
        Assert.False(mask.ActiveSelf);
        // Pop-ups stack; the newer one has the focus.
        Assert.Equal([UINameEnum.Setting, UINameEnum.OfflineReward], ui.GetPath(UILayerEnum.PopUpWindow));
        Assert.Equal(UINameEnum.OfflineReward, ui.currentForceUI);
    }

    [Fact]
    public void Order_hides_first_and_shows_when_every_hide_has_ended()
    {
        // The main page is animated too, so its hide can be held open while the test checks that
        // the shop has not begun to show.
        Panel(UINameEnum.MainUI, UILayerEnum.FullScreen, active: true, animated: true);
        Panel(UINameEnum.Shop, UILayerEnum.FullScreen, animated: true);
        Start();

        ui.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Order);
        scope.Step(2);
        Assert.Equal(1, Anim(UINameEnum.MainUI).Hides);
        Assert.Equal(0, Anim(UINameEnum.Shop).Shows);
        Anim(UINameEnum.MainUI).FinishHide();
        scope.Step(2);
        Assert.False(Visible(UINameEnum.MainUI));
        Assert.Equal(1, Anim(UINameEnum.Shop).Shows);
        Anim(UINameEnum.Shop).FinishShow();
        scope.Step(2);
        Assert.False(ui.IsBusy);
        Assert.Equal(UINameEnum.Shop, ui.currentForceUI);
    }

    [Fact]
    public void While_the_root_is_off_opens_are_dropped_for_good_but_closes_still_run()
    {
        Station();
        Start();
        // Opened while the root is still on, so the close below has a panel to act on.
        ui.OpenUI(UINameEnum.Setting, null, SwitchUIStyleEnum.None);
        root.SetActive(false);
        ui.OpenUI(UINameEnum.OfflineReward, null, SwitchUIStyleEnum.None);
        ui.CloseUI(UINameEnum.Setting, SwitchUIStyleEnum.Synchro);
        scope.Step(2);
        // Switching the root back on must not bring the dropped request back, so the pop-up is
        // checked again after two more frames.
        root.SetActive(true);
        scope.Step(2);
        Assert.False(ui.IsOpen(UINameEnum.Setting));
        Assert.False(ui.IsOpen(UINameEnum.OfflineReward));
        Assert.False(ui.IsBusy);
    }

    [Fact]
    public void Alone_consumes_the_request_and_lifts_the_mask_within_the_call()
    {
        Station();
        Start();
        var raised = false;
        // The mask is off at this point, so the probe fires when the manager switches it on. No
        // frame is stepped before the checks: raised being true with the mask off again proves
        // that both changes happened inside OpenUI.
        mask.AddComponent(new ActivityProbe(() => raised = true));
        ui.OpenUI(UINameEnum.Setting, null, SwitchUIStyleEnum.Alone);
        Assert.True(raised);
        Assert.False(mask.ActiveSelf);
        Assert.False(ui.IsOpen(UINameEnum.Setting));
        Assert.False(ui.IsBusy);
    }

    [Fact]
    public void Loading_keeps_the_cover_up_for_its_pause_with_the_target_already_shown_behind_it()
    {
        Station();
        // Animated, so the test decides when the cover is fully up and when it is gone.
        var loading = Panel(UINameEnum.Loading, UILayerEnum.Message, animated: true);
        Panel(UINameEnum.Map, UILayerEnum.FullScreen);
        Start(loadingIdle: 0.5f);

        ui.OpenUI(UINameEnum.Map, "nav", SwitchUIStyleEnum.Loading);
        scope.Step();
        Assert.True(Visible(UINameEnum.Loading));
        // While the cover is still coming up, the target must not be opened, or the player would
        // see the change.
        Assert.False(ui.IsOpen(UINameEnum.Map));
        Anim(UINameEnum.Loading).FinishShow();
        scope.Step();
        Assert.True(Visible(UINameEnum.Map));
        Assert.Contains("SetData nav", panels[UINameEnum.Map].Calls);
        Assert.Contains("OnShow True", panels[UINameEnum.Map].Calls);

        // The pause is 0.5 seconds: after about 0.4 the cover has not started to hide, after about
        // 0.6 it has.
        scope.Run(0.4f);
        Assert.Equal(0, Anim(UINameEnum.Loading).Hides);
        scope.Run(0.2f);
        Assert.Equal(1, Anim(UINameEnum.Loading).Hides);
        Anim(UINameEnum.Loading).FinishHide();
        scope.Step(2);
        Assert.False(Visible(UINameEnum.Loading));
        Assert.False(ui.IsBusy);
        Assert.Equal(UINameEnum.Map, ui.currentForceUI);
        // Nothing follows "SetData", so the "nav" argument went to the map and not to the cover.
        Assert.Equal("SetData ", loading.Calls[0]);
    }

    [Fact]
    public void Opening_a_lower_layer_closes_the_panels_of_the_layers_above()
    {
        Station();
        Start();
        // A pop-up lies above the full-screen layer, so opening the shop has to close it. The main
        // page, in the shop's own layer, would merely be hidden.
        ui.OpenUI(UINameEnum.Setting, null, SwitchUIStyleEnum.None);
        ui.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Synchro);
        scope.Step(2);
        Assert.False(ui.IsOpen(UINameEnum.Setting));
        Assert.True(ui.IsOpen(UINameEnum.Tips)); // its layer stands apart
        Assert.True(Visible(UINameEnum.Shop));
    }

    [Fact]
    public void A_panel_that_throws_ends_only_its_own_request_and_the_queue_goes_on()
    {
        Station();
        // The hook throws when the manager hands over the data, which is before the panel is set
        // up or shown.
        panels[UINameEnum.Setting].OnSetData = _ => throw new InvalidOperationException("bad data");
        Start();
        ui.OpenUI(UINameEnum.Setting, null, SwitchUIStyleEnum.Synchro);
        ui.OpenUI(UINameEnum.OfflineReward, null, SwitchUIStyleEnum.Synchro);
        scope.Step(2);
        // The exception has to reach the log rather than vanish, and the mask must come down, or
        // all input would stay blocked.
        Assert.True(Log.ErrorCount > 0);
        Assert.False(mask.ActiveSelf);
        Assert.False(ui.IsBusy);
        Assert.True(Visible(UINameEnum.OfflineReward));
    }

    /// <summary>Calls back when its object is switched on.</summary>
    sealed class ActivityProbe(Action onEnable) : Component
    {
        protected override void OnEnable() => onEnable();
    }
}
