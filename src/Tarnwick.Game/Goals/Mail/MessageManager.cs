using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Goals.Mail;

/// <summary>
/// The mail box: keeps the current letters, marks them read and claimed, pays their rewards and
/// clears old ones. The letters are stored by the message data service; this holds the rules.
/// </summary>
public sealed class MessageManager : SceneComponentBase, IMessageManager, ICarMessages, IInitializable
{
    public const string RewardReason = "MailReward";

    IMessageSetting messageSetting = null!;
    IMessageDataService messageDataService = null!;
    ICurrencyManager currencyMgr = null!;
    IHeroManager heroManager = null!;
    IHeroSetting heroSetting = null!;
    ICeilManager ceilManager = null!;
    ICeilSetting ceilSetting = null!;
    ClientSetting clientSetting = null!;
    IDayRollover dayRollover = null!;
    bool initialised;

    /// <summary>The current letters; empty until started.</summary>
    public List<MessageInfo> MessageInfoList { get; private set; } = new();

    /// <summary>Purchase builds pay a message's purchase reward when it has one.</summary>
    public bool isPurchase { get; private set; }

    public event Action? OnUpdateMessage;

    public void InitDP(IMessageSetting messageSetting, IMessageDataService messageDataService, ICurrencyManager currencyMgr, IHeroManager heroManager,
        IHeroSetting heroSetting, ICeilManager ceilManager, ICeilSetting ceilSetting, ClientSetting clientSetting, IDayRollover dayRollover)
    {
        this.messageSetting = messageSetting;
        this.messageDataService = messageDataService;
        this.currencyMgr = currencyMgr;
        this.heroManager = heroManager;
        this.heroSetting = heroSetting;
        this.ceilManager = ceilManager;
        this.ceilSetting = ceilSetting;
        this.clientSetting = clientSetting;
        this.dayRollover = dayRollover;
    }

    public void Initialize()
    {
        if (initialised) return;
        messageDataService.OnUpdateMessageInfo += OnUpdateMessageInfoCB;
        dayRollover.onNewDay += OnNewDayCB;
        MessageInfoList = messageDataService.GetAllMessageInfo();
        isPurchase = clientSetting.isInPurchasing;
        initialised = true;
    }

    protected override void OnDestroy()
    {
        if (initialised)
        {
            messageDataService.OnUpdateMessageInfo -= OnUpdateMessageInfoCB;
            dayRollover.onNewDay -= OnNewDayCB;
        }
        initialised = false;
    }

    // The day's sign-in letter, which a start adds, comes at midnight to a game left running.
    void OnNewDayCB() => messageDataService.AddNewMessage(ConstValue.Message.SignInDaily, false);

    void OnUpdateMessageInfoCB()
    {
        MessageInfoList = messageDataService.GetAllMessageInfo();
        OnUpdateMessage?.Invoke();
    }

    public void SendNewMessage(string configID)
    {
        if (!initialised) return;
        messageDataService.AddNewMessage(configID, false);
    }

    public List<MessageInfo> GetAllMessageInfo() => MessageInfoList;

    public bool HasNewMessage()
    {
        foreach (var info in MessageInfoList)
            if (!info.isRead) return true;
        return false;
    }

    /// <summary>Unclaimed letters in their order, then the claimed ones newest first.</summary>
    public static void SortMessageInfoList(ref List<MessageInfo> list)
    {
        var sorted = new List<MessageInfo>(list.Count);
        foreach (var info in list)
            if (!info.isReceived) sorted.Add(info);
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].isReceived) sorted.Add(list[i]);
        list = sorted;
    }

    public void ReadMessage(MessageInfo info)
    {
        if (info.isRead) return;
        info.isRead = true;
        messageDataService.SetMessageRead(info);
        OnUpdateMessage?.Invoke();
    }

    public void ReceivedMessage(MessageInfo info) => ReceivedAllMessage([info]);

    /// <summary>Claims every letter of the list not yet claimed, in order, and pays it.</summary>
    public void ReceivedAllMessage(List<MessageInfo> list)
    {
        foreach (var info in list)
        {
            if (info.isReceived) continue;
            info.isReceived = true;
            info.isRead = true;
            PayReward(GetMessageReward(info, isPurchase));
        }
        messageDataService.SetMessageReceived(list);
        OnUpdateMessage?.Invoke();
    }

    /// <summary>Removes the old claimed system messages; how many went.</summary>
    public int ClearAllMessage() => messageDataService.ClearMessages();

    /// <summary>A mail's own reward; a message's purchase reward in purchase builds when it has one, else its reward.</summary>
    public static MessageReward? GetMessageReward(MessageInfo info, bool isPurchase)
    {
        if (info.mailConfig != null) return info.mailConfig.reward;
        if (info.messageConfig == null) return null;
        if (isPurchase && info.messageConfig.purchaseReward is { isEmpty: false } purchase) return purchase;
        return info.messageConfig.reward;
    }

    public static string MessageTitle(MessageInfo info) => info.mailConfig?.title ?? info.messageConfig?.title ?? "";

    public static string MessageDesc(MessageInfo info) => info.mailConfig?.desc ?? info.messageConfig?.desc ?? "";

    /// <summary>Whether a card id names a hero (true), a ceil item (false) or neither (null).</summary>
    public bool? IsHeroCard(string cardID)
    {
        if (heroSetting.TryGetHeroConfig(cardID, out _)) return true;
        if (ceilSetting.TryGetCeilConfig(cardID, out _)) return false;
        return null;
    }

    void PayReward(MessageReward? reward)
    {
        if (reward == null) return;
        if (reward.diamond > 0) currencyMgr.changeDiamond(reward.diamond, RewardReason);
        if (reward.coin > 0) currencyMgr.changeMoney(reward.coin, RewardReason);
        if (reward.cardList == null) return;
        foreach (var card in reward.cardList)
        {
            switch (IsHeroCard(card.cardID))
            {
                case true: heroManager.AddCardCount(card.cardID, card.cardCount); break;
                case false: ceilManager.AddCardCount(card.cardID, card.cardCount); break;
            }
        }
    }
}
