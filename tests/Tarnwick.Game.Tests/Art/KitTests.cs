/*
 * Builds a sample dialog and a sheet of widgets from the game's UI kit and checks button faces,
 * sizes, legibility and painted colours. The constructor loads a scene and creates the canvas that
 * the widgets are parented to. Offline mounts the dialog and steps a frame, so bounds are laid out
 * before a test reads them. Press and Release take a frame each, which lets a test look at a
 * button while it is held. Render paints the current UI over a sky gradient, and two tests save
 * the picture as a PNG.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Tests.Art;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so runtime and canvas are not
    /// shared between tests, and Dispose ends them after each one.
    /// </summary>
    readonly TestRuntime runtime = new();
    readonly UiCanvas canvas;

    public KitTests()
    {
        runtime.LoadScene("kit", _ => { });
        canvas = UiCanvas.Create("Canvas");
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The out parameters are filled by the nested builder calls while the dialog is being put
    /// together. It is then parented, stretched over the canvas and stepped once; without that
    /// frame, callers would read sizes from before the layout ran.
    /// </summary>
    RectTransform Offline(out Button close, out Button take, out Button twice, out Text money)
    {
        var dialog = Kit.Dialog("离线收益", out close,
            Kit.Picture(Icons.Coin, 200),
            Kit.Label("你不在的时候，收费站一直在营业，车主们留下了这些过路费：", TextStyle.Body),
            Kit.Amount(Icons.Coin, out money, "12.5万"),
            Kit.Row(
                Kit.Button("领取", Tone.Buy, out take),
                Kit.AdButton("双倍领取", out twice)));
        dialog.SetParent(canvas.Transform);
        dialog.Stretch();
        runtime.Step();
        return dialog;
    }

    /// <summary>
    /// The caller disposes the bitmap. The UI comes from the static UiSystem.Current, so this
    /// paints whichever runtime is active.
    /// </summary>
    static SKBitmap Render(float scale = 1)
    {
        var bmp = new SKBitmap((int)(UiSystem.DesignWidth * scale), (int)(UiSystem.DesignHeight * scale));
        using var c = new SKCanvas(bmp);
        // A stand-in for the sunny world under the UI.
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bmp.Height),
                new[] { new SKColor(0x8E, 0xD6, 0xF5), new SKColor(0xB8, 0xE6, 0x8A), new SKColor(0x6F, 0xB8, 0x4F) }, null, SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, bmp.Width, bmp.Height, sky);
        // Scaling starts only after the sky is drawn, because the sky is measured in bitmap pixels
        // and the UI in design units.
        c.Scale(scale);
        UiSystem.Current.Paint(c);
        return bmp;
    }

    /// <summary>
    /// File names are fixed, so a later run into the same folder overwrites the earlier picture.
    /// </summary>
    static void Save(SKBitmap bmp, string file)
    {
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(TestTemp.Root, file), data.ToArray());
    }

    /// <summary>
    /// Leaves the pointer down after the frame, so the pressed look can be checked before Release
    /// is called.
    /// </summary>
    void Press(Vector2 p)
    {
        runtime.Runtime.Input.Enqueue(InputEvent.Down(p));
        runtime.Step();
    }

    void Release(Vector2 p)
    {
        runtime.Runtime.Input.Enqueue(InputEvent.Up(p));
        runtime.Step();
    }

    [Fact]
    public void KitButtonsShowPressedAndDisabledFacesAndTheLabelSinksWithTheFace()
    {
        Offline(out _, out var take, out var twice, out _);
        var face = take.SceneObject.GetComponent<Image>()!;
        // Relies on the label being the button's first child.
        var label = take.Transform.GetChild(0);
        // The idle face and label height are noted before the press, for comparison afterwards.
        var idleFace = face.Sprite;
        var idleLabelY = ((RectTransform)label).CanvasBounds.Y;
        var center = ((RectTransform)take.Transform).CanvasBounds.Center;

        Press(center);
        // Assert.Same compares references, so ButtonFace has to return the same sprite for equal
        // arguments; building a new one on each call would fail here.
        Assert.Same(KitArt.ButtonFace(Theme.Palette.Buy, pressed: true), face.Sprite);
        // Canvas y points up, so a smaller value means the label moved down.
        Assert.True(((RectTransform)label).CanvasBounds.Y < idleLabelY);
        Release(center);
        Assert.Same(idleFace, face.Sprite);

        twice.Interactable = false;
        var adFace = twice.SceneObject.GetComponent<Image>()!;
        // No frame is stepped after the button is disabled, so the face has to change as soon as
        // Interactable is set.
        Assert.Same(KitArt.ButtonFace(Theme.Palette.Disabled, pressed: false), adFace.Sprite);
        var clicked = false;
        twice.OnClick.AddListener(() => clicked = true);
        var adCenter = ((RectTransform)twice.Transform).CanvasBounds.Center;
        Press(adCenter);
        Release(adCenter);
        Assert.False(clicked);
        // A press and release on a disabled button must neither click nor bring back the idle
        // face.
        Assert.Same(KitArt.ButtonFace(Theme.Palette.Disabled, pressed: false), adFace.Sprite);
    }

    [Fact]
    public void TheDialogFitsItsBodyAndNothingTouchableOrReadableIsTooSmall()
    {
        var dialog = Offline(out var close, out var take, out _, out var money);
        var frame = (RectTransform)dialog.Find("Frame")!;
        Assert.InRange(frame.Size.Y, 600, 1500);
        foreach (var b in dialog.SceneObject.GetComponentsInChildren<Button>())
        {
            var size = ((RectTransform)b.Transform).Size;
            Assert.True(size.X >= Theme.Size.MinTarget && size.Y >= Theme.Size.MinTarget, $"{b.Name} is {size}");
        }
        // A text can fail in three ways: drawn below the minimum size, losing lines to truncation,
        // or reaching more than one unit beyond its rectangle.
        foreach (var t in dialog.SceneObject.GetComponentsInChildren<Text>())
        {
            Assert.True(t.DrawnFontSize >= Theme.Type.Minimum, $"{t.Name} \"{t.Value}\" at {t.DrawnFontSize}");
            Assert.False(t.Layout.Truncated);
            Assert.True(t.Layout.Height <= t.RectTransform.Size.Y + 1, $"\"{t.Value}\" is {t.Layout.Height} tall in {t.RectTransform.Size.Y}");
            Assert.True(t.Layout.Width <= t.RectTransform.Size.X + 1, $"\"{t.Value}\" is {t.Layout.Width} wide in {t.RectTransform.Size.X}");
        }
        // Counting, rather than setting a flag, also catches a single tap that fires the click
        // twice.
        var closed = 0;
        close.OnClick.AddListener(() => closed++);
        var at = ((RectTransform)close.Transform).CanvasBounds.Center;
        Press(at);
        Release(at);
        Assert.Equal(1, closed);
        Assert.Equal("12.5万", money.Value);
        _ = take;
    }

    [Fact]
    public void AKitDialogRendersWithChineseText()
    {
        Offline(out _, out _, out _, out _);
        using var bmp = Render();
        Save(bmp, "tarnwick-kit-dialog.png");
        // The panel's cream shows in the middle and the dimmed world around it.
        var mid = bmp.GetPixel(130, 900);
        // GetPixel counts from the top left with y pointing down, and at scale 1 one pixel is one
        // design unit. The falling limits accept a light, warm colour.
        Assert.True(mid.Red > 230 && mid.Green > 220 && mid.Blue > 190, $"panel colour {mid}");
        // The gradient's red starts at 0x8E, which is 142, and rises from there, so a value under
        // 120 near the top proves that something darkens the sky.
        Assert.True(bmp.GetPixel(40, 40).Red < 120);
    }

    [Fact]
    public void TheKitSheetShowsEveryWidget()
    {
        var sheet = Kit.Node("Sheet", canvas.Transform);
        sheet.Stretch(new Edges(40, 40, 60, 60));
        // The column stacks its children, so the order of the SetParent calls below sets the order
        // of the rows.
        var column = sheet.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Medium;
        column.ChildForceExpandWidth = true;
        column.ChildAlignment = TextAnchor.UpperCenter;

        Kit.Row(Theme.Spacing.Huge, Kit.CurrencyPill(Icons.Coin, out _, "8.88亿"), Kit.CurrencyPill(Icons.Diamond, out _, "1280")).SetParent(sheet);
        Kit.Tabs(out _, Kit.Tab("收费站", out _), Kit.Tab("员工", out _), Kit.Tab("商店", out _)).SetParent(sheet);
        Kit.Row(
            Kit.Card(CardRarity.Blue, Icons.Star, "小王", out _),
            Kit.Card(CardRarity.Purple, Icons.Diamond, "老李", out _),
            Kit.Card(CardRarity.Orange, Icons.Coin, "张经理", out _)).SetParent(sheet);
        var bar = Kit.Bar(out var progress, Tone.Buy, 800);
        // The fill and its caption are set separately, so 0.62 and "62/100" have to be kept in
        // agreement by hand.
        progress.Value = 0.62f;
        progress.Label.Value = "62/100";
        bar.SetParent(sheet);
        // The button is held in a variable because it goes into a list row first and gets a red
        // point afterwards.
        var upgrade = Kit.Button("升级", Tone.Buy, out _, Icons.Arrow, 260);
        var rowsBox = Kit.Column(
            Kit.ListRow(Icons.Lock, "3号收费岗", "开通后每分钟多收 1.2万", out _, out _, upgrade),
            Kit.ListRow(Icons.Check, "ETC 通道", "已开通，车流加快 20%", out _, out _, Kit.Button("查看", Tone.Neutral, out _, null, 220)));
        rowsBox.SetParent(sheet);
        Kit.RedPoint(upgrade);
        var badge = Kit.Badge("9", out _);
        badge.SetParent(sheet);
        // Anchor (1, 1) with offset (-30, -30) names a point 30 units in from the sheet's top
        // right corner. The badge is given its parent first, since the anchor refers to it.
        Kit.Pin(badge, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(56));
        var faces = Kit.Row(
            Kit.Button("购买", Tone.Buy, out _, null, 230),
            Kit.AdButton("看广告", out _, 250),
            Kit.Button("取消", Tone.Neutral, out _, null, 230),
            Kit.Button("拆除", Tone.Danger, out var danger, null, 230));
        danger.Interactable = false;
        faces.SetParent(sheet);
        var icons = new List<RectTransform>();
        // Going through Icons.Names means a newly listed icon joins the sheet, and fails the test
        // if loading it throws.
        foreach (var name in Icons.Names) icons.Add(Kit.Picture(Icons.Load(name), 96));
        Kit.Row(icons.ToArray()).SetParent(sheet);
        runtime.Step();
        using var bmp = Render();
        Save(bmp, "tarnwick-kit-sheet.png");
        // The assertions cover only the drawn text size; how the widgets look can be judged from
        // the saved picture.
        foreach (var t in sheet.SceneObject.GetComponentsInChildren<Text>())
            Assert.True(t.DrawnFontSize >= Theme.Type.Minimum, $"\"{t.Value}\" at {t.DrawnFontSize}");
    }
}
