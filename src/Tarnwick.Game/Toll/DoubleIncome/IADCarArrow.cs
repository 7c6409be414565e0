namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>The arrow over an ad car that may be tapped; a component somewhere under the ad car's object.</summary>
public interface IADCarArrow
{
    void ShowArrow();
    void HideArrow();
}
