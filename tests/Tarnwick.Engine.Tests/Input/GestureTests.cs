/*
 * Feeds pointer, wheel and key events through a runtime's input queue and checks what the gesture
 * recognisers, the touch list and the back key make of them. Rig joins a fake UI and three
 * recognisers to one runtime and logs each state update; a test queues events with Send, advances
 * with Frame, and then reads the log or the recognisers. Events sent before the same Frame are
 * handled in that one step, so how they are grouped is part of each case. The last test uses plain
 * recorders instead, to check how consumers join.
 */
using System.Numerics;
using Tarnwick.Engine.Input;

namespace Tarnwick.Engine.Tests.Input;

public class GestureTests
{
    /// <summary>Stands in for the UI's event system: consumes pointer events that start inside its box, and the wheel when a list is under it.</summary>
    sealed class FakeUi : IInputConsumer
    {
        public Vector2 Min = new(0, 0), Max = new(1080, 300);
        public bool TakesWheel;
        public bool TakesEscape;
        /// <summary>
        /// Pointers whose press began inside the box. Membership, not the current position, decides
        /// who owns later moves, so a drag that leaves the box stays with the UI.
        /// </summary>
        readonly HashSet<int> captured = new();

        public int InputOrder => 0;

        public void Handle(in InputEvent e, ref bool consumed)
        {
            var inside = e.Position.X >= Min.X && e.Position.X <= Max.X && e.Position.Y >= Min.Y && e.Position.Y <= Max.Y;
            switch (e.Kind)
            {
                case InputEventKind.PointerDown when inside: captured.Add(e.PointerId); consumed = true; break;
                case InputEventKind.PointerMove: consumed = captured.Contains(e.PointerId); break;
                // Remove comes first so that the capture is dropped wherever the pointer is
                // released. The second half also swallows a release over the box of a press that
                // began elsewhere.
                case InputEventKind.PointerUp: consumed = captured.Remove(e.PointerId) || inside; break;
                case InputEventKind.Wheel: consumed = inside && TakesWheel; break;
                // Takes any key while the flag is set, not just Escape.
                case InputEventKind.KeyDown: consumed = TakesEscape; break;
            }
        }
    }

    sealed class Rig : IDisposable
    {
        public readonly TestRuntime Rt = new();
        public readonly FakeUi Ui = new();
        public readonly TapGestureRecognizer Tap = new();
        public readonly PanGestureRecognizer Pan = new();
        public readonly PinchGestureRecognizer Pinch = new();
        public readonly List<string> Log = new();

        public Rig()
        {
            var gestures = Rt.Runtime.System<GestureSystem>();
            Rt.Runtime.Input.AddConsumer(Ui);
            foreach (var r in new GestureRecognizer[] { Tap, Pan, Pinch })
            {
                gestures.Add(r);
                // The handler stays attached when a recogniser is removed from the system, so any
                // later report would still reach the log; the removal test relies on that.
                r.StateUpdated += g => Log.Add($"{Name(g)} {g.State}");
            }
        }

        static string Name(GestureRecognizer g) => g switch
        {
            TapGestureRecognizer => "tap",
            PanGestureRecognizer => "pan",
            _ => "pinch",
        };

        public void Send(InputEvent e) => Rt.Runtime.Input.Enqueue(e);
        public void Frame(float seconds = 1f / 60) => Rt.Step(1, seconds);

        /// <summary>The log without the repeats a resting finger makes.</summary>
        public List<string> Steps(string who)
        {
            // Only adjacent repeats collapse: Possible, Possible, Began, Ended becomes three
            // steps, while a state that comes back later is listed again.
            var steps = new List<string>();
            foreach (var line in Log)
            {
                if (!line.StartsWith(who + " ", StringComparison.Ordinal)) continue;
                var step = line[(who.Length + 1)..];
                if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
            }
            return steps;
        }

        public void Dispose() => Rt.Dispose();
    }

