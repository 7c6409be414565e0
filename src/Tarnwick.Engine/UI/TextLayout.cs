/*
 * Turns a styled string into positioned, drawable lines and answers geometry questions about them.
 * Build works in a fixed order: size, colour and advance per character go into arrays, lines are
 * broken from those advances, AddLine turns each range into runs with text blobs, and then
 * heights, truncation and alignment offsets are set. Drawing, ink measuring and caret lookup read
 * that result, so they describe the latest Build. Lines are pooled and fonts cached across builds,
 * so a Line kept past the next Build may be refilled, and Dispose must be called to free the
 * native objects.
 */
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Lines and runs of a text, measured with Skia and ready to draw. Chinese breaks between any two
/// characters, Latin words break at spaces, closing punctuation never starts a line and opening
/// punctuation never ends one. Everything is measured from the block's top-left, y down.
/// </summary>
public sealed class TextLayout : IDisposable
{
    /// <summary>
    /// X is relative to the line's start, before OffsetX is added. A null Color means the base
    /// colour given to Draw, and a null Blob marks a whitespace run, which takes up width but has
    /// nothing to paint.
    /// </summary>
    public readonly record struct Run(int Start, int Length, float X, float Size, SKColor? Color, SKTextBlob? Blob);

    public sealed class Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Top;
        public float Height;
        public float Baseline;
        public float OffsetX;
        public readonly List<Run> Runs = new();
    }

    readonly List<Line> lines = new();
    readonly Stack<Line> spareLines = new();
    readonly Dictionary<float, SKFont> fonts = new();
    /// <summary>
    /// These arrays are indexed by character of Text and grown together; entries past the text's
    /// length are leftovers. charX is counted from the start of the character's line, not of the
    /// block.
    /// </summary>
    float[] charX = Array.Empty<float>();
    float[] charWidth = Array.Empty<float>();
    float[] charSize = Array.Empty<float>();
    SKColor?[] charColor = Array.Empty<SKColor?>();

    public string Text { get; private set; } = "";
    public IReadOnlyList<Line> Lines => lines;
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Vertical offset of the whole block inside the area it was laid out for.</summary>
    public float OffsetY { get; private set; }

    /// <summary>Lines dropped because they did not fit the height.</summary>
    public bool Truncated { get; private set; }

    public SKFont FontFor(float size)
    {
        if (!fonts.TryGetValue(size, out var font))
        {
            font = new SKFont(UiFonts.Default, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
            fonts[size] = font;
        }
        return font;
    }

    /// <summary>Lays out <paramref name="text"/> with its styles inside an area; width may be infinite for no wrapping.</summary>
    public void Build(string text, List<StyledSpan> spans, float baseSize, float sizeScale, float wrapWidth, float areaWidth,
        float areaHeight, TextAnchor alignment, float lineSpacing, bool truncate)
    {
        ReleaseLines();
        Text = text;
        Truncated = false;
        var n = text.Length;
        if (charX.Length < n + 1)
        {
            var cap = Math.Max(n + 1, charX.Length * 2);
            charX = new float[cap];
            charWidth = new float[cap];
            charSize = new float[cap];
            charColor = new SKColor?[cap];
        }

        // Per-character style and advance.
        var spanIndex = 0;
        // Spans must be sorted by start and must not overlap, since spanIndex only moves forward.
        // A character between spans gets a default span and so falls back to baseSize.
        for (var i = 0; i < n; i++)
        {
            while (spanIndex < spans.Count && i >= spans[spanIndex].Start + spans[spanIndex].Length) spanIndex++;
            var span = spanIndex < spans.Count && i >= spans[spanIndex].Start ? spans[spanIndex] : default;
            var size = (span.Size ?? baseSize) * sizeScale;
            charSize[i] = size;
            charColor[i] = span.Color;
            // A surrogate pair is one character on screen, so it is measured as a unit: the first
            // half carries the full advance and the second gets 0, which keeps sums right. Both
            // halves share size and colour, so no style boundary falls between them.
            if (char.IsHighSurrogate(text[i]) && i + 1 < n)
            {
                charWidth[i] = FontFor(size).MeasureText(text.AsSpan(i, 2));
                charWidth[i + 1] = 0;
                charSize[i + 1] = size;
                charColor[i + 1] = span.Color;
                i++;
                continue;
            }
            charWidth[i] = text[i] == '\n' ? 0 : FontFor(size).MeasureText(text.AsSpan(i, 1));
        }

        // Line breaking.
        var start = 0;
        // start may equal n: empty text, or text ending in a newline, still gets a final empty
        // line, which CaretAt can return.
        while (start <= n)
        {
            var x = 0f;
            var breakAt = -1;
            var end = start;
            var newline = false;
            for (; end < n; end++)
            {
                var c = text[end];
                if (c == '\n') { newline = true; break; }
                if (end > start && CanBreakBefore(text, end)) breakAt = end;
                // Requiring end > start puts at least one character on the line, so the loop
                // advances even when wrapWidth is tiny. Whitespace may hang over the edge. With
                // 10-wide characters and a wrapWidth of 50, "hello world" overflows at 'w' (60 +
                // 10), where breakAt is 6, giving "hello " and "world".
                if (x + charWidth[end] > wrapWidth + 0.01f && end > start && !char.IsWhiteSpace(c))
                {
                    // Without a legal break the line is cut right before the overflowing
                    // character, which splits a long word.
                    if (breakAt > start) end = breakAt;
                    break;
                }
                x += charWidth[end];
            }
            AddLine(text, start, end);
            if (end >= n && !newline) break;
            start = newline ? end + 1 : SkipSpaces(text, end);
            if (start > n) break;
            if (start == n && !newline) break;
        }

        // Vertical placement, truncation and alignment.
        var y = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var maxSize = 0f;
            for (var c = line.Start; c < line.End; c++) maxSize = Math.Max(maxSize, charSize[c]);
            if (maxSize <= 0) maxSize = baseSize * sizeScale;
            line.Height = maxSize * UiFonts.LineHeightFactor * lineSpacing;
            line.Top = y;
            // Extra line spacing is split evenly above and below the glyphs. At size 20, with a
            // LineHeightFactor of 1.4 and a lineSpacing of 1.5, Height is 42, which is 14 over the
            // natural 28, so the baseline moves down by 7.
            line.Baseline = y + maxSize * UiFonts.AscentFactor + (line.Height - maxSize * UiFonts.LineHeightFactor) * 0.5f;
            y += line.Height;
        }
        if (truncate)
        {
            // Whole lines are dropped from the bottom, with half a unit of tolerance, and the
            // first line stays however small the area is.
            var keep = lines.Count;
            while (keep > 1 && lines[keep - 1].Top + lines[keep - 1].Height > areaHeight + 0.5f) keep--;
            if (keep < lines.Count)
            {
                Truncated = true;
                for (var i = lines.Count - 1; i >= keep; i--) { Recycle(lines[i]); lines.RemoveAt(i); }
                y = lines[^1].Top + lines[^1].Height;
            }
        }
        Height = y;
        Width = 0;
        for (var i = 0; i < lines.Count; i++) Width = Math.Max(Width, lines[i].Width);
        var alignX = alignment.Horizontal();
        // With no fixed width, lines are aligned against the widest of them.
        var areaW = float.IsInfinity(areaWidth) ? Width : areaWidth;
        for (var i = 0; i < lines.Count; i++) lines[i].OffsetX = (areaW - lines[i].Width) * alignX;
        // This turns negative when the block is taller than the area: 140 in 100 gives -20 for the
        // middle anchors, so the text overflows equally at top and bottom.
        OffsetY = float.IsInfinity(areaHeight) ? 0 : (areaHeight - Height) * alignment.FromTop();
    }

    static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && text[i] == ' ') i++;
        return i;
    }

    void AddLine(string text, int start, int end)
    {
        var line = spareLines.Count > 0 ? spareLines.Pop() : new Line();
        line.Start = start;
        line.End = end;
        line.Runs.Clear();
        var x = 0f;
        var visibleEnd = end;
        while (visibleEnd > start && text[visibleEnd - 1] == ' ') visibleEnd--;
        var runStart = start;
        for (var i = start; i <= end; i++)
        {
            if (i < end) charX[i] = x;
            var boundary = i == end || (i > runStart && (charSize[i] != charSize[runStart] || charColor[i] != charColor[runStart]));
            if (boundary && i > runStart)
            {
                var size = charSize[runStart];
                var runText = text.Substring(runStart, i - runStart);
                var runX = charX[runStart];
                var blob = string.IsNullOrWhiteSpace(runText) ? null : SKTextBlob.Create(runText, FontFor(size));
                line.Runs.Add(new Run(runStart, i - runStart, runX, size, charColor[runStart], blob));
                runStart = i;
            }
            if (i < end)
            {
                x += charWidth[i];
                // Trailing spaces advance x but not Width, so they don't shift centred or
                // right-aligned lines.
                if (i < visibleEnd) line.Width = x;
            }
        }
        if (end == start) line.Width = 0;
        lines.Add(line);
    }

    /// <summary>
    /// The box the glyphs actually cover, in the frame of the area the block was laid out for (y down);
    /// empty when nothing visible is drawn. Line boxes hold leading above and below the ink, so this
    /// is what tells whether a text really leaves its rectangle.
    /// </summary>
    public SKRect InkBounds()
    {
        var ink = SKRect.Empty;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                if (run.Blob == null) continue;
                FontFor(run.Size).MeasureText(Text.AsSpan(run.Start, run.Length), out var bounds);
                if (bounds.IsEmpty) continue;
                bounds.Offset(line.OffsetX + run.X, OffsetY + line.Baseline);
                ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
            }
        }
        return ink;
    }

    /// <summary>The x of a caret before character <paramref name="index"/>, and its line, in block space.</summary>
    public (float X, Line Line) CaretAt(int index)
    {
        if (lines.Count == 0) return (0, EmptyLine);
        // Searching backwards gives an index shared by one line's End and the next line's Start to
        // the later line. Spaces skipped at a wrap lie past End, so they land on the earlier
        // line's Width.
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            var line = lines[i];
            if (index < line.Start && i > 0) continue;
            var x = index >= line.End ? line.Width : index <= line.Start ? 0 : charX[index];
            return (line.OffsetX + x, line);
        }
        return (0, lines[0]);
    }

    static readonly Line EmptyLine = new() { Height = 0 };

    /// <summary>The character index nearest to a point in block space (y down from the block's top).</summary>
    public int IndexAt(float x, float y)
    {
        if (lines.Count == 0) return 0;
        var line = lines[^1];
        for (var i = 0; i < lines.Count; i++)
            if (y < lines[i].Top + lines[i].Height) { line = lines[i]; break; }
        var lx = x - line.OffsetX;
        // Each character's midpoint decides: one at 10 that is 8 wide gives its own index below
        // 14, and the search moves on from there.
        for (var c = line.Start; c < line.End; c++)
            if (lx < charX[c] + charWidth[c] * 0.5f) return c;
        return line.End;
    }

    public void Draw(SKCanvas canvas, float originX, float originY, SKPaint paint, SKColor baseColor, float alpha, bool useRunColors)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                if (run.Blob == null) continue;
                var color = useRunColors && run.Color is { } rc ? rc : baseColor;
                paint.Color = color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * alpha), 0, 255));
                canvas.DrawText(run.Blob, originX + line.OffsetX + run.X, originY + OffsetY + line.Baseline, paint);
            }
        }
    }

    /// <summary>
    /// Needs i of at least 1. The punctuation ban is tested first, so it wins over both a space and
    /// a wide neighbour: in "好，" no break is allowed before the comma.
    /// </summary>
    static bool CanBreakBefore(string text, int i)
    {
        var prev = text[i - 1];
        var c = text[i];
        if (IsClosing(c) || IsOpening(prev)) return false;
        if (prev == ' ' && c != ' ') return true;
        return IsWide(c) || IsWide(prev);
    }

    static bool IsWide(char c) =>
        c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF || c >= 0x3000 && c <= 0x303F;

    static bool IsClosing(char c) => "，。！？、；：）》」』”’…%,.!?;:)]}·~～".Contains(c);
    static bool IsOpening(char c) => "（《「『“‘([{".Contains(c);

    void ReleaseLines()
    {
        for (var i = 0; i < lines.Count; i++) Recycle(lines[i]);
        lines.Clear();
    }

    /// <summary>
    /// Disposes the blobs the line owns. The caller must also drop the line from lines, or the next
    /// ReleaseLines would pool it twice.
    /// </summary>
    void Recycle(Line line)
    {
        foreach (var run in line.Runs) run.Blob?.Dispose();
        line.Runs.Clear();
        spareLines.Push(line);
    }

    public void Dispose()
    {
        ReleaseLines();
        foreach (var f in fonts.Values) f.Dispose();
        fonts.Clear();
    }
}
