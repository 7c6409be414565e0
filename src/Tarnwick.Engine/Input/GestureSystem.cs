using System.Numerics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Input;

/// <summary>
/// The one host of the scene's gesture recognisers. It takes input after the UI (order 100), so a
/// press the UI consumed never starts a gesture; recognisers see only fingers that went down
/// outside the UI. The wheel, when no list took it, goes to the pinch recognisers.
/// </summary>
public sealed class GestureSystem : IFrameSystem, IInputConsumer, IDisposable
{
    readonly List<GestureRecognizer> recognizers = new();
    readonly List<GestureTouch> touches = new();
    readonly Runtime runtime;
    readonly Touches raw;
    GestureRecognizer[] walk = [];
    bool changed;

    public GestureSystem()
    {
        runtime = Runtime.Current;
        raw = runtime.System<Touches>();
        runtime.Input.AddConsumer(this);
    }

    public static GestureSystem Current => Runtime.Current.System<GestureSystem>();

    public int Order => 0;
    public int InputOrder => 100;

    /// <summary>Fingers down outside the UI right now.</summary>
    public IReadOnlyList<GestureTouch> ActiveTouches => touches;

    public IReadOnlyList<GestureRecognizer> Recognizers => recognizers;

    public void Add(GestureRecognizer recognizer)
    {
        if (recognizers.Contains(recognizer)) return;
        recognizers.Add(recognizer);
        changed = true;
    }

    /// <summary>Takes a recogniser out; a gesture it was running reports Ended.</summary>
    public void Remove(GestureRecognizer recognizer)
    {
        if (!recognizers.Remove(recognizer)) return;
        changed = true;
        recognizer.Cancel();
    }

    public bool Contains(GestureRecognizer recognizer) => recognizers.Contains(recognizer);

    public void Handle(in InputEvent e, ref bool consumed)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown when e.PointerId >= 0:
                if (IndexOf(e.PointerId) >= 0)
                {
                    Moved(e.PointerId, e.Position);
                    break;
                }
                var began = new GestureTouch(e.PointerId, e.Position, e.Position);
                touches.Add(began);
                Notify(0, began);
                break;
            case InputEventKind.PointerMove when e.PointerId >= 0:
                Moved(e.PointerId, e.Position);
                break;
            case InputEventKind.PointerUp when e.PointerId >= 0:
                Ended(e.PointerId, e.Position);
                break;
            case InputEventKind.Wheel:
                var used = false;
                var list = Walk();
                for (var i = 0; i < list.Length; i++)
                {
                    var r = list[i];
                    if (r.Enabled && recognizers.Contains(r)) used |= r.Wheel(e.Position, e.WheelDelta);
                }
                if (used) consumed = true;
                break;
        }
    }

    void Moved(int id, Vector2 at)
    {
        var i = IndexOf(id);
        if (i < 0) return; // went down on the UI: not ours
        var moved = touches[i] with { Position = at };
        touches[i] = moved;
        Notify(1, moved);
    }

    void Ended(int id, Vector2 at)
    {
        var i = IndexOf(id);
        if (i < 0) return;
        var ended = touches[i] with { Position = at };
        touches.RemoveAt(i);
        Notify(2, ended);
    }

    void Notify(int what, in GestureTouch touch)
    {
        var now = runtime.Time.RealtimeSinceStartup;
        var list = Walk();
        for (var i = 0; i < list.Length; i++)
        {
            var r = list[i];
            if (!r.Enabled || !recognizers.Contains(r)) continue; // removed by an earlier handler
            switch (what)
            {
                case 0: r.TouchBegan(touches, touch, now); break;
                case 1: r.TouchMoved(touches, touch, now); break;
                default: r.TouchEnded(touches, touch, now); break;
            }
        }
    }

    GestureRecognizer[] Walk()
    {
        if (changed)
        {
            walk = recognizers.ToArray();
            changed = false;
        }
        return walk;
    }

    int IndexOf(int id)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }

    public void Update()
    {
        // A release the UI swallowed would leave a finger down for ever; the raw touches know better.
        for (var i = touches.Count - 1; i >= 0; i--)
            if (!raw.IsDown(touches[i].Id)) Ended(touches[i].Id, touches[i].Position);

        var now = runtime.Time.RealtimeSinceStartup;
        var list = Walk();
        for (var i = 0; i < list.Length; i++)
        {
            var r = list[i];
            if (r.Enabled && recognizers.Contains(r)) r.Tick(touches, now);
        }
    }

    public void Dispose() => runtime.Input.RemoveConsumer(this);
}
