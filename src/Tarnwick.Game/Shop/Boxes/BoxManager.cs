/*
 * Opens the shop's boxes and packages and keeps the ad box's daily limits. Each opening collects
 * into rewardList: OpenBox rolls the configured slots, OpenPackage reads a fixed list, and the
 * manager package and scripted gifts give set cards. Diamonds and cards are credited as the
 * entries are added, and ShowRewards then gives the list to the reward panel. Task records, stored
 * ad-box counts and OnBoxOpen come after that. InitDP must precede OnCreated, which refills the ad
 * boxes and listens for the new day.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Boxes;

/// <summary>
/// The loot boxes and gift packages. An opening runs to its end in one call: the cards are in the
/// collection before the reward panel opens, and the panel only shows them. The ad-box count, its
/// cool-down stamp and the orange counter are stored; scripted gifts last as long as the scene.
/// </summary>
public sealed class BoxManager : SceneComponentBase, IBoxManager
{
    /// <summary>Low-box hero rewards in a row without orange, after which the next one is orange.</summary>
    public const int OrangeGuaranteeLimit = 6;
    public const string ManagerPackageHeroID = "Liujingli";
    public const int ManagerPackageCardCount = 10;
    /// <summary>The currency reason of a box's diamond slot.</summary>
    public const string BoxDiamondReason = "BoxReward";
    static readonly Vector4 PackageColor = new(1, 0, 0, 1);

    IHeroSetting heroSetting = null!;
    IHeroManager heroManager = null!;
    ICeilSetting ceilSetting = null!;
    ITaskManager taskManager = null!;
    IUIControl uiControl = null!;
    ICurrencyManager currencyManager = null!;
    ICeilManager ceilManager = null!;
    IShopDataService shopDataService = null!;
    IBoxSetting boxSetting = null!;
    IMapManage mapManage = null!;
    IBoxPackageSource giftPackageManager = null!;
    IBoxGoodsReporter shopManager = null!;
    ClientSetting clientSetting = null!;
    IDayRollover dayRollover = null!;

    BoxPicker picker = null!;
    /// <summary>
    /// Shared by the opening methods and ShowRewards, and empty between openings. An entry is for
    /// display, since its card or diamonds are credited separately.
    /// </summary>
    List<BoxReward> rewardList = new();
    readonly Dictionary<string, (List<HeroRewardInfo> heroes, List<CeilRewardInfo> ceils)> giftDict = new(StringComparer.Ordinal);
    /// <summary>
    /// Code of the gift that replaces the rolled ad box; empty, which SetLowBoxGiftCode also makes
    /// of null, means a normal roll.
    /// </summary>
    string lowBoxGiftCode = "";

    public event Action<BoxType, string>? OnBoxOpen;
    public event Action? onReceiveRewardCompleteEvent;

    public void InitDP(IHeroSetting heroSetting, IHeroManager heroManager, ICeilSetting ceilSetting, ITaskManager taskManager,
        IUIControl uiControl, ICurrencyManager currencyManager, ICeilManager ceilManager, IShopDataService shopDataService,
        IBoxSetting boxSetting, IMapManage mapManage, IBoxPackageSource giftPackageManager, IBoxGoodsReporter shopManager,
        ClientSetting clientSetting, IDayRollover dayRollover)
    {
        this.heroSetting = heroSetting;
        this.heroManager = heroManager;
        this.ceilSetting = ceilSetting;
        this.taskManager = taskManager;
        this.uiControl = uiControl;
        this.currencyManager = currencyManager;
        this.ceilManager = ceilManager;
        this.shopDataService = shopDataService;
        this.boxSetting = boxSetting;
        this.mapManage = mapManage;
        this.giftPackageManager = giftPackageManager;
        this.shopManager = shopManager;
        this.clientSetting = clientSetting;
        this.dayRollover = dayRollover;
        picker = new BoxPicker(heroSetting, heroManager, ceilSetting, ceilManager, mapManage);
    }

    protected override void OnCreated()
    {
        RefillADBoxes();
        dayRollover.onNewDay += RefillADBoxes;
    }

    protected override void OnDestroy() => dayRollover.onNewDay -= RefillADBoxes;

    // At start, and at midnight in a running game: a day without an ad box yet gets its full count.
    void RefillADBoxes()
    {
        // Compares the last opening with the start of today. The stamp is not touched here, so a
        // restart before the day's first box sets the same full count again, while after it the
        // stored count stands.
        if (shopDataService.GetADBoxTimestamp() < DateUtil.GetCurDayZoneTimestamp())
            shopDataService.SetADBoxLeftCount(ConstValue.ADBoxDailyCount);
    }

    /// <summary>
    /// Stamp plus cool-down minus now, floored at 0. If ADBoxCD were 300, a box opened at 1000
    /// would leave 180 at 1120 and 0 from 1300 on.
    /// </summary>
    public long GetOpenLowBoxLeftTime() => Math.Max(0, shopDataService.GetADBoxTimestamp() + ConstValue.ADBoxCD - DateUtil.GetCurSecZoneTimestamp());

    public bool CanOpenLowBox() => shopDataService.GetADBoxLeftCount() > 0 && GetOpenLowBoxLeftTime() <= 0;

    public int GetADBoxLeftCount() => shopDataService.GetADBoxLeftCount();

    public long GetADBoxTimestamp() => shopDataService.GetADBoxTimestamp();

    public void OpenHighBox()
    {
        OpenBox(BoxType.High);
        taskManager.AddRecord(TaskType.OpenHighBox, 1);
        OnBoxOpen?.Invoke(BoxType.High, "");
    }

    public void OpenLegendBox()
    {
        OpenBox(BoxType.Legend);
        taskManager.AddRecord(TaskType.OpenLegendBox, 1);
        OnBoxOpen?.Invoke(BoxType.Legend, "");
    }

    public void OpenLowBox()
    {
        var leftCount = shopDataService.GetADBoxLeftCount();
        // A call during the cool-down or with no boxes left ends here without a reward, a record
        // or an event.
        if (!CanOpenLowBox()) return;
        // An unregistered code falls back to the normal rolled box. The code stays set after use,
        // so the gift replaces each ad box until SetLowBoxGiftCode changes it.
        if (lowBoxGiftCode.Length == 0 || !giftDict.TryGetValue(lowBoxGiftCode, out var gift))
        {
            OpenBox(BoxType.Low);
            shopManager.SendUserBehaviorOfGoods(GoodsType.ADBox, PayType.Ads, 0);
        }
        else
        {
            // A scripted gift gives its first hero and first ceil entry; later entries are not used.
            if (gift.heroes.Count > 0) AddHeroReward(gift.heroes[0].heroID, gift.heroes[0].count);
            if (gift.ceils.Count > 0) AddCeilReward(gift.ceils[0].ceilID, gift.ceils[0].count);
            // The scripted gift skips RollHeroRarity, so it neither moves the orange counter nor
            // takes its color from the hero; it is shown in blue.
            ShowRewards(BoxType.Low, RarityColor(Rarity.Blue));
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
        }
        taskManager.AddRecord(TaskType.OpenLowBox, 1);
        shopDataService.SetADBoxLeftCount(leftCount - 1);
        shopDataService.SetADBoxTimestamp(DateUtil.GetCurSecZoneTimestamp());
        // Raised once count and stamp are stored, so listeners that ask CanOpenLowBox or
        // GetADBoxLeftCount see the state after this box.
        OnBoxOpen?.Invoke(BoxType.Low, "");
    }

    /// <summary>
    /// Registers a gift under its code; the first registration wins. The lists are kept as passed,
    /// without a copy, and neither may be null, since OpenLowBox reads their Count.
    /// </summary>
    public void SetGiftInfo(string giftCode, List<HeroRewardInfo> heroReward, List<CeilRewardInfo> ceilReward)
    {
        if (giftDict.ContainsKey(giftCode))
        {
            Log.Warning("[BoxManager].SetGiftInfo: Already contains code " + giftCode);
            return;
        }
        giftDict.Add(giftCode, (heroReward, ceilReward));
    }

    public void SetLowBoxGiftCode(string gitCode) => lowBoxGiftCode = gitCode ?? "";

    /// <summary>
    /// Credits a package's fixed rewards in list order, with no rolls. A package without rewards
    /// still reaches ShowRewards, which then raises onReceiveRewardCompleteEvent, and OnBoxOpen
    /// carries packageID so that listeners can tell which package it was.
    /// </summary>
    public void OpenPackage(string packageID)
    {
        var rewards = giftPackageManager.GetGiftPackageRewards(packageID);
        if (rewards != null)
        {
            foreach (var reward in rewards)
            {
                switch (reward.giftPackageType)
                {
                    case GiftPackageType.Diamond:
                        currencyManager.changeDiamond(reward.giftCount, "GiftPackage");
                        rewardList.Add(new BoxReward { id = reward.cardID, boxRewardType = BoxRewardType.Diamond, count = reward.giftCount });
                        break;
                    case GiftPackageType.HeroCard:
                        AddHeroReward(reward.cardID, reward.giftCount);
                        break;
                    case GiftPackageType.CeilCard:
                        AddCeilReward(reward.cardID, reward.giftCount);
                        break;
                }
            }
        }
        ShowRewards(BoxType.GiftPackage, PackageColor);
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        OnBoxOpen?.Invoke(BoxType.GiftPackage, packageID);
    }

    /// <summary>
    /// A fixed gift of ten cards of one hero, with no config, roll or limit; it is announced as a
    /// GiftPackage with an empty package id.
    /// </summary>
    public void OpenManagerPackage()
    {
        heroManager.AddCardCount(ManagerPackageHeroID, ManagerPackageCardCount);
        shopManager.SendUserBehaviorOfGoods(GoodsType.ManagerPackage, PayType.None, 0);
        rewardList.Add(new BoxReward { id = ManagerPackageHeroID, boxRewardType = BoxRewardType.Hero, count = ManagerPackageCardCount });
        ShowRewards(BoxType.GiftPackage, PackageColor);
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        OnBoxOpen?.Invoke(BoxType.GiftPackage, "");
    }

    /// <summary>
    /// The rarity of a roll from 0 to 100: the first entry whose running single-precision sum of
    /// rate × 100 reaches the roll, in list order; Blue when none does.
    /// </summary>
    public static Rarity RollRarity(IReadOnlyList<BoxRarityRate> rarities, int roll, bool isInPurchasing)
    {
        // Rates of 0.5, 0.25 and 0.25 give sums of 50, 75 and 100: rolls 0 to 50 take the first
        // entry, 51 to 75 the second, 76 to 100 the third. With the last entry missing, a roll of
        // 80 passes both sums and falls to Blue.
        var sum = 0f;
        for (var i = 0; i < rarities.Count; i++)
        {
            sum += (isInPurchasing ? rarities[i].overSeaRate : rarities[i].rate) * 100f;
            if (roll <= sum) return rarities[i].rarity;
        }
        return Rarity.Blue;
    }

    /// <summary>Up to <paramref name="count"/> distinct heroes of the rarity, drawn as a box draws them.</summary>
    public List<string> PickHeroes(Rarity rarity, int count) => picker.PickHeroes(rarity, count);

    /// <summary>Up to <paramref name="count"/> distinct ceil items of the rarity: those below their top level first.</summary>
    public List<string> PickCeils(Rarity rarity, int count) => picker.PickCeils(rarity, count);

    /// <summary>
    /// Runs the slots of one box: hero slots roll through RollHeroRarity, diamond slots pay their
    /// count, and the rest are treated as ceil slots. A slot with no card to give is logged and
    /// skipped, and the others still pay. A missing config gives no rewards, so ShowRewards raises
    /// its event in place of the panel.
    /// </summary>
    void OpenBox(BoxType boxType)
    {
        var color = RarityColor(boxType switch { BoxType.High => Rarity.Purple, BoxType.Legend => Rarity.Orange, _ => Rarity.Blue });
        var config = boxSetting.GetBoxConfig(boxType);
        if (config != null)
        {
            foreach (var item in config.boxRewardItems)
            {
                switch (item.boxRewardType)
                {
                    case BoxRewardType.Hero:
                        var rarity = RollHeroRarity(boxType, item);
                        // An ad box is shown in the color of its hero roll; with several hero
                        // slots the last one sets it. Other boxes keep the color of their type.
                        if (boxType == BoxType.Low) color = RarityColor(rarity);
                        var heroes = PickHeroes(rarity, 1);
                        if (heroes.Count > 0) AddHeroReward(heroes[0], item.count);
                        else Log.Warning("[BoxManager] OpenBox: no " + rarity + " hero to give in a " + boxType + " box");
                        break;
                    case BoxRewardType.Diamond:
                        // The tables give diamond slots no rarities: they pay their count in diamonds.
                        currencyManager.changeDiamond(item.count, BoxDiamondReason);
                        rewardList.Add(new BoxReward { id = "", boxRewardType = BoxRewardType.Diamond, count = item.count });
                        break;
                    default:
                        var ceilRarity = RollRarity(item.rarities, Roll(), clientSetting.isInPurchasing);
                        var ceils = PickCeils(ceilRarity, 1);
                        if (ceils.Count > 0) AddCeilReward(ceils[0], item.count);
                        else Log.Warning("[BoxManager] OpenBox: no " + ceilRarity + " ceil to give in a " + boxType + " box");
                        break;
                }
            }
        }
        ShowRewards(boxType, color);
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
    }

    // The ad box's orange guarantee, outside purchase builds: after six non-orange hero rewards in a
    // row the seventh is orange. Purchase builds only count.
    Rarity RollHeroRarity(BoxType boxType, BoxRewardItem item)
    {
        var rarity = RollRarity(item.rarities, Roll(), clientSetting.isInPurchasing);
        if (boxType != BoxType.Low) return rarity;
        // Counted per hero slot and not per box, so a box with two of them can move the counter
        // twice.
        var counter = shopDataService.GetADBoxOpenCountForOrange();
        if (clientSetting.isInPurchasing)
        {
            shopDataService.SetADBoxOpenCountForOrange(counter + 1);
            return rarity;
        }
        // A rolled orange resets the run as well. From 0, six other results store 1 to 6; the next
        // call reads 6, meets the limit and returns orange whatever was rolled.
        if (rarity == Rarity.Orange || counter >= OrangeGuaranteeLimit)
        {
            shopDataService.SetADBoxOpenCountForOrange(0);
            return Rarity.Orange;
        }
        shopDataService.SetADBoxOpenCountForOrange(counter + 1);
        return rarity;
    }

    // 0 to 100, both included.
    static int Roll() => Runtime.Current.Random.Range(0, 101);

    /// <summary>
    /// Pairs the credit with its display entry: a card added to the collection without the entry
    /// would be missing from the reward panel.
    /// </summary>
    void AddHeroReward(string heroID, int count)
    {
        heroManager.AddCardCount(heroID, count);
        rewardList.Add(new BoxReward { id = heroID, boxRewardType = BoxRewardType.Hero, count = count });
    }

    void AddCeilReward(string ceilID, int count)
    {
        ceilManager.AddCardCount(ceilID, count);
        rewardList.Add(new BoxReward { id = ceilID, boxRewardType = BoxRewardType.Ceil, count = count });
    }

    /// <summary>
    /// Ends the collecting part of an opening. The panel of an earlier opening is closed before the
    /// new one opens, and with an empty list onReceiveRewardCompleteEvent is raised instead.
    /// </summary>
    void ShowRewards(BoxType boxType, Vector4 color)
    {
        uiControl.CloseUI(UINameEnum.RewardHero, SwitchUIStyleEnum.None);
        if (rewardList.Count == 0)
        {
            onReceiveRewardCompleteEvent?.Invoke();
            return;
        }
        // The panel keeps this list; the next opening collects into a new one.
        uiControl.OpenUI(UINameEnum.RewardHero, new BoxRewardData(rewardList, boxType, color), SwitchUIStyleEnum.Synchro);
        rewardList = new List<BoxReward>();
    }

    static Vector4 RarityColor(Rarity rarity) => ColorUtil.GetColorByRarity((int)rarity);
}
