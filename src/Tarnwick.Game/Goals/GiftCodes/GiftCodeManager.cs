using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Goals.GiftCodes;

/// <summary>
/// Redeems gift codes: a code names a gift of the gift-code table, which pays once per account
/// whichever of its codes is used, and only within its dates. Every code redeemed is stored in order.
/// </summary>
public sealed class GiftCodeManager : SceneComponentBase
{
    public const string StoreKey = "GiftCodeUseCode";
    public const string NotFoundTip = "找不到礼包信息";
    public const string RepeatTip = "不能重复领取礼包";
    public const string ReasonPrefix = "GiftCode-";

    /// <summary>No listed code is longer; a longer text is refused before it is looked up or stored.</summary>
    public const int MaxCodeLength = 32;

    GiftCodeSetting codeSetting = null!;
    TipsControl tips = null!;
    IHeroManager heroMgr = null!;
    ICeilManager ceilMgr = null!;
    ICurrencyManager currencyMgr = null!;
    List<string> useCodeList = new();
    readonly HashSet<string> giftSet = new(StringComparer.Ordinal);

    /// <summary>The codes this account redeemed, in order.</summary>
    public IReadOnlyList<string> usedCodes => useCodeList;

    /// <summary>Ids of the gifts this account has taken.</summary>
    public IReadOnlySet<string> takenGifts => giftSet;

    public void InitDP(GiftCodeSetting codeSetting, TipsControl tips, IHeroManager heroMgr, ICeilManager ceilMgr, ICurrencyManager currencyMgr)
    {
        this.codeSetting = codeSetting;
        this.tips = tips;
        this.heroMgr = heroMgr;
        this.ceilMgr = ceilMgr;
        this.currencyMgr = currencyMgr;
        useCodeList = AccountLocalStore.GetList(StoreKey, new List<string>());
        giftSet.Clear();
        // A stored code whose gift left the table stays listed but takes nothing.
        foreach (var code in useCodeList)
        {
            var gift = codeSetting.GetGiftByCode(code);
            if (!string.IsNullOrWhiteSpace(gift.giftName) && !string.IsNullOrWhiteSpace(gift.giftID)) giftSet.Add(gift.giftID);
        }
    }

    /// <summary>Why the code cannot be redeemed now, or nothing when it can.</summary>
    public string? CheckCode(string? code)
    {
        if (string.IsNullOrEmpty(code) || code.Length > MaxCodeLength) return NotFoundTip;
        var gift = codeSetting.GetGiftByCode(code);
        var now = DateUtil.Now;
        if (string.IsNullOrWhiteSpace(gift.giftName) || now < gift.startTime || now > gift.endTime) return NotFoundTip;
        if (string.IsNullOrWhiteSpace(gift.giftID)) return null;
        return giftSet.Contains(gift.giftID) ? RepeatTip : null;
    }

    /// <summary>Redeems the code and pays its gift; nothing when <see cref="CheckCode"/> refuses it.</summary>
    public void ExchangeCoe(string? code)
    {
        if (CheckCode(code) != null) return;
        var gift = codeSetting.GetGiftByCode(code!);
        useCodeList.Add(code!);
        AccountLocalStore.SetList(StoreKey, useCodeList);
        if (!string.IsNullOrWhiteSpace(gift.giftID)) giftSet.Add(gift.giftID);
        foreach (var reward in gift.rewardList)
        {
            switch (reward.boxRewardType)
            {
                case BoxRewardType.Hero: heroMgr.AddCardCount(reward.id, reward.count); break;
                case BoxRewardType.Ceil: ceilMgr.AddCardCount(reward.id, reward.count); break;
                case BoxRewardType.Diamond: currencyMgr.changeDiamond(reward.count, ReasonPrefix + gift.giftID); break;
            }
        }
        if (gift.rewardList.Count > 0) tips.SetRewardTip(gift.rewardList);
    }
}
