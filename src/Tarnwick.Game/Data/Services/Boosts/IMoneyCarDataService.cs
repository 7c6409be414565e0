namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>The money car's stored stamp and daily ad count; the money-car manager holds the rules.</summary>
public interface IMoneyCarDataService
{
    /// <summary>When the last money-car reward was paid; also the day test of the daily ad count.</summary>
    long GetMoneyCarTimestamp();
    void SetMoneyCarTimestamp(long timestamp);

    /// <summary>Money-car ads left today.</summary>
    int GetMoneyCarLeftADCount();
    void SetMoneyCarLeftADCount(int count);

    int GetMoneyCarADCount();
    void SetMoneyCarADCount(int count);
}
