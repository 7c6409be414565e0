namespace Tarnwick.Game.Platform.Local;

/// <summary>Puts the local stand-ins behind the bridge for every store plugin the platform did not bring.</summary>
public static class LocalPlugins
{
    public static void RegisterMissing(PluginBridge bridge, IAdPlaceholder? placeholder = null)
    {
        if (!bridge.HasClass(LocalAccountPlugin.PluginClassName))
            bridge.RegisterClass(LocalAccountPlugin.PluginClassName, new LocalAccountPlugin(bridge));
        if (!bridge.HasClass(LocalAdPlugin.PluginClassName))
            bridge.RegisterClass(LocalAdPlugin.PluginClassName, new LocalAdPlugin(bridge, placeholder ?? new AdPlaceholderOverlay()));
    }
}
