/*
 * Turns the message table's JSON text into typed rows and finds them by id; Initialize must run
 * first, since the array starts empty and GetMessageInfo then finds nothing.
 */
namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The kinds of system messages.</summary>
public sealed class MessageSetting(TextAsset configFile) : IMessageSetting
{
    public const string FileName = "MessageSetting.json";

    public TextAsset configFile { get; } = configFile;
    public MessageConfig[] messageConfigArr { get; private set; } = [];

    public void Initialize()
    {
        var rows = ConfigJson.ReadText<MessageContainer>(configFile).list;
        var list = new MessageConfig[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            list[i] = new MessageConfig
            {
                id = r.id,
                msgType = string.IsNullOrEmpty(r.msgType) ? MsgType.None : ConfigEnum<MsgType>.Parse(r.msgType, configFile.name, $"list[{i}]", "msgType"),
                title = r.title,
                desc = r.desc,
                canRepeat = r.canRepeat,
                reward = r.reward,
                purchaseReward = r.purchaseReward,
            };
        }
        // Replaced only once the loop is through, so an exception on a bad row leaves the earlier
        // array in place.
        messageConfigArr = list;
    }

    /// <summary>
    /// Scans in table order, so the first of two equal ids wins; an unknown id gives null.
    /// </summary>
    public MessageConfig? GetMessageInfo(string id)
    {
        foreach (var m in messageConfigArr)
            if (m.id == id) return m;
        return null;
    }
}
