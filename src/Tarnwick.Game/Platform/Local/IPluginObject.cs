namespace Tarnwick.Game.Platform.Local;

/// <summary>An object of a store plugin: its methods are called by name with plain text arguments.</summary>
public interface IPluginObject
{
    /// <summary>Throws <see cref="PluginException"/> for a method the plugin does not have or arguments it cannot take.</summary>
    void Call(string method, params string[] args);
}
