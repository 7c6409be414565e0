using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>The output devices the bank knows, by id.</summary>
public static class AUDIO_DEVICES
{
    public static readonly uint DEFAULT_MOTION_DEVICE = SoundId.Of("DEFAULT_MOTION_DEVICE");
    public static readonly uint NO_OUTPUT = SoundId.Of("NO_OUTPUT");
    public static readonly uint SYSTEM = SoundId.Of("SYSTEM");
}
