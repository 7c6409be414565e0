/*
 * Checks the questions game code can ask the physics world: rays, sphere and box overlaps, and
 * circle overlaps for flat colliders. Each test places colliders through PhysicsFixture and
 * queries them, mostly without running a step, since queries must reflect the transforms as they
 * are at the moment of the call. Positions and sizes are picked so that the expected distance or
 * the near miss can be worked out by hand. Result lists are passed in by the caller and reused, so
 * a query has to replace their old contents.
 */
using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Physics;

public class QueryTests
{
    const int Shielded = 3;
    const int Enemy = 8;

    [Fact]
    public void A_ray_reports_the_nearest_hit_with_its_point_and_normal_and_all_hits_nearest_first()
    {
        using var f = new PhysicsFixture();
        f.Box("near", new Vector3(0, 0, 10), new Vector3(2, 2, 2));
        f.Ball("far", new Vector3(0, 0, 20), 1, trigger: true);
        f.Box("aside", new Vector3(5, 0, 15), Vector3.One);
        var ray = new Ray(Vector3.Zero, new Vector3(0, 0, 3)); // not unit length on purpose

        Assert.True(f.World.Raycast(ray, out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        // The box centre is at 10 and its half size is 1, so its near face is at 9. The ray's
        // direction has length 3, yet the distance is in world units and not 9 / 3.
        Assert.Equal(9, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 9), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // Starts with a leftover entry, which must be gone afterwards for the count of 2 and the
        // two names to match.
        var all = new List<RaycastHit> { default };
        Assert.Equal(2, f.World.RaycastAll(ray, all));
        Assert.Equal(["near", "far"], all.Select(h => h.SceneObject.Name));
        Assert.Equal(19, all[1].Distance, 4);

        // A limit of 8.5 stops short of the face at 9.
        Assert.False(f.World.Raycast(ray, out _, maxDistance: 8.5f));
        Assert.Equal(1, f.World.RaycastAll(ray, all, triggers: TriggerQuery.Ignore));
    }

    [Fact]
    public void A_turned_box_is_hit_on_its_turned_face_and_a_ray_from_inside_hits_at_once()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("bridge car", new Vector3(0, 0, 10), new Vector3(1, 1, 6));
        box.Obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // now 6 long across x
        Assert.True(f.World.Raycast(new Ray(new Vector3(-10, 0, 10), Vector3.UnitX), out var side));
        // Turned, the box covers x -3 to 3, so a ray from x -10 travels 7. Unturned it would reach
        // just to -0.5 and the distance would be 9.5.
        Assert.Equal(7, side.Distance, 3);
        Assert.Equal(-1, side.Normal.X, 3);
        // The turned box is 1 deep on z, so its face is at 9.5, just past the limit. Unturned, the
        // face would be at 7 and the ray would hit.
        Assert.False(f.World.Raycast(new Ray(new Vector3(0, 0, 0), Vector3.UnitZ), out _, maxDistance: 9.4f));

        // A lane probe that starts inside an enemy still sees it.
        Assert.True(f.World.Raycast(new Ray(new Vector3(2, 0, 10), -Vector3.UnitZ), out var inside, 100));
        // The start at x 2 lies inside thanks to the turn. A ray that begins inside a collider
        // reports distance 0 and not the far wall.
        Assert.Equal(0, inside.Distance);
    }

    [Fact]
    public void Layer_masks_let_a_tap_pass_through_shielded_objects_to_the_one_behind()
    {
        using var f = new PhysicsFixture();
        f.Box("bubble", new Vector3(0, 0, 5), Vector3.One, trigger: true, layer: Shielded);
        f.Box("booth", new Vector3(0, 0, 10), Vector3.One, layer: 0);
        f.Box("enemy", new Vector3(0, 0, 15), Vector3.One, layer: Enemy);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The bubble is nearest and triggers are included by default, so the mask alone is what
        // lets the ray through.
        Assert.True(f.World.Raycast(ray, out var hit, 1000, LayerMask.Everything.Except(LayerMask.Of(Shielded))));
        Assert.Equal("booth", hit.SceneObject.Name);
        Assert.True(f.World.Raycast(ray, out hit, 100, LayerMask.Of(Enemy)));
        Assert.Equal("enemy", hit.SceneObject.Name);
        Assert.False(f.World.Raycast(ray, out _, 100, LayerMask.Nothing));
        Assert.False(LayerMask.Everything.Contains(40)); // no such layer
    }

    [Fact]
    public void Overlap_queries_find_triggers_and_respect_turn_mask_and_switched_off_colliders()
    {
        using var f = new PhysicsFixture();
        f.Box("car", new Vector3(0, 0, 0), new Vector3(2, 1, 4));
        f.Ball("prop", new Vector3(4, 0, 0), 0.5f, trigger: true);
        var off = f.Box("off", new Vector3(1, 0, 0), Vector3.One);
        off.Box.Enabled = false;
        f.Box("far", new Vector3(30, 0, 0), Vector3.One);
        var found = new List<Collider>();

        // The sphere covers x -1 to 5 and meets the car, which ends at 1, and the prop, which
        // starts at 3.5. The disabled box at x 1 lies inside the sphere but must not count.
        Assert.Equal(2, f.World.OverlapSphere(new Vector3(2, 0, 0), 3, found));
        Assert.Equal(["car", "prop"], found.Select(c => c.SceneObject.Name).Order());
        Assert.Equal(1, f.World.OverlapSphere(new Vector3(2, 0, 0), 3, found, triggers: TriggerQuery.Ignore));

        // An entrance box 1.5 to the right of the car's side misses it square, but meets it turned by 45 degrees.
        var entrance = new Vector3(2.6f, 0, 2.6f);
        Assert.Equal(0, f.World.OverlapBox(entrance, new Vector3(0.5f, 0.5f, 0.5f), found, mask: LayerMask.Of(0), triggers: TriggerQuery.Ignore));
        // The box is also longer here. Its 2 unit half length points along the diagonal at the
        // car, which puts one corner near x 0.83, z 1.54, inside the car's limits of 1 and 2.
        Assert.Equal(1, f.World.OverlapBox(entrance, new Vector3(0.5f, 0.5f, 2f), found, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4), triggers: TriggerQuery.Ignore));
        Assert.Equal(0, f.World.OverlapBox(entrance, new Vector3(0.5f, 0.5f, 2f), found, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4), mask: LayerMask.Of(Enemy)));
    }

    [Fact]
    public void Queries_see_where_colliders_are_now_not_where_the_last_step_left_them()
    {
        using var f = new PhysicsFixture();
        var car = f.Box("car", Vector3.Zero, Vector3.One);
        var found = new List<Collider>();
        f.FixedSteps();
        // No step runs between this move and the query, so an answer from positions stored at the
        // last step would still find the car.
        car.Obj.Transform.Position = new Vector3(0, -100, 0);
        Assert.Equal(0, f.World.OverlapSphere(Vector3.Zero, 10, found));
        var parent = SceneObject.Create("lane", localPosition: new Vector3(50, 0, 0));
        car.Obj.Transform.SetParent(parent.Transform);
        car.Obj.Transform.LocalPosition = Vector3.Zero;
        parent.Transform.LocalScale = new Vector3(4, 4, 4);
        // The parent's scale makes the unit box 4 wide, from x 48 to 52, so it reaches the probe
        // at 51.9. Without the scale it would end at 50.5.
        Assert.Equal(1, f.World.OverlapSphere(new Vector3(51.9f, 0, 0), 0.1f, found));
    }

    [Fact]
    public void Circle_overlap_finds_flat_colliders_in_the_xy_plane()
    {
        using var f = new PhysicsFixture();
        var figures = new List<Collider2D>();
        SceneObject Figure(string name, Vector2 at, bool circle)
        {
            var o = SceneObject.Create(name, localPosition: new Vector3(at, 0));
            if (circle) o.AddComponent<CircleCollider2D>().Radius = 20;
            else o.AddComponent<BoxCollider2D>().Size = new Vector2(60, 200);
            return o;
        }
        Figure("self", new Vector2(0, 0), circle: false);
        Figure("right", new Vector2(150, 40), circle: false); // its near edge is at x 120
        Figure("ball", new Vector2(-100, 70), circle: true);
        var hidden = Figure("hidden", new Vector2(10, 0), circle: true);
        hidden.SetActive(false);
        Figure("far", new Vector2(400, 0), circle: false);

        // The right figure's edge is exactly 120 away, so touching counts as overlap. The ball's
        // centre is about 122 away, but its radius of 20 brings it within reach; the inactive one
        // is left out.
        Assert.Equal(3, f.World.OverlapCircle(Vector2.Zero, 120, figures));
        Assert.Equal(["ball", "right", "self"], figures.Select(c => c.SceneObject.Name).Order());
        Assert.Equal(1, f.World.OverlapCircle(new Vector2(150, 0), 1, figures));
        var turned = Figure("turned", new Vector2(0, 500), circle: false);
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // now 200 wide, 60 tall
        // Turned, the box reaches 100 on x and 30 on y from its centre, so 90 across is inside and
        // 40 up is outside. Unturned, both answers would be the other way round.
        Assert.True(turned.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(90, 500)));
        Assert.False(turned.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(0, 540)));
    }
}
