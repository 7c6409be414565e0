using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>Looking down and ahead along +z, as the station camera does.</summary>
    static readonly Vector3 View = Vector3.Normalize(new Vector3(0, -1, 1));

    /// <summary>Adds a square on y = <paramref name="y"/> as two triangles and returns the first triangle's number.</summary>
    static int Square(List<Vector3> positions, List<int> indices, float x, float y, float z, float size)
    {
        var first = indices.Count / 3;
        var at = positions.Count;
        positions.Add(new Vector3(x, y, z));
        positions.Add(new Vector3(x + size, y, z));
        positions.Add(new Vector3(x + size, y, z + size));
        positions.Add(new Vector3(x, y, z + size));
        indices.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        return first;
    }

    /// <summary>Which built triangle each place of the sorted order holds, found by its three indices.</summary>
    static int[] Places(List<int> indices, int[] sorted)
    {
        var places = new int[indices.Count / 3];
        for (var s = 0; s < places.Length; s++)
            places[s] = Enumerable.Range(0, places.Length).Single(t =>
                indices[t * 3] == sorted[s * 3] && indices[t * 3 + 1] == sorted[s * 3 + 1] && indices[t * 3 + 2] == sorted[s * 3 + 2]);
        return places;
    }

    [Fact]
    public void Triangles_go_nearest_first_but_keep_their_build_order_within_one_plane()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        // Built floor first, as art is: a wide floor, a roof high above it, then a patch painted flat on the
        // floor's near edge, nearer the eye than the floor's triangles are.
        var floor = Square(positions, indices, -5, 0, -5, 10);
        var roof = Square(positions, indices, -1, 10, -1, 2);
        var patch = Square(positions, indices, 1, 0, -5, 1);
        var sorted = new int[indices.Count];
        new TriangleOrder().Sort(positions, indices, indices.Count / 3, View, sorted);
        var places = Places(indices, sorted);

        Assert.Equal(Enumerable.Range(0, indices.Count / 3), places.Order());
        // The roof is nearest and goes first, so the floor under it is turned away.
        Assert.Equal([roof, roof + 1], places[..2].Order());
        // The patch lies in the floor's plane: it still comes after the floor, so it wins the tie at equal depth.
        Assert.True(Array.IndexOf(places, patch) > Array.IndexOf(places, floor + 1), "the patch is drawn after the floor it lies on");
        Assert.True(Array.IndexOf(places, floor) < Array.IndexOf(places, floor + 1));
    }

    [Theory]
    // A camera high over the origin looking straight down sees 10 units either way at the ground.
    [InlineData(0f, 1f, 0f, true)]     // in view
    [InlineData(-30f, 1f, 0f, false)]  // far off to the side, its shadow falling further off
    [InlineData(30f, 1f, 0f, false)]   // up-sun but low: its shadow reaches the ground before the view
    [InlineData(30f, 40f, 0f, true)]   // up-sun and high: out of view itself, its shadow falls into it
    public void A_caster_is_drawn_into_the_sun_depth_only_when_its_shadow_can_fall_in_view(float x, float y, float z, bool drawn)
    {
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 50, 0), Vector3.Zero, Vector3.UnitZ);
        var projection = Matrix4x4.CreateOrthographic(20, 20, 1, 100);
        var planes = new Vector4[6];
        WorldRenderer.ExtractPlanes(view * projection, planes);
        // The sun shines down and towards −x, at 45 degrees.
        var sun = Vector3.Normalize(new Vector3(-1, -1, 0));
        Assert.Equal(drawn, WorldRenderer.ShadowFallsInView(planes, sun, new Vector3(x, y, z), 1f));
    }
}
