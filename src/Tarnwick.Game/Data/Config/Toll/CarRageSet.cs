namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>How long cars wait before they lose their temper.</summary>
public sealed class CarRageSet
{
    public float carRageProbability;
    public float carWaitTime;
    public float carAngryTime;
    public float carLimitTime;
}
