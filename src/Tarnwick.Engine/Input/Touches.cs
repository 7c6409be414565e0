using System.Numerics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Input;

/// <summary>
/// The fingers on the screen, frame by frame, whoever took their events: it listens before the UI
/// and never consumes. Pointers with an id of 0 or more are touches; the desktop sends the left
/// mouse button as touch 0, so presses that count touches (hold to upgrade) work with the mouse.
/// Make it when the game starts, before the first press, so it sees every touch from its start.
/// </summary>
public sealed class Touches : IFrameSystem, IInputConsumer, IDisposable
{
    struct Slot
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Start;
        public Vector2 FramePosition;
        public TouchPhase Phase;
        public bool Down;
        public bool EndNextFrame;
    }

    readonly List<Slot> slots = new();
    readonly Runtime runtime;
    long frame;

    public Touches()
    {
        runtime = Runtime.Current;
        frame = runtime.Time.FrameCount;
        runtime.Input.AddConsumer(this);
    }

    public static Touches Current => Runtime.Current.System<Touches>();

    public int Order => -1000;
    public int InputOrder => -1000;

    /// <summary>Touches this frame, counting those that ended this frame.</summary>
    public int Count
    {
        get
        {
            Advance();
            return slots.Count;
        }
    }

    public Touch this[int index]
    {
        get
        {
            Advance();
            var s = slots[index];
            return new Touch(s.Id, s.Position, s.Position - s.FramePosition, s.Phase, s.Start);
        }
    }

    public bool TryGetFinger(int fingerId, out Touch touch)
    {
        Advance();
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Id != fingerId) continue;
            touch = this[i];
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>Whether the finger is held right now, as the events last said (no per-frame delay).</summary>
    public bool IsDown(int fingerId)
    {
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Id == fingerId) return slots[i].Down;
        return false;
    }

    public void Handle(in InputEvent e, ref bool consumed)
    {
        if (e.PointerId < 0) return;
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: Down(e.PointerId, e.Position); break;
            case InputEventKind.PointerMove: Move(e.PointerId, e.Position); break;
            case InputEventKind.PointerUp: Up(e.PointerId, e.Position); break;
        }
    }

    void Down(int id, Vector2 at)
    {
        Advance();
        var fresh = new Slot { Id = id, Position = at, Start = at, FramePosition = at, Phase = TouchPhase.Began, Down = true };
        var i = IndexOf(id);
        if (i < 0)
        {
            slots.Add(fresh);
            return;
        }
        var s = slots[i];
        if (s.Phase == TouchPhase.Ended)
        {
            slots[i] = fresh; // released last frame, pressed again now
            return;
        }
        // Pressed again before the release showed: one touch that is still held.
        s.Down = true;
        s.EndNextFrame = false;
        s.Position = at;
        slots[i] = s;
    }

    void Move(int id, Vector2 at)
    {
        Advance();
        var i = IndexOf(id);
        if (i < 0 || !slots[i].Down) return;
        var s = slots[i];
        s.Position = at;
        if (s.Phase != TouchPhase.Began) s.Phase = TouchPhase.Moved;
        slots[i] = s;
    }

    void Up(int id, Vector2 at)
    {
        Advance();
        var i = IndexOf(id);
        if (i < 0 || !slots[i].Down) return;
        var s = slots[i];
        s.Position = at;
        s.Down = false;
        // A click inside one frame still shows a Began frame before it ends.
        if (s.Phase == TouchPhase.Began) s.EndNextFrame = true;
        else s.Phase = TouchPhase.Ended;
        slots[i] = s;
    }

    int IndexOf(int id)
    {
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Id == id) return i;
        return -1;
    }

    /// <summary>Moves phases on when a new frame has begun since the last look.</summary>
    void Advance()
    {
        var now = runtime.Time.FrameCount;
        if (now == frame) return;
        var passes = now - frame >= 2 ? 2 : 1;
        frame = now;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                var s = slots[i];
                if (s.Phase == TouchPhase.Ended)
                {
                    slots.RemoveAt(i);
                    continue;
                }
                s.Phase = s.EndNextFrame ? TouchPhase.Ended : TouchPhase.Stationary;
                s.EndNextFrame = false;
                s.FramePosition = s.Position;
                slots[i] = s;
            }
        }
    }

    public void Dispose() => runtime.Input.RemoveConsumer(this);
}
