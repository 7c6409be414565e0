using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using static Tarnwick.Game.Art.Models.ModelParts;

namespace Tarnwick.Game.Art.Figures;

/// <summary>
/// The face-changing opera performer on his little roadside stage: a robed figure whose face is a
/// plate showing one cell of a painted mask atlas, and the atlas itself, drawn here in code. The
/// figure faces +z and stands on y = 0.
/// </summary>
public static class OperaFigure
{
    public const int AtlasRows = 2;
    public const int AtlasColumns = 3;

    /// <summary>Where the face plate sits on the figure.</summary>
    public static readonly Vector3 FacePosition = new(0, 1.72f, 0.27f);

    const float CellWidth = 128f;
    const float CellHeight = 160f;

    static readonly Lazy<Mesh> body = new(BuildBody);
    static readonly Lazy<Mesh> face = new(BuildFacePlate);
    static readonly Lazy<Mesh> stage = new(BuildStage);
    static readonly Lazy<Sprite> atlas = new(BuildAtlas);

    public static Mesh Body => body.Value;

    /// <summary>A plate 0.5 wide showing the top-left cell of the atlas; a texture offset moves it to another.</summary>
    public static Mesh FacePlate => face.Value;

    public static Mesh Stage => stage.Value;

    /// <summary>Six masks, row by row: red, black, gold, blue, green and white.</summary>
    public static Sprite FaceAtlas => atlas.Value;

