using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>How commands find the objects their scripts name.</summary>
public static class TutorialFind
{
    /// <summary>An active object by name, or by a slash path; inactive objects are not found.</summary>
    public static SceneObject? Find(string? name) => string.IsNullOrEmpty(name) ? null : SceneObject.Find(name);

    /// <summary>An active object, else one the tutorial environment keeps by name (it may be inactive).</summary>
    public static SceneObject? FindOrHidden(string? name, TutorialEnv env) => Find(name) ?? env.GetHideEntity(name);
}
