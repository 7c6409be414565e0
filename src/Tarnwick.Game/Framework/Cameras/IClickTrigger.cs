namespace Tarnwick.Game.Framework.Cameras;

/// <summary>A tappable scene object: a finished tap on its collider calls <see cref="OnClick"/>, which decides itself whether to react.</summary>
public interface IClickTrigger
{
    void OnClick();
    bool CanBeClick();
}
