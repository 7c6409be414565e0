using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Engine.Hosting;

/// <summary>
/// The one place a host starts the game's process-wide state. Every static facade is reset here, so a
/// new host (desktop, headless, a tool's next shot) never sees what an earlier one left behind.
/// </summary>
public static class HostStartup
{
    public static Runtime StartRuntime(RuntimeOptions options)
    {
        Runtime.CurrentOrNull?.Dispose();
        Log.Reset();
        Log.DebugEnabled = false;
        return Runtime.Start(options);
    }

    /// <summary>Starts the scene the game begins in, the first in build order, if the game registered any.</summary>
    public static void StartFirstScene(Runtime runtime)
    {
        if (runtime.Scenes.SceneCount > 0) runtime.Scenes.LoadAsync(0);
    }
}
