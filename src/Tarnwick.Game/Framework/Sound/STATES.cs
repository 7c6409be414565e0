using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>The bank's state groups, by id. The music follows <see cref="GAMEMODE"/>.</summary>
public static class STATES
{
    /// <summary>Which of the three music moods plays: map, ETC boost or car race.</summary>
    public static class GAMEMODE
    {
        public static readonly uint GROUP = SoundId.Of("GAMEMODE");

        public static class STATE
        {
            public static readonly uint CARRACE = SoundId.Of("CARRACE");
            public static readonly uint ETC = SoundId.Of("ETC");
            public static readonly uint MAP = SoundId.Of("MAP");
            public static readonly uint NONE = SoundId.Of("NONE");
        }
    }
}
