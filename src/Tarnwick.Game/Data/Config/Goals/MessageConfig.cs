namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>One kind of system message. <c>purchaseReward</c> replaces <c>reward</c> in purchase builds when it is not empty.</summary>
public sealed class MessageConfig
{
    public string id = "";
    public MsgType msgType;
    public string title = "";
    public string desc = "";
    /// <summary>May be added again on the same day.</summary>
    public bool canRepeat;
    public MessageReward reward = new();
    public MessageReward purchaseReward = new();
}

/// <summary>A message row as written; an empty <c>msgType</c> is None.</summary>
public sealed class MessageConfigUnParse
{
    public string id = "";
    public string msgType = "";
    public string title = "";
    public string desc = "";
    public bool canRepeat;
    public MessageReward reward = new();
    public MessageReward purchaseReward = new();
}

public sealed class MessageContainer : ListContainer<MessageConfigUnParse> { }

/// <summary>The content of one mail, given when it is written.</summary>
public sealed class MailConfig
{
    public string title = "";
    public string desc = "";
    public MessageReward reward = new();
}
