/*
 * Draws a triangle mesh with Skia, caching the converted vertices between paints. Each paint first
 * runs Rebuild, which converts the mesh again only when its version or the rectangle differs from
 * those last built, then draws whatever vertices resulted. Setters force that conversion by
 * resetting the built version to -1. The vertices, shader and paint are created on demand and
 * disposed on destroy; the texture is not disposed here.
 */
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>Draws a <see cref="UiMesh"/>: vertex colours, multiplied by a texture when one is set (road lines, ribbons).</summary>
public sealed class MeshGraphic : Graphic, IRectChangeListener
{
    UiMesh mesh = new();
    SKImage? texture;
    SKVertices? vertices;
    SKShader? shader;
    SKPaint? paint;
    int builtVersion = -1;
    Rect builtRect;

    /// <summary>The mesh drawn; edit it and call <see cref="SetVerticesDirty"/>, or assign a new one.</summary>
    public UiMesh Mesh
    {
        get => mesh;
        // A new mesh could carry the same version number as the old one, so the reset is what
        // guarantees a rebuild.
        set { mesh = value ?? new UiMesh(); builtVersion = -1; SetVerticesDirty(); }
    }

    public SKImage? Texture
    {
        get => texture;
        set
        {
            if (texture == value) return;
            texture = value;
            shader?.Dispose();
            shader = null;
            // Texture coordinates are stored in pixels of the old image, or not at all without
            // one, so the vertices must be rebuilt too.
            builtVersion = -1;
            SetVerticesDirty();
        }
    }

    public void OnRectDimensionsChanged() => builtVersion = -1;

    void Rebuild()
    {
        var r = RectTransform.Rect;
        if (builtVersion == mesh.Version && builtRect == r) return;
        // Recorded before the empty check, so an empty mesh leaves vertices null and is not
        // retried until something changes.
        builtVersion = mesh.Version;
        builtRect = r;
        vertices?.Dispose();
        vertices = null;
        var n = mesh.Positions.Count;
        if (n == 0 || mesh.Indices.Count == 0) return;
        var positions = new SKPoint[n];
        var texs = texture != null ? new SKPoint[n] : null;
        var colors = new SKColor[n];
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            // Moves the origin to the rectangle's top-left corner and turns y downwards: in a
            // rectangle (-50, -50, 100×100), point (-50, 50) becomes (0, 0).
            positions[i] = new SKPoint(p.X - r.X, r.YMax - p.Y);
            colors[i] = mesh.Colors[i];
            if (texs != null)
            {
                var uv = mesh.Uvs[i];
                // The shader samples in image pixels with y down, so v = 1 maps to row 0.
                texs[i] = new SKPoint(uv.X * texture!.Width, (1 - uv.Y) * texture.Height);
            }
        }
        vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texs, colors, mesh.Indices.ToArray());
    }

    protected internal override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        Rebuild();
        if (vertices == null) return;
        paint ??= new SKPaint { IsAntialias = true };
        var a = ColorWithAlpha(in context);
        paint.Color = a;
        if (texture != null)
        {
            shader ??= texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            paint.Shader = shader;
        }
        else paint.Shader = null;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    protected override void OnDestroy()
    {
        vertices?.Dispose();
        shader?.Dispose();
        paint?.Dispose();
    }
}
