/*
 * Shows the mail box as a list of rows and lets the player open, claim and clear letters. InitDP
 * has to come before OnCreated and OnShow, because both fill the rows from the message manager.
 * ResetData builds messageInfos, ShowRows hands its entries to reused row objects, and a tapped
 * row calls back with its index, which curMessage keeps. That index picks the letter for the one
 * detail block the rows share and for the claim button. A claim keeps the order on show, so the
 * index stays good; reopening and clearing sort afresh and so reset it to -1.
 */
using System.Globalization;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.Mail;

/// <summary>
/// The mail box: unclaimed letters first, then the claimed ones newest first. A letter opens to show
/// its text, its age and its rewards, which are claimed one letter or all at once; old claimed
/// letters can be cleared.
/// </summary>
public sealed class MessageUI : BasePanelUI
{
    /// <summary>New reward cells made for one letter, at most.</summary>
    public const int MaxNewCells = 6;

    IUIControl uictl = null!;
    MessageManager messageManager = null!;
    IHeroSetting heroSetting = null!;
    ICeilSetting ceilSetting = null!;
    TipsControl tips = null!;
    Tween? detailFade;

    /// <summary>
    /// Grows to the largest number of letters shown so far; ShowRows switches off the surplus rows
    /// and uses them again later.
    /// </summary>
    readonly List<MessageItemUI> rows = new();
    /// <summary>
    /// Idle cells sitting under rewardPool. A cell is either here or in rewardItemList, and
    /// LayoutRewards and Place move it between the two.
    /// </summary>
    readonly Queue<MessageRewardItemUI> rewardItemQueue = new();
    readonly List<MessageRewardItemUI> rewardItemList = new();
    /// <summary>
    /// The sorted snapshot behind the rows, null until the first ResetData. It shares its
    /// MessageInfo objects with the list it was copied from, so flags set by reading or claiming
    /// are seen here without a refill.
    /// </summary>
    List<MessageInfo>? messageInfoList;
    /// <summary>
    /// Runs parallel to messageInfoList: entry i wraps letter i, and i is the index its row passes
    /// back when tapped.
    /// </summary>
    readonly List<MessageItemInfo> messageInfos = new();

    public required Button closeBtn { get; init; }
    public required Button receiveBtn { get; init; }
    public required Text receiveText { get; init; }
    public required Button receiveAllBtn { get; init; }
    public required Button clearAllBtn { get; init; }
    public required Button refreshBtn { get; init; }
    public required RectTransform listContent { get; init; }
    public required Func<RectTransform, MessageItemUI> rowFactory { get; init; }
    public required SceneObject emptyNote { get; init; }
    public required CanvasGroup detailCanvas { get; init; }
    public required Text detailText { get; init; }
    public required Text dateText { get; init; }
    public required RectTransform rewardTran { get; init; }
    public required RectTransform rewardPool { get; init; }
    public required Func<RectTransform, MessageRewardItemUI> rewardFactory { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }
    public CoinEmitter? coinEmitter { get; init; }

    /// <summary>
    /// Index of the open letter in messageInfos, or -1 when none is open. It is only good for the
    /// present order, so whatever sorts again must reset it.
    /// </summary>
    public int curMessage { get; private set; } = -1;
    /// <summary>
    /// True only while ChoiceMessageCallback runs, so that ShowRows can tell a tap from a plain
    /// redraw.
    /// </summary>
    public bool isSpread { get; private set; }
    public bool isPurchase { get; private set; }

    /// <summary>The letters in the order shown.</summary>
    public IReadOnlyList<MessageItemInfo> Rows => messageInfos;

    /// <summary>The reward cells on show in the detail block.</summary>
    public IReadOnlyList<MessageRewardItemUI> RewardCells => rewardItemList;

