using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The three counters as the dark pills at the top of the main page, each with its currency's picture.</summary>
public static class CurrencyLayout
{
    public static RectTransform Money(out MoneyUI view, float width = 300)
    {
        var pill = Kit.CurrencyPill(Icons.Coin, out var amount, "0", width);
        view = pill.Add(new MoneyUI { numStr = amount });
        return pill;
    }

    public static RectTransform Diamond(out DiamondUI view, float width = 240)
    {
        var pill = Kit.CurrencyPill(Icons.Diamond, out var amount, "0", width);
        view = pill.Add(new DiamondUI { numStr = amount });
        return pill;
    }

    public static RectTransform Star(out StarUI view, float width = 200)
    {
        var pill = Kit.CurrencyPill(Icons.Star, out var amount, "0", width);
        view = pill.Add(new StarUI { numStr = amount });
        return pill;
    }
}
