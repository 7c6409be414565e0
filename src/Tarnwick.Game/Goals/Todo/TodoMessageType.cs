namespace Tarnwick.Game.Goals.Todo;

/// <summary>What the to-do prompt suggests. There is no 0; a higher value shows first.</summary>
public enum TodoMessageType
{
    UpgradeGate = 1,
    UnlockGate = 2,
    NewEvent = 3,
    UpgradeGateSkin = 4,
    UpgradeCityFinish = 5,
}
