/*
 * Names what a mission measures; GoalsLint rejects None and picks the targetStr format by type.
 */
namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>What a main-line mission measures.</summary>
public enum MissionType
{
    None, GateUpgradeLevel, GateUpgradeSkin, GateUnlockNo, HeroRecruit, IncomeAmount,
    CityUpgrade, CarServer, MapBuildProgress, MapUnlock, HeroLevel,
}
