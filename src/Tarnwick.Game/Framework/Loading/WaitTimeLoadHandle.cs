using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>The last step: a fixed pause of game time, so the full bar shows before the screen closes.</summary>
public sealed class WaitTimeLoadHandle : CommonLoadHandle
{
    double startTime = -1;

    /// <summary>Seconds to wait.</summary>
    public float duraction { get; init; } = 0.5f;

    protected override void OnStartLoading() => startTime = Time.Elapsed;

    protected override void OnLoading() =>
        progress = duraction <= 0 ? 1 : (float)((Time.Elapsed - startTime) / duraction);
}
