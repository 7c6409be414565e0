namespace Tarnwick.Game.Toll.Currency;

/// <summary>
/// The only way the game changes money, diamonds and stars. Nothing is refused here: callers check
/// that the player can pay before they spend.
/// </summary>
public interface ICurrencyManager
{
    /// <summary>(new total, change) after every money change.</summary>
    event Action<double, double>? onChangeMoneyEvent;

    /// <summary>(change) after every money gain.</summary>
    event Action<double>? onMoneyAddEvent;

    /// <summary>(new total, change) after every diamond change.</summary>
    event Action<int, int>? onChangeDiamondEvent;

    /// <summary>(new total, change) after every star change.</summary>
    event Action<int, int>? onChangeStarEvent;

    /// <summary>Every five seconds, changes or not, for the red points that follow the totals.</summary>
    event Action? onCheckCurrencyEvent;

    /// <summary>The money total rounded to whole units, halves to even.</summary>
    double getSumMoney();

    int getDiamond();
    int getStar();

    /// <summary>Adds <paramref name="num"/> (negative to spend); <paramref name="reason"/> names the source.</summary>
    void changeMoney(double num, string reason);

    void changeDiamond(int num, string reason);
    void changeStar(int num, string reason);
}
