namespace Tarnwick.Game.Staff.Company;

/// <summary>A hero as the company screens show it for one room.</summary>
public sealed class CompanyHeroInfo
{
    public HeroInfo heroInfo;
    /// <summary>What the hero brings to the room asked about: a fraction, or seconds for city builds.</summary>
    public float heroBuff;
    /// <summary>The hero sits on a grid of another room.</summary>
    public bool isSet;
    /// <summary>The hero's hobby is the room's, so it counts double there.</summary>
    public bool isHobby;
}
