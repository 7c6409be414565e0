/*
 * Serves the shop's saved state: the packages bought, plus counters and time stamps for its
 * offers. Initialize reads the bought packages into packageInfos, where they are looked up, and
 * each addition writes the whole list back. It must therefore run before the package methods, or
 * earlier purchases would be missing from both the look-up and the next write. The remaining
 * getters and setters go straight to AccountLocalStore with no copy in between. Setters replace
 * the value and do not add to it, so callers do their own counting.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Shop;

/// <summary>
/// Bought packages are held in memory and rewritten under "PackageInfoKey"; every other value lives
/// only in the account store. The free-box stamps are seeded at the first start.
/// </summary>
public sealed class ShopDataService : IShopDataService, IInitializable
{
    public const string PackageInfoKey = "PackageInfoKey";
    public const string ADDiamondLeftCountKey = "ADDiamondLeftCountKey";
    public const string ADDiamondTimestampKey = "ADDiamondTimestampKey";
    public const string ADDiamondSumCountKey = "ADDiamondSumCountKey";
    public const string ADBoxLeftCountKey = "ADBoxLeftCountKey";
    public const string ADBoxTimestampKey = "ADBoxTimestampKey";
    public const string ADBoxOpenCountForOrangeKey = "ADBoxOpenCountForOrangeKey";
    public const string ADFreeHighBoxTimestampKey = "ADFreeHighBoxTimestampKey";
    /// <summary>
    /// The string value is the stored key: if it changed, existing stamps would read as 0 and
    /// Initialize would seed them again.
    /// </summary>
    public const string ADFreeLegendhBoxTimestampKey = "ADFreeLegendhBoxTimestampKey";
    public const string NoobPackageCountKey = "NoobPackageCountKey";
    public const string HighPackageCountKey = "HighPackageCountKey";
    public const string LegendPackageCountKey = "LegendPackageCountKey";

    /// <summary>
    /// Keyed by package id; its insertion order is the order of the stored list.
    /// </summary>
    readonly OrderedDictionary<string, GiftPackageInfo> packageInfos = new();

    /// <summary>
    /// Can be repeated: the map is emptied and refilled, and stamps above 0 stay as they are.
    /// </summary>
    public void Initialize()
    {
        packageInfos.Clear();
        if (AccountLocalStore.HasKey(PackageInfoKey))
        {
            // For a repeated id the last stored entry wins; an entry without an id is skipped,
            // since a null key would throw.
            foreach (var saved in AccountLocalStore.GetList(PackageInfoKey, new List<GiftPackageInfo>()))
                if (saved.id != null) packageInfos[saved.id] = saved;
        }
        var now = DateUtil.GetCurSecZoneTimestamp();
        // An absent stamp reads as 0 and is seeded; one already set survives later starts. Setting
        // it one cooldown back makes stamp + cooldown equal now + first delay. For example, a
        // delay of 600 and a cooldown of 24 hours give now + 600 - 86400 = now - 85800, which
        // falls due at now + 600.
        if (GetFreeHighBoxTimestamp() <= 0) SetFreeHighBoxTimestamp(now + ConstValue.HighBoxFirstFreeCD - CoolDownSeconds(ConstValue.HighBoxFreeCD));
        if (GetFreeLegendBoxTimestamp() <= 0) SetFreeLegendBoxTimestamp(now + ConstValue.LegendBoxFirstFreeCD - CoolDownSeconds(ConstValue.LegendBoxFreeCD));
    }

    /// <summary>
    /// Hours to seconds as the shop manager's check takes them: a 32-bit product, wrapped, then widened.
    /// Seeding with the same product makes the first free box fall due its first-free delay after the first start.
    /// </summary>
    public static long CoolDownSeconds(int hours) => unchecked(hours * 3600);

    /// <summary>
    /// TryAdd keeps the first record of an id, so adding the same package again leaves the map
    /// unchanged, though the list is still rewritten. A null id throws before anything is stored.
    /// </summary>
    public void AddBuyedPackages(GiftPackageInfo info)
    {
        packageInfos.TryAdd(info.id, info);
        AccountLocalStore.SetList(PackageInfoKey, new List<GiftPackageInfo>(packageInfos.Values));
    }

    /// <summary>
    /// Answers from memory, not from the store; a null id throws.
    /// </summary>
    public bool HasPackageExist(string packageID) => packageInfos.ContainsKey(packageID);

    /// <summary>
    /// Like the getters below, gives 0 for a key that was never stored, so a caller cannot tell a
    /// missing value from a stored 0.
    /// </summary>
    public int GetADDiamondLeftCount() => AccountLocalStore.GetInt(ADDiamondLeftCountKey, 0);
    public void SetADDiamondLeftCount(int count) => AccountLocalStore.SetInt(ADDiamondLeftCountKey, count);
    public int GetADDiamondSumCount() => AccountLocalStore.GetInt(ADDiamondSumCountKey, 0);
    public void SetADDiamondSumCount(int count) => AccountLocalStore.SetInt(ADDiamondSumCountKey, count);
    public long GetADDiamondTimestamp() => AccountLocalStore.GetLong(ADDiamondTimestampKey, 0);
    public void SetADDiamondTimestamp(long timestamp) => AccountLocalStore.SetLong(ADDiamondTimestampKey, timestamp);
    public int GetADBoxLeftCount() => AccountLocalStore.GetInt(ADBoxLeftCountKey, 0);
    public void SetADBoxLeftCount(int count) => AccountLocalStore.SetInt(ADBoxLeftCountKey, count);
    public int GetADBoxOpenCountForOrange() => AccountLocalStore.GetInt(ADBoxOpenCountForOrangeKey, 0);
    public void SetADBoxOpenCountForOrange(int count) => AccountLocalStore.SetInt(ADBoxOpenCountForOrangeKey, count);
    public long GetADBoxTimestamp() => AccountLocalStore.GetLong(ADBoxTimestampKey, 0);
    public void SetADBoxTimestamp(long adBoxTimestamp) => AccountLocalStore.SetLong(ADBoxTimestampKey, adBoxTimestamp);
    public long GetFreeHighBoxTimestamp() => AccountLocalStore.GetLong(ADFreeHighBoxTimestampKey, 0);
    /// <summary>
    /// A value of 0 or less counts as unset, so the next Initialize would replace it with a fresh
    /// seed.
    /// </summary>
    public void SetFreeHighBoxTimestamp(long highBoxTimestamp) => AccountLocalStore.SetLong(ADFreeHighBoxTimestampKey, highBoxTimestamp);
    public long GetFreeLegendBoxTimestamp() => AccountLocalStore.GetLong(ADFreeLegendhBoxTimestampKey, 0);
    public void SetFreeLegendBoxTimestamp(long freeLegendBoxTimestamp) => AccountLocalStore.SetLong(ADFreeLegendhBoxTimestampKey, freeLegendBoxTimestamp);
    public int GetNoobPackageCount() => AccountLocalStore.GetInt(NoobPackageCountKey, 0);
    public void SetNoobPackageCount(int count) => AccountLocalStore.SetInt(NoobPackageCountKey, count);
    public int GetHighPackageCount() => AccountLocalStore.GetInt(HighPackageCountKey, 0);
    public void SetHighPackageCount(int count) => AccountLocalStore.SetInt(HighPackageCountKey, count);
    public int GetLegendPackageCount() => AccountLocalStore.GetInt(LegendPackageCountKey, 0);
    public void SetLegendPackageCount(int count) => AccountLocalStore.SetInt(LegendPackageCountKey, count);
}
