using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The diamond counter: rolls to each new total over one second, in whole diamonds.</summary>
public sealed class DiamondUI : CountRollUI
{
    /// <summary>The map reset pays diamonds past the currency manager, under this reason.</summary>
    public const string Reason_ResetMapCity = "ResetMapCity";

    protected override int Current() => currencyMgr.getDiamond();

    protected override void ListenToManager(bool listen)
    {
        if (listen) currencyMgr.onChangeDiamondEvent += OnChangeCB;
        else currencyMgr.onChangeDiamondEvent -= OnChangeCB;
    }

    protected override bool Follows(CurrencyType type, string reason) => type == CurrencyType.Diamond && reason == Reason_ResetMapCity;
}