    public void InitDP(IUIControl uictl, MessageManager messageManager, IHeroSetting heroSetting, ICeilSetting ceilSetting, TipsControl tips, ClientSetting clientSetting)
    {
        this.uictl = uictl;
        this.messageManager = messageManager;
        this.heroSetting = heroSetting;
        this.ceilSetting = ceilSetting;
        this.tips = tips;
        // The same setting the message manager pays by, so the reward shown for a letter is the
        // one it pays.
        isPurchase = clientSetting.isInPurchasing;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        receiveBtn.OnClick.AddListener(OnReceiveClick);
        receiveAllBtn.OnClick.AddListener(OnReceiveAllClick);
        clearAllBtn.OnClick.AddListener(OnClearAllClick);
        refreshBtn.OnClick.AddListener(Reopen);
        detailCanvas.Alpha = 0;
        HideDetail();
        ResetData(true);
    }

    protected override void OnShow(bool shutAnim) => Reopen();

    protected override void OnHide(bool shutAnim)
    {
        // Rewards still flying would outlive the panel on screen, so both emitters drop theirs
        // when it hides.
        diamondEmitter?.RemoveAllParmoves();
        coinEmitter?.RemoveAllParmoves();
    }

    void Reopen()
    {
        // The index is cleared before the rows are rebuilt; otherwise ShowRows would give the
        // detail block to whichever letter now has the old index.
        curMessage = -1;
        HideDetail();
        ResetData(true);
    }

    /// <summary>Rebuilds the rows; with <paramref name="refill"/> from a freshly sorted copy of the mail box, else in the current order.</summary>
    public void ResetData(bool refill)
    {
        if (refill || messageInfoList == null)
        {
            // Sorting works on a copy, so the manager's list keeps its order. With stored letters
            // A, B claimed, C, D claimed, the copy becomes A, C, D, B.
            var copy = new List<MessageInfo>(messageManager.GetAllMessageInfo());
            MessageManager.SortMessageInfoList(ref copy);
            messageInfoList = copy;
        }
        messageInfos.Clear();
        // Starts off and is switched on by the first unclaimed letter, so an empty or fully
        // claimed box leaves it off.
        receiveAllBtn.Interactable = false;
        for (var i = 0; i < messageInfoList.Count; i++)
        {
            messageInfos.Add(new MessageItemInfo(i, messageInfoList[i], ChoiceMessageCallback));
            if (!messageInfoList[i].isReceived) receiveAllBtn.Interactable = true;
        }
        emptyNote.SetActive(messageInfos.Count == 0);
        ShowRows();
    }

