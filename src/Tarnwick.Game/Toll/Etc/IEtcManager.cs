namespace Tarnwick.Game.Toll.Etc;

/// <summary>
/// The ETC lane boost of a station: while it runs, every booth serves in 0.6 s and pays straight into
/// the purse. Its whole state is the stored start stamp, so a boost keeps running down while the game is away.
/// </summary>
public interface IEtcManager
{
    /// <summary>(the five-ad progress after this grant, or 0 for a free refill), after a boost was granted.</summary>
    event Action<int>? OnGetEtcReward;

    /// <summary>After the five-ad diamonds were paid.</summary>
    event Action? OnGetEtcDiamondReward;

    /// <summary>Raised when the boost's start stamp changes: a boost was granted, refilled or extended.</summary>
    event Action? OnSetEtcTimestamp;

    /// <summary>Grants a boost now; one of today's grants is used and the five-ad progress moves on.</summary>
    void RewardEtc();

    /// <summary>Grants the free refill now; neither the ads left nor the five-ad progress change.</summary>
    void RewardRechargeEtc();

    /// <summary>Pays the five-ad diamonds when <see cref="CanGetDiamondReward"/>; else nothing.</summary>
    void GetDiamondReward();

    /// <summary>Seconds of boost left; 0 when none runs (and while more than 500 s are left).</summary>
    float GetLeftEtcDuration();

    long GetEtcTimestamp();

    bool CanGetDiamondReward();

    /// <summary>At least 800 s have passed since the last free refill.</summary>
    bool CanGetRechargeETC();

    void SetEtcTimestamp(long timestamp);
    void SetEtcADLeftCount(int count);
    long GetEtcRechargeTimestamp();
    int GetEtcADLeftCount();

    /// <summary>Stores the refill stamp and starts a boost at the same second.</summary>
    void SetEtcRechargeTimestamp(long timestamp);

    /// <summary>The panel's confirm: the very first boost is free, every later one asks for a rewarded ad.</summary>
    void ConfirmEtc();

    /// <summary>Whether the panel's confirm may be pressed now, and its text.</summary>
    BoostConfirmState GetConfirmState();
}