    [Theory]
    [InlineData(0f, 0.1f, "Ended", "Failed")] // a plain tap
    [InlineData(20f, 0.1f, "Ended", "Ended")] // a wobbly tap also nudges the pan
    [InlineData(80f, 0.1f, "Failed", "Ended")] // a drag
    [InlineData(0f, 1.0f, "Failed", "Failed")] // a press held too long
    public void Taps_and_pans_split_by_distance_and_time(float distance, float seconds, string tapEnd, string panEnd)
    {
        using var rig = new Rig();
        var start = new Vector2(500, 1000);
        rig.Send(InputEvent.Down(start));
        rig.Frame();
        // Four equal moves within one frame: a distance of 80 gives x = 520, 540, 560, 580. The
        // frame's length then supplies the holding time.
        for (var i = 1; i <= 4; i++) rig.Send(InputEvent.Move(start + new Vector2(distance * i / 4, 0)));
        rig.Frame(seconds);
        rig.Send(InputEvent.Up(start + new Vector2(distance, 0)));
        rig.Frame();
        Assert.Equal(tapEnd, rig.Steps("tap")[^1]);
        Assert.Equal(panEnd, rig.Steps("pan")[^1]);
        Assert.DoesNotContain("pinch", string.Join(",", rig.Log));
    }

    [Fact]
    public void A_long_press_counts_as_a_tap_when_the_time_limit_is_lifted_and_a_quick_click_in_one_frame_taps()
    {
        using var rig = new Rig();
        rig.Tap.ThresholdSeconds = float.MaxValue;
        rig.Send(InputEvent.Down(new Vector2(500, 1000)));
        rig.Frame();
        rig.Frame(3);
        rig.Send(InputEvent.Up(new Vector2(500, 1000)));
        rig.Frame();
        Assert.Equal(["Possible", "Ended"], rig.Steps("tap"));

        rig.Log.Clear();
        rig.Send(InputEvent.Down(new Vector2(600, 1000)));
        // Press and release arrive in the same frame, and both steps must still be reported.
        rig.Send(InputEvent.Up(new Vector2(600, 1000)));
        rig.Frame();
        Assert.Equal(["Possible", "Ended"], rig.Steps("tap"));
        Assert.Equal(new Vector2(600, 1000), rig.Tap.Focus);
    }

    [Fact]
    public void A_pan_reports_resting_then_follows_the_fingers_without_jumping_when_one_joins()
    {
        using var rig = new Rig();
        rig.Send(InputEvent.Down(new Vector2(100, 1000)));
        rig.Frame();
        // Down, then the frame's own look: a finger resting reports Possible twice at once.
        Assert.Equal(["pan Possible", "pan Possible"], rig.Log.Where(l => l.StartsWith("pan", StringComparison.Ordinal)));

        rig.Send(InputEvent.Move(new Vector2(160, 1000)));
        rig.Send(InputEvent.Move(new Vector2(200, 1000)));
        rig.Frame();
        Assert.Equal(new Vector2(100, 1000), rig.Pan.StartFocus);
        Assert.Equal(new Vector2(200, 1000), rig.Pan.Focus);

        rig.Send(InputEvent.Down(new Vector2(400, 1200), pointer: 1)); // the centre leaps to (300, 1100)
        rig.Send(InputEvent.Move(new Vector2(410, 1200), pointer: 1));
        rig.Frame();
        // Only movement counts, not the leap of the centre: one of two fingers moved 10, so the
        // focus shifts by 10 / 2 = 5, from 200 to 205.
        Assert.Equal(new Vector2(205, 1000), rig.Pan.Focus);

        rig.Send(InputEvent.Up(new Vector2(410, 1200), pointer: 1));
        rig.Send(InputEvent.Move(new Vector2(190, 1000)));
        rig.Send(InputEvent.Up(new Vector2(190, 1000)));
        rig.Frame();
        // With one finger left, its move from 200 to 190 counts in full: 205 - 10 = 195.
        Assert.Equal(new Vector2(195, 1000), rig.Pan.Focus);
        Assert.Equal(["Possible", "Began", "Executing", "Ended"], rig.Steps("pan"));
    }

