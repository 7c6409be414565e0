/*
 * Translates each SDL event the host polls into an input event on the runtime's queue or, for
 * window changes, a signal raised on its app. The host drains the queue through Translate, then
 * checks SizeChanged, measures the window and passes both sizes to SetWindowSize. The letterbox
 * and pixel ratios stored there drive the conversions: ToDesign for the mouse, ToWindowRect back
 * again for text input. Drawing takes its size from the same letterbox, so clicks and picture
 * share one mapping.
 */
using System.Numerics;
using SDL;
using Tarnwick.Engine;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Turns SDL's queued events into the game's input events and window signals. Everything comes from
/// the event queue, never from polled button state, so a press and release inside one frame both arrive.
/// </summary>
public sealed class SdlEventTranslator
{
    readonly Runtime runtime;
    float pixelsPerPointX = 1, pixelsPerPointY = 1;
    /// <summary>
    /// Pairs presses with releases: motion counts only as a drag, and a release needs a press seen
    /// here first.
    /// </summary>
    bool leftHeld;

    public SdlEventTranslator(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>
    /// Starts at the design size, so conversions work before the first SetWindowSize.
    /// </summary>
    public Letterbox Letterbox { get; private set; } = new(DesignSpace.Width, DesignSpace.Height);

    /// <summary>Set when the drawable size changed, until the host has resized what it draws into.</summary>
    public bool SizeChanged { get; set; } = true;

    /// <summary>Mouse events come in window points; the letterbox is in pixels, which differ on dense displays.</summary>
    public void SetWindowSize(int pointWidth, int pointHeight, int pixelWidth, int pixelHeight)
    {
        // 800 points across 1600 pixels gives 2, so a click at x 100 lands on pixel 200. A zero
        // point size keeps the ratio at 1 instead of dividing by zero.
        pixelsPerPointX = pointWidth > 0 ? pixelWidth / (float)pointWidth : 1;
        pixelsPerPointY = pointHeight > 0 ? pixelHeight / (float)pointHeight : 1;
        var box = new Letterbox(pixelWidth, pixelHeight);
        // The host lowers the flag before calling here, so a changed box raises it again and the
        // next pump measures once more; if the size has held still, the flag then stays down.
        if (box != Letterbox) SizeChanged = true;
        Letterbox = box;
    }

    /// <summary>A point in window coordinates, as mouse events give it, in design units.</summary>
    public Vector2 ToDesign(float x, float y) => Letterbox.PixelToDesign(new Vector2(x * pixelsPerPointX, y * pixelsPerPointY));

    /// <summary>A design rectangle (x, y of its bottom-left corner, width, height) in window points, for the input method's window.</summary>
    public SDL_Rect ToWindowRect(Vector4 designRect)
    {
        // Design y grows upward and pixel y downward, so the top edge is Y plus the height in W.
        var topLeft = Letterbox.DesignToPixel(new Vector2(designRect.X, designRect.Y + designRect.W));
        var bottomRight = Letterbox.DesignToPixel(new Vector2(designRect.X + designRect.Z, designRect.Y));
        // Positions round down and sizes round up. At 2 pixels per point, edges at pixels 101 and
        // 204 give x 50 and w 52 (from 51.5).
        return new SDL_Rect
        {
            x = (int)MathF.Floor(topLeft.X / pixelsPerPointX),
            y = (int)MathF.Floor(topLeft.Y / pixelsPerPointY),
            w = (int)MathF.Ceiling((bottomRight.X - topLeft.X) / pixelsPerPointX),
            h = (int)MathF.Ceiling((bottomRight.Y - topLeft.Y) / pixelsPerPointY),
        };
    }

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                if (e.button.Button != SDLButton.SDL_BUTTON_LEFT) return;
                leftHeld = true;
                Enqueue(InputEvent.Down(ToDesign(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (!leftHeld) return;
                Enqueue(InputEvent.Move(ToDesign(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.Button != SDLButton.SDL_BUTTON_LEFT || !leftHeld) return;
                leftHeld = false;
                Enqueue(InputEvent.Up(ToDesign(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL negates the values of a flipped wheel, so negating again gives both kinds
                // one direction. A purely sideways scroll has y 0 and sends nothing.
                var notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                if (notches != 0) Enqueue(InputEvent.Wheel(ToDesign(e.wheel.mouse_x, e.wheel.mouse_y), notches));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                TranslateKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Text(InputEventKind.Text, e.text.GetText());
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Text(InputEventKind.Composition, e.edit.GetText());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                runtime.App.Raise(HostSignal.Minimized);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                runtime.App.Raise(HostSignal.Restored);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.App.Raise(HostSignal.FocusLost);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                runtime.App.Raise(HostSignal.FocusGained);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
            case SDL_EventType.SDL_EVENT_QUIT:
                runtime.App.Raise(HostSignal.CloseRequested);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                // Only marks the change: the host measures after the queue is empty, so several
                // resizes in one pump cost one measurement.
                SizeChanged = true;
                break;
        }
    }

    /// <summary>
    /// Shortcuts are tried first; other keys held with Ctrl or GUI fall through to Map, so
    /// Ctrl+Left still arrives as Left.
    /// </summary>
    void TranslateKey(in SDL_KeyboardEvent k)
    {
        var down = k.down;
        var command = (k.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (command)
        {
            switch (k.key)
            {
                case SDL_Keycode.SDLK_V:
                    // Pasting happens on the press, as a single typed event, and the release is
                    // dropped. This returns ahead of the repeat check, so holding the keys pastes
                    // again.
                    if (!down) return;
                    // Needs runtime.Platform, which the host assigns right after creating this
                    // translator and before pumping events.
                    var clip = runtime.Platform.GetClipboard();
                    if (clip.Length > 0) Enqueue(InputEvent.Typed(clip));
                    return;
                case SDL_Keycode.SDLK_C:
                    Key(Engine.Input.Key.Copy, down);
                    return;
                case SDL_Keycode.SDLK_A:
                    Key(Engine.Input.Key.SelectAll, down);
                    return;
            }
        }
        var key = Map(k.key);
        // Letters and digits end here; their characters come through the text input event instead.
        if (key == Engine.Input.Key.None) return;
        // Held keys repeat only where repeating means something: editing and moving the caret.
        if (k.repeat && !IsRepeatable(key)) return;
        Key(key, down);
    }

    static Key Map(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Engine.Input.Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Engine.Input.Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Engine.Input.Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Engine.Input.Key.Delete,
        SDL_Keycode.SDLK_LEFT => Engine.Input.Key.Left,
        SDL_Keycode.SDLK_RIGHT => Engine.Input.Key.Right,
        SDL_Keycode.SDLK_HOME => Engine.Input.Key.Home,
        SDL_Keycode.SDLK_END => Engine.Input.Key.End,
        SDL_Keycode.SDLK_TAB => Engine.Input.Key.Tab,
        SDL_Keycode.SDLK_F12 => Engine.Input.Key.F12,
        _ => Engine.Input.Key.None,
    };

    /// <summary>
    /// Keys left out, such as Enter or Tab, give one KeyDown however long they are held.
    /// </summary>
    static bool IsRepeatable(Key key) =>
        key is Engine.Input.Key.Backspace or Engine.Input.Key.Delete or Engine.Input.Key.Left or Engine.Input.Key.Right;

    /// <summary>
    /// This method hides the type of the same name, which is why key values are written as
    /// Engine.Input.Key in this class.
    /// </summary>
    void Key(Key key, bool down) =>
        Enqueue(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, default, -1, 0, key));

    void Text(InputEventKind kind, string? text)
    {
        // An empty composition means the input method cleared what it was composing; that matters too.
        if (text == null || (kind == InputEventKind.Text && text.Length == 0)) return;
        Enqueue(new InputEvent(kind, default, -1, 0, Engine.Input.Key.None, text));
    }

    /// <summary>
    /// Presses, keys and text all pass through here, so they keep the order SDL delivered them in.
    /// </summary>
    void Enqueue(in InputEvent e) => runtime.Input.Enqueue(e);
}
