using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Routines;

/// <summary>Makes its scene the active one when it first runs, so new objects land there.</summary>
public sealed class AutoActiveScene : Component
{
    protected override void Start()
    {
        if (SceneObject.Scene is { } scene) Runtime.Current.Scenes.SetActive(scene);
    }
}
