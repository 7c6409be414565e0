using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// Gives a car the road's lighter model while it stands upright at one of the road's headings, and its
/// whole model at any other turn: the vehicle screens turn and tilt their cars.
/// </summary>
public sealed class RoadModel : Component, ILateUpdate
{
    /// <summary>Within about a degree of a heading counts as on it; the road models leave a degree to spare.</summary>
    const float Aligned = 0.9998f;

    public required MeshRenderer renderer { get; init; }
    public required string modelId { get; init; }

    Mesh[]? road;
    Vector3[]? forwards;
    Mesh? whole;

    public void LateUpdate()
    {
        if (whole == null)
        {
            whole = VehicleModels.Build(modelId);
            var headings = VehicleModels.RoadHeadings;
            road = new Mesh[headings.Length];
            forwards = new Vector3[headings.Length];
            for (var i = 0; i < headings.Length; i++)
            {
                road[i] = VehicleModels.ForRoad(modelId, headings[i]);
                var yaw = headings[i] * MathF.PI / 180f;
                forwards[i] = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
            }
        }
        renderer.Mesh = MeshFor(Transform.Rotation);
    }

    Mesh MeshFor(Quaternion rotation)
    {
        if (Vector3.Transform(Vector3.UnitY, rotation).Y < Aligned) return whole!;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        for (var i = 0; i < forwards!.Length; i++)
            if (Vector3.Dot(forward, forwards[i]) >= Aligned) return road![i];
        return whole!;
    }
}
