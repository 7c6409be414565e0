/*
 * Checks text layout, rich text and fault detection on a headless UI. Tests that need a component
 * build a UiFixture, place Text on rectangles through a local Label helper, and read back Layout,
 * PlainText, DrawnFontSize or rendered pixels. The layout tests read those properties straight
 * after setting others, without stepping a frame, so they rely on the layout being current
 * whenever it is read. The fault tests look at a single text with FindFault or scan the whole UI
 * with TextFault.FindAll. Expected numbers rest on an ideograph being one em wide, so they can be
 * worked out by hand.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class TextTests
{
    static Text Label(UiFixture ui, string value, float width, float height = 400, float size = 40)
    {
        var text = ui.Add<Text>(ui.Rect("Label", new Vector2(540, 960), new Vector2(width, height)));
        text.FontSize = size;
        text.Value = value;
        return text;
    }

    static List<string> LineTexts(Text t)
    {
        // Start and End index into PlainText, which has its tags removed, not into Value. Trimming
        // drops the space that a wrapped Latin line can keep at its end.
        var lines = new List<string>();
        foreach (var line in t.Layout.Lines) lines.Add(t.PlainText[line.Start..line.End].TrimEnd());
        return lines;
    }

    [Fact]
    public void ChineseWrapsBetweenAnyTwoCharactersAndMeasuresAnEmEach()
    {
        using var ui = new UiFixture();
        var t = Label(ui, "收费站今天来了很多车", width: 170);
        // PreferredWidth ignores the 170-unit box and gives the unwrapped width, while
        // PreferredHeight below counts the wrapped lines. Four ideographs take 160 units and a
        // fifth would need 200, so ten split into 4, 4 and 2.
        Assert.Equal(400, t.PreferredWidth); // ten ideographs at 40 units, one em each
        Assert.Equal(new[] { "收费站今", "天来了很", "多车" }, LineTexts(t));
        Assert.Equal(3, t.Layout.Lines.Count);
        Assert.Equal(MathF.Ceiling(3 * 40 * UiFonts.LineHeightFactor), t.PreferredHeight);
    }

    [Fact]
    public void PunctuationStaysWithItsWordsAndLatinBreaksAtSpaces()
    {
        using var ui = new UiFixture();
        // "，" may not start a line, so "费" travels with it; "（" may not end one.
        var t = Label(ui, "收费站，好（多）", width: 120);
        // At 120 units a line holds three ideographs, so plain breaking after every third
        // character would give "，好（" as the second line and violate both rules at once.
        var lines = LineTexts(t);
        Assert.DoesNotContain(lines, l => l.StartsWith('，') || l.StartsWith('）') || l.EndsWith('（'));

        var latin = Label(ui, "toll booth upgrade", width: 250);
        // The inner predicate runs for each character and holds only if the line's first space is
        // at index 0, so this rejects lines that begin with a space but allows spaces inside them.
        Assert.All(LineTexts(latin), l => Assert.DoesNotContain(l, w => w == ' ' && l.IndexOf(' ') == 0));
        Assert.Contains("upgrade", LineTexts(latin));
    }

    [Fact]
    public void RichTagsColourAndSizeRunsAndUnknownTagsStayVisible()
    {
        using var ui = new UiFixture();
        var t = Label(ui, "获得<color=#FF4040>100</color>个<size=60>钻石</size><x>", width: 1000);
        Assert.Equal("获得100个钻石<x>", t.PlainText);
        var runs = t.Layout.Lines[0].Runs;
        // A run's Start and Length also count in PlainText, so removed tags do not shift them.
        Assert.Contains(runs, r => r.Color == new SKColor(0xFF, 0x40, 0x40) && t.PlainText.Substring(r.Start, r.Length) == "100");
        Assert.Contains(runs, r => r.Size == 60 && t.PlainText.Substring(r.Start, r.Length) == "钻石");
        // An unknown colour name leaves the whole tag in the text.
        Assert.Equal("a<color=rosy>b", RichText.Strip("a<color=rosy>b"));
        // The few colour names the game's texts use are tags, quoted or not.
        Assert.Equal("信息错误  ", RichText.Strip("<color=\"red\">信息错误 </color> "));
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsAndTruncationDropsWholeLines()
    {
        using var ui = new UiFixture();
        var fit = Label(ui, "离线收益已经到账了，快来领取吧", width: 300, height: 120, size: 60);
        fit.BestFit = true;
        fit.MinSize = 28;
        fit.MaxSize = 60;
        // At size 60 five characters fill the 300 units, so these fifteen need at least three
        // lines and overrun the height of 120. The result must therefore lie below 60 but not
        // under MinSize.
        Assert.InRange(fit.DrawnFontSize, 28, 59);
        Assert.True(fit.Layout.Height <= 120.5f);

        var cut = Label(ui, "一二三四五六七八九十", width: 80, height: 120, size: 40);
        cut.VerticalOverflow = VerticalWrapMode.Truncate;
        // Two 40-unit characters fit in 80 units, so ten need five lines, more than 120 units can
        // hold.
        Assert.True(cut.Layout.Truncated);
        Assert.True(cut.Layout.Height <= 120.5f);
    }

    [Fact]
    public void TextPaintsInsideItsRectangle()
    {
        using var ui = new UiFixture();
        var t = Label(ui, "金币", width: 400, height: 200, size: 160);
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = SKColors.White;
        using var bmp = ui.Render(0.5f);
        // The loops sample the label's own 400×200 box every 4 units, 100 × 50 = 5000 points. The
        // accepted range rules out both an empty box and a solidly filled one.
        var lit = 0;
        for (var x = 340; x < 740; x += 4)
            for (var y = 860; y < 1060; y += 4)
                if (UiFixture.At(bmp, new Vector2(x, y), 0.5f).Red > 128) lit++;
        Assert.InRange(lit, 300, 4000);
        Assert.Equal(SKColors.Black, UiFixture.At(bmp, new Vector2(540, 1200), 0.5f));
    }

    [Fact]
    public void MeasuringWorksWithoutAComponent()
    {
        var size = Text.Measure("收费站\n升级", 50);
        // The wider line has three characters, 3 × 50 = 150. The last argument is the number of
        // decimal places compared.
        Assert.Equal(150, size.X, 1);
        Assert.Equal(2 * 50 * UiFonts.LineHeightFactor, size.Y, 1);
    }
}

public sealed class TextFaultTests
{
    static Text Label(UiFixture ui, string name, string value, Vector2 size, float fontSize = 28, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = ui.Add<Text>(ui.Rect(name, new Vector2(540, 960), size));
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// A null fault means the text must pass. At size 28, three ideographs take 84 of 90 units,
    /// while five take 140 and overflow.
    /// </summary>
    [Theory]
    [InlineData("0/200", 116, 32, TextAnchor.MiddleCenter, null)]
    [InlineData("收费站", 90, 40, TextAnchor.UpperLeft, null)]
    [InlineData("收费站升级", 90, 40, TextAnchor.MiddleCenter, "overflows its 90×40 box")]
    [InlineData("+891.74ab", 80, 40, TextAnchor.MiddleRight, "overflows its 80×40 box")]
    [InlineData("金币🦄", 400, 60, TextAnchor.MiddleCenter, "no glyph for U+1F984")]
    public void TextsThatLeaveTheirBoxOrLackAGlyphAreNamed(string value, float width, float height, TextAnchor align, string? fault)
    {
        using var ui = new UiFixture();
        var t = Label(ui, "Label", value, new Vector2(width, height), align: align);
        // Without wrapping the text stays on one line, so excess length leaves the box sideways.
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        if (fault == null) Assert.Null(t.FindFault());
        else Assert.Contains(fault, t.FindFault());
    }

    [Fact]
    public void OnlyTextsOnScreenAreReportedWithTheirPath()
    {
        using var ui = new UiFixture();
        var shown = Label(ui, "Shown", "收费站升级", new Vector2(60, 40));
        shown.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var hidden = Label(ui, "Hidden", "收费站升级", new Vector2(60, 40));
        hidden.HorizontalOverflow = HorizontalWrapMode.Overflow;
        hidden.SceneObject.SetActive(false);
        // Hidden and Faded overflow just as Shown does, so only being inactive or having zero
        // alpha can keep them out of the result.
        var faded = Label(ui, "Faded", "收费站升级", new Vector2(60, 40));
        faded.HorizontalOverflow = HorizontalWrapMode.Overflow;
        ui.Add<CanvasGroup>(faded.RectTransform).Alpha = 0;
        var cut = Label(ui, "Cut", "一二三四五六七八九十", new Vector2(80, 120), 40);
        cut.VerticalOverflow = VerticalWrapMode.Truncate;
        ui.Step();

        var faults = TextFault.FindAll(ui.Ui);
        // The comparison is ordered: faults are expected in the order the labels were created.
        Assert.Equal(new[] { "Canvas/Shown", "Canvas/Cut" }, faults.Select(f => f.Path));
        Assert.Equal("收费站升级", faults[0].Text);
        Assert.Contains("lines cut off", faults[1].Problem);
    }
}
