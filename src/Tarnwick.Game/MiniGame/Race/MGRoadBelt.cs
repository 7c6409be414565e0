using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Race;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// A road segment's own stretch of asphalt, edge lines and rails, shown only where the segment runs past the still
/// belt's far end. Nearer, the belt, which stands still and so is kept in the camera's still picture, draws the
/// same surface, and the moving segment draws only what changes as it passes: lane marks, kerbs, verge and scenery.
/// </summary>
public sealed class MGRoadBelt : Component, ILateUpdate
{
    public required MeshRenderer belt { get; init; }

    /// <summary>The frame the still belt is laid out in: the race's scene layer.</summary>
    public required Transform layer { get; init; }

    protected override void Start() => LateUpdate();

    public void LateUpdate()
    {
        var farEnd = layer.InverseTransformPoint(Transform.Position).Z + RaceModels.SegmentLength * 0.5f;
        var wanted = farEnd > RaceModels.BeltEnd;
        if (belt.Enabled != wanted) belt.Enabled = wanted;
    }
}
