using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Messages;

/// <summary>
/// The mail box: system messages from the message table and mails written at the time (late
/// purchase deliveries). The message manager shows them and pays their rewards.
/// </summary>
public interface IMessageDataService
{
    /// <summary>Entries were added or removed.</summary>
    event Action? OnUpdateMessageInfo;

    /// <summary>Adds the two standing messages, "SignInDaily" (daily) and "ExchangeGift" (once).</summary>
    void InitMessageSender();

    /// <summary>A new list: the system messages (gift-code ones left out while gift codes are closed), then the mails.</summary>
    List<MessageInfo> GetAllMessageInfo();

    /// <summary>
    /// A new message of that kind, or nothing when the kind is unknown, is a closed gift-code kind,
    /// is already listed (<paramref name="isOnly"/>), or may not repeat and was added today.
    /// </summary>
    MessageInfo? AddNewMessage(string configID, bool isOnly);

    MessageInfo AddNewMail(string title, string desc, MessageReward? reward);

    /// <summary>Removes received system messages 30 days old or more; the number removed.</summary>
    int ClearMessages();

    /// <summary>Stores each listed entry as received and read.</summary>
    void SetMessageReceived(List<MessageInfo>? infoList);

    /// <summary>Stores the entry as read; a mail without a reward counts as received too.</summary>
    void SetMessageRead(MessageInfo info);
}
