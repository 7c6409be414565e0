/*
 * Sells and opens one activity box per OpenBox call, from the price check to the events. Each
 * reward slot of the config rolls a rarity, turns it into a card through the BoxPicker built in
 * InitDP, adds the card to the hero or ceil collection and notes it in rewardList. The list then
 * goes to the reward panel, and after that the purchase count, the diamonds, the report and
 * OnBoxOpen follow in that order. InitDP has to run first, since OpenBox uses the managers it
 * stores.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Shop.Screens;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Activity;

/// <summary>
/// Opens activity boxes: the shop boxes' rolls and picks, a special card that may come in a slot's
/// place, a purchase count per box, and the rewards handed to the reward panel, which can buy the
/// same box again. The rolls always use the plain rates, in purchase builds too.
/// </summary>
public sealed class ActivityBoxManager : SceneComponentBase, IActivityBoxManager
{
    /// <summary>Every activity box is charged and reported under the legend box's name.</summary>
    public const string Reason = "BuyLegendBox";
    static readonly Vector4 PackageColor = new(1, 0, 0, 1);

    IHeroManager heroManager = null!;
    IUIControl uiControl = null!;
    ICurrencyManager currencyManager = null!;
    ICeilManager ceilManager = null!;
    IActivityBoxSetting activityBoxSetting = null!;
    IShopManager shopManager = null!;
    IActivityBoxService activityBoxService = null!;
    BoxPicker picker = null!;
    /// <summary>
    /// Collects the rewards of the opening in progress; it is empty between openings, because
    /// OpenBox starts a new list once the panel has been given the old one.
    /// </summary>
    List<BoxReward> rewardList = new();

    public event Action<BoxType>? OnBoxOpen;

    /// <summary>An opening had nothing to show.</summary>
    public event Action? onReceiveRewardCompleteEvent;

    public void InitDP(IHeroSetting heroSetting, IHeroManager heroManager, ICeilSetting ceilSetting, ITaskManager taskManager,
        IUIControl uiControl, ICurrencyManager currencyManager, ICeilManager ceilManager, IShopDataService shopDataService,
        IActivityBoxSetting activityBoxSetting, IMapManage mapManage, IGiftPackageManager giftPackageManager, IShopManager shopManager,
        ClientSetting clientSetting, IActivityBoxService activityBoxService)
    {
        this.heroManager = heroManager;
        this.uiControl = uiControl;
        this.currencyManager = currencyManager;
        this.ceilManager = ceilManager;
        this.activityBoxSetting = activityBoxSetting;
        this.shopManager = shopManager;
        this.activityBoxService = activityBoxService;
        picker = new BoxPicker(heroSetting, heroManager, ceilSetting, ceilManager, mapManage);
    }

    public int GetCount(string id) => activityBoxService.GetActivityBoxInfo(id).count;

    public ActivityBoxConfig? GetActivityBoxConfig(string id) => activityBoxSetting.GetActivityBoxConfig(id);

    public void OpenBox(string id)
    {
        var config = activityBoxSetting.GetActivityBoxConfig(id);
        // Leaves before a roll, a card or a charge when the id has no config or the diamonds fall
        // short: at a price of 100, 99 diamonds stop here and 100 go on.
        if (config == null || currencyManager.getDiamond() < config.price) return;
        var color = config.boxType switch
        {
            BoxType.High => ColorUtil.GetColorByRarity((int)Rarity.Purple),
            BoxType.Legend => ColorUtil.GetColorByRarity((int)Rarity.Orange),
            BoxType.GiftPackage => PackageColor,
            _ => ColorUtil.GetColorByRarity((int)Rarity.Blue),
        };
        foreach (var item in config.activityBoxRewardItems)
        {
            // Rolled for the slot even when a special card then replaces the pick; a special card
            // ignores this rarity.
            var rarity = BoxManager.RollRarity(item.rarities, Runtime.Current.Random.Range(0, 101), isInPurchasing: false);
            if (item.boxRewardType == BoxRewardType.Hero)
            {
                // The draw comes first and the id check second, so a random number is used even
                // for a slot without a specialID. With a specialRate of 0.1 a draw of 0.05 gives
                // the special card and 0.4 the normal pick; a rate of 0 gives none.
                var special = Runtime.Current.Random.Range(0f, 1f) < item.specialRate && !string.IsNullOrEmpty(item.specialID);
                var heroID = special ? item.specialID : First(picker.PickHeroes(rarity, 1));
                if (heroID == null) { Log.Warning("[ActivityBoxManager] OpenBox: no " + rarity + " hero to give in " + id); continue; }
                heroManager.AddCardCount(heroID, item.count);
                rewardList.Add(new BoxReward { id = heroID, boxRewardType = BoxRewardType.Hero, count = item.count });
            }
            else
            {
                // A ceil slot's special item follows the hero rule: it comes in the slot's place by its own draw.
                var special = Runtime.Current.Random.Range(0f, 1f) < item.specialRate && !string.IsNullOrEmpty(item.specialID);
                // With belowTopFirst off, items below their top level get no preference here,
                // unlike the picks of BoxManager.PickCeils.
                var ceilID = special ? item.specialID : First(picker.PickCeils(rarity, 1, belowTopFirst: false));
                if (ceilID == null) { Log.Warning("[ActivityBoxManager] OpenBox: no " + rarity + " ceil to give in " + id); continue; }
                ceilManager.AddCardCount(ceilID, item.count);
                rewardList.Add(new BoxReward { id = ceilID, boxRewardType = BoxRewardType.Ceil, count = item.count });
            }
        }

        // Closed first because the purchase may have come from that same panel, which is then
        // opened again with the new rewards.
        uiControl.CloseUI(UINameEnum.RewardHero, SwitchUIStyleEnum.None);
        if (rewardList.Count == 0) onReceiveRewardCompleteEvent?.Invoke();
        else
        {
            UIControlExtendRewardHeroUI.OpenRewardHeroUI(uiControl, new BoxRewardData(rewardList, config.boxType, color, id));
            rewardList = new List<BoxReward>();
        }
        activityBoxService.SetActivityBoxInfo(id, GetCount(id) + 1);
        currencyManager.changeDiamond(-config.price, Reason);
        shopManager.SendUserBehaviorOfGoods(GoodsType.LegendBox, PayType.Diamond, config.price);
        // Raised after the count and the diamonds have changed, so a listener that calls GetCount
        // gets this purchase included.
        OnBoxOpen?.Invoke(config.boxType);
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
    }

    /// <summary>
    /// Turns an empty pick into null, which OpenBox reads as a slot to log and skip.
    /// </summary>
    static string? First(List<string> ids) => ids.Count > 0 ? ids[0] : null;
}
