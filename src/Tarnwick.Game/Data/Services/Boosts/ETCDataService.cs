/*
 * Passes the ETC lane's two timestamps and two counts straight to AccountLocalStore, with no copy
 * in memory and no check of the values. Each setter touches one key, so starting a run and
 * lowering the count left are separate writes for the caller to make.
 */
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>Each value is one account key, read and written at once; absent keys read 0.</summary>
public sealed class ETCDataService : IETCDataService
{
    /// <summary>
    /// Saved values are found by these texts, so they must stay as spelled; the left count and the
    /// ad count have similar names but separate keys.
    /// </summary>
    public const string ETCADTimestampKey = "ETCADTimestampKey";
    public const string ETCADLeftCountKey = "ETCADLeftCountKey";
    public const string ETCRechargeTimestampKey = "ETCRechargeTimestampKey";
    public const string ETCADCountKey = "ETCADCountKey";

    public long GetEtcTimestamp() => AccountLocalStore.GetLong(ETCADTimestampKey, 0);
    public void SetEtcTimestamp(long etcTimestamp) => AccountLocalStore.SetLong(ETCADTimestampKey, etcTimestamp);
    public int GetEtcLeftCount() => AccountLocalStore.GetInt(ETCADLeftCountKey, 0);
    public void SetEtcLeftCount(int count) => AccountLocalStore.SetInt(ETCADLeftCountKey, count);
    public long GetEtcRechargeTimestamp() => AccountLocalStore.GetLong(ETCRechargeTimestampKey, 0);
    public void SetEtcRechargeTimestamp(long etcRechargeTimestamp) => AccountLocalStore.SetLong(ETCRechargeTimestampKey, etcRechargeTimestamp);
    public int GetEtcADCount() => AccountLocalStore.GetInt(ETCADCountKey, 0);
    public void SetEtcADCount(int count) => AccountLocalStore.SetInt(ETCADCountKey, count);
}
