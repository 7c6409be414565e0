/*
 * Answers questions about car rage and dropped props from two config objects. Both exist from
 * construction, so the getters work at once and give default values until the fields are set.
 */
namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>The traffic's moods and dropped props.</summary>
public sealed class CarSetting : ICarSetting
{
    public const string FileName = "CarSetting.json";

    public CarRageSet carRageSet = new();
    /// <summary>
    /// Must not be null, as the prop getters read through it without a check.
    /// </summary>
    public CarFallSet carFallSet = new();

    public void Initialize() { }

    public CarRageSet GetCarRageSet() => carRageSet;
    public int GetPropUnlockedFallGate() => carFallSet.propUnlockedFallGate;
    public float GetPropFallProbability() => carFallSet.propFallProbability;
    public float GetPropEtcFallProbability() => carFallSet.propEtcFallProbability;
    public int GetPropFallLimitDaily() => carFallSet.propFallLimitDaily;
    public int GetPropCardLimitDaily() => carFallSet.propCardLimitDaily;
    /// <summary>
    /// The cast cuts toward zero: 2.9 becomes 2, and 0.9 becomes 0.
    /// </summary>
    public long GetPropAutoRecoveryTime() => (long)carFallSet.propRecoveryTime;
    public long GetPropTimingFallTime() => (long)carFallSet.propTimingFallTime;
    public long GetPropTimingFallInitialTime() => (long)carFallSet.propTimingFallInitialTime;
    /// <summary>
    /// Callers get the config's own array, so writing to it changes the setting.
    /// </summary>
    public CarPropSet[] GetAllCarPropSets() => carFallSet.carPropSetArr;
    public CarTimingPropSet[] GetAllCarTimingPropSets() => carFallSet.carTimingPropSetArr;
}
