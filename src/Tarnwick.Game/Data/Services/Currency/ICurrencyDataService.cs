using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Data.Services.Currency;

/// <summary>
/// The account's money, diamonds and stars, one total each for all maps. Every change is stored
/// first and announced after; nothing checks the sign or the result.
/// </summary>
public interface ICurrencyDataService
{
    /// <summary>(currency, new total, change, reason) for diamonds and stars.</summary>
    event Action<CurrencyType, int, int, string>? onChangeCurrencyEvent;

    /// <summary>(map id, new total, change, reason) for money changes made with sendEvent.</summary>
    event Action<string, double, double, string>? onChangeCoinEvent;

    /// <summary>(new total, change, reason) for every money change.</summary>
    event Action<double, double, string>? onChangeCoinBehaviorEvent;

    /// <summary>The money total; a stored text that is not a number is repaired to "0". The map is not used.</summary>
    double GetMoneyAmount(string mapID);

    int GetDiamondAmount();
    int GetStarAmound();

    void ChangeMoney(string mapID, double num, string reason, bool sendEvent);
    void ChangeDiamond(int num, string reason);
    void ChangeStar(int num, string reason);
}
