using Tarnwick.Engine.Hosting;

namespace Tarnwick.Desktop;

/// <summary>How the game starts and what draws its world, in the window and in the tools alike.</summary>
public static class GameStart
{
    /// <summary>The game begins in its first registered scene.</summary>
    public static GameBoot Boot { get; } = static (runtime, _) => HostStartup.StartFirstScene(runtime);

    /// <summary>The pass that draws the 3D world under the UI.</summary>
    public static WorldPassFactory WorldPass { get; } = ClearColourPass.Factory;
}
