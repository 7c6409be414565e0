/*
 * Starts the company lesson when the script's panel and money conditions hold together. InitDP
 * loads the script's configuration, and StartListen refuses to subscribe unless it lists at least
 * one panel. Focus and money events each update one flag and lead to Check, which triggers when
 * both are true.
 */
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>
/// Shows the company once the player holds the script's money on one of its panels. A script without
/// a panel condition never triggers: there would be no screen to start it from.
/// </summary>
public sealed class CompanyTutorial : BaseSpecificTutorial
{
    IUIControl uiControl = null!;
    ICurrencyManager currency = null!;
    bool panelOk, moneyOk, listening;

    public TutorialInfo? tutorialInfo { get; private set; }

    public void InitDP(IUIControl uiControl, TutorialControl tutorialControl, ICurrencyManager currency, ITutorialSetting setting, IMapManage mapManage)
    {
        this.uiControl = uiControl;
        this.tutorialControl = tutorialControl;
        this.currency = currency;
        _ = mapManage;
        // tutorialClass is the lookup key here, so _tutorialClass must already be set when InitDP
        // runs.
        tutorialInfo = setting.GetTutorialConfig(tutorialClass);
    }

    public override void StartListen()
    {
        if (listening || tutorialInfo?.enableCondition?.forceUISet is not { Count: > 0 }) return;
        listening = true;
        uiControl.OnChangeForceEvent += OnForceCB;
        currency.onChangeMoneyEvent += OnMoneyCB;
        OnForceCB(uiControl.currentForceUI);
        // Runs the handlers by hand because money already held raises no event. The focus call
        // comes first and cannot trigger, as moneyOk is still false; this one decides.
        OnMoneyCB(currency.getSumMoney(), 0);
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        // Clears both flags so that the next round cannot pair a fresh panel with an old money
        // result.
        panelOk = moneyOk = false;
        uiControl.OnChangeForceEvent -= OnForceCB;
        currency.onChangeMoneyEvent -= OnMoneyCB;
    }

    void OnForceCB(UINameEnum panel)
    {
        // The null-forgiving operators rest on StartListen, which subscribes only when forceUISet
        // has entries.
        panelOk = tutorialInfo!.enableCondition!.forceUISet!.Contains(panel);
        if (panelOk) Check();
    }

    void OnMoneyCB(double total, double change)
    {
        moneyOk = total >= tutorialInfo!.enableCondition!.coin;
        if (moneyOk) Check();
    }

    void Check()
    {
        if (panelOk && moneyOk) Trigger();
    }

    protected override void OnDestroy() => CancelListen();
}
