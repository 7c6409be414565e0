using Tarnwick.Desktop.Audio;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Desktop;

/// <summary>How the game starts and what draws its world, in the window and in the tools alike.</summary>
public static class GameStart
{
    /// <summary>The game on this machine's sound device (silence when there is none).</summary>
    public static GameBoot Boot { get; } = static (runtime, launch) =>
    {
        runtime.System<AudioSystem>().UseDevice(SdlAudioDevice.OpenOrSilent());
        GameBootstrap.Boot(runtime, launch);
    };

    /// <summary>The game without a sound device: tools and tests.</summary>
    public static GameBoot SilentBoot { get; } = GameBootstrap.Boot;

    /// <summary>The pass that draws the 3D world under the UI.</summary>
    public static WorldPassFactory WorldPass { get; } = static (gl, content) => new WorldRenderer(gl, content);
}
