/*
 * Shows the player's money and animates each change. InitDP must run before OnCreated, which
 * subscribes to the currency manager and to the data service. Both lead to one handler, the data
 * service's changes only when they concern the current map, and each new roll replaces the running
 * one.
 */
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The money counter: rolls to each new total over one second, in the big-number form.</summary>
public sealed class MoneyUI : BaseUI
{
    ICurrencyManager currencyMgr = null!;
    ICurrencyDataService currencyDataService = null!;
    ICurrentMapSource? mapManage;
    Tween? counting;

    public required Text numStr { get; init; }

    public void InitDP(ICurrencyManager currencyManager, ICurrencyDataService dataService, ICurrentMapSource mapSource)
    {
        currencyMgr = currencyManager;
        currencyDataService = dataService;
        mapManage = mapSource;
    }

    protected override void OnCreated()
    {
        currencyMgr.onChangeMoneyEvent += OnChangeMoneyCB;
        currencyDataService.onChangeCoinEvent += OnChangeCoinCB;
        numStr.Value = NumberFormat.changeNumberToString(currencyMgr.getSumMoney(), 2);
    }

    protected override void OnDestroy()
    {
        counting?.Kill();
        // Without creation nothing was subscribed and the injected fields may still be null.
        if (!hasCreated) return;
        currencyMgr.onChangeMoneyEvent -= OnChangeMoneyCB;
        currencyDataService.onChangeCoinEvent -= OnChangeCoinCB;
    }

    // City upgrades pay through the data service directly; those changes are told here.
    void OnChangeCoinCB(string mapID, double total, double delta, string reason)
    {
        if (mapID == (mapManage?.currentMap ?? "")) OnChangeMoneyCB(total, delta);
    }

    void OnChangeMoneyCB(double total, double delta)
    {
        // Spending 300 of 1200 arrives as total 900, delta -300, and rolls from 1200 down to 900.
        var (from, to, suffix) = MoneyRoll.Range(total, delta);
        // Two live rolls would both write the label; the new one starts at total minus delta,
        // wherever the old one stopped.
        counting?.Kill();
        var text = numStr;
        counting = Tween.NumberRoll(s => text.Value = s, from, to, 1f, v => MoneyRoll.Show((float)v, total, suffix)).SetTarget(this);
    }
}
