namespace Tarnwick.Game.Platform.Local.Sandbox;

/// <summary>A sandbox purchase the player confirmed and the game has not yet confirmed as delivered.</summary>
public struct SandboxOrder
{
    public string productID;
    public string transactionID;
}
