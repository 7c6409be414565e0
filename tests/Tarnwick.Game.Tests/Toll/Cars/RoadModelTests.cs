/*
 * Checks the reduced car meshes used on the road, which leave out faces the station camera can't
 * see at a fixed heading. The first test compares them triangle by triangle with the whole model,
 * for each vehicle at both headings. The second turns one car and reads which mesh its renderer
 * holds after a step.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public class RoadModelTests
{
    /// <summary>A car's turn on the road and on the bridge, as the car manager gives it.</summary>
    static readonly (int Heading, Quaternion Turn)[] Turns = [(0, Quaternion.Identity), (90, CarManager.BridgeRoation)];

    /// <summary>
    /// Rounds to four decimals so that corners compare equal even if the two meshes index their
    /// vertices differently. Corner order still counts: the same face starting at another corner
    /// would not match. first is the index of a triangle's first corner, a multiple of three.
    /// </summary>
    static (Vector3, Vector3, Vector3) Triangle(Mesh mesh, int first)
    {
        Vector3 At(int k) { var v = mesh.Positions[mesh.Indices[first + k]]; return new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4)); }
        return (At(0), At(1), At(2));
    }

    static HashSet<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh)
    {
        var set = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < mesh.Indices.Count; i += 3) set.Add(Triangle(mesh, i));
        return set;
    }

    [Fact]
    public void A_road_model_keeps_every_face_the_station_camera_sees_at_its_heading_and_fewer_in_all()
    {
        // The station's cameras look along the three-quarter line of sight; the skin view's build camera turns up to some 7 degrees off it.
        var forward = Vector3.Normalize(StationBuilder.CameraTarget - StationBuilder.CameraPosition);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Tilting the unit view direction by tan 7°, about 0.123, along up or right gives rays 7
        // degrees off the centre on four sides.
        var tan = MathF.Tan(7f * MathF.PI / 180f);
        Vector3[] rays = [forward, forward + up * tan, forward - up * tan, forward + right * tan, forward - right * tan];
        var ids = new List<string>(VehicleModels.Ids) { VehicleModels.MoneyCarId, VehicleModels.DoubleIncomeCarId };
        foreach (var id in ids)
        {
            var whole = VehicleModels.Build(id);
            foreach (var (heading, turn) in Turns)
            {
                var road = VehicleModels.ForRoad(id, heading);
                var kept = Triangles(road);
                Assert.True(kept.IsSubsetOf(Triangles(whole)), $"{id} at {heading}: the road model has faces of its own");
                // At least a tenth of the indices must go: a whole model of 3000 may keep 2700 at
                // most. The lower bound rejects an empty mesh.
                Assert.InRange(road.Indices.Count, 1, whole.Indices.Count * 9 / 10);
                for (var i = 0; i < whole.Indices.Count; i += 3)
                {
                    // The first corner's normal stands for the whole triangle, turned to the car's
                    // heading so it can be compared with the camera rays.
                    var normal = Vector3.Transform(whole.Normals[whole.Indices[i]], turn);
                    // A face counts as seen if any one ray meets its front. Those within about
                    // half a degree of edge-on are skipped, where rounding could decide either
                    // way.
                    if (!rays.Any(r => Vector3.Dot(normal, -Vector3.Normalize(r)) > 0.01f)) continue;
                    Assert.True(kept.Contains(Triangle(whole, i)), $"{id} at {heading} lost a face the camera sees, facing {normal}");
                }
            }
        }
    }

    [Fact]
    public void A_car_shows_the_road_model_of_its_heading_and_its_whole_model_at_any_other_turn()
    {
        using var rt = new TestRuntime();
        var car = CarTemplate.Build(null, "Taxi");
        var renderer = car.Transform.Find("Model")!.SceneObject.GetComponent<MeshRenderer>()!;
        foreach (var (heading, turn) in Turns)
        {
            car.Transform.LocalRotation = turn;
            rt.Step();
            // Compares instances, so ForRoad has to return the same mesh on repeated calls.
            Assert.Same(VehicleModels.ForRoad("Taxi", heading), renderer.Mesh);
        }
        // A yaw of 212 degrees, a pitch and a half turn. The half turn shows that driving the
        // opposite way does not pass for heading 0.
        foreach (var turn in new[] { Quaternion.CreateFromYawPitchRoll(MathF.PI * 212f / 180f, 0, 0), Quaternion.CreateFromYawPitchRoll(0, -0.4f, 0), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0) })
        {
            car.Transform.LocalRotation = turn;
            rt.Step();
            Assert.Same(VehicleModels.Build("Taxi"), renderer.Mesh);
        }
        // A heading without a road model is refused, not rounded to the nearest one.
        Assert.Throws<ArgumentOutOfRangeException>(() => VehicleModels.ForRoad("Taxi", 45));
    }
}
