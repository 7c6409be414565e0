/*
 * Checks that a hero in a toll booth stays visible and reacts to cars, using rays from the face
 * towards the camera. One test plays the real station, looks for a blocking mesh and then follows
 * one car's service through the hero's triggers and body movement. The other builds the station
 * and booth models directly and tries each theme, lane and booth look without running the game.
 * Both end in Hits, which puts a mesh's triangles into world space and passes them to RayTriangle.
 */
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Staff.Figures;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Gate;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Scenes.Station;

/// <summary>The hero in a booth is seen from the station's usual view, and moves when a car comes and goes.</summary>
public class BoothHeroTests
{
    /// <summary>The height of a standing figure's face above its feet.</summary>
    const float FaceHeight = 1.3f;

    [Fact]
    public void The_seated_hero_is_seen_turns_to_the_screen_for_a_car_and_waves_it_off()
    {
        using var run = new GameRun(GameRun.NewDataFolder("booth-hero"));
        run.EnterStation();
        run.StaffFirstBooth();
        var gates = run.Station.Resolve<GateManager>();
        // Gates are numbered from 1, so this is the booth that was staffed just above.
        var hero = Assert.IsType<Hero>(gates.GetHeroFigure(1));
        var body = hero.Transform.Find(HeroMotion.BodyPath)!;
        Assert.NotNull(body.SceneObject.GetComponent<MeshRenderer>());

        // Nothing of the station stands between the hero's face and the camera the player looks through.
        run.Host.Step(5);
        var camera = EngineCamera.Main!;
        var face = hero.Transform.Position + Vector3.UnitY * FaceHeight;
        // The ray runs against the camera's forward direction, parallel to the view axis, rather
        // than at the camera's own position.
        var blocker = FirstBlocker(face, -camera.Transform.Forward, hero.SceneObject);
        Assert.True(blocker == null, $"the booth hero's face is hidden behind {blocker}");

        var trigger = GameRun.Find<TollgateTrigger>("Tollgate1")!;
        // Waits until a car is in service and has been for over half a second, so the turn has had
        // time to start; the 30 frames after it let the turn progress.
        run.StepUntil(() => trigger.passingCar != null && trigger.serveDuration > 0.5f, 60);
        run.Host.Step(30);
        Assert.Equal(HeroMotion.LookScreen, hero.lastTrigger);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // below 0.99 means a turn of more than about 16 degrees.
        Assert.True(Quaternion.Dot(body.LocalRotation, Quaternion.Identity) < 0.99f, "the hero turned to the booth's screen");

        run.StepUntil(() => hero.lastTrigger == HeroMotion.Bye, 30);
        var highest = 0f;
        // The hop rises and falls, so the highest point over 20 frames is kept; a single reading
        // could land before or after it.
        for (var i = 0; i < 20; i++)
        {
            run.Host.Step();
            highest = MathF.Max(highest, body.LocalPosition.Y);
        }
        Assert.True(highest > 0.05f, "the hero hopped as it waved the car off");
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    public static TheoryData<StationTheme> Themes => new() { StationTheme.HuaNan, StationTheme.HuaDong, StationTheme.HuaBei, StationTheme.XiNan };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_booth_look_and_the_canopy_leave_the_heros_face_in_sight(StationTheme theme)
    {
        using var rt = new Tarnwick.Engine.Tests.TestRuntime();
        var station = StationBuilder.Build(theme);
        var canopy = station.Root.Transform.Find("Canopy")!;
        // Points from the camera's target back to the camera, at unit length, so distances along
        // the ray are in world units.
        var sight = Vector3.Normalize(StationBuilder.CameraPosition - StationBuilder.CameraTarget);
        for (var lane = 0; lane < StationBuilder.Lanes; lane++)
        {
            var booth = new Vector3(StationBuilder.BoothX(lane), 0, 0);
            var face = booth + BoothModels.HeroStand + Vector3.UnitY * FaceHeight;
            Assert.False(Hits(canopy.SceneObject.GetComponent<MeshRenderer>()!.Mesh!, canopy.LocalToWorld, face, sight), $"{theme}: the canopy hides booth {lane + 1}'s hero");
            // Booth models are built around their own origin, so moving them by the booth's
            // position puts them in the same space as the face; looks count from 0 but booth
            // numbers from 1.
            for (var level = 0; level < BoothModels.LookCount; level++)
                Assert.False(Hits(BoothModels.Build(level, lane + 1, theme), Matrix4x4.CreateTranslation(booth), face, sight), $"{theme}: booth look {level} hides its hero");
        }
    }

    /// <summary>The first live world mesh (not the hero's own, nor a car's) that a ray from the face towards the camera meets.</summary>
    static string? FirstBlocker(Vector3 from, Vector3 direction, SceneObject hero)
    {
        // Returns the first hit in list order, which need not be the nearest; the caller only
        // needs to know whether there is one and its name.
        foreach (var renderer in MeshRenderer.Live)
        {
            // Hidden objects and additive or transparent surfaces are passed over, since the face
            // can still be seen through them.
            if (renderer.Mesh is not { } mesh || !renderer.SceneObject.ActiveInHierarchy || renderer.Additive || renderer.Transparent) continue;
            // The hero's own parts surround the ray's start, and a car passes through only for a
            // while, so neither counts as a blocker.
            if (renderer.Transform.IsChildOf(hero.Transform) || renderer.GetComponentInParent<Tarnwick.Game.Toll.Cars.CommonCar>() != null) continue;
            if (Hits(mesh, renderer.Transform.LocalToWorld, from, direction)) return renderer.SceneObject.Name;
        }
        return null;
    }

    static bool Hits(Mesh mesh, Matrix4x4 toWorld, Vector3 from, Vector3 direction)
    {
        var p = mesh.Positions;
        var i = mesh.Indices;
        // Every three indices name one triangle; the corners are moved to world space because the
        // ray is given there.
        for (var t = 0; t < i.Count; t += 3)
            if (RayTriangle(from, direction, Vector3.Transform(p[i[t]], toWorld), Vector3.Transform(p[i[t + 1]], toWorld), Vector3.Transform(p[i[t + 2]], toWorld)))
                return true;
        return false;
    }

    /// <summary>Möller–Trumbore, hits a little way out only, so the face's own surroundings at the start do not count.</summary>
    static bool RayTriangle(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, h);
        // A determinant near zero means the ray runs along the triangle's plane or the triangle
        // has no area. Only the size is tested, so triangles facing either way can be hit.
        if (MathF.Abs(det) < 1e-7f) return false;
        var f = 1 / det;
        var s = origin - a;
        var u = f * Vector3.Dot(s, h);
        // u and v are the hit's shares along the two edges; it lies inside only if neither is
        // negative and their sum is at most 1.
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        var v = f * Vector3.Dot(dir, q);
        if (v < 0 || u + v > 1) return false;
        // This is the distance along the ray. From the origin along +Z, corners (0,0,2), (1,0,2)
        // and (0,1,2) give a determinant of -1, u and v of 0 and a distance of 2, which counts;
        // the same triangle at 0.03 would not.
        return f * Vector3.Dot(e2, q) > 0.05f;
    }
}
