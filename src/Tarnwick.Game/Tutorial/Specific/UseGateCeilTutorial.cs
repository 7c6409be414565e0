/*
 * Triggers the tutorial when the gate ceil view finishes showing and the ceil manager reports at
 * least one item that can work. StartListen subscribes to the view, and OnShowCB makes the check
 * on each showing. RedirectStartScriptPhase then picks the script phase by whether the compose
 * tutorial has left its key in the cache store.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Teaches placing a ceil item in a booth when the ceil view opens with one ready to work.</summary>
public sealed class UseGateCeilTutorial : BaseSpecificTutorial
{
    public const string AfterCompose = "ComposeCeilTutorialAfter";
    public const string SkipCompose = "SkipComposeCeilTutorial";

    ICeilManager ceilManager = null!;
    bool listening;

    public IBaseUI? gateCeilUI { get; set; }
    public string gateCeilUIPath { get; init; } = "";

    public void InitDP(TutorialControl tutorialControl, ICeilManager ceilManager, ITutorialMgr tutorialMgr, IUIControl uiControl, GateManager gates)
    {
        this.tutorialControl = tutorialControl;
        this.ceilManager = ceilManager;
        _ = tutorialMgr;
        _ = uiControl;
        _ = gates;
    }

    public override void StartListen()
    {
        // A view that is not found leaves listening false, so a later StartListen can search
        // again; once found, it is kept.
        gateCeilUI ??= GateCeilView.Find(gateCeilUIPath);
        if (gateCeilUI == null || listening) return;
        listening = true;
        gateCeilUI.onShowCompleteEvent += OnShowCB;
        // A view that is already open has raised its event before the subscription, so the check
        // is made by hand.
        if (GateCeilView.IsShowing(gateCeilUI)) OnShowCB(gateCeilUI);
    }

    public override void CancelListen()
    {
        if (!listening || gateCeilUI == null) return;
        listening = false;
        gateCeilUI.onShowCompleteEvent -= OnShowCB;
    }

    void OnShowCB(IBaseUI view)
    {
        if (ceilManager.GetAllCanWorkCeilInfo().Count > 0) Trigger();
    }

    public override string? RedirectStartScriptPhase(bool isRestart)
    {
        if (isRestart || !GateCeilView.IsShowing(gateCeilUI)) return null;
        return CacheStore.HasKey(ComposeCeilTutorial.TriggerKey) ? AfterCompose : SkipCompose;
    }

    protected override void OnDestroy() => CancelListen();
}
