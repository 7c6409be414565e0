using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The star counter: rolls to each new total over one second.</summary>
public sealed class StarUI : BaseUI
{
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
        currencyMgr.onChangeStarEvent += OnChangeCB;
        currencyDataService.onChangeCurrencyEvent += OnChangeCurrencyCB;
        numStr.Value = currencyMgr.getStar().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        counting?.Kill();
        if (!hasCreated) return;
        currencyMgr.onChangeStarEvent -= OnChangeCB;
        currencyDataService.onChangeCurrencyEvent -= OnChangeCurrencyCB;
    }

    // Every star change is told here too, so one made through the manager restarts the count to the same end.
    void OnChangeCurrencyCB(CurrencyType type, int total, int delta, string reason)
    {
        if (type == CurrencyType.Star) OnChangeCB(total, delta);
    }

    void OnChangeCB(int total, int delta)
    {
        counting?.Kill();
        var text = numStr;
        counting = Tween.NumberRoll(s => text.Value = s, total - delta, total, 1f).SetTarget(this);
    }
}
