using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>A headless runtime with one loaded scene and a canvas, plus taps and a raster painter.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Runtime = new TestRuntime();
        Runtime.LoadScene("ui", _ => { });
        Canvas = UiCanvas.Create("Canvas");
        Ui = UiSystem.Current;
    }

    public TestRuntime Runtime { get; }
    public UiCanvas Canvas { get; }
    public UiSystem Ui { get; }
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas by default), centred on a canvas-space point.</summary>
    public RectTransform Rect(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Root, rectTransform: true);
        var rt = (RectTransform)obj.Transform;
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), center, size);
        return rt;
    }

    public T Add<T>(RectTransform rt) where T : Component, new() => rt.SceneObject.AddComponent<T>();

    public void Step(int frames = 1) => Runtime.Step(frames);

    public void Tap(Vector2 p, int pointer = 0)
    {
        Runtime.Runtime.Input.Enqueue(InputEvent.Down(p, pointer));
        Runtime.Runtime.Input.Enqueue(InputEvent.Up(p, pointer));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        var input = Runtime.Runtime.Input;
        input.Enqueue(InputEvent.Down(from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }
        if (!release) return;
        input.Enqueue(InputEvent.Up(to));
        Step();
    }

    /// <summary>Paints the UI into a bitmap at <paramref name="scale"/> pixels per design unit.</summary>
    public SKBitmap Render(float scale = 0.25f)
    {
        var bmp = new SKBitmap((int)(UiSystem.DesignWidth * scale), (int)(UiSystem.DesignHeight * scale));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        Ui.Paint(canvas);
        return bmp;
    }

    /// <summary>The colour at a canvas point (y up) of a render at the given scale.</summary>
    public static SKColor At(SKBitmap bmp, Vector2 canvasPoint, float scale = 0.25f) =>
        bmp.GetPixel((int)(canvasPoint.X * scale), (int)((UiSystem.DesignHeight - canvasPoint.Y) * scale));

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Records what reaches the world after the UI had its turn.</summary>
public sealed class WorldInputProbe : IInputConsumer
{
    public int InputOrder => 100;
    public List<InputEventKind> Seen { get; } = new();
    public void Handle(in InputEvent e, ref bool consumed) => Seen.Add(e.Kind);
}
