using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>The sound banks, by id: the start-up bank and the game's own.</summary>
public static class BANKS
{
    public static readonly uint INIT = SoundId.Of("INIT");
    public static readonly uint MAIN = SoundId.Of("MAIN");
}
