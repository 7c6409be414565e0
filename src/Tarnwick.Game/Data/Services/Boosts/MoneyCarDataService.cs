/*
 * Passes the money car's timestamp and two counts straight to AccountLocalStore, unchecked and
 * without a copy in memory. Setting the timestamp leaves both counts as they were, so a daily
 * reset has to write them itself.
 */
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>Each value is one account key, read and written at once; absent keys read 0.</summary>
public sealed class MoneyCarDataService : IMoneyCarDataService
{
    /// <summary>
    /// Saved values are found by these texts; a changed one would read 0 for existing players.
    /// </summary>
    public const string MoneyCarADTimestampKey = "MoneyCarADTimestampKey";
    public const string MoneyCarLeftADCountKey = "MoneyCarLeftADCountKey";
    public const string MoneyCarADCountKey = "MoneyCarADCountKey";

    public long GetMoneyCarTimestamp() => AccountLocalStore.GetLong(MoneyCarADTimestampKey, 0);
    public void SetMoneyCarTimestamp(long timestamp) => AccountLocalStore.SetLong(MoneyCarADTimestampKey, timestamp);
    public int GetMoneyCarLeftADCount() => AccountLocalStore.GetInt(MoneyCarLeftADCountKey, 0);
    public void SetMoneyCarLeftADCount(int count) => AccountLocalStore.SetInt(MoneyCarLeftADCountKey, count);
    public int GetMoneyCarADCount() => AccountLocalStore.GetInt(MoneyCarADCountKey, 0);
    public void SetMoneyCarADCount(int count) => AccountLocalStore.SetInt(MoneyCarADCountKey, count);
}
