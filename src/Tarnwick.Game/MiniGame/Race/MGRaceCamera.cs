using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The chase camera's feel: the view widens while boosting, and a crash gives it a short jolt. The
/// stations' miniature look blurs the top and bottom of the picture, where the racing car and the
/// road ahead are, so the race's output camera keeps only the player's film grain.
/// </summary>
public sealed class MGRaceCamera : Component, ILateUpdate
{
    const float BoostWidening = 12f;
    const float ShakeTime = 0.35f;

    float shakeLeft;
    float time;
    Vector3 rest;
    float restFov;

    public required VirtualCamera virtualCamera { get; init; }
    public required MGFormulaOneControl control { get; init; }

    /// <summary>The output camera's picture effects.</summary>
    public PostEffects? effects { get; init; }

    protected override void Start()
    {
        rest = virtualCamera.Transform.LocalPosition;
        restFov = virtualCamera.FieldOfView;
        control.onCollideCar += OnCollideCar;
    }

    protected override void OnDestroy() => control.onCollideCar -= OnCollideCar;

    void OnCollideCar(bool lastLife) => shakeLeft = ShakeTime;

    public void LateUpdate()
    {
        if (effects != null) effects.TiltShift.Active = false;
        var dt = Time.DeltaTime;
        time += dt;
        var fov = restFov + (control.GetIsAccTime() ? BoostWidening : 0f);
        virtualCamera.FieldOfView += (fov - virtualCamera.FieldOfView) * Math.Min(1f, dt * 4f);
        if (shakeLeft <= 0)
        {
            virtualCamera.Transform.LocalPosition = rest;
            return;
        }
        shakeLeft -= dt;
        var k = Math.Max(0f, shakeLeft / ShakeTime) * 0.35f;
        virtualCamera.Transform.LocalPosition = rest + new Vector3(MathF.Sin(time * 61f) * k, MathF.Sin(time * 47f + 0.7f) * k, 0);
    }
}
