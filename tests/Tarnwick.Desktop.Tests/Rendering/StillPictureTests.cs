/*
 * Checks that the work WorldRenderer saves by keeping still meshes and their shadow depth from
 * frame to frame does not show in the image. A typical display test builds one scene through
 * Build, moves it by frame number, steps the runtime once and renders that state with two
 * renderers in turn into the same target, reading the pixels back in between for MaxDifference to
 * compare. Counters on the renderer then prove that the kept data was really used, so that a test
 * cannot pass by drawing everything. The tests marked Fact or Theory need no display and check the
 * rectangle, shadow-volume and box arithmetic on plain numbers.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests.Rendering;

public class StillPictureTests
{
    /// <summary>
    /// The comparisons read all 129,600 pixels of two pictures on the CPU in each frame, so the
    /// running time grows directly with this size.
    /// </summary>
    const int Width = 270;
    const int Height = 480;

    /// <summary>
    /// Looked up beside the running test assembly, so the content folder has to be copied to the
    /// build output for the renderers to find it.
    /// </summary>
    static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// A diorama in which a car drives past the crate and the hut, a sign turns, a glass pane slides, and over the
    /// frames the crate moves once, the tree goes, a box comes, the hut flashes and the camera pans and settles.
    /// </summary>
    sealed class Busy
    {
        public required Diorama Scene;
        public required MeshRenderer Car, Sign, Pane;
        /// <summary>
        /// Built with the scene but put into it only at frame Settled + 9, so that the late arrival
        /// brings a mesh no renderer has met before.
        /// </summary>
        public required Mesh BoxMesh;
    }

    /// <summary>
    /// Adds scene objects as it goes, so the tests call it from inside the LoadScene callback. The
    /// car, the sign and the pane start here and are moved later through the references in the
    /// returned Busy.
    /// </summary>
    static Busy Build()
    {
        var scene = Diorama.Build();
        var carMesh = new MeshBuilder().Box(new Vector3(0, 0.5f, 0), new Vector3(1.6f, 1f, 0.9f), MeshBuilder.Hex(0x3A7BD5), bevel: 0.08f).Build("car");
        var signMesh = new MeshBuilder().Box(new Vector3(0, 1.5f, 0), new Vector3(1.4f, 0.8f, 0.15f), MeshBuilder.Hex(0xE04848)).Build("sign");
        var paneMesh = new MeshBuilder().Box(new Vector3(0, 0.8f, 0), new Vector3(1.2f, 1.2f, 0.1f), new Vector4(0.7f, 0.9f, 1f, 0.5f)).Build("pane");
        var boxMesh = new MeshBuilder().Box(new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), MeshBuilder.Hex(0x9B59B6)).Build("box");
        // Added ahead of the initializer below because it also has to be made transparent, which
        // keeps it out of the still picture even in frames where it stands still.
        var pane = Add("pane", paneMesh, new Vector3(-2f, 0, 1f));
        pane.Transparent = true;
        return new Busy
        {
            Scene = scene,
            Car = Add("car", carMesh, new Vector3(-6f, 0, 2.2f)),
            Sign = Add("sign", signMesh, new Vector3(3f, 0, 3f)),
            Pane = pane,
            BoxMesh = boxMesh,
        };
    }

    static MeshRenderer Add(string name, Mesh mesh, Vector3 at)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Transform.Position = at;
        return renderer;
    }

    /// <summary>The frame at which the still meshes have settled into the picture; what happens later is counted from it.</summary>
    const int Settled = WorldRenderer.StillFrames + WorldRenderer.SteadyViewFrames + 2;

    /// <summary>
    /// Car, sign and pane are placed outright from the frame number, but the crate and the camera
    /// are shifted from where they are. Each frame must therefore be played once and in order:
    /// repeating Settled + 4 would push the crate twice, and skipping it would leave the crate
    /// where it was.
    /// </summary>
    static void Animate(Busy busy, int frame)
    {
        var t = frame * 0.09f;
        // The car covers 12 units from x = -6 and then jumps back to the start. At 0.09 a frame
        // that takes a little over 133 frames: frame 134 gives t = 12.06 and puts it at x = -5.94.
        busy.Car.Transform.Position = new Vector3(-6f + (t % 12f), 0, 2.2f);
        busy.Sign.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t);
        busy.Pane.Transform.Position = new Vector3(-2f + MathF.Sin(t), 0, 1f);
        var scene = busy.Scene;
        if (frame == Settled + 4) scene.Box.Transform.Position += new Vector3(0.6f, 0, 0.4f);
        if (frame == Settled + 7)
            foreach (var renderer in MeshRenderer.Live)
                if (renderer.Name == "tree")
                {
                    renderer.SceneObject.SetActive(false);
                    // Leaves the loop right after the deactivation, so the enumeration does not go
                    // on over a collection which that call may have altered.
                    break;
                }
        if (frame == Settled + 9) Add("late box", busy.BoxMesh, new Vector3(-1.5f, 0, -2.5f));
        if (frame == Settled + 11)
            foreach (var renderer in MeshRenderer.Live)
                if (renderer.Name == "hut") renderer.Tint = new Vector4(1f, 0.8f, 0.8f, 1f);
        // Four frames of 0.15 move the camera 0.6 units in all. After that it rests, so the still
        // picture can be built again for the new view.
        if (frame is >= Settled + 14 and < Settled + 18) scene.Camera.Transform.Position += new Vector3(0.15f, 0, 0);
    }

    /// <summary>The largest difference of any colour channel between two pictures of one size.</summary>
    static int MaxDifference(SKBitmap a, SKBitmap b)
    {
        // The loops run to the size of the first picture, so the second must be at least as large.
        // Alpha is left out. Channels are bytes widened to int before subtracting, so 10 against
        // 13 gives -3 and counts as 3.
        var most = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                most = Math.Max(most, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        return most;
    }

    [DisplayFact]
    public void A_frame_started_from_the_still_picture_matches_one_drawn_afresh_while_things_move_come_and_go()
    {
        // The second pass adds antialiasing, so that the kept picture is also checked when an
        // effect runs after it.
        foreach (var withEffects in new[] { false, true })
        {
            using var rt = new TestRuntime();
            using var gl = new OffscreenGl(Width, Height);
            using var cached = new WorldRenderer(gl.Gl, ContentDirectory);
            using var fresh = new WorldRenderer(gl.Gl, ContentDirectory) { StillPictures = false };
            // Filled in by the LoadScene callback, which has to have run before the first Animate
            // reads it.
            Busy busy = null!;
            rt.LoadScene("busy", _ =>
            {
                busy = Build();
                if (withEffects) busy.Scene.Camera.SceneObject.AddComponent<PostEffects>().AntiAliasing = AntiAliasingMode.FastApproximate;
            });
            var viewport = new PixelViewport(0, 0, Width, Height);
            var worst = 0;
            var settledMeshes = 0;
            for (var frame = 0; frame < Settled + 40; frame++)
            {
                Animate(busy, frame);
                // One step serves both renderers. Stepping again between them would let them draw
                // different moments, and the comparison would mean nothing.
                rt.Step();
                gl.Bind();
                cached.Render(rt.Runtime, Width, Height, viewport);
                // Read back before the second renderer draws, because both draw into the same
                // target and the later image replaces the earlier.
                using var withPicture = gl.ReadPixels();
                fresh.Render(rt.Runtime, Width, Height, viewport);
                using var afresh = gl.ReadPixels();
                var difference = MaxDifference(withPicture, afresh);
                // Saves a pair only when it is beyond the tolerance and worse than all before it:
                // differences of 3, 5 and 4 save the first two. The last pair written therefore
                // shows the worst case.
                if (difference > worst && difference > 2)
                {
                    FramebufferCapture.SavePng(withPicture, Path.Combine(TestTemp.Root, $"tarnwick-still-picture-{frame}.png"));
                    FramebufferCapture.SavePng(afresh, Path.Combine(TestTemp.Root, $"tarnwick-still-afresh-{frame}.png"));
                }
                worst = Math.Max(worst, difference);
                // Sampled before the first scripted change at Settled + 4, while the scene as
                // built is all there is to hold.
                if (frame == Settled) settledMeshes = cached.StillPictureMeshes;
            }
            Assert.True(worst <= 2, $"effects {withEffects}: the pictures differ by up to {worst} in a channel");
            // Drawing from the picture, with the car and its shadow moving, allocates nothing either.
            long allocated = 0;
            // Goes on from the frame after the comparison loop. The scripted changes ended at
            // Settled + 17, so only the car, the sign and the pane still move here.
            for (var frame = Settled + 40; frame < Settled + 60; frame++)
            {
                Animate(busy, frame);
                rt.Step();
                // The two readings enclose Render alone, so whatever Animate and Step allocate is
                // not charged to the renderer. The counter covers only this thread.
                var before = GC.GetAllocatedBytesForCurrentThread();
                cached.Render(rt.Runtime, Width, Height, viewport);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.Equal(0, allocated);
            // The picture was drawn when the world settled, again when the crate moved, the tree went and the camera
            // stopped, and not every frame.
            Assert.InRange(cached.StillPictureBuilds, 4, 12);
            // Once settled it held the ground, the crate, the tree and the hut; never the car, the sign or the pane.
            Assert.Equal(4, settledMeshes);
        }
    }

    /// <summary>
    /// Unlike the test above, this one checks a still mesh that is only partly redrawn: the car's
    /// shadow sweeps along a fence, and the pieces redrawn must join the kept ones without a seam
    /// or a change of order.
    /// </summary>
    [DisplayFact]
    public void A_still_mesh_drawn_again_in_pieces_under_a_passing_shadow_matches_one_drawn_whole()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var cached = new WorldRenderer(gl.Gl, ContentDirectory);
        using var fresh = new WorldRenderer(gl.Gl, ContentDirectory) { StillPictures = false };
        Busy busy = null!;
        var fenceTriangles = 0;
        rt.LoadScene("fence", _ =>
        {
            busy = Build();
            // A long fence behind the car's lane, where its shadow falls: posts, a rail, and a stripe painted on the
            // rail's face, built after it, which wins their tie at equal depth only by coming later in the order.
            var fence = new MeshBuilder();
            // Fourteen posts one unit apart, from x = -6.5 to 6.5, span the whole 12-unit run of
            // the car, so the shadow has some of the fence to fall on wherever the car is.
            for (var i = 0; i < 14; i++) fence.Box(new Vector3(-6.5f + i, 0.5f, 3.4f), new Vector3(0.15f, 1f, 0.15f), MeshBuilder.Hex(0x8B5A3C));
            fence.Box(new Vector3(0, 0.7f, 3.3f), new Vector3(13.4f, 0.3f, 0.1f), MeshBuilder.Hex(0xF7F1E3));
            // Same centre and depth as the rail, so both fronts lie at z = 3.3 - 0.05 = 3.25. If
            // redrawn pieces came out of build order, the rail's colour would show through the
            // stripe and the comparison would catch it.
            fence.Box(new Vector3(0, 0.7f, 3.3f), new Vector3(13.4f, 0.1f, 0.1f), MeshBuilder.Hex(0xD9534F));
            var mesh = fence.Build("fence");
            // Three indices make a triangle. The count is the upper bound for the redraw check at
            // the end.
            fenceTriangles = mesh.Indices.Count / 3;
            Add("fence", mesh, Vector3.Zero);
        });
        var viewport = new PixelViewport(0, 0, Width, Height);
        var worst = 0;
        var redrawnMost = 0;
        var redrawnFrames = 0;
        for (var frame = 0; frame < Settled + 60; frame++)
        {
            // Only the car and the sign move; the rest of the scene stays as built.
            var t = frame * 0.09f;
            busy.Car.Transform.Position = new Vector3(-6f + (t % 12f), 0, 2.2f);
            busy.Sign.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t);
            rt.Step();
            gl.Bind();
            cached.Render(rt.Runtime, Width, Height, viewport);
            using var withPicture = gl.ReadPixels();
            fresh.Render(rt.Runtime, Width, Height, viewport);
            using var afresh = gl.ReadPixels();
            worst = Math.Max(worst, MaxDifference(withPicture, afresh));
            // Until the scene has settled there is no steady picture to redraw from, so those
            // frames are compared but not counted. That leaves 59 counted frames, Settled + 1 to
            // Settled + 59.
            if (frame <= Settled) continue;
            redrawnMost = Math.Max(redrawnMost, cached.LastFrameRedrawnTriangles);
            if (cached.LastFrameRedrawnTriangles > 0) redrawnFrames++;
        }
        Assert.True(worst <= 2, $"the pictures differ by up to {worst} in a channel");
        // The still meshes were drawn again under the car's shadow, but never so much as the whole fence, which lies in it.
        Assert.True(redrawnFrames > 20, $"still meshes were drawn again in only {redrawnFrames} frames");
        // At least one triangle shows that redrawing took place, and fewer than the fence has
        // shows that it was drawn in pieces and not whole.
        Assert.InRange(redrawnMost, 1, fenceTriangles - 1);
    }

    [DisplayFact]
    public void A_moving_caster_leaves_no_shadow_behind_in_the_sun_depth_kept_from_frame_to_frame()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        // With still pictures off, the shadow depth is what this renderer carries from frame to
        // frame, so a difference points to that and not to the picture.
        using var kept = new WorldRenderer(gl.Gl, ContentDirectory) { StillPictures = false };
        Busy busy = null!;
        rt.LoadScene("busy", _ => busy = Build());
        var viewport = new PixelViewport(0, 0, Width, Height);
        var worst = 0;
        // In the car's position the product is taken before the remainder: frame 18 gives 12.6 %
        // 12 = 0.6 and puts the car at x = -5.4, back at the start of its lane.
        for (var frame = 0; frame < Settled + 12; frame++)
        {
            // The car drives on in long strides, so that each frame's shadow lies well apart from the last one's.
            busy.Car.Transform.Position = new Vector3(-6f + frame * 0.7f % 12f, 0, 2.2f);
            rt.Step();
            gl.Bind();
            kept.Render(rt.Runtime, Width, Height, viewport);
            if (frame < Settled) continue;
            using var withKept = gl.ReadPixels();
            // A renderer seeing the scene for the first time draws every caster's depth afresh.
            using (var afresh = new WorldRenderer(gl.Gl, ContentDirectory) { StillPictures = false })
                afresh.Render(rt.Runtime, Width, Height, viewport);
            // The new renderer is disposed by now, but its image stays in the target and can still
            // be read.
            using var reference = gl.ReadPixels();
            worst = Math.Max(worst, MaxDifference(withKept, reference));
        }
        // Guards against an empty success: with no caster kept, both renderers would do the same
        // work and match anyway.
        Assert.True(kept.StillShadowCasters > 0, "the still casters were kept in their own depth");
        Assert.True(worst <= 2, $"the pictures differ by up to {worst} in a channel");
    }

    /// <summary>
    /// Compares each bare frame with the one before it and demands that every visibly changed pixel
    /// lies in one of the rectangles in LastChanged. Reporting too much passes here and is limited
    /// only by the count of partly changed frames.
    /// </summary>
    [DisplayFact]
    public void The_effects_are_told_of_every_place_the_scene_changed_since_their_last_run()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var cached = new WorldRenderer(gl.Gl, ContentDirectory);
        // Draws the bare scene, with the effects switched off for it, to see where it really changed.
        using var bare = new WorldRenderer(gl.Gl, ContentDirectory) { StillPictures = false };
        Busy busy = null!;
        PostEffects effects = null!;
        rt.LoadScene("busy", _ =>
        {
            busy = Build();
            effects = busy.Scene.Camera.SceneObject.AddComponent<PostEffects>();
        });
        var viewport = new PixelViewport(0, 0, Width, Height);
        SKBitmap? last = null;
        var told = 0;
        var partly = 0;
        try
        {
            for (var frame = 0; frame < Settled + 40; frame++)
            {
                Animate(busy, frame);
                rt.Step();
                gl.Bind();
                // Both renderers read this one component, so the setting is switched before each
                // of their renders: on for the renderer under test, off for the bare picture.
                effects.AntiAliasing = AntiAliasingMode.FastApproximate;
                cached.Render(rt.Runtime, Width, Height, viewport);
                var changed = cached.LastChanged;
                effects.AntiAliasing = AntiAliasingMode.None;
                bare.Render(rt.Runtime, Width, Height, viewport);
                // Not a using declaration, since the bitmap is needed as the last picture in the
                // next round. It is released there, or in the finally block when the loop ends or
                // an assertion throws.
                var now = gl.ReadPixels();
                // The first frame has nothing to be compared with, and a null list names no places
                // that could be checked.
                if (changed != null && last != null)
                {
                    told++;
                    long area = 0;
                    foreach (var r in changed) area += (long)r.Width * r.Height;
                    // Half the picture is 64,800 pixels. Overlapping rectangles would be counted
                    // twice, so the sum can overstate the changed area but not understate it.
                    if (area < Width * Height / 2) partly++;
                    for (var row = 0; row < Height; row++)
                        for (var x = 0; x < Width; x++)
                        {
                            var p = now.GetPixel(x, row);
                            var q = last.GetPixel(x, row);
                            // Differences adding up to 3 or less, such as one step in each
                            // channel, pass as rounding. From 4 on the pixel counts as changed.
                            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) <= 3) continue;
                            // Bitmap rows count from the top and the rectangles from the bottom,
                            // so row 0 becomes y = 479.
                            var y = Height - 1 - row;
                            var inside = false;
                            // The far edges are exclusive: a rectangle at x = 10 that is 5 wide
                            // covers 10 to 14.
                            foreach (var r in changed) inside |= x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;
                            Assert.True(inside, $"frame {frame}: pixel ({x}, {y}) changed outside {string.Join(", ", changed)}");
                        }
                }
                last?.Dispose();
                last = now;
            }
        }
        finally
        {
            last?.Dispose();
        }
        Assert.True(told > 20, $"the effects were told where the scene changed in only {told} frames");
        Assert.True(partly > 10, $"only {partly} frames changed in less than half the picture");
    }

    [Fact]
    public void Merged_rectangles_cover_what_went_in_without_overlapping_and_are_few()
    {
        // An overlapping pair with a third far off, thirty scattered rectangles, and twelve in a
        // row with gaps of 10. The last cannot stay as it is: nothing overlaps, yet twelve must
        // become four at most.
        var cases = new[]
        {
            new[] { new PixelViewport(0, 0, 10, 10), new PixelViewport(5, 5, 10, 10), new PixelViewport(40, 40, 5, 5) },
            Enumerable.Range(0, 30).Select(i => new PixelViewport(i * 13 % 200, i * 29 % 300, 12, 9)).ToArray(),
            Enumerable.Range(0, 12).Select(i => new PixelViewport(i * 20, 0, 10, 10)).ToArray(),
        };
        foreach (var input in cases)
        {
            // Merge changes the list it is given, so it gets a copy and the input stays whole for
            // the coverage check.
            var rects = input.ToList();
            ScreenRects.Merge(rects, 4);
            Assert.InRange(rects.Count, 1, 4);
            foreach (var r in input)
                for (var y = r.Y; y < r.Y + r.Height; y++)
                    for (var x = r.X; x < r.X + r.Width; x++)
                        Assert.Contains(rects, m => x >= m.X && x < m.X + m.Width && y >= m.Y && y < m.Y + m.Height);
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                    Assert.False(ScreenRects.Overlap(rects[i], rects[j]), $"{rects[i]} overlaps {rects[j]}");
        }
    }

    /// <summary>
    /// The sweeps run along three axes, straight down, along two axes, and nowhere. Zero components
    /// are the delicate cases, since faces parallel to the sweep then have no side to extrude.
    /// </summary>
    [Theory]
    [InlineData(0.4f, -0.8f, 0.44f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(-0.7f, -0.3f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void A_swept_shadow_box_is_a_closed_mesh_turned_outwards(float x, float y, float z)
    {
        var sweep = new Vector3(x, y, z) * 5f;
        // No graphics object is passed, as the test only adds a box and reads the vertices back,
        // without drawing.
        var volumes = new ShadowVolumes(null!);
        var min = new Vector3(-1f, 0f, -0.5f);
        var max = new Vector3(1f, 1.5f, 0.5f);
        volumes.Add(min, max, sweep);
        var vertices = volumes.Vertices;
        // Closed and consistently turned: every edge is walked once each way.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < vertices.Count; i += 3)
            for (var k = 0; k < 3; k++)
            {
                var edge = (vertices[i + k], vertices[i + (k + 1) % 3]);
                // Edges are keyed by exact positions, so triangles that share a corner must use
                // the very same numbers for it.
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        // A hole leaves an edge walked once with no way back, 1 against 0. A triangle turned the
        // wrong way walks its edges in the same direction as its neighbours, 2 against 0.
        Assert.All(edges, pair => Assert.Equal(pair.Value, edges.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1))));
        // Its volume is the box's and the sweep's: the box, plus its shadow of cross-section times length.
        var volume = 0f;
        // Sums the signed volumes of the tetrahedra from the origin to each triangle. For a closed
        // mesh the choice of origin does not matter, and triangles turned inwards would make the
        // sum negative.
        for (var i = 0; i < vertices.Count; i += 3)
            volume += Vector3.Dot(vertices[i], Vector3.Cross(vertices[i + 1], vertices[i + 2])) / 6f;
        var size = max - min;
        // For the first case the box is 2 by 1.5 by 1 and the sweep (2, -4, 2.2), giving 3 + 3 + 8
        // + 6.6 = 20.6. With no sweep only the box's own 3 remains.
        var expected = size.X * size.Y * size.Z + MathF.Abs(sweep.X) * size.Y * size.Z + MathF.Abs(sweep.Y) * size.X * size.Z + MathF.Abs(sweep.Z) * size.X * size.Y;
        Assert.Equal(expected, volume, expected * 1e-3f);
    }

    [Fact]
    public void A_box_meets_a_swept_shadow_box_exactly_where_the_moving_box_passes_through_it()
    {
        var casterMin = new Vector3(0f, 2f, 0f);
        var casterMax = new Vector3(1f, 3f, 1f);
        var sweep = new Vector3(6f, -6f, 0f);
        // Under the start, under the end, and in the corner the box round the sweep takes in but the shadow never reaches.
        Assert.True(WorldRenderer.SweepMeets(new Vector3(0f, 0f, 0f), new Vector3(1f, 2.5f, 1f), casterMin, casterMax, sweep));
        Assert.True(WorldRenderer.SweepMeets(new Vector3(6f, -4f, 0f), new Vector3(7f, -3.5f, 1f), casterMin, casterMax, sweep));
        // The shadow reaches this x only after two thirds of the sweep but has sunk below this y
        // after one third, so the two never coincide.
        Assert.False(WorldRenderer.SweepMeets(new Vector3(5f, 1f, 0f), new Vector3(6f, 2f, 1f), casterMin, casterMax, sweep));
        // The sweep has no z part, so a box from z = 2 to 3 stays clear of a caster between 0 and
        // 1.
        Assert.False(WorldRenderer.SweepMeets(new Vector3(0f, 0f, 2f), new Vector3(1f, 3f, 3f), casterMin, casterMax, sweep));

        // Never a miss where the moving box, stepped finely along its sweep, overlaps the other.
        var random = new Random(7);
        // Values run from -4 to just under 4. The fixed seed repeats the same boxes in each run,
        // so a failure can be reproduced.
        float Next() => (float)random.NextDouble() * 8f - 4f;
        var meets = 0;
        for (var n = 0; n < 2000; n++)
        {
            var a = new Vector3(Next(), Next(), Next());
            var b = a + new Vector3(Next(), Next(), Next()) * 0.25f;
            // The offset can be negative on any axis, so the corners are sorted before they serve
            // as minimum and maximum.
            var (boxMin, boxMax) = (Vector3.Min(a, b), Vector3.Max(a, b));
            var way = new Vector3(Next(), Next(), Next());
            var stepped = false;
            // Takes 201 positions, both ends included, at most 0.02 units apart on an axis.
            for (var i = 0; i <= 200 && !stepped; i++)
            {
                var shift = way * (i / 200f);
                var min = casterMin + shift;
                var max = casterMax + shift;
                stepped = boxMin.X <= max.X && boxMax.X >= min.X && boxMin.Y <= max.Y && boxMax.Y >= min.Y && boxMin.Z <= max.Z && boxMax.Z >= min.Z;
            }
            // Only one direction is checked. Stepping can pass over a brief graze between two
            // positions, so finding no overlap does not prove that SweepMeets should say no.
            if (!stepped) continue;
            meets++;
            Assert.True(WorldRenderer.SweepMeets(boxMin, boxMax, casterMin, casterMax, way), $"{boxMin} {boxMax} along {way}");
        }
        Assert.True(meets > 40, $"only {meets} of the random boxes met a sweep");
    }

    [Fact]
    public void Nearby_shadow_boxes_are_taken_together_and_every_box_stays_covered()
    {
        // A queue of cars along a lane, a car far off, and a tall thin pole beside the queue, which would swell it.
        var input = new List<(Vector3 Min, Vector3 Max)>();
        // Each car is 4 long and starts 4.2 after the last, leaving gaps of 0.2. The queue ends at
        // z = 20.8.
        for (var i = 0; i < 5; i++) input.Add((new Vector3(0f, 0f, i * 4.2f), new Vector3(2f, 1.5f, i * 4.2f + 4f)));
        input.Add((new Vector3(30f, 0f, 0f), new Vector3(32f, 1.5f, 4f)));
        // Joining the pole to the queue would swell their box from 2 x 1.5 x 20.8 = 62.4 to 2.5 x
        // 9 x 21.2 = 477 cubic units, so it has to stay apart although it is near.
        input.Add((new Vector3(2.3f, 0f, 21f), new Vector3(2.5f, 9f, 21.2f)));
        var merged = WorldRenderer.MergeShadowBoxes(input, new List<(Vector3 Min, Vector3 Max)>());
        // The queue as one box, the distant car and the pole.
        Assert.Equal(3, merged.Count);
        foreach (var (min, max) in input)
            Assert.Contains(merged, m => Vector3.Min(m.Min, min) == m.Min && Vector3.Max(m.Max, max) == m.Max);
    }
}
