namespace Tarnwick.Engine.Hosting;

/// <summary>
/// An engine module stepped by the runtime (physics, animation, tweens, particles, cameras, UI).
/// Made on first use through <see cref="Runtime.System{T}"/>, so modules never know of each other.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    int Order { get; }

    /// <summary>After the fixed updates of one fixed step.</summary>
    void FixedStep() { }

    /// <summary>After the component updates.</summary>
    void Update() { }

    /// <summary>After the late updates; cameras and layout settle here.</summary>
    void LateUpdate() { }
}
