using Tarnwick.Engine;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// The store's account plugin, played locally: its start signs the device's own account in at once,
/// since there is no store account on this computer, and its exit quits the game.
/// </summary>
public sealed class LocalAccountPlugin(PluginBridge bridge) : LocalPlugin(bridge)
{
    public const string PluginClassName = "com.quillmoor.xiaomi.XiaomiContentPlugin";

    /// <summary>The scene object the account service answers on.</summary>
    public const string CallbackObject = "XiaomiServer";

    /// <summary>What the plugin reports for a signed-in local account; the game reads only that it is not empty.</summary>
    public const string LocalLoginText = "{\"account\":\"local\"}";

    public override string ClassName => PluginClassName;

    protected override void OnCall(string method, string[] args)
    {
        switch (method)
        {
            case "Init":
                Expect(method, args, 0);
                Bridge.SendMessage(CallbackObject, "LoginCallBack", LocalLoginText);
                break;
            case "Exit":
                Expect(method, args, 0);
                Runtime.Current.App.Quit();
                break;
            default:
                throw Unknown(method);
        }
    }
}
