namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>The page the gate panel shows: the level page, the hero chooser, the item chooser or the skin page.</summary>
public enum GateSubUIEnum
{
    Main = 0,
    ChangeHero = 1,
    ChangeCeil = 2,
    UpgradeSkin = 3,
}
