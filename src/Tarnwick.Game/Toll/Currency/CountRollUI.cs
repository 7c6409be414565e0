using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>A whole-number currency counter that rolls to each new total over one second.</summary>
public abstract class CountRollUI : BaseUI
{
    protected ICurrencyManager currencyMgr = null!;
    ICurrencyDataService currencyDataService = null!;
    Tween? counting;

    public required Text numStr { get; init; }

    public void InitDP(ICurrencyManager currencyManager, ICurrencyDataService dataService)
    {
        currencyMgr = currencyManager;
        currencyDataService = dataService;
    }

    protected abstract int Current();

    /// <summary>Subscribes to (or, with false, leaves) the manager's change event of this currency.</summary>
    protected abstract void ListenToManager(bool listen);

    /// <summary>Which changes told by the data service, past the manager, this counter follows too.</summary>
    protected abstract bool Follows(CurrencyType type, string reason);

    protected override void OnCreated()
    {
        ListenToManager(true);
        currencyDataService.onChangeCurrencyEvent += OnChangeCurrencyCB;
        numStr.Value = Current().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        counting?.Kill();
        if (!hasCreated) return;
        ListenToManager(false);
        currencyDataService.onChangeCurrencyEvent -= OnChangeCurrencyCB;
    }

    void OnChangeCurrencyCB(CurrencyType type, int total, int delta, string reason)
    {
        if (Follows(type, reason)) OnChangeCB(total, delta);
    }

    protected void OnChangeCB(int total, int delta)
    {
        counting?.Kill();
        var text = numStr;
        counting = Tween.NumberRoll(s => text.Value = s, total - delta, total, 1f).SetTarget(this);
    }
}
