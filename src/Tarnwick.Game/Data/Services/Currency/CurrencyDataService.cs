using System.Globalization;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Currency;

/// <summary>
/// Reads and writes the three totals straight through the account store; nothing is held in memory.
/// Money is kept as text with at most 15 significant digits, so a larger total keeps only its
/// first 15 digits after each change.
/// </summary>
public sealed class CurrencyDataService : ICurrencyDataService, IInitializable
{
    public const string MoneyKey = nameof(CurrencyType.Money);
    public const string DiamondKey = nameof(CurrencyType.Diamond);
    public const string StarKey = nameof(CurrencyType.Star);

    /// <summary>When offline income was last counted; the offline income manager keeps it.</summary>
    public const string LastIncomeTimestampKey = "LastIncomeTimestampKey";

    public event Action<CurrencyType, int, int, string>? onChangeCurrencyEvent;
    public event Action<string, double, double, string>? onChangeCoinEvent;
    public event Action<double, double, string>? onChangeCoinBehaviorEvent;

    /// <summary>Creates the missing totals at zero; totals that exist are left alone.</summary>
    public void Initialize()
    {
        if (!AccountLocalStore.HasKey(DiamondKey)) AccountLocalStore.SetInt(DiamondKey, 0);
        if (!AccountLocalStore.HasKey(StarKey)) AccountLocalStore.SetInt(StarKey, 0);
        if (!AccountLocalStore.HasKey(MoneyKey)) AccountLocalStore.SetString(MoneyKey, "0");
    }

    public double GetMoneyAmount(string mapID)
    {
        var text = AccountLocalStore.GetString(MoneyKey, null);
        if (text == null) return 0;
        if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var money)) return money;
        AccountLocalStore.KeepUnreadable(MoneyKey, "the money is not a number and is reset to 0");
        AccountLocalStore.SetString(MoneyKey, "0");
        return 0;
    }

    public int GetDiamondAmount() => AccountLocalStore.GetInt(DiamondKey, 0);

    public int GetStarAmound() => AccountLocalStore.GetInt(StarKey, 0);

    // Starts from the same repaired reading as GetMoneyAmount, so a damaged text costs the total, not the game.
    public void ChangeMoney(string mapID, double num, string reason, bool sendEvent)
    {
        var total = GetMoneyAmount(mapID) + num;
        AccountLocalStore.SetString(MoneyKey, FormatMoney(total));
        if (sendEvent) onChangeCoinEvent?.Invoke(mapID, total, num, reason);
        onChangeCoinBehaviorEvent?.Invoke(total, num, reason);
    }

    public void ChangeDiamond(int num, string reason)
    {
        var total = GetDiamondAmount() + num;
        AccountLocalStore.SetInt(DiamondKey, total);
        onChangeCurrencyEvent?.Invoke(CurrencyType.Diamond, total, num, reason);
    }

    public void ChangeStar(int num, string reason)
    {
        var total = GetStarAmound() + num;
        AccountLocalStore.SetInt(StarKey, total);
        onChangeCurrencyEvent?.Invoke(CurrencyType.Star, total, num, reason);
    }

    /// <summary>The stored money text: general form, 15 significant digits, exponent form when large (1.5E+20).</summary>
    public static string FormatMoney(double money) => money.ToString("G15", CultureInfo.InvariantCulture);
}
