namespace Tarnwick.Game.Toll.Booth;

/// <summary>The level-upgrade effect over a booth; the upgrade effect view implements it.</summary>
public interface IUpgradeEffect
{
    /// <param name="pressUpgradeInterval">0.2 or −1 from a long press, −1 from a tap, as the gate manager passes it.</param>
    void PlayUpgradeEffect(float pressUpgradeInterval);
}
