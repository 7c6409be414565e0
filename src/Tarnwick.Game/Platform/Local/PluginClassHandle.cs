namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// A handle on a plugin class, to be released once the caller has what it needs. A class the platform
/// does not have gives a handle whose static members are all empty.
/// </summary>
public sealed class PluginClassHandle : IDisposable
{
    IPluginClass? pluginClass;
    bool released;

    internal PluginClassHandle(string className, IPluginClass? pluginClass)
    {
        ClassName = className;
        this.pluginClass = pluginClass;
    }

    public string ClassName { get; }
    public bool Exists => pluginClass != null;

    public IPluginObject? GetStatic(string member)
    {
        ObjectDisposedException.ThrowIf(released, this);
        return pluginClass?.GetStatic(member);
    }

    public void Dispose()
    {
        released = true;
        pluginClass = null;
    }
}
