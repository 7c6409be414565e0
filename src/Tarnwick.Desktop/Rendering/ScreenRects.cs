using System.Numerics;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Screen rectangles in a target's pixels, first row at the bottom: where a box lands, and a few that cover many.</summary>
static class ScreenRects
{
    /// <summary>
    /// The pixels a box can touch in a target of this size under a row-vector matrix to clip space, a pixel wider on every
    /// side, together with the same box moved by <paramref name="sweep"/> and all between; false when it lies wholly
    /// outside. A box reaching behind the eye covers the whole target.
    /// </summary>
    public static bool Project(in Matrix4x4 toClip, Vector3 min, Vector3 max, Vector3 sweep, int width, int height, out PixelViewport rect)
    {
        rect = new PixelViewport(0, 0, width, height);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var corners = sweep == Vector3.Zero ? 8 : 16;
        for (var i = 0; i < corners; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (i >= 8) corner += sweep;
            var clip = Vector4.Transform(new Vector4(corner, 1f), toClip);
            if (clip.W <= 1e-4f) return width > 0 && height > 0;
            var x = clip.X / clip.W;
            var y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x);
            y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x);
            y1 = MathF.Max(y1, y);
        }
        var left = Math.Max(0, (int)MathF.Floor(MathF.Max(-2f, x0) * 0.5f * width + 0.5f * width) - 1);
        var bottom = Math.Max(0, (int)MathF.Floor(MathF.Max(-2f, y0) * 0.5f * height + 0.5f * height) - 1);
        var right = Math.Min(width, (int)MathF.Ceiling(MathF.Min(2f, x1) * 0.5f * width + 0.5f * width) + 1);
        var top = Math.Min(height, (int)MathF.Ceiling(MathF.Min(2f, y1) * 0.5f * height + 0.5f * height) + 1);
        if (right <= left || top <= bottom) return false;
        rect = new PixelViewport(left, bottom, right - left, top - bottom);
        return true;
    }

    public static bool Overlap(in PixelViewport a, in PixelViewport b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static PixelViewport Union(in PixelViewport a, in PixelViewport b)
    {
        var left = Math.Min(a.X, b.X);
        var bottom = Math.Min(a.Y, b.Y);
        return new PixelViewport(left, bottom, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - bottom);
    }

    static long Area(in PixelViewport r) => (long)r.Width * r.Height;

    /// <summary>
    /// Joins rectangles that overlap until none do, then, while there are more than <paramref name="most"/>, the pair
    /// whose union adds the least area. What the result covers always covers what went in.
    /// </summary>
    public static void Merge(List<PixelViewport> rects, int most)
    {
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var i = 0; i < rects.Count; i++)
                for (var j = rects.Count - 1; j > i; j--)
                {
                    if (!Overlap(rects[i], rects[j])) continue;
                    rects[i] = Union(rects[i], rects[j]);
                    rects.RemoveAt(j);
                    joined = true;
                }
        }
        while (rects.Count > Math.Max(1, most))
        {
            int bestI = 0, bestJ = 1;
            var bestGrowth = long.MaxValue;
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var growth = Area(Union(rects[i], rects[j])) - Area(rects[i]) - Area(rects[j]);
                    if (growth < bestGrowth)
                    {
                        bestGrowth = growth;
                        bestI = i;
                        bestJ = j;
                    }
                }
            rects[bestI] = Union(rects[bestI], rects[bestJ]);
            rects.RemoveAt(bestJ);
            // A union may now overlap a third rectangle: join those too, so the result stays disjoint.
            Merge(rects, int.MaxValue);
        }
    }
}
