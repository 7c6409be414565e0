/*
 * Starts the build reward lesson by joining two conditions, the focused panel and the build
 * percent, which arrive through separate events. InitDP has to supply the dependencies before
 * Start registers the component or StartListen subscribes. Each handler refreshes its own flag,
 * and Check calls Trigger once both are true. The listening flag keeps subscribing and
 * unsubscribing paired, so a repeated StartListen or CancelListen does nothing.
 */
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Shows the build rewards once the map's build progress reaches a percent, on the main page or the map.</summary>
public sealed class BuildRewardTutorial : BaseSpecificTutorial
{
    public const string TutorialName = "BuildRewardGuide";

    IUIControl uiControl = null!;
    IMapManage mapManage = null!;
    bool panelOk, progressOk, listening;

    public int buildProcessInt { get; init; } = 10;

    public override string tutorialClass => TutorialName;

    public void InitDP(IUIControl uiControl, TutorialControl tutorialControl, IMapManage mapManage)
    {
        this.uiControl = uiControl;
        this.tutorialControl = tutorialControl;
        this.mapManage = mapManage;
    }

    public override void StartListen()
    {
        if (listening) return;
        listening = true;
        uiControl.OnChangeForceEvent += OnForceCB;
        mapManage.onUpgradeCityFinishTip += OnBuildFinishCB;
        // Sets the flag without checking, since progressOk may still hold a value from an earlier
        // round; the call below recomputes progress first and then tests both.
        panelOk = PanelOk(uiControl.currentForceUI);
        OnBuildFinishCB(true);
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        uiControl.OnChangeForceEvent -= OnForceCB;
        mapManage.onUpgradeCityFinishTip -= OnBuildFinishCB;
    }

    static bool PanelOk(UINameEnum panel) => panel is UINameEnum.MainUI or UINameEnum.Map;

    void OnForceCB(UINameEnum panel)
    {
        panelOk = PanelOk(panel);
        if (panelOk) Check();
    }

    void OnBuildFinishCB(bool _)
    {
        // The event's argument is ignored and progress is read afresh for the current map. The
        // bound is inclusive: with the default of 10, a result of 10 passes and 9 does not.
        progressOk = mapManage.GetMapBuildProcessToInt(mapManage.GetMapBuildProgress(mapManage.currentMap)) >= buildProcessInt;
        if (progressOk) Check();
    }

    void Check()
    {
        if (panelOk && progressOk) Trigger();
    }

    public override string? RedirectStartScriptPhase(bool isRestart) => MainOrMap(uiControl, isRestart);

    /// <summary>"MainUI" on a resume or from the main page, "Map" from the map.</summary>
    internal static string? MainOrMap(IUIControl uiControl, bool isRestart)
    {
        if (isRestart || uiControl.currentForceUI == UINameEnum.MainUI) return "MainUI";
        // Any other panel gives null, so no entry phase is named.
        return uiControl.currentForceUI == UINameEnum.Map ? "Map" : null;
    }

    protected override void OnDestroy() => CancelListen();
}
