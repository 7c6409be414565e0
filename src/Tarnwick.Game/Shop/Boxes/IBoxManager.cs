using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Boxes;

/// <summary>
/// Opens loot boxes and gift packages: rolls each slot's rarity, picks a hero or ceil item of it, adds
/// the cards and hands the rewards to the reward panel. It never charges: the caller has paid.
/// </summary>
public interface IBoxManager
{
    /// <summary>(box type, package id or empty) after an opening.</summary>
    event Action<BoxType, string>? OnBoxOpen;

    /// <summary>An opening had nothing to show, so no reward panel opened.</summary>
    event Action? onReceiveRewardCompleteEvent;

    void OpenHighBox();

    /// <summary>Seconds until the next ad box; 0 when it may open.</summary>
    long GetOpenLowBoxLeftTime();

    bool CanOpenLowBox();

    void OpenLegendBox();

    int GetADBoxLeftCount();

    /// <summary>When the last ad box was opened; 0 when never.</summary>
    long GetADBoxTimestamp();

    /// <summary>Opens an ad box when one is left today and the cool-down has run out; else nothing.</summary>
    void OpenLowBox();

    /// <summary>Registers a scripted gift under a code; a known code keeps its first gift.</summary>
    void SetGiftInfo(string giftCode, List<HeroRewardInfo> heroReward, List<CeilRewardInfo> ceilReward);

    /// <summary>While the code names a registered gift, every ad box gives that gift instead of a roll.</summary>
    void SetLowBoxGiftCode(string gitCode);

    void OpenPackage(string packageID);

    void OpenManagerPackage();
}
