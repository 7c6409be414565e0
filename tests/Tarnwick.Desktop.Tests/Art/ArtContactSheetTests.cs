/*
 * Checks the art models against the config tables and renders them into pictures for a person to
 * look at. The mesh tests only build models and measure them. The sheet tests hand Render a
 * callback that fills a scene, mostly through Lay for the models and Stage for ground, sun and
 * camera, then save the picture and pass it to AssertColourful. Saving comes before the assertion,
 * so a failing picture is still there to be inspected.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Desktop.Tests.Art;

/// <summary>
/// Every table row has its model, each a real mesh of sane size; and contact sheets of them all, rendered
/// under the station's sun, land in the temp folder for a look.
/// </summary>
public class ArtContactSheetTests
{
    static readonly ContentFolder content = ContentFolder.Locate();
    static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");
    static string Sheet(string name) => Path.Combine(TestTemp.Root, $"tarnwick-art-{name}.png");

    static T Table<T>(string file) where T : class => ConfigJson.ReadAsset<T>(content.ReadConfig(file));

    static void AssertSane(Mesh mesh, float maxSize, string what)
    {
        // 36 indices make 12 triangles, the number a closed box needs, so anything simpler than a
        // box fails.
        Assert.True(mesh.Indices.Count >= 36, $"{what}: too few triangles ({mesh.Indices.Count / 3})");
        Assert.True(mesh.Indices.Count / 3 < 12000, $"{what}: {mesh.Indices.Count / 3} triangles is too many for one mesh");
        // Colours are stored per vertex, so the two lists must run in step.
        Assert.Equal(mesh.Positions.Count, mesh.Colors.Count);
        var (min, max) = mesh.Bounds();
        var size = max - min;
        Assert.True(size.X > 0.05f && size.Y > 0.05f && size.Z > 0.05f, $"{what}: flat or empty, size {size}");
        Assert.True(size.X < maxSize && size.Y < maxSize && size.Z < maxSize, $"{what}: size {size} is out of scale");
        // An index outside the position list would point the renderer at a vertex that does not
        // exist.
        foreach (var i in mesh.Indices) Assert.InRange(i, 0, mesh.Positions.Count - 1);
    }

    [Fact]
    public void Every_vehicle_hero_ceil_item_and_booth_skin_in_the_tables_has_its_own_model()
    {
        var vehicles = Table<VehicleSetting>(VehicleSetting.FileName).vehicleConfigArr;
        Assert.NotEmpty(vehicles);
        var seen = new HashSet<int>();
        foreach (var v in vehicles)
        {
            Assert.True(VehicleModels.Knows(v.id), $"no model for vehicle {v.id}");
            var mesh = VehicleModels.Build(v.id);
            AssertSane(mesh, 7f, v.id);
            var (min, _) = mesh.Bounds();
            Assert.InRange(min.Y, -0.01f, 0.05f); // wheels on the road
            // The fingerprint is built from counts alone: 360 indices and 240 vertices give 360 *
            // 31 + 240 = 11400. A recoloured copy of another vehicle has the same counts and
            // fails, so a new vehicle needs geometry of its own.
            Assert.True(seen.Add(mesh.Indices.Count * 31 + mesh.VertexCount), $"{v.id} looks like another vehicle");
        }
        foreach (var id in new[] { VehicleModels.MoneyCarId, VehicleModels.DoubleIncomeCarId, VehicleModels.PlaneId })
            AssertSane(VehicleModels.Build(id), 7f, id);
        var plane = VehicleModels.Build(VehicleModels.PlaneId).Bounds();
        Assert.True(plane.Max.X - plane.Min.X > 3f, "the plane's body runs along x");

        var heroes = Table<HeroSetting>(HeroSetting.FileName).heroArr;
        // The count also matters to the hero sheet, which has room for two rows of 12 portraits.
        // Adding heroes means changing this number and the height of that strip.
        Assert.Equal(24, heroes.Length);
        foreach (var h in heroes)
        {
            var look = HeroLook.From(h);
            AssertSane(HeroFigures.Build(look), 2.5f, h.heroID);
            Assert.Equal(look, HeroLook.From(h)); // portrait and figure read the same look
            Assert.True(HeroPortraits.Get(look).Size.X > 0);
        }
        // First throws when no hero is 50 or older, so the table must keep at least one.
        var older = HeroLook.From(heroes.First(h => h.age >= 50));
        // Only a male hero is held to the rule; for any other, the second argument is Bald itself
        // and the comparison passes.
        Assert.Equal(HairStyle.Bald, older.Sex == HeroSex.Male ? older.Hair : HairStyle.Bald);

        foreach (var c in Table<CeilSetting>(CeilSetting.FileName).ceilArr)
        {
            Assert.Contains(c.ceilID, CeilModels.Ids);
            AssertSane(CeilModels.Build(c.ceilID), 1.2f, c.ceilID);
        }

        var skins = Table<TollgateSkinSetting>(TollgateSkinSetting.FileName).mapSkinArr;
        // A set, because several maps may use the same level and each booth needs building only
        // once.
        var levels = new HashSet<int>();
        foreach (var map in skins)
            foreach (var skin in map.skinConfigs)
                levels.Add(skin.level);
        foreach (var level in levels)
        {
            var booth = BoothModels.Build(level, 3);
            AssertSane(booth, 5f, $"booth {level}");
            // Tighter than the general limit of 5 above, because the height has to stay under the
            // canopy.
            Assert.True(booth.Bounds().Max.Y < 4.2f, $"booth {level} reaches into the canopy");
        }
    }

    [Theory]
    [InlineData(StationTheme.HuaNan)]
    [InlineData(StationTheme.HuaDong)]
    [InlineData(StationTheme.HuaBei)]
    [InlineData(StationTheme.XiNan)]
    public void Each_landscape_reaches_far_past_the_camera_in_a_few_modest_meshes(StationTheme theme)
    {
        var meshes = LandscapeModels.Build(theme);
        Assert.InRange(meshes.Length, 2, 6);
        foreach (var mesh in meshes)
        {
            Assert.True(mesh.Indices.Count / 3 < 20000, $"{theme} {mesh.Name}: {mesh.Indices.Count / 3} triangles");
            Assert.True(mesh.Indices.Count > 0, $"{theme} {mesh.Name} is empty");
        }
        // The ground has to be the first mesh in the array, as only that one is measured for
        // reach.
        var (min, max) = meshes[0].Bounds();
        Assert.True(min.X < -100 && max.X > 100 && min.Z < -100 && max.Z > 100, $"{theme} ground ends at {min}..{max}");
    }

    // ---- contact sheets ---------------------------------------------------------------------------

    static SKBitmap Render(int width, int height, Action build, int frames = 2)
    {
        // These are disposed in reverse order, so the renderer goes before the GL context it draws
        // with, and the context before the runtime.
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(width, height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        rt.LoadScene("sheet", _ => build());
        for (var i = 0; i < frames; i++)
        {
            rt.Step();
            gl.Bind();
            renderer.Render(rt.Runtime, width, height, new PixelViewport(0, 0, width, height));
        }
        // The pixels are read before the using variables are disposed, and only after the last
        // frame, so earlier frames just let the scene settle.
        return gl.ReadPixels();
    }

    /// <summary>
    /// The new object is not returned or attached to anything here, so call this from the callback
    /// given to Render, while its scene is loading. The yaw is in degrees about the vertical axis.
    /// </summary>
    static void Lay(Mesh mesh, Vector3 at, float yaw = 0)
    {
        var o = new SceneObject(mesh.Name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
    }

    static void Stage(Vector3 eye, Vector3 target, float fov, float groundSize, Vector4 ground)
    {
        // The ground is centred below the target rather than at the origin, so it stays in view
        // wherever the models are laid.
        Lay(new MeshBuilder().Plane(Vector3.Zero, new Vector2(groundSize, groundSize), ground).Build("ground"), new Vector3(target.X, 0, target.Z));
        var sunObject = new SceneObject("sun");
        sunObject.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.5f, -1f, 0.55f), Vector3.UnitY);
        var sun = sunObject.AddComponent<Light>();
        // Shadows scale with the ground: a size of 120 gives 72, and the hero sheet's 60 gives 36.
        sun.ShadowDistance = groundSize * 0.6f;
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(target);
        cameraObject.AddComponent<Camera>().FieldOfView = fov;
    }

    static void AssertColourful(SKBitmap picture, string what)
    {
        // A polished sheet is full of saturated colour; a grey-box one is not.
        var colourful = 0;
        var samples = 0;
        // Every eighth pixel both ways is enough for a share: 1600 by 1200 gives 200 * 150 = 30000
        // samples, of which more than 6000 must be colourful.
        for (var y = 0; y < picture.Height; y += 8)
            for (var x = 0; x < picture.Width; x += 8)
            {
                var c = picture.GetPixel(x, y);
                var hi = Math.Max(c.Red, Math.Max(c.Green, c.Blue));
                var lo = Math.Min(c.Red, Math.Min(c.Green, c.Blue));
                // The spread between the strongest and weakest channel stands for saturation. Any
                // grey has 0, while (140, 203, 94) has 109 and counts.
                if (hi - lo > 40) colourful++;
                samples++;
            }
        Assert.True(colourful > samples / 5, $"{what}: only {colourful} of {samples} samples carry colour");
    }

    [DisplayFact]
    public void Contact_sheet_of_every_vehicle()
    {
        var ids = new List<string>(VehicleModels.Ids) { VehicleModels.MoneyCarId, VehicleModels.DoubleIncomeCarId, VehicleModels.PlaneId };
        using var picture = Render(1600, 1200, () =>
        {
            for (var i = 0; i < ids.Count; i++)
            {
                // Five to a row, with later rows further along negative z. Index 7 is column 2 of
                // row 1, at x 8.4 and z -7.5. The plane is raised and left unturned.
                var at = new Vector3((i % 5) * 4.2f, ids[i] == VehicleModels.PlaneId ? 1.2f : 0, (i / 5) * -7.5f);
                Lay(VehicleModels.Build(ids[i]), at, ids[i] == VehicleModels.PlaneId ? 0 : -30);
            }
            Stage(new Vector3(24, 26, -42), new Vector3(8.4f, 0, -11.5f), 36, 120, MeshBuilder.Hex(0x8CCB5E));
        });
        FramebufferCapture.SavePng(picture, Sheet("vehicles"));
        AssertColourful(picture, "vehicles");
    }

    [DisplayFact]
    public void Contact_sheet_of_the_booth_looks_and_station_pieces()
    {
        using var picture = Render(1800, 1400, () =>
        {
            // Six to a row: level 7 lands at x 3.2 and z -6, with 2 as its second argument.
            for (var level = 0; level < BoothModels.LookCount; level++)
                Lay(BoothModels.Build(level, level % 6 + 1), new Vector3((level % 6) * 3.2f, 0, (level / 6) * -6f));
            // The extra pieces share the row at z -24, which is where level 24 would fall. More
            // than 24 looks would therefore overlap them.
            Lay(BoothModels.FreeBooth(), new Vector3(0, 0, -24));
            Lay(BoothModels.RoadBlock(2.8f), new Vector3(4.2f, 0, -24));
            Lay(BoothModels.AdLane(8f), new Vector3(8f, 0, -24));
            Lay(BoothModels.Bridge(6f, 10f, MeshBuilder.Hex(0xE5483F)), new Vector3(14f, 0.6f, -25));
            Stage(new Vector3(22, 24, -44), new Vector3(8f, 1f, -11f), 38, 120, MeshBuilder.Hex(0x8CCB5E));
        });
        FramebufferCapture.SavePng(picture, Sheet("booths"));
        AssertColourful(picture, "booths");
    }

    [DisplayTheory]
    [InlineData(StationTheme.HuaNan)]
    [InlineData(StationTheme.HuaDong)]
    [InlineData(StationTheme.HuaBei)]
    [InlineData(StationTheme.XiNan)]
    public void Station_from_the_three_quarter_camera_in_portrait(StationTheme theme)
    {
        using var picture = Render(1080, 1920, () =>
        {
            // Stage is not called in this test, so the view rests on what StationBuilder.Build
            // sets up.
            StationBuilder.Build(theme, skinLevel: (int)theme * 5, openGates: 4);
            // The stride of 3 varies the models from lane to lane, and the theme shifts the
            // choice. Cars fill six lanes and then start a row 7 further back, staggered by i % 3:
            // car 7 stands in lane 1 at z -6 - 7 - 1 = -14.
            for (var i = 0; i < 10; i++)
                Lay(VehicleModels.Build(VehicleModels.Ids[(i * 3 + (int)theme) % VehicleModels.Ids.Length]), new Vector3(StationBuilder.LaneX(i % 6), 0, -6f - (i / 6) * 7f - (i % 3)));
            Lay(VehicleModels.Build(VehicleModels.MoneyCarId), new Vector3(StationBuilder.AdLaneX, 0, -4f));
        });
        FramebufferCapture.SavePng(picture, Sheet($"station-{theme}"));
        AssertColourful(picture, theme.ToString());
        // Filled to the edge: no sky colour left in the corners.
        var sky = StationBuilder.SkyColour(theme);
        // Each point lies 4 pixels in from both edges; 1075 and 1915 are 4 short of the last
        // column, 1079, and the last row, 1919.
        foreach (var (x, y) in new[] { (4, 4), (1075, 4), (4, 1915), (1075, 1915) })
        {
            var c = picture.GetPixel(x, y);
            // Sums the three channel differences on a 0 to 1 scale. The limit of 0.06 means a
            // total of at least 16 steps out of 255.
            var distance = Math.Abs(c.Red / 255f - sky.X) + Math.Abs(c.Green / 255f - sky.Y) + Math.Abs(c.Blue / 255f - sky.Z);
            Assert.True(distance > 0.06f, $"{theme}: corner ({x}, {y}) shows bare sky {c}");
        }
    }

    [DisplayFact]
    public void Hero_line_up_with_their_portraits_and_the_ceil_items()
    {
        var heroes = Table<HeroSetting>(HeroSetting.FileName).heroArr;
        using var picture = Render(1920, 1200, () =>
        {
            // Twelve to a row, so hero 13 stands at x 1.1 and z -2.2. The ceil items go behind
            // both rows at z -4.6, as the camera looks from positive z.
            for (var i = 0; i < heroes.Length; i++)
                Lay(HeroFigures.Build(heroes[i]), new Vector3((i % 12) * 1.1f, 0, (i / 12) * -2.2f), -HeroFigures.FacingYaw);
            for (var i = 0; i < CeilModels.Ids.Length; i++)
                Lay(CeilModels.Build(CeilModels.Ids[i]), new Vector3(i * 1.0f + 0.5f, 0, -4.6f));
            Stage(new Vector3(6, 5.5f, 11f), new Vector3(6, 0.5f, -2f), 50, 60, MeshBuilder.Hex(0xF2E3C0));
        });
        // The portraits go in a strip below the render, in the same order as the figures.
        using var sheet = new SKBitmap(picture.Width, picture.Height + 2 * 170);
        // The inner block disposes the canvas before the sheet is saved, so all drawing is
        // finished by then.
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0xFF, 0xF6, 0xE6));
            using (var frame = SKImage.FromBitmap(picture)) canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < heroes.Length; i++)
            {
                using var image = RenderPortrait(HeroLook.From(heroes[i]), 150);
                // Cells are 158 by 170 around portraits of 150. The last column starts at 10 + 11
                // * 158 = 1748 and ends at 1898, inside the width of 1920; the second row ends 330
                // into the strip of 340.
                canvas.DrawImage(image, 10 + (i % 12) * 158, picture.Height + 10 + (i / 12) * 170, SKSamplingOptions.Default);
            }
        }
        FramebufferCapture.SavePng(sheet, Sheet("heroes"));
        // Checks the render alone, so colourful portraits cannot make up for dull figures.
        AssertColourful(picture, "heroes");
    }

    static SKImage RenderPortrait(HeroLook look, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.Clear(SKColors.Transparent);
        // Draw works in the portrait's own units, so the canvas is scaled to make
        // HeroPortraits.Size fill the requested pixels.
        surface.Canvas.Scale(size / HeroPortraits.Size);
        HeroPortraits.Draw(surface.Canvas, look);
        // The snapshot stays valid after the surface is disposed; the caller owns it and must
        // dispose it.
        return surface.Snapshot();
    }
}
