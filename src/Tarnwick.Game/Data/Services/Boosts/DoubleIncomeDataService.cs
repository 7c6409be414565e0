/*
 * Passes three double-income values straight to AccountLocalStore and keeps no copy, so a getter
 * reads the store on each call. The setters check nothing and touch one key each; changing the
 * start time and a count takes two separate writes.
 */
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>Each value is one account key, read and written at once; absent keys read 0.</summary>
public sealed class DoubleIncomeDataService : IDoubleIncomeDataService
{
    /// <summary>
    /// These texts name saved values: changing one, even its spelling, makes the getter read 0
    /// instead.
    /// </summary>
    public const string DoubleImcomeBeginTimeKey = "DoubleImcomeBeginTimeKey";
    public const string DoubleIncomeLeftCountKey = "DoubleIncomeLeftCountKey";
    public const string DoubleIncomeCarADCountKey = "DoubleIncomeCarADCountKey";

    public long GetDoubleIncomeCarBeginTime() => AccountLocalStore.GetLong(DoubleImcomeBeginTimeKey, 0);
    public void SetDoubleIncomeCarBeginTime(long timestamp) => AccountLocalStore.SetLong(DoubleImcomeBeginTimeKey, timestamp);
    public int GetDoubleIncomeLeftADCount() => AccountLocalStore.GetInt(DoubleIncomeLeftCountKey, 0);
    public void SetDoubleIncomeLeftADCount(int count) => AccountLocalStore.SetInt(DoubleIncomeLeftCountKey, count);
    public int GetDoubleIncomeCarADCount() => AccountLocalStore.GetInt(DoubleIncomeCarADCountKey, 0);
    public void SetDoubleIncomeCarADCount(int count) => AccountLocalStore.SetInt(DoubleIncomeCarADCountKey, count);
}
