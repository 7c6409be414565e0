using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>Makes an exhaust flame lick: its length wavers a few times a second.</summary>
public sealed class MGFlameFlicker : Component, IUpdate
{
    float time;

    public void Update()
    {
        time += Time.DeltaTime;
        var s = 1f + 0.18f * MathF.Sin(time * 37f) + 0.1f * MathF.Sin(time * 23f + 1.3f);
        Transform.LocalScale = new Vector3(1f, 1f, s);
    }
}
