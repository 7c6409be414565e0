/*
 * Builds the UI root by hand with the currency counters and one sample dialog, without starting
 * the whole game. A child container binds the currency services and the root, then injects the
 * hierarchy, after which the dialog is opened and closed through the panel control. The test
 * follows the click mask and the frame's scale through the opening, saves a picture, and checks
 * minimum font and button sizes on the dialog.
 */
using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class PanelRenderTests : IDisposable
{
    readonly UiScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>A dialog panel as a screen's layout would build it, closing itself by name.</summary>
    sealed class SampleDialogUI : BasePanelUI
    {
        public required Button closeBtn { get; init; }
        IUIControl ui = null!;

        /// <summary>
        /// The control stays null until this runs, so the panel must be injected before its close
        /// button can be pressed.
        /// </summary>
        public void InitDP(IUIControl uiControl) => ui = uiControl;

        protected override void OnCreated() => closeBtn.OnClick.AddListener(() => ui.CloseUI(uiName, SwitchUIStyleEnum.Synchro));
    }

    /// <summary>
    /// The panel is hidden until it is opened by name. Its uiName must match the name given to
    /// OpenUI, because the close button passes that same name to CloseUI.
    /// </summary>
    static SampleDialogUI SampleDialog(UIRoot root)
    {
        var dialog = Kit.Dialog("离线收益", out var close,
            Kit.Picture(Icons.Coin, 180),
            Kit.Label("你不在的时候，收费站一直在营业，车主们留下了这些过路费：", TextStyle.Body),
            Kit.Amount(Icons.Coin, out _, "12.5k"),
            Kit.Row(Kit.Button("领取", Tone.Buy), Kit.AdButton("双倍领取", out _)));
        dialog.SetParent(root.Layer(UILayerEnum.PopUpWindow));
        dialog.Stretch();
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new SampleDialogUI { uiName = UINameEnum.OfflineReward, uiInfo = new UIInfo(UILayerEnum.PopUpWindow), closeBtn = close });
    }

    [Fact]
    public void A_dialog_pops_in_over_the_counters_behind_the_mask_and_closes_from_its_own_button()
    {
        AccountLocalStore.SetUserId("p");
        var data = new CurrencyDataService();
        data.Initialize();
        // These balances decide the labels checked below: 125300 is drawn shortened as 125.3k,
        // while 320 and 12 are drawn in full.
        AccountLocalStore.SetString("Money", "125300");
        AccountLocalStore.SetInt("Diamond", 320);
        AccountLocalStore.SetInt("Star", 12);

        var root = UIRootLayout.Build();
        var bar = Kit.Row(Theme.Spacing.Huge, CurrencyLayout.Money(out var money), CurrencyLayout.Diamond(out var diamond), CurrencyLayout.Star(out var star));
        bar.SetParent(root.Layer(UILayerEnum.FullScreen));
        bar.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -Theme.Spacing.Large), new Vector2(0, 90));
        var dialog = SampleDialog(root);

        var station = scope.App.CreateChild(c =>
        {
            c.BindInstance<ICurrencyDataService>(data);
            c.BindInstance<ITaskRecordSink>(new NoTasks());
            c.BindInstance<ICurrentMapSource>(new Staff.HomeMap());
            c.BindInstance<ICurrencyManager>(root.Canvas.SceneObject.AddComponent(new CurrencyManager()));
            UIRootLayout.Bind(c, root);
        });
        // Injection has to follow the bindings and come before the first step, because the labels
        // and the dialog work from the bound services.
        station.InjectHierarchy(root.Canvas.SceneObject);
        scope.Step();
        Assert.Equal("125.3k", money.numStr.Value);

        root.Control.OpenUI(UINameEnum.OfflineReward, null, SwitchUIStyleEnum.Synchro);
        // Three steps land inside the opening motion: the mask still blocks clicks, and the frame
        // may be anywhere from 0.8 to 1.1 of its size, so a slight overshoot passes. After another
        // 0.4 seconds the mask must be gone.
        scope.Step(3);
        Assert.True(root.Control.clickMask!.ActiveSelf);
        Assert.InRange(dialog.Transform.Find("Frame")!.LocalScale.X, 0.8f, 1.1f);
        scope.Run(0.4f);
        Assert.False(root.Control.clickMask.ActiveSelf);
        Assert.Equal(UINameEnum.OfflineReward, root.Control.currentForceUI);
        root.Tips.SetTip("今天的事件奖励领完啦，明天再领吧！", 0);
        scope.Run(0.6f);

        UiRender.Save("tarnwick-panel.png");
        foreach (var t in dialog.SceneObject.GetComponentsInChildren<Text>())
            Assert.True(t.DrawnFontSize >= Theme.Type.Minimum, $"\"{t.Value}\" at {t.DrawnFontSize}");
        // Width and height are checked separately, so a wide but flat button fails.
        foreach (var b in dialog.SceneObject.GetComponentsInChildren<Button>())
            Assert.True(((RectTransform)b.Transform).Size.X >= Theme.Size.MinTarget && ((RectTransform)b.Transform).Size.Y >= Theme.Size.MinTarget);

        // A real press goes through the listener added in OnCreated, so this covers the route from
        // button to panel control as well as the hiding.
        dialog.closeBtn.Press();
        scope.Run(0.4f);
        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.False(root.Control.IsOpen(UINameEnum.OfflineReward));
        Assert.Equal("320", diamond.numStr.Value);
        Assert.Equal("12", star.numStr.Value);
        station.Dispose();
    }

    /// <summary>
    /// Fills the task record binding and drops what it is given, since no goal is checked here.
    /// </summary>
    sealed class NoTasks : ITaskRecordSink
    {
        public void AddRecord(Tarnwick.Game.Data.Config.Goals.TaskType taskType, double record) { }
    }
}
