/*
 * Offers the car rage set and the limits, chances and times of dropped props.
 */
namespace Tarnwick.Game.Data.Config.Toll;

public interface ICarSetting
{
    CarRageSet GetCarRageSet();
    int GetPropUnlockedFallGate();
    float GetPropFallProbability();
    float GetPropEtcFallProbability();
    int GetPropFallLimitDaily();
    int GetPropCardLimitDaily();

    /// <summary>Whole seconds, the fraction dropped.</summary>
    long GetPropAutoRecoveryTime();
    /// <summary>
    /// CarSetting cuts this to whole seconds too, so 0.5 becomes 0.
    /// </summary>
    long GetPropTimingFallTime();
    long GetPropTimingFallInitialTime();
    CarPropSet[] GetAllCarPropSets();
    CarTimingPropSet[] GetAllCarTimingPropSets();
}
