using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// A cloud drifting over the roof and round again. Its drift direction comes from how the scene set
/// it up: turned half round about the vertical axis it drifts right; unturned with a negative x scale
/// it drifts left (the speed keeps the sign of the cube of the x scale).
/// </summary>
public sealed class CompanyRoofCloud : Component, IFixedUpdate
{
    public bool isMove { get; private set; }
    public int moveDir { get; private set; }
    public float initialPosY { get; private set; }
    public float moveSpeed { get; private set; }
    public float screenWidth { get; private set; }

    protected override void Awake()
    {
        var rect = Transform as RectTransform;
        var width = rect?.SizeDelta.X ?? 0f;
        screenWidth = (width + UiSystem.DesignWidth + 100f) / 2f;
        var yaw = Transform.LocalEulerAngles.Y;
        moveDir = yaw > 0.5f ? 1 : -1;
        initialPosY = Transform.LocalPosition.Y;
        var scale = Transform.LocalScale.X;
        moveSpeed = -0.2f * scale * scale * scale * moveDir;
    }

    protected override void OnEnable()
    {
        isMove = true;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, RandomHeight(), p.Z);
    }

    protected override void OnDisable() => isMove = false;

    float RandomHeight() => initialPosY + Runtime.Current.Random.Range(-20f, 20f);

    /// <summary>A fixed distance per step, on purpose not scaled by the step's time.</summary>
    public void FixedUpdate()
    {
        if (!isMove) return;
        var along = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        var p = Transform.LocalPosition + along * moveSpeed;
        var past = moveDir <= 0 ? p.X < -screenWidth : p.X > screenWidth;
        if (past) p = new Vector3(screenWidth * -moveDir, RandomHeight(), p.Z);
        Transform.LocalPosition = p;
    }
}
