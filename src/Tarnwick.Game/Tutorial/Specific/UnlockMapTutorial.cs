/*
 * Triggers the tutorial once two conditions hold together: the current panel is the main UI or the
 * map, and the map named by mapID is unlocked or can be unlocked. Each event handler refreshes
 * only its own flag and then lets Check test both, so the events may arrive in either order.
 * InitDP has to run before StartListen, which uses the services it stores.
 */
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Points the player to the next region as soon as it can be opened (or already is).</summary>
public sealed class UnlockMapTutorial : BaseSpecificTutorial
{
    public const string TutorialName = "UnlockMapGuide";

    IUIControl uiControl = null!;
    IMapManage mapManage = null!;
    ICurrencyDataService currencyData = null!;
    bool panelOk, mapOk, listening;

    public string mapID { get; init; } = "HuaDong";

    public override string tutorialClass => TutorialName;

    public void InitDP(IUIControl uiControl, TutorialControl tutorialControl, IMapManage mapManage, ICurrencyDataService currencyData)
    {
        this.uiControl = uiControl;
        this.tutorialControl = tutorialControl;
        this.mapManage = mapManage;
        this.currencyData = currencyData;
    }

    public override void StartListen()
    {
        if (listening) return;
        listening = true;
        uiControl.OnChangeForceEvent += OnForceCB;
        mapManage.onUpgradeCityFinishTip += OnBuildFinishCB;
        currencyData.onChangeCurrencyEvent += OnCurrencyCB;
        // The handlers run only when an event fires, so the present state is read here. The panel
        // flag is set first because the next line may trigger at once.
        panelOk = uiControl.currentForceUI is UINameEnum.MainUI or UINameEnum.Map;
        OnBuildFinishCB(true);
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        uiControl.OnChangeForceEvent -= OnForceCB;
        mapManage.onUpgradeCityFinishTip -= OnBuildFinishCB;
        currencyData.onChangeCurrencyEvent -= OnCurrencyCB;
    }

    void OnForceCB(UINameEnum panel)
    {
        panelOk = panel is UINameEnum.MainUI or UINameEnum.Map;
        if (panelOk) Check();
    }

    void OnBuildFinishCB(bool _)
    {
        // Computed afresh on each call, so the flag can fall back to false, for instance when the
        // map stops being unlockable before the player returns to a fitting panel.
        mapOk = mapManage.GetUnlockMapIDList().Contains(mapID) || mapManage.CanUnlockMap(mapID);
        if (mapOk) Check();
    }

    void OnCurrencyCB(CurrencyType type, int before, int after, string reason)
    {
        if (type == CurrencyType.Star) OnBuildFinishCB(true);
    }

    void Check()
    {
        if (panelOk && mapOk) Trigger();
    }

    public override string? RedirectStartScriptPhase(bool isRestart) => BuildRewardTutorial.MainOrMap(uiControl, isRestart);

    protected override void OnDestroy() => CancelListen();
}
