namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>Double income's stored start and daily ad count; the double-income manager holds the rules.</summary>
public interface IDoubleIncomeDataService
{
    /// <summary>When the current run began; 0 or less means never. Also the day test of the daily ad count.</summary>
    long GetDoubleIncomeCarBeginTime();
    void SetDoubleIncomeCarBeginTime(long timestamp);

    /// <summary>Double-income ads left today.</summary>
    int GetDoubleIncomeLeftADCount();
    void SetDoubleIncomeLeftADCount(int count);

    int GetDoubleIncomeCarADCount();
    void SetDoubleIncomeCarADCount(int count);
}
