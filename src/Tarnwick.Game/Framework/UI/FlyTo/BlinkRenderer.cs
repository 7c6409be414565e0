using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Blinks a renderer: off for <see cref="interval"/> first, then on and off in turn.</summary>
public sealed class BlinkRenderer : Component, IUpdate
{
    public float interval { get; init; } = 0.5f;
    public float disableInterval { get; init; } = 0.5f;

    /// <summary>What blinks: a mesh renderer or a UI graphic.</summary>
    public required Component target { get; init; }

    public float curTime { get; private set; }

    protected override void OnEnable()
    {
        target.Enabled = false;
        curTime = interval;
    }

    public void Update()
    {
        curTime -= Time.DeltaTime;
        if (curTime > 0) return;
        target.Enabled = !target.Enabled;
        curTime = target.Enabled ? interval : disableInterval;
    }
}
