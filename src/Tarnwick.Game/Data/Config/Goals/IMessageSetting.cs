/*
 * Read access to the messages; a look-up by id may return null.
 */
namespace Tarnwick.Game.Data.Config.Goals;

public interface IMessageSetting
{
    MessageConfig[] messageConfigArr { get; }
    MessageConfig? GetMessageInfo(string id);
}
