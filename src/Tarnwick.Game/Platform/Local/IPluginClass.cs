namespace Tarnwick.Game.Platform.Local;

/// <summary>A class of a store plugin, as the bridge finds it by its full name.</summary>
public interface IPluginClass
{
    /// <summary>The object held by a static member of the class; nothing when the member is empty.</summary>
    IPluginObject? GetStatic(string member);
}
