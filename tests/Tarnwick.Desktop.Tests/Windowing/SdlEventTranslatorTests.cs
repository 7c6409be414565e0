/*
 * Feeds hand-built SDL events to the translator and checks what the engine makes of them: pointer,
 * wheel, key and text input, application state, and the rectangle for the input method. Open
 * builds a runtime, a translator with a fixed window size and a recording consumer. An input test
 * translates its events, steps the runtime once, and compares the whole recorded list, so an event
 * that should have been dropped fails the test as surely as a missing one.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests.Windowing;

public class SdlEventTranslatorTests
{
    /// <summary>
    /// Keeps the events in the order they arrive and leaves the consumed flag as it finds it.
    /// </summary>
    sealed class Recorder : IInputConsumer
    {
        public readonly List<InputEvent> Events = new();
        public int InputOrder => 0;
        public void Handle(in InputEvent e, ref bool consumed) => Events.Add(e);
    }

    // A dense display: the window is 540×960 points but 1080×1920 pixels, so one point is two pixels.
    static (TestRuntime, SdlEventTranslator, Recorder) Open()
    {
        // The caller owns the runtime and has to dispose it, which is why each test wraps its body
        // in a using block.
        var rt = new TestRuntime();
        var translator = new SdlEventTranslator(rt.Runtime);
        translator.SetWindowSize(540, 960, 1080, 1920);
        var recorder = new Recorder();
        rt.Runtime.Input.AddConsumer(recorder);
        return (rt, translator, recorder);
    }

    static SDL_Event Button(SDL_EventType type, float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var e = new SDL_Event();
        // SDL_Event is a union whose members all begin with the type, so the type written here is
        // the one the translator sees whichever member it looks at.
        e.button.type = type;
        e.button.button = (byte)button;
        e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    static SDL_Event Motion(float x, float y)
    {
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    static SDL_Event KeyEvent(SDL_Keycode key, bool down = true, SDL_Keymod mod = SDL_Keymod.SDL_KMOD_NONE, bool repeat = false)
    {
        var e = new SDL_Event();
        // The event type and the down flag are set from the same argument, so they cannot
        // contradict each other.
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = key;
        e.key.mod = mod;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    [Fact]
    public void The_left_button_is_pointer_zero_in_design_units_and_moves_only_while_held()
    {
        var (rt, translator, recorder) = Open();
        using (rt)
        {
            translator.Translate(Motion(10, 10));                                              // hovering: nothing
            translator.Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 270, 480));
            translator.Translate(Motion(135, 240));
            translator.Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 0, 0, SDLButton.SDL_BUTTON_RIGHT)); // other buttons: nothing
            translator.Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 540, 960));
            // The button is up again, so this motion counts as hovering and must leave no event.
            translator.Translate(Motion(20, 20));
            translator.Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 540, 960));   // a stray release: nothing
            rt.Step();

            // Points are doubled to pixels and y is turned to run upwards: (135, 240) becomes
            // pixel (270, 480), and 1920 - 480 gives the design point (270, 1440). The seven
            // events sent leave only three.
            Assert.Equal(
                [
                    InputEvent.Down(new Vector2(540, 960)),
                    InputEvent.Move(new Vector2(270, 1440)),
                    InputEvent.Up(new Vector2(1080, 0)),
                ],
                recorder.Events);
        }
    }

    [Fact]
    public void Wheel_notches_follow_the_scroll_direction_setting()
    {
        var (rt, translator, recorder) = Open();
        using (rt)
        {
            var e = new SDL_Event();
            e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
            e.wheel.y = 1;
            e.wheel.mouse_x = 270;
            e.wheel.mouse_y = 480;
            translator.Translate(e);
            // Only the direction changes; y is still 1, so the sign of the second event has to
            // come from the flipped flag.
            e.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
            translator.Translate(e);
            rt.Step();

            Assert.Equal([InputEvent.Wheel(new Vector2(540, 960), 1), InputEvent.Wheel(new Vector2(540, 960), -1)], recorder.Events);
        }
    }

    [Fact]
    public void Keys_map_to_game_keys_paste_becomes_text_and_only_editing_keys_repeat()
    {
        var (rt, translator, recorder) = Open();
        using (rt)
        {
            // The clipboard must be filled before the paste key is translated, as its text is what
            // the Typed event is expected to carry.
            rt.Runtime.Platform.SetClipboard("收费站");
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_ESCAPE));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_ESCAPE, repeat: true));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_ESCAPE, down: false));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_BACKSPACE, repeat: true));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_KP_ENTER));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_V, mod: SDL_Keymod.SDL_KMOD_LCTRL));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_C, mod: SDL_Keymod.SDL_KMOD_RCTRL));
            translator.Translate(KeyEvent(SDL_Keycode.SDLK_V));  // a plain v arrives as text input, not as a key
            rt.Step();

            // Eight events go in and six come out. The repeated Escape and the plain v are
            // dropped, while the repeated Backspace stays. Keypad Enter counts as Enter, and
            // either Ctrl key makes a shortcut.
            Assert.Equal(
                [
                    InputEvent.KeyPress(Key.Escape),
                    new InputEvent(InputEventKind.KeyUp, default, -1, 0, Key.Escape),
                    InputEvent.KeyPress(Key.Backspace),
                    InputEvent.KeyPress(Key.Enter),
                    InputEvent.Typed("收费站"),
                    InputEvent.KeyPress(Key.Copy),
                ],
                recorder.Events);
        }
    }

    [Fact]
    public unsafe void Typed_and_composed_text_arrive_as_text_events()
    {
        var (rt, translator, recorder) = Open();
        using (rt)
        {
            // The event carries a raw UTF-8 pointer, so the text has to live in unmanaged memory
            // until Translate has returned.
            var typed = Marshal.StringToCoTaskMemUTF8("好");
            var composing = Marshal.StringToCoTaskMemUTF8("shou");
            try
            {
                var e = new SDL_Event();
                e.edit.type = SDL_EventType.SDL_EVENT_TEXT_EDITING;
                e.edit.text = (byte*)composing;
                translator.Translate(e);
                // A fresh event is needed because the members share memory, and the fields of the
                // editing event would otherwise remain in it.
                e = new SDL_Event();
                e.text.type = SDL_EventType.SDL_EVENT_TEXT_INPUT;
                e.text.text = (byte*)typed;
                translator.Translate(e);
            }
            finally
            {
                // The memory goes before the runtime steps, so the recorded events must hold their
                // own copy of the text by then.
                Marshal.FreeCoTaskMem(typed);
                Marshal.FreeCoTaskMem(composing);
            }
            rt.Step();

            Assert.Equal([new InputEvent(InputEventKind.Composition, default, -1, 0, Key.None, "shou"), InputEvent.Typed("好")], recorder.Events);
        }
    }

    /// <summary>
    /// Minimizing pauses but leaves the focus flag alone, losing focus does the reverse, and both
    /// closing and quitting pause as well as ask to quit.
    /// </summary>
    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, true, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, false, false, false)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, true, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_QUIT, true, true, true)]
    public void Window_events_become_pause_focus_and_quit(SDL_EventType type, bool paused, bool focused, bool quit)
    {
        var (rt, translator, _) = Open();
        using (rt)
        {
            var e = new SDL_Event();
            e.window.type = type;
            translator.Translate(e);
            var app = rt.Runtime.App;
            Assert.Equal((paused, focused, quit), (app.IsPaused, app.HasFocus, app.QuitRequested));
            // The focus-lost row ends here, since it has no pause to lift. For the others,
            // restoring the window must resume the game, even after a request to quit.
            if (!paused) return;
            e.window.type = SDL_EventType.SDL_EVENT_WINDOW_RESTORED;
            translator.Translate(e);
            Assert.False(app.IsPaused);
        }
    }

    [Fact]
    public void The_input_method_window_is_placed_in_window_points()
    {
        var (rt, translator, _) = Open();
        using (rt)
        {
            // A field 540 wide and 100 high, its bottom-left corner at the centre of the design.
            var r = translator.ToWindowRect(new Vector4(540, 960, 540, 100));
            // The field's top edge is at 960 + 100 = 1060, which is 1920 - 1060 = 860 pixels from
            // the top, or 430 points. The other values are simply halved.
            Assert.Equal((270, 430, 270, 50), (r.x, r.y, r.w, r.h));
        }
    }
}
