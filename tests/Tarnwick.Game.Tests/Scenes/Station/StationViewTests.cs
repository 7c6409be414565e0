using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Game.Art.Models;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class StationViewTests
{
    /// <summary>
    /// The station's models leave out the faces turned away from <see cref="StationView"/>'s directions, so every
    /// camera of the real station must look within that margin of its line of sight, orthographic, and the sun must
    /// shine the way it says; a camera added at another angle would see holes.
    /// </summary>
    [Fact]
    public void Every_station_camera_looks_along_the_line_of_sight_the_models_are_cut_for_and_the_sun_shines_as_they_think()
    {
        using var run = new GameRun(GameRun.NewDataFolder("view"));
        run.EnterStation();
        var sight = -StationView.TowardCameras();
        var half = MathF.Cos(StationView.StillMargin * 0.5f * MathF.PI / 180f);
        var station = run.Host.Runtime.Scenes.LoadedScenes.Single(s => s.Name.StartsWith("Station-", StringComparison.Ordinal));
        var cameras = station.Roots.SelectMany(r => r.GetComponentsInChildren<VirtualCamera>(includeInactive: true)).ToList();
        Assert.True(cameras.Count >= 14, $"only {cameras.Count} station cameras");
        foreach (var camera in cameras)
            Assert.True(Vector3.Dot(camera.Transform.Forward, sight) >= half, $"{camera.Name} looks {camera.Transform.Forward}, off the line of sight {sight}");
        var main = Camera.Main!;
        Assert.True(main.Orthographic, "the station camera became a perspective one, whose rays spread past the margin");
        Assert.True(Vector3.Dot(main.Transform.Forward, sight) >= half);
        Assert.True(Vector3.Dot(Light.Sun!.Direction, -StationView.TowardSun) > 0.9999f, $"the sun shines {Light.Sun.Direction}");
    }
}
