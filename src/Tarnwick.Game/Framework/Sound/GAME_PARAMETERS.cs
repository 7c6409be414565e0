/*
 * Derives a uint id from each parameter name through SoundId.Of when the class is initialised, so
 * the quoted text decides the id and the field name is only a handle for callers.
 */
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>The bank's game parameters, by id: what a sound can be steered by while it plays.</summary>
public static class GAME_PARAMETERS
{
    public static readonly uint PLAYBACK_RATE = SoundId.Of("PLAYBACK_RATE");
    /// <summary>
    /// Not the same parameter as SS_AIR_RPM: the prefix is part of the text the id is made from.
    /// </summary>
    public static readonly uint RPM = SoundId.Of("RPM");
    public static readonly uint SS_AIR_FEAR = SoundId.Of("SS_AIR_FEAR");
    public static readonly uint SS_AIR_FREEFALL = SoundId.Of("SS_AIR_FREEFALL");
    public static readonly uint SS_AIR_FURY = SoundId.Of("SS_AIR_FURY");
    public static readonly uint SS_AIR_MONTH = SoundId.Of("SS_AIR_MONTH");
    public static readonly uint SS_AIR_PRESENCE = SoundId.Of("SS_AIR_PRESENCE");
    public static readonly uint SS_AIR_RPM = SoundId.Of("SS_AIR_RPM");
    public static readonly uint SS_AIR_SIZE = SoundId.Of("SS_AIR_SIZE");
    public static readonly uint SS_AIR_STORM = SoundId.Of("SS_AIR_STORM");
    public static readonly uint SS_AIR_TIMEOFDAY = SoundId.Of("SS_AIR_TIMEOFDAY");
    public static readonly uint SS_AIR_TURBULENCE = SoundId.Of("SS_AIR_TURBULENCE");
}
