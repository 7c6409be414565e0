namespace Tarnwick.Game.Platform.Local;

/// <summary>A plugin call that the plugin could not take.</summary>
public sealed class PluginException(string message) : Exception(message);
