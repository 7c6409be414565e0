namespace Tarnwick.Game.Data.Services.Shop;

/// <summary>
/// The shop's stored state: bought packages, the daily ad counters and their stamps, the free-box
/// stamps and the pity counter. Each getter reads its key (0 when absent), each setter writes at once.
/// </summary>
public interface IShopDataService
{
    /// <summary>Records a bought package; one already listed keeps its first record.</summary>
    void AddBuyedPackages(GiftPackageInfo info);

    /// <summary>Ad-diamond rewards left today.</summary>
    int GetADDiamondLeftCount();
    void SetADDiamondLeftCount(int count);

    /// <summary>Ad-diamond rewards ever taken.</summary>
    int GetADDiamondSumCount();
    void SetADDiamondSumCount(int count);

    /// <summary>When the last ad-diamond reward was taken.</summary>
    long GetADDiamondTimestamp();
    void SetADDiamondTimestamp(long timestamp);

    /// <summary>Ad boxes left today.</summary>
    int GetADBoxLeftCount();
    void SetADBoxLeftCount(int count);

    /// <summary>Ad boxes opened since the last orange roll.</summary>
    int GetADBoxOpenCountForOrange();
    void SetADBoxOpenCountForOrange(int count);

    /// <summary>When the last ad box was opened.</summary>
    long GetADBoxTimestamp();
    void SetADBoxTimestamp(long adBoxTimestamp);

    /// <summary>From when the free high box's cool-down runs.</summary>
    long GetFreeHighBoxTimestamp();
    void SetFreeHighBoxTimestamp(long highBoxTimestamp);

    /// <summary>From when the free legend box's cool-down runs.</summary>
    long GetFreeLegendBoxTimestamp();
    void SetFreeLegendBoxTimestamp(long freeLegendBoxTimestamp);

    int GetNoobPackageCount();
    void SetNoobPackageCount(int count);
    int GetHighPackageCount();
    void SetHighPackageCount(int count);
    int GetLegendPackageCount();
    void SetLegendPackageCount(int count);

    bool HasPackageExist(string packageID);
}
