namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>The ETC lane's stored stamps and daily ad count; the ETC manager holds the rules.</summary>
public interface IETCDataService
{
    /// <summary>When the current ETC run began; also the day test of the daily ad count.</summary>
    long GetEtcTimestamp();
    void SetEtcTimestamp(long etcTimestamp);

    /// <summary>ETC ads left today.</summary>
    int GetEtcLeftCount();
    void SetEtcLeftCount(int count);

    /// <summary>When the last free refill was taken.</summary>
    long GetEtcRechargeTimestamp();
    void SetEtcRechargeTimestamp(long etcRechargeTimestamp);

    int GetEtcADCount();
    void SetEtcADCount(int count);
}