    void ShowRows()
    {
        while (rows.Count < messageInfos.Count) rows.Add(rowFactory(listContent));
        // Runs over the row objects, not the letters: with 8 rows and 5 letters, rows 5 to 7 are
        // switched off and left unfilled.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.SceneObject.SetActive(i < messageInfos.Count);
            if (i >= messageInfos.Count) continue;
            var info = messageInfos[i];
            // There is one detail block for the whole list, so the open row gets it and the others
            // get null, which also clears a reference left from an earlier pass.
            info.detailCanvas = i == curMessage ? detailCanvas.SceneObject : null;
            if (isSpread) row.ShowMessageItemSpread(info);
            else row.ShowMessageItem(info);
        }
    }

    /// <summary>
    /// Handles a tap on a row: the open letter closes, another one opens in its place. curMessage
    /// has to change before ShowRows, which decides by it who gets the detail block; ShowDetail
    /// then fills the block, or hides it when the index is -1.
    /// </summary>
    void ChoiceMessageCallback(int index)
    {
        isSpread = true;
        if (index == curMessage)
        {
            curMessage = -1;
            DetachDetail();
            ShowRows();
        }
        else
        {
            curMessage = index;
            // Marked read before the rows are drawn, so the row is already drawn as read. The
            // manager ignores a letter read before.
            messageManager.ReadMessage(messageInfos[index].messageInfo);
            ShowRows();
        }
        ShowDetail();
        isSpread = false;
    }

    // The block leaves a row that closes, so the row does not show it while it shrinks.
    void DetachDetail()
    {
        detailCanvas.Transform.SetParent(Transform);
        detailCanvas.SceneObject.SetActive(false);
    }

    void HideDetail()
    {
        detailText.Value = "...";
        // The fade is stopped before the alpha is zeroed, since a fade still running would bring
        // the block back up.
        detailFade?.Kill();
        detailCanvas.Alpha = 0;
        DetachDetail();
    }

    void ShowDetail()
    {
        // Covers the -1 of a closed letter as well as an index past the end.
        if (curMessage < 0 || curMessage >= messageInfos.Count)
        {
            HideDetail();
            return;
        }
        var letter = messageInfos[curMessage].messageInfo;
        detailText.Value = i18nUtil.GetText(MessageManager.MessageDesc(letter));
        SetReceiveButton(!letter.isReceived);
        LayoutRewards(MessageManager.GetMessageReward(letter, isPurchase));
        dateText.Value = AgeText(letter.dateTime, DateUtil.GetCurDayZoneTimestamp());
        // Opening a second letter during the first one's fade would otherwise leave two tweens
        // driving the same alpha.
        detailFade?.Kill();
        detailCanvas.Alpha = 0;
        var group = detailCanvas;
        // Waits 0.6 s and then fades for 0.2 s, so the block is fully visible 0.8 s after the tap.
        detailFade = Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f).SetDelay(0.6f).SetTarget(this);
    }

    /// <summary>How old a letter is: "今天", "昨天", or "{n}天前".</summary>
    public static string AgeText(long dateTime, long todayStart)
    {
        // Whole days of 86400 seconds, counted back from the start of today. A difference of
        // 172800 gives 2 and reads "2天前"; a letter dated after today's start gives zero or less
        // and reads "今天".
        var days = (todayStart - dateTime) / 86400;
        if (days <= 0) return i18nUtil.GetText("今天");
        if (days == 1) return i18nUtil.GetText("昨天");
        return i18nUtil.Format("{0}天前", days);
    }

    void SetReceiveButton(bool canClaim)
    {
        receiveBtn.Interactable = canClaim;
        receiveText.Value = i18nUtil.GetText(canClaim ? "领取" : "已领取");
    }

    void LayoutRewards(MessageReward? reward)
    {
        // The last letter's cells go back to the pool first, so Place can take them again for this
        // one.
        foreach (var cell in rewardItemList)
        {
            cell.Transform.SetParent(rewardPool);
            cell.SceneObject.SetActive(false);
            rewardItemQueue.Enqueue(cell);
        }
        rewardItemList.Clear();
        if (reward == null) return;
        // Counts only cells newly built for this letter; reused ones do not use up MaxNewCells.
        var made = 0;
        if (reward.diamond > 0) Place(Icons.Diamond, reward.diamond, Theme.Palette.RarityPurple, ref made);
        if (reward.coin > 0) Place(Icons.Coin, reward.coin, Theme.Palette.RarityBlue, ref made);
        if (reward.cardList == null) return;
        foreach (var card in reward.cardList)
        {
            if (heroSetting.TryGetHeroConfig(card.cardID, out var hero)) Place(RewardArt.HeroPicture(hero), card.cardCount, RewardArt.OfRarity(hero.rarity), ref made);
            else if (ceilSetting.TryGetCeilConfig(card.cardID, out var ceil)) Place(RewardArt.CeilPicture(ceil), card.cardCount, RewardArt.OfRarity(ceil.rarity), ref made);
        }
    }

    // A pooled cell when there is one; a new one only while fewer than six were made for this letter.
    void Place(Sprite picture, int count, Tint rarity, ref int made)
    {
        // With 2 pooled cells and 9 rewards, 2 are reused, 6 are built and the ninth is not shown.
        // This limits the display only; the manager pays the full reward.
        MessageRewardItemUI cell;
        if (rewardItemQueue.Count > 0) cell = rewardItemQueue.Dequeue();
        else if (made < MaxNewCells)
        {
            cell = rewardFactory(rewardTran);
            made++;
        }
        else return;
        cell.Transform.SetParent(rewardTran);
        cell.SceneObject.SetActive(true);
        cell.SetMessageRewardData(picture, count, rarity);
        rewardItemList.Add(cell);
    }

    void OnReceiveClick()
    {
        if (curMessage < 0 || curMessage >= messageInfos.Count) return;
        var letter = messageInfos[curMessage].messageInfo;
        var reward = MessageManager.GetMessageReward(letter, isPurchase);
        messageManager.ReceivedMessage(letter);
        // ResetData redraws the rows but not the detail block, so the claim button has to be
        // switched here.
        SetReceiveButton(false);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        // Keeps the current order, so the claimed letter stays in place and open until the next
        // refill moves it down.
        ResetData(false);
        if (reward == null) return;
        if (reward.diamond > 0) EmitFrom(diamondEmitter, receiveBtn.Transform);
        if (reward.coin > 0) EmitFrom(coinEmitter, receiveBtn.Transform);
        // Diamonds and coins fly from the button, while cards are announced in a tip.
        var cards = CardRewards([reward]);
        if (cards.Count > 0) tips.SetRewardTip(cards);
    }

    void OnReceiveAllClick()
    {
        // Letters and rewards are gathered before the claim, because claiming sets isReceived and
        // nothing would be left to find afterwards.
        var collected = new List<MessageInfo>();
        var rewards = new List<MessageReward>();
        foreach (var row in messageInfos)
        {
            if (row.messageInfo.isReceived) continue;
            collected.Add(row.messageInfo);
            if (MessageManager.GetMessageReward(row.messageInfo, isPurchase) is { } reward) rewards.Add(reward);
        }
        var cards = CardRewards(rewards);
        if (cards.Count > 0) tips.SetRewardTip(cards);
        if (collected.Count == 0) return;
        messageManager.ReceivedAllMessage(collected);
        var diamonds = false;
        var coins = false;
        foreach (var r in rewards)
        {
            // One flight per currency however many letters pay it, so only whether any does is
            // kept.
            diamonds |= r.diamond > 0;
            coins |= r.coin > 0;
        }
        if (diamonds) EmitFrom(diamondEmitter, receiveAllBtn.Transform);
        if (coins) EmitFrom(coinEmitter, receiveAllBtn.Transform);
        SetReceiveButton(false);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        ResetData(false);
    }

    /// <summary>The cards of the rewards, one entry per card id in the order ids first appear, counts added up.</summary>
    public List<BoxReward> CardRewards(List<MessageReward> rewards)
    {
        var cards = new List<BoxReward>();
        foreach (var reward in rewards)
        {
            if (reward.cardList == null) continue;
            foreach (var card in reward.cardList)
            {
                var kind = messageManager.IsHeroCard(card.cardID);
                // An id that is neither hero nor ceil item is left out, just as the manager pays
                // nothing for it.
                if (kind == null) continue;
                // Cards a x2, b x1, a x3 come out as a x5, b x1. The list is searched for each
                // card, which keeps the order of first appearance.
                var entry = cards.Find(c => c.id == card.cardID);
                if (entry != null) entry.count += card.cardCount;
                else cards.Add(new BoxReward { id = card.cardID, boxRewardType = kind.Value ? BoxRewardType.Hero : BoxRewardType.Ceil, count = card.cardCount });
            }
        }
        return cards;
    }

    static void EmitFrom(FlyEmitter? emitter, Transform from)
    {
        if (emitter == null) return;
        emitter.Transform.Position = from.Position;
        // The two emitters differ in their OnEmit arguments, so the call is chosen by type. The
        // position is set first so that the flight starts at the button.
        switch (emitter)
        {
            case CoinEmitter coins: coins.OnEmit(true); break;
            case DiamondEmitter diamonds: diamonds.OnEmit(); break;
        }
    }

    void OnClearAllClick()
    {
        var removed = messageManager.ClearAllMessage();
        tips.SetTip(i18nUtil.Format("已清理{0}封邮件", removed.ToString(CultureInfo.InvariantCulture)), 0);
        // Removing letters shifts the indices, so the open letter is dropped and the block taken
        // out of its row before the refill.
        curMessage = -1;
        HideDetail();
        ResetData(true);
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl.CloseUI(UINameEnum.Message, SwitchUIStyleEnum.Synchro);
    }
}