    [Fact]
    public void Two_spreading_fingers_pinch_by_the_ratio_of_their_distances()
    {
        using var rig = new Rig();
        var scale = 1f;
        // Multiplies up the reported steps. The distances run 200, 240, 280, 320, 360, 400, so the
        // ratios 240/200 to 400/360 multiply to 2, provided no part of the spread is lost outside
        // Executing.
        rig.Pinch.StateUpdated += g => { if (g.State == GestureState.Executing) scale *= rig.Pinch.ScaleMultiplier; };
        rig.Send(InputEvent.Down(new Vector2(400, 1000), 0));
        rig.Send(InputEvent.Down(new Vector2(600, 1000), 1));
        rig.Frame();
        for (var step = 1; step <= 5; step++)
        {
            rig.Send(InputEvent.Move(new Vector2(400 - 20 * step, 1000), 0));
            rig.Send(InputEvent.Move(new Vector2(600 + 20 * step, 1000), 1));
            rig.Frame();
        }
        Assert.Equal(new Vector2(500, 1000), rig.Pinch.Focus);
        rig.Send(InputEvent.Up(new Vector2(700, 1000), 1));
        rig.Frame();
        Assert.Equal(2f, scale, 4); // 200 apart to 400 apart
        Assert.Equal(["Possible", "Began", "Executing", "Ended"], rig.Steps("pinch"));
    }

    [Fact]
    public void The_wheel_is_a_whole_pinch_unless_the_ui_takes_it_for_a_list()
    {
        using var rig = new Rig();
        var multipliers = new List<float>();
        rig.Pinch.StateUpdated += g => multipliers.Add(rig.Pinch.ScaleMultiplier);
        rig.Send(InputEvent.Wheel(new Vector2(540, 1500), 2));
        rig.Frame();
        Assert.Equal(["pinch Began", "pinch Executing", "pinch Ended"], rig.Log);
        // Two notches give 1.1 × 1.1 = 1.21. Index 1 is the Executing update, between Began and
        // Ended.
        Assert.Equal(1.21f, multipliers[1], 4);
        Assert.Equal(new Vector2(540, 1500), rig.Pinch.Focus);

        rig.Log.Clear();
        rig.Send(InputEvent.Wheel(new Vector2(540, 1500), -1));
        rig.Frame();
        // This list is not cleared along with the log, so the entry is counted from the end: the
        // last is Ended, the one before it Executing.
        Assert.Equal(1 / 1.1f, multipliers[^2], 4); // towards the player zooms out

        rig.Log.Clear();
        rig.Ui.TakesWheel = true;
        rig.Send(InputEvent.Wheel(new Vector2(540, 200), 1)); // over the list
        rig.Send(InputEvent.Wheel(new Vector2(540, 1500), 1)); // over the world
        rig.Frame();
        // Two wheel events went in, but the one at y = 200 lies inside the box and is consumed, so
        // a single pinch remains.
        Assert.Equal(["pinch Began", "pinch Executing", "pinch Ended"], rig.Log);
    }

    [Fact]
    public void Presses_the_ui_took_start_no_gesture_but_still_count_as_touches()
    {
        using var rig = new Rig();
        var touches = Touches.Current;
        rig.Send(InputEvent.Down(new Vector2(540, 150))); // on a button
        rig.Frame();
        Assert.Equal(1, touches.Count);
        Assert.Equal(TouchPhase.Began, touches[0].Phase);
        // At y = 900 the pointer is far outside the box, but its press was captured, so the UI
        // consumes both the move and the release.
        rig.Send(InputEvent.Move(new Vector2(540, 900))); // dragged off the button onto the world
        rig.Send(InputEvent.Up(new Vector2(540, 900)));
        rig.Frame();
        Assert.Empty(rig.Log);

        // A drag that starts on the world keeps going over the UI, and a release the UI swallows still ends it.
        rig.Send(InputEvent.Down(new Vector2(540, 900)));
        rig.Send(InputEvent.Move(new Vector2(540, 700)));
        rig.Frame();
        rig.Send(InputEvent.Up(new Vector2(540, 200)));
        rig.Frame();
        Assert.Equal("Ended", rig.Steps("pan")[^1]);
        // The swallowed release must also clear the finger, or it would linger as an active touch.
        Assert.Empty(rig.Rt.Runtime.System<GestureSystem>().ActiveTouches);
    }

