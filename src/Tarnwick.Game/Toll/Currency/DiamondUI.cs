using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The diamond counter: rolls to each new total over one second, in whole diamonds.</summary>
public sealed class DiamondUI : BaseUI
{
    /// <summary>The map reset pays diamonds past the currency manager, under this reason.</summary>
    public const string Reason_ResetMapCity = "ResetMapCity";

    ICurrencyManager currencyMgr = null!;
    ICurrencyDataService currencyDataService = null!;
    Tween? counting;

    public required Text numStr { get; init; }

    public void InitDP(ICurrencyManager currencyManager, ICurrencyDataService dataService)
    {
        currencyMgr = currencyManager;
        currencyDataService = dataService;
    }

    protected override void OnCreated()
    {
        currencyMgr.onChangeDiamondEvent += OnChangeCB;
        currencyDataService.onChangeCurrencyEvent += OnChangeCurrencyCB;
        numStr.Value = currencyMgr.getDiamond().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        counting?.Kill();
        if (!hasCreated) return;
        currencyMgr.onChangeDiamondEvent -= OnChangeCB;
        currencyDataService.onChangeCurrencyEvent -= OnChangeCurrencyCB;
    }

    void OnChangeCurrencyCB(CurrencyType type, int total, int delta, string reason)
    {
        if (type == CurrencyType.Diamond && reason == Reason_ResetMapCity) OnChangeCB(total, delta);
    }

    void OnChangeCB(int total, int delta)
    {
        counting?.Kill();
        var text = numStr;
        counting = Tween.NumberRoll(s => text.Value = s, total - delta, total, 1f).SetTarget(this);
    }
}
