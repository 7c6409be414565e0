namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>What the store answered for a purchase.</summary>
public struct PayResultInfo
{
    public string productID;
    public string transactionID;
    public bool isDelayPay;
    public bool isError;
    public string errorReason;
}
