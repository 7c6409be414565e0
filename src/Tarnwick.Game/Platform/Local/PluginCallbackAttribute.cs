namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// Marks a method that plugins may call back by name. Only marked methods are reachable, so a plugin
/// cannot reach anything the game did not offer it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PluginCallbackAttribute : Attribute { }