    [Fact]
    public void Touch_zero_is_the_left_button_with_a_phase_for_every_frame()
    {
        using var rig = new Rig();
        var touches = Touches.Current;
        var phases = new List<string>();
        void Look() => phases.Add(touches.Count == 0 ? "none" : $"{touches[0].FingerId}:{touches[0].Phase}");

        rig.Send(InputEvent.Down(new Vector2(10, 10)));
        rig.Frame(); Look();
        rig.Frame(); Look();
        rig.Send(InputEvent.Move(new Vector2(30, 10)));
        rig.Frame(); Look();
        // The finger went from x = 10 to 30 since the last frame, hence 20.
        Assert.Equal(new Vector2(20, 0), touches[0].DeltaPosition);
        rig.Send(InputEvent.Up(new Vector2(30, 10)));
        rig.Frame(); Look();
        rig.Frame(); Look();
        rig.Send(InputEvent.Down(new Vector2(50, 50)));
        rig.Send(InputEvent.Up(new Vector2(50, 50))); // a click faster than a frame
        rig.Frame(); Look();
        // The fast click is spread over frames: Began is seen in the frame before, Ended in this
        // one and none in the next.
        rig.Frame(); Look();
        rig.Frame(); Look();
        rig.Send(new InputEvent(InputEventKind.PointerDown, new Vector2(5, 5), PointerId: -2)); // another mouse button
        rig.Frame(); Look();

        Assert.Equal(["0:Began", "0:Stationary", "0:Moved", "0:Ended", "none", "0:Began", "0:Ended", "none", "none"], phases);
        Assert.False(touches.IsDown(0));
    }

    [Fact]
    public void Taking_a_recogniser_out_mid_gesture_ends_it_and_it_hears_nothing_more()
    {
        using var rig = new Rig();
        var gestures = rig.Rt.Runtime.System<GestureSystem>();
        rig.Send(InputEvent.Down(new Vector2(500, 1000)));
        // Press and move share a frame, so the pan has begun but not yet executed when it is
        // removed.
        rig.Send(InputEvent.Move(new Vector2(600, 1000)));
        rig.Frame();
        // Removal itself must report Ended; the move and release that follow add no further step.
        gestures.Remove(rig.Pan); // a panel opened over the page
        rig.Send(InputEvent.Move(new Vector2(700, 1000)));
        rig.Send(InputEvent.Up(new Vector2(700, 1000)));
        rig.Frame();
        Assert.Equal(["Possible", "Began", "Ended"], rig.Steps("pan"));

        gestures.Add(rig.Pan);
        rig.Pinch.Enabled = false;
        rig.Log.Clear();
        // A wheel turn normally logs three pinch updates; with the pinch disabled it must log
        // none.
        rig.Send(InputEvent.Wheel(new Vector2(540, 1500), 1));
        rig.Frame();
        Assert.Empty(rig.Log);
    }

    [Fact]
    public void Escape_is_the_back_key_unless_the_ui_keeps_it()
    {
        using var rig = new Rig();
        var backs = 0;
        BackKey.Current.Pressed += () => backs++;
        rig.Send(InputEvent.KeyPress(Key.Escape));
        // Enter goes the same way as Escape but must not count as back.
        rig.Send(InputEvent.KeyPress(Key.Enter));
        rig.Frame();
        Assert.Equal(1, backs);
        rig.Ui.TakesEscape = true; // a text field with an input method open
        rig.Send(InputEvent.KeyPress(Key.Escape));
        rig.Frame();
        Assert.Equal(1, backs);
    }

    sealed class Recorder(int order, Action? onFirst = null) : IInputConsumer
    {
        public int Heard;
        public int InputOrder => order;

        public void Handle(in InputEvent e, ref bool consumed)
        {
            // The count rises before onFirst runs, so the callback fires for the first event only.
            // The consumed flag is left alone, so a recorder never claims an event.
            if (Heard++ == 0) onFirst?.Invoke();
        }
    }

    [Fact]
    public void A_consumer_added_while_events_are_handed_out_starts_with_the_next_event()
    {
        using var rt = new TestRuntime();
        var late = new Recorder(-5);
        // Adds the late consumer from inside the handling of the first key press, so of the two
        // presses it may hear only the second.
        var first = new Recorder(0, () => rt.Runtime.Input.AddConsumer(late));
        rt.Runtime.Input.AddConsumer(first);
        rt.Runtime.Input.Enqueue(InputEvent.KeyPress(Key.Enter));
        rt.Runtime.Input.Enqueue(InputEvent.KeyPress(Key.Enter));
        rt.Step();
        Assert.Equal(2, first.Heard);
        Assert.Equal(1, late.Heard);
    }
}
