using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Tarnwick.Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text in the game's typeface: wrapping, alignment, overflow, best fit, rich colour and size tags,
/// an outline and a drop shadow. Its preferred size is measured by Skia, so layouts work headless.
/// </summary>
public sealed class Text : Graphic, ILayoutElement, IRectChangeListener
{
    string text = "";
    float fontSize = 36;
    TextAnchor alignment = TextAnchor.UpperLeft;
    HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    bool bestFit;
    float minSize = 28, maxSize = 72;
    float lineSpacing = 1;
    bool richText = true;
    SKColor outlineColor = SKColors.Transparent;
    float outlineWidth;
    SKColor shadowColor = SKColors.Transparent;
    Vector2 shadowOffset = new(0, -4);

    readonly TextLayout layout = new();
    readonly TextLayout measure = new();
    readonly StringBuilder plainBuilder = new();
    readonly List<StyledSpan> spans = new();
    string plain = "";
    bool parsedDirty = true;
    bool layoutDirty = true;
    Vector2 builtFor = new(-1);
    float fittedSize;
    float preferredWidth = -1, preferredHeight = -1;
    float preferredHeightFor = -1;
    SKPaint? fill;
    SKPaint? stroke;

    public Text() { RaycastTarget = false; }

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            parsedDirty = true;
            Changed();
        }
    }

    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; Changed(); } } }
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; Changed(); } } }
    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set { horizontalOverflow = value; Changed(); } }
    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set { verticalOverflow = value; Changed(); } }

    /// <summary>Shrinks (or grows) the size between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool BestFit { get => bestFit; set { bestFit = value; Changed(); } }
    public float MinSize { get => minSize; set { minSize = value; Changed(); } }
    public float MaxSize { get => maxSize; set { maxSize = value; Changed(); } }
    public float LineSpacing { get => lineSpacing; set { lineSpacing = value; Changed(); } }
    public bool RichTextEnabled { get => richText; set { richText = value; parsedDirty = true; Changed(); } }
    public SKColor OutlineColor { get => outlineColor; set { outlineColor = value; SetVerticesDirty(); } }
    public float OutlineWidth { get => outlineWidth; set { outlineWidth = value; SetVerticesDirty(); } }
    public SKColor ShadowColor { get => shadowColor; set { shadowColor = value; SetVerticesDirty(); } }

    /// <summary>Shadow offset in design units, y up (the default drops it 4 units).</summary>
    public Vector2 ShadowOffset { get => shadowOffset; set { shadowOffset = value; SetVerticesDirty(); } }

    /// <summary>The text without tags, as shown.</summary>
    public string PlainText { get { Parse(); return plain; } }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the fitted size under best fit.</summary>
    public float DrawnFontSize { get { EnsureLayout(); return fittedSize; } }

    /// <summary>The current layout (lines, runs, caret positions) for the rectangle as it is.</summary>
    public TextLayout Layout { get { EnsureLayout(); return layout; } }

    void Changed()
    {
        layoutDirty = true;
        preferredWidth = -1;
        preferredHeight = -1;
        SetLayoutDirty();
    }

    public void OnRectDimensionsChanged()
    {
        layoutDirty = true;
        SetVerticesDirty();
    }

    void Parse()
    {
        if (!parsedDirty) return;
        parsedDirty = false;
        if (richText) RichText.Parse(text, plainBuilder, spans);
        else
        {
            plainBuilder.Clear().Append(text);
            spans.Clear();
            if (text.Length > 0) spans.Add(new StyledSpan(0, text.Length, null, null));
        }
        plain = plainBuilder.ToString();
    }

    void EnsureLayout()
    {
        var size = RectTransform.Rect.Size;
        if (!layoutDirty && size == builtFor) return;
        Parse();
        layoutDirty = false;
        builtFor = size;
        var wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? size.X : float.PositiveInfinity;
        var truncate = verticalOverflow == VerticalWrapMode.Truncate;
        fittedSize = fontSize;
        if (bestFit && plain.Length > 0)
        {
            // Largest whole size that fits, by bisection between the two limits.
            int lo = (int)MathF.Ceiling(Math.Min(minSize, maxSize)), hi = (int)MathF.Floor(Math.Max(minSize, maxSize));
            var best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                layout.Build(plain, spans, mid, 1, wrap, size.X, size.Y, alignment, lineSpacing, false);
                var fits = layout.Height <= size.Y + 0.5f && (horizontalOverflow == HorizontalWrapMode.Wrap || layout.Width <= size.X + 0.5f)
                    && (horizontalOverflow == HorizontalWrapMode.Overflow || !HasOverlongLine(size.X));
                if (fits) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            fittedSize = best;
        }
        layout.Build(plain, spans, fittedSize, 1, wrap, size.X, size.Y, alignment, lineSpacing, truncate);
    }

    /// <summary>
    /// What is wrong with the text as drawn, or null when it is fine: a character the typeface lacks,
    /// lines dropped for want of height, or ink leaving the rectangle by more than <paramref name="tolerance"/> units.
    /// </summary>
    public string? FindFault(float tolerance = 2)
    {
        EnsureLayout();
        if (plain.Length == 0) return null;
        if (UiFonts.FirstMissing(plain) is { } missing)
            return string.Create(CultureInfo.InvariantCulture, $"the font has no glyph for U+{missing.Value:X4} '{missing}'");
        var size = RectTransform.Rect.Size;
        if (layout.Truncated)
            return string.Create(CultureInfo.InvariantCulture, $"lines cut off: {layout.Lines.Count} of them fit the {size.X:0}×{size.Y:0} box");
        var ink = layout.InkBounds();
        if (ink.IsEmpty) return null;
        // A descender, a tall stroke or a last glyph's overhang may peek past a box sized to the text's
        // advance; a player reads that as fitting.
        var horizontal = tolerance + 0.05f * fittedSize;
        var vertical = tolerance + 0.15f * fittedSize;
        if (ink.Left < -horizontal || ink.Right > size.X + horizontal || ink.Top < -vertical || ink.Bottom > size.Y + vertical)
            return string.Create(CultureInfo.InvariantCulture,
                $"drawn {ink.Width:0}×{ink.Height:0} from ({ink.Left:0}, {ink.Top:0}) at {fittedSize:0} units overflows its {size.X:0}×{size.Y:0} box");
        return null;
    }

    bool HasOverlongLine(float width)
    {
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++) if (lines[i].Width > width + 0.5f) return true;
        return false;
    }

    /// <summary>Its rectangle, widened by whatever the lines overflow it, the outline, the shadow and the glyphs' overhang.</summary>
    protected internal override SKRect? PaintArea(float width, float height)
    {
        EnsureLayout();
        var overX = MathF.Max(0, layout.Width - width);
        var overY = MathF.Max(0, layout.Height - height);
        var pad = outlineWidth * 2 + MathF.Max(MathF.Abs(shadowOffset.X), MathF.Abs(shadowOffset.Y)) + fittedSize * 0.3f + 2;
        return new SKRect(-overX - pad, -overY - pad, width + overX + pad, height + overY + pad);
    }

    protected internal override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        EnsureLayout();
        if (plain.Length == 0) return;
        fill ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (shadowColor.Alpha > 0)
        {
            layout.Draw(canvas, shadowOffset.X, -shadowOffset.Y, fill, shadowColor, context.Alpha, false);
            if (outlineWidth > 0)
            {
                stroke ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
                stroke.StrokeWidth = outlineWidth * 2;
                layout.Draw(canvas, shadowOffset.X, -shadowOffset.Y, stroke, shadowColor, context.Alpha, false);
            }
        }
        if (outlineWidth > 0 && outlineColor.Alpha > 0)
        {
            stroke ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
            stroke.StrokeWidth = outlineWidth * 2;
            layout.Draw(canvas, 0, 0, stroke, outlineColor, context.Alpha, false);
        }
        layout.Draw(canvas, 0, 0, fill, Color, context.Alpha, true);
    }

    // ---- layout element -----------------------------------------------------------------------

    public void CalculateLayoutInput(Axis axis) { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>The width of the longest line, unwrapped, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            if (preferredWidth >= 0) return preferredWidth;
            Parse();
            measure.Build(plain, spans, fontSize, 1, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, alignment, lineSpacing, false);
            preferredWidth = MathF.Ceiling(measure.Width);
            return preferredWidth;
        }
    }

    /// <summary>The height of all lines, wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            if (preferredHeight >= 0 && preferredHeightFor == width) return preferredHeight;
            Parse();
            measure.Build(plain, spans, fontSize, 1, width, width, float.PositiveInfinity, alignment, lineSpacing, false);
            preferredHeight = MathF.Ceiling(measure.Height);
            preferredHeightFor = width;
            return preferredHeight;
        }
    }

    /// <summary>Measures a text without a component: its unwrapped width and its height wrapped at <paramref name="wrapWidth"/>.</summary>
    public static Vector2 Measure(string richText, float fontSize, float wrapWidth = float.PositiveInfinity, float lineSpacing = 1)
    {
        var sb = new StringBuilder();
        var list = new List<StyledSpan>();
        RichText.Parse(richText, sb, list);
        using var l = new TextLayout();
        var s = sb.ToString();
        l.Build(s, list, fontSize, 1, wrapWidth, wrapWidth, float.PositiveInfinity, TextAnchor.UpperLeft, lineSpacing, false);
        return new Vector2(l.Width, l.Height);
    }

    protected override void OnDestroy()
    {
        layout.Dispose();
        measure.Dispose();
        fill?.Dispose();
        stroke?.Dispose();
    }
}
