using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Map.Screens;

/// <summary>One hero tile of the service chooser: the hero, the other service it works on (empty: none) and its time cut.</summary>
public readonly record struct MapServiceHeroInfo(HeroInfo heroInfo, string serviceID, float effect);
