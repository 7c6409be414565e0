namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>When cars drop props, and which.</summary>
public sealed class CarFallSet
{
    public int propUnlockedFallGate;
    public float propFallProbability;
    public float propEtcFallProbability;
    public int propFallLimitDaily;
    public int propCardLimitDaily;
    public float propRecoveryTime;
    public float propTimingFallTime;
    public float propTimingFallInitialTime;
    public CarPropSet[] carPropSetArr = [];
    public CarTimingPropSet[] carTimingPropSetArr = [];
}

/// <summary>A weighted kind of dropped prop.</summary>
public sealed class CarPropSet
{
    public PropType propType;
    public float probability;
    public string propPrefab = "";
}

/// <summary>A kind of timed prop.</summary>
public sealed class CarTimingPropSet
{
    public PropType propType;
    public string propPrefab = "";
}
