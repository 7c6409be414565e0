using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The star counter: rolls to each new total over one second.</summary>
public sealed class StarUI : CountRollUI
{
    protected override int Current() => currencyMgr.getStar();

    protected override void ListenToManager(bool listen)
    {
        if (listen) currencyMgr.onChangeStarEvent += OnChangeCB;
        else currencyMgr.onChangeStarEvent -= OnChangeCB;
    }

    // Every star change is told here too, so one made through the manager restarts the count to the same end.
    protected override bool Follows(CurrencyType type, string reason) => type == CurrencyType.Star;
}
