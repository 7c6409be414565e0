namespace Tarnwick.Game.Toll.Cars;

/// <summary>What the car manager needs of the tutorial: car moods start once the hero guide is done.</summary>
public interface ICarGuide
{
    /// <summary>(tutorial name) the first time a tutorial completes.</summary>
    event Action<string>? onFinishTutorialEvent;

    bool HasCompleteGuide(string tutorialName);
}
