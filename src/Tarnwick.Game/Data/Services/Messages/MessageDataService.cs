/*
 * Keeps the mail box as two ordered dictionaries, one for system messages and one for mails, each
 * pairing the MessageInfo object that callers hold with the row that is stored. Initialize
 * rebuilds both from the store and then adds the standing messages. Later changes must touch both
 * halves of a pair, since screens read the object while the write methods save only the rows.
 * Callers mark entries by handing back the same objects they got from GetAllMessageInfo or an add
 * method.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Messages;

/// <summary>
/// System messages under "MessageStore" and mails under "MailStore", each kept in the order added.
/// A received mail leaves at the next start; a received system message after the 30-day clean-up.
/// </summary>
public sealed class MessageDataService(IMessageSetting messageSetting, ClientSetting clientSetting) : IMessageDataService, IInitializable
{
    public const string MessageStoreKey = "MessageStore";
    public const string MailStoreKey = "MailStore";
    public const long ClearAfterSeconds = 30 * 24 * 3600;

    /// <summary>
    /// Keys are compared by identity, so two messages with the same content stay separate entries,
    /// and changing a flag on a key cannot lose it. An equal copy of an entry is not found.
    /// </summary>
    readonly OrderedDictionary<MessageInfo, MessageData> messageDataDic = new(ReferenceEqualityComparer.Instance);
    readonly OrderedDictionary<MessageInfo, MailData> mailDataDic = new(ReferenceEqualityComparer.Instance);

    public event Action? OnUpdateMessageInfo;

    public void Initialize()
    {
        messageDataDic.Clear();
        if (AccountLocalStore.HasKey(MessageStoreKey))
        {
            foreach (var data in AccountLocalStore.GetList(MessageStoreKey, new List<MessageData>()))
            {
                var config = data.messageConfigID == null ? null : messageSetting.GetMessageInfo(data.messageConfigID);
                if (config == null) continue;
                // Received implies read, so a row stored as received but unread is shown as read;
                // the row itself stays as it was.
                var info = new MessageInfo { messageConfig = config, isReceived = data.isReceived, isRead = data.isRead || data.isReceived, dateTime = data.dateTime };
                messageDataDic.Add(info, data);
            }
        }
        mailDataDic.Clear();
        if (AccountLocalStore.HasKey(MailStoreKey))
        {
            foreach (var data in AccountLocalStore.GetList(MailStoreKey, new List<MailData>()))
            {
                // Skipped mails stay in the store until WriteMails next runs.
                if (data.isReceived || (data.isRead && data.reward == null)) continue;
                // The shown mail gets an empty reward in place of null, while the row keeps the
                // null that SetMessageRead tests.
                var mail = new MailConfig { title = data.title ?? "", desc = data.desc ?? "", reward = data.reward ?? new MessageReward() };
                mailDataDic.Add(new MessageInfo { mailConfig = mail, isReceived = data.isReceived, isRead = data.isRead, dateTime = data.dateTime }, data);
            }
        }
        // Must come after the loading, because AddNewMessage looks for duplicates among the loaded
        // rows.
        InitMessageSender();
    }

    public void InitMessageSender()
    {
        AddNewMessage(ConstValue.Message.SignInDaily, false);
        AddNewMessage(ConstValue.Message.ExchangeGift, true);
    }

    public List<MessageInfo> GetAllMessageInfo()
    {
        var list = new List<MessageInfo>(messageDataDic.Count + mailDataDic.Count);
        // Closed gift-code messages are only hidden: they stay in the dictionary and the store,
        // and show again once the setting opens.
        foreach (var info in messageDataDic.Keys)
            if (!IsClosedGiftCode(info.messageConfig!)) list.Add(info);
        list.AddRange(mailDataDic.Keys);
        return list;
    }

    public MessageInfo? AddNewMessage(string configID, bool isOnly)
    {
        var config = messageSetting.GetMessageInfo(configID);
        if (config == null || IsClosedGiftCode(config)) return null;
        var today = DateUtil.GetCurDayZoneTimestamp();
        foreach (var data in messageDataDic.Values)
        {
            if (data.messageConfigID != configID) continue;
            // With isOnly, one listed entry of any age blocks the new one. Otherwise only a kind
            // that may not repeat is held back, and only by an entry stamped today; one from
            // yesterday lets it through.
            if (isOnly || (!config.canRepeat && data.dateTime == today)) return null;
        }
        var info = new MessageInfo { messageConfig = config, dateTime = today };
        messageDataDic.Add(info, new MessageData { messageConfigID = configID, dateTime = today });
        OnUpdateMessageInfo?.Invoke();
        WriteMessages();
        return info;
    }

    public MessageInfo AddNewMail(string title, string desc, MessageReward? reward)
    {
        var today = DateUtil.GetCurDayZoneTimestamp();
        var info = new MessageInfo { mailConfig = new MailConfig { title = title, desc = desc, reward = reward ?? new MessageReward() }, dateTime = today };
        // The row keeps the reward as passed, null included, so a mail with nothing to collect can
        // be recognised later.
        mailDataDic.Add(info, new MailData { title = title, desc = desc, reward = reward, dateTime = today });
        OnUpdateMessageInfo?.Invoke();
        WriteMails();
        return info;
    }

    public int ClearMessages()
    {
        // The limit is inclusive: an entry stamped exactly 2,592,000 seconds before today's start
        // goes, one stamped a day later stays.
        var oldest = DateUtil.GetCurDayZoneTimestamp() - ClearAfterSeconds;
        // Collected first and removed afterwards, because removing from the dictionary while
        // enumerating its keys would throw.
        var done = new List<MessageInfo>();
        foreach (var info in messageDataDic.Keys)
            if (info.isReceived && info.isRead && info.dateTime <= oldest) done.Add(info);
        foreach (var info in done) messageDataDic.Remove(info);
        // Raised and written even when nothing was removed.
        OnUpdateMessageInfo?.Invoke();
        WriteMessages();
        return done.Count;
    }

    public void SetMessageReceived(List<MessageInfo>? infoList)
    {
        if (infoList == null) return;
        foreach (var info in infoList)
        {
            // TryGetValue gives a copy of the row, so the changed copy has to be put back under
            // its key. Entries found in neither dictionary are passed over.
            if (messageDataDic.TryGetValue(info, out var message))
            {
                info.isReceived = info.isRead = true;
                message.isReceived = message.isRead = true;
                messageDataDic[info] = message;
                WriteMessages();
            }
            else if (mailDataDic.TryGetValue(info, out var mail))
            {
                info.isReceived = info.isRead = true;
                mail.isReceived = mail.isRead = true;
                mailDataDic[info] = mail;
                WriteMails();
            }
        }
    }

    /// <summary>
    /// A system message only becomes read here; it still needs SetMessageReceived before
    /// ClearMessages can remove it. No event is raised.
    /// </summary>
    public void SetMessageRead(MessageInfo info)
    {
        if (messageDataDic.TryGetValue(info, out var message))
        {
            info.isRead = true;
            message.isRead = true;
            messageDataDic[info] = message;
            WriteMessages();
        }
        else if (mailDataDic.TryGetValue(info, out var mail))
        {
            info.isRead = true;
            mail.isRead = true;
            // Nothing to collect, so reading it is all the receiving it needs.
            if (mail.reward == null) mail.isReceived = info.isReceived = true;
            mailDataDic[info] = mail;
            WriteMails();
        }
    }

    bool IsClosedGiftCode(MessageConfig config) => config.msgType == MsgType.GiftCode && clientSetting.closeGiftCode;

    void WriteMessages() => AccountLocalStore.SetList(MessageStoreKey, new List<MessageData>(messageDataDic.Values));

    void WriteMails() => AccountLocalStore.SetList(MailStoreKey, new List<MailData>(mailDataDic.Values));
}
