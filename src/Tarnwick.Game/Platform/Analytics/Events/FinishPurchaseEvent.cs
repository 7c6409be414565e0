namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A store purchase ended.</summary>
public struct FinishPurchaseEvent
{
    public string productID;
    public bool hasSuccess;
}