    static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        var robe = MeshBuilder.Hex(0xC8362F);
        var trim = ModelPalette.Gold;
        var dark = ModelPalette.Dark;
        // Boots, a long robe widening to the hem, a gold belt and collar, long sleeves.
        foreach (var sx in Sides) b.Box(new Vector3(sx * 0.12f, 0.06f, 0.02f), new Vector3(0.16f, 0.12f, 0.26f), dark, bevel: 0.03f);
        b.Prism(new Vector3(0, 0.12f, 0), 0.42f, 0.28f, 1.05f, 8, robe);
        b.Cylinder(new Vector3(0, 0.62f, 0), 0.31f, 0.1f, trim, sides: 8);
        b.Prism(new Vector3(0, 1.17f, 0), 0.28f, 0.2f, 0.3f, 8, robe);
        b.Cylinder(new Vector3(0, 1.42f, 0), 0.17f, 0.08f, trim, sides: 8);
        foreach (var sx in Sides)
        {
            using (b.Part(new Vector3(sx * 0.3f, 1.2f, 0.05f), new Vector3(0, 0, sx * 35)))
                b.Box(new Vector3(0, -0.25f, 0), new Vector3(0.18f, 0.55f, 0.2f), robe, bevel: 0.05f);
            b.Box(new Vector3(sx * 0.47f, 0.86f, 0.06f), new Vector3(0.2f, 0.22f, 0.22f), ModelPalette.BarrierWhite, bevel: 0.05f);
        }
        // The head behind the face plate, and a crown with pompoms.
        b.Sphere(new Vector3(0, 1.72f, 0), 0.28f, MeshBuilder.Hex(0xF2D3B0), detail: 1);
        b.Prism(new Vector3(0, 1.88f, -0.02f), 0.3f, 0.24f, 0.22f, 8, trim);
        foreach (var sx in Sides) b.Sphere(new Vector3(sx * 0.26f, 2.06f, 0.05f), 0.07f, MeshBuilder.Hex(0xE5483F), detail: 0);
        b.Sphere(new Vector3(0, 2.16f, 0), 0.08f, MeshBuilder.Hex(0xE5483F), detail: 0);
        return b.Build("opera performer");
    }

    static Mesh BuildFacePlate()
    {
        var mesh = new Mesh("opera face");
        const float w = 0.25f;
        const float h = 0.3f;
        var cu = 1f / AtlasColumns;
        var cv = 1f / AtlasRows;
        Vector3[] corners = [new(-w, h, 0), new(w, h, 0), new(w, -h, 0), new(-w, -h, 0)];
        Vector2[] uvs = [new(0, 0), new(cu, 0), new(cu, cv), new(0, cv)];
        for (var i = 0; i < 4; i++)
        {
            mesh.Positions.Add(FacePosition + corners[i]);
            mesh.Normals.Add(Vector3.UnitZ);
            mesh.Colors.Add(Vector4.One);
            mesh.Uvs.Add(uvs[i]);
        }
        // Both windings: the plate shows from the front whichever way faces are culled; the head hides its back.
        mesh.Indices.AddRange([0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
        mesh.MarkChanged();
        return mesh;
    }

    static Mesh BuildStage()
    {
        var b = new MeshBuilder();
        var red = ModelPalette.LacquerRed;
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(3.2f, 0.5f, 2.4f), ModelPalette.Wood, bevel: 0.06f);
        b.Box(new Vector3(0, 0.52f, 0), new Vector3(3.0f, 0.06f, 2.2f), red, bevel: 0.02f);
        b.Box(new Vector3(0, 0.4f, 1.21f), new Vector3(3.2f, 0.12f, 0.04f), ModelPalette.Gold);
        // A backdrop with a gold frame, and two lanterns on poles.
        b.Box(new Vector3(0, 1.9f, -1.05f), new Vector3(3.0f, 2.7f, 0.12f), red, bevel: 0.04f);
        b.Box(new Vector3(0, 1.9f, -0.98f), new Vector3(2.6f, 2.3f, 0.04f), MeshBuilder.Hex(0xF2B632));
        b.Box(new Vector3(0, 3.3f, -1.05f), new Vector3(3.4f, 0.2f, 0.3f), ModelPalette.InkRoof, bevel: 0.04f);
        foreach (var sx in Sides)
        {
            b.Cylinder(new Vector3(sx * 1.45f, 0.5f, 1.0f), 0.05f, 2.2f, ModelPalette.Wood, sides: 6);
            b.Box(new Vector3(sx * 1.2f, 2.68f, 1.0f), new Vector3(0.56f, 0.05f, 0.05f), ModelPalette.Wood);
            using (b.Part(new Vector3(sx * 1.0f, 2.3f, 1.0f), default, new Vector3(1f, 1.25f, 1f)))
                b.Sphere(Vector3.Zero, 0.26f, MeshBuilder.Hex(0xE5483F), detail: 1);
            b.Cylinder(new Vector3(sx * 1.0f, 1.94f, 1.0f), 0.12f, 0.08f, ModelPalette.Gold, sides: 8);
            b.Cylinder(new Vector3(sx * 1.0f, 2.6f, 1.0f), 0.12f, 0.08f, ModelPalette.Gold, sides: 8);
        }
        return b.Build("opera stage");
    }

    static Sprite BuildAtlas()
    {
        (uint Ground, uint Mark, uint Brow)[] masks =
        [
            (0xE23B2E, 0x1E1A1A, 0x1E1A1A), (0x2B2A30, 0xF4F1E6, 0xF4F1E6), (0xF2B632, 0xC8362F, 0x1E1A1A),
            (0x3D7FD9, 0xF4F1E6, 0x1E1A1A), (0x3DAA6A, 0xF2B632, 0x1E1A1A), (0xF7F3EA, 0x3D7FD9, 0xC8362F),
        ];
        var size = new Vector2(CellWidth * AtlasColumns, CellHeight * AtlasRows);
        return Sprite.FromDrawing(size, canvas =>
        {
            for (var i = 0; i < masks.Length; i++)
            {
                var x = i % AtlasColumns * CellWidth;
                var y = i / AtlasColumns * CellHeight;
                DrawMask(canvas, new SKRect(x, y, x + CellWidth, y + CellHeight), masks[i].Ground, masks[i].Mark, masks[i].Brow);
            }
        }, "opera masks");
    }

    /// <summary>One painted mask filling its cell: the ground colour, white eye patches, sweeping brows, a forehead mark.</summary>
    static void DrawMask(SKCanvas c, SKRect cell, uint ground, uint mark, uint brow)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var cx = cell.MidX;
        var w = cell.Width;
        var h = cell.Height;
        fill.Color = Colour(0xF2D3B0);
        c.DrawRect(cell, fill);
        fill.Color = Colour(ground);
        c.DrawOval(new SKRect(cell.Left + w * 0.04f, cell.Top + h * 0.03f, cell.Right - w * 0.04f, cell.Bottom - h * 0.03f), fill);
        // Shade on the lower cheeks, highlight on the brow: the flat style's two tones.
        fill.Color = Shade(Colour(ground), 0.82f);
        c.DrawOval(new SKRect(cell.Left + w * 0.14f, cell.Top + h * 0.62f, cell.Right - w * 0.14f, cell.Bottom - h * 0.06f), fill);
        fill.Color = new SKColor(255, 255, 255, 70);
        c.DrawOval(new SKRect(cx - w * 0.22f, cell.Top + h * 0.08f, cx + w * 0.22f, cell.Top + h * 0.24f), fill);

        foreach (var side in new[] { -1f, 1f })
        {
            // Eye patch, eye, and a brow that sweeps up and out.
            fill.Color = SKColors.White;
            c.DrawOval(new SKRect(cx + side * w * 0.06f - (side < 0 ? w * 0.3f : 0), cell.Top + h * 0.34f, cx + side * w * 0.06f + (side > 0 ? w * 0.3f : 0), cell.Top + h * 0.5f), fill);
            fill.Color = Colour(0x1E1A1A);
            c.DrawCircle(cx + side * w * 0.2f, cell.Top + h * 0.42f, w * 0.055f, fill);
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx + side * w * 0.05f, cell.Top + h * 0.33f);
            builder.QuadTo(cx + side * w * 0.25f, cell.Top + h * 0.2f, cx + side * w * 0.44f, cell.Top + h * 0.24f);
            builder.LineTo(cx + side * w * 0.42f, cell.Top + h * 0.29f);
            builder.QuadTo(cx + side * w * 0.25f, cell.Top + h * 0.27f, cx + side * w * 0.07f, cell.Top + h * 0.37f);
            builder.Close();
            using var path = builder.Detach();
            fill.Color = Colour(brow);
            c.DrawPath(path, fill);
        }
        // The forehead mark, a nose stroke and the mouth.
        fill.Color = Colour(mark);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(cx, cell.Top + h * 0.08f);
            builder.QuadTo(cx + w * 0.12f, cell.Top + h * 0.2f, cx, cell.Top + h * 0.32f);
            builder.QuadTo(cx - w * 0.12f, cell.Top + h * 0.2f, cx, cell.Top + h * 0.08f);
            using var flame = builder.Detach();
            c.DrawPath(flame, fill);
        }
        c.DrawRoundRect(new SKRect(cx - w * 0.04f, cell.Top + h * 0.46f, cx + w * 0.04f, cell.Top + h * 0.62f), w * 0.03f, w * 0.03f, fill);
        fill.Color = Colour(0x7A1E1A);
        c.DrawOval(new SKRect(cx - w * 0.16f, cell.Top + h * 0.7f, cx + w * 0.16f, cell.Top + h * 0.8f), fill);
    }

    static SKColor Colour(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static SKColor Shade(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k));
}
