namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A currency changed.</summary>
public struct ChangeCurrencyEvent
{
    /// <summary>The CurrencyType number.</summary>
    public int currencyType;
    /// <summary>The balance after the change.</summary>
    public double value;
    public double changeValue;
    public string reason;
}
