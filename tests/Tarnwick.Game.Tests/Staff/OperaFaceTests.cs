/*
 * Asks an opera mask to change its face about once a second and records each new texture offset,
 * to show that the interval, not the number of requests, sets the pace.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Staff.Figures;

namespace Tarnwick.Game.Tests.Staff;

public class OperaFaceTests
{
    [Fact]
    public void The_mask_flips_row_by_row_at_most_once_an_interval_however_often_it_is_asked()
    {
        using var rt = new TestRuntime();
        SiChuanOperaChangeFace mask = null!;
        MeshRenderer face = null!;
        rt.LoadScene("opera", _ =>
        {
            var performer = new SceneObject("performer");
            face = performer.AddComponent<MeshRenderer>();
            // Two rows of three faces make steps of 1/3 across and 1/2 down.
            mask = performer.AddComponent(new SiChuanOperaChangeFace { faceCeilRow = 2, faceCeilColumn = 3, meshRenderer = face, changeFaceInterval = 3 });
        });
        rt.Step();

        var seen = new List<Vector2>();
        for (var second = 0; second < 21; second++)
        {
            // A hair over a second, so the clock is never caught exactly on the interval's edge.
            rt.Step(61);
            mask.ChangeFaceMsg();
            // An empty list compares against zero, the starting face, so that face is not recorded
            // as a change.
            if ((seen.Count == 0 ? Vector2.Zero : seen[^1]) != face.TextureOffset) seen.Add(face.TextureOffset);
        }
        // 21 seconds at one flip per 3 give seven flips: five through the remaining cells, one
        // back to the first, and one more to the second.
        Vector2[] expected = [new(1 / 3f, 0), new(2 / 3f, 0), new(0, 0.5f), new(1 / 3f, 0.5f), new(2 / 3f, 0.5f), Vector2.Zero, new(1 / 3f, 0)];
        Assert.True(expected.Length == seen.Count, "faces shown: " + string.Join(" ", seen));
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], seen[i]) < 1e-4f, $"face {i}: {seen[i]}, not {expected[i]}");
    }
}
