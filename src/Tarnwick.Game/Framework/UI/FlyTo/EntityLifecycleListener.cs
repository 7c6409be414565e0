using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Tells waiting code each time its object becomes active or inactive.</summary>
public sealed class EntityLifecycleListener : Component
{
    public event Action? onActive;
    public event Action? onDeactive;

    protected override void OnEnable() => onActive?.Invoke();
    protected override void OnDisable() => onDeactive?.Invoke();
}
