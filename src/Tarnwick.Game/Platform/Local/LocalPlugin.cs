namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// A stand-in for one of the store's plugins, run inside the game: a class whose static "instance" is
/// its one object, taking calls by name as the real plugin would.
/// </summary>
public abstract class LocalPlugin(PluginBridge bridge) : IPluginClass, IPluginObject
{
    protected PluginBridge Bridge => bridge;

    public abstract string ClassName { get; }

    public IPluginObject? GetStatic(string member) =>
        member == "instance" ? this : throw new PluginException($"{ClassName} has no static member {member}");

    public void Call(string method, params string[] args) => OnCall(method, args);

    protected abstract void OnCall(string method, string[] args);

    protected void Expect(string method, string[] args, int count)
    {
        if (args.Length != count)
            throw new PluginException($"{ClassName}.{method} takes {count} arguments, not {args.Length}");
    }

    protected PluginException Unknown(string method) => new($"{ClassName} has no method {method}");
}
