using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Services.Star;

/// <summary>A round of the star bar and the star target of the last step whose reward was taken (0: none).</summary>
public sealed class StarInfo
{
    public required StarConfig config;
    public int completeStarTarget;
}

/// <summary>What "StarInfoStore" keeps of a round.</summary>
public struct StarInfoSaveInfo
{
    public int round;
    public int completeStarTarget;
}
