using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>One skin level of a booth: the pendants that make it up and the outline the skin screen draws.</summary>
public sealed record SkinInfo(string name, Transform? outlineMesh, SceneObject[] pandantArr)
{
    public void Show()
    {
        foreach (var pendant in pandantArr) pendant.SetActive(true);
    }

    public void Hide()
    {
        foreach (var pendant in pandantArr) pendant.SetActive(false);
    }
}
