using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World;

/// <summary>One per level scene: registers the scene with the world object and switches its camera, lights and panel root.</summary>
public interface ISceneControl
{
    Scene scene { get; }

    /// <summary>Raised with true when the control becomes active or rendering is switched on, false when switched off.</summary>
    event Action<bool>? onChangeRenderEvent;

    void SetRenderState(bool canRender);
}
