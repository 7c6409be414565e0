using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>The mix buses, by id. The two named with blanks are hashed with their blanks.</summary>
public static class BUSSES
{
    public static readonly uint BGM = SoundId.Of("BGM");
    public static readonly uint EFFECT = SoundId.Of("EFFECT");
    public static readonly uint MASTER_AUDIO_BUS = SoundId.Of("Master Audio Bus");
    public static readonly uint MOTION_FACTORY_BUS = SoundId.Of("Motion Factory Bus");
}
