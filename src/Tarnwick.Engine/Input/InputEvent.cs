using System.Numerics;

namespace Tarnwick.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    /// <summary>Committed text from the keyboard or an input method.</summary>
    Text,
    /// <summary>Text still being composed by an input method.</summary>
    Composition,
}

/// <summary>Keys the game reacts to. Everything else arrives as text.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    Paste,
    Copy,
    SelectAll,
    F12,
}

/// <summary>
/// One input event in design units: y up, origin bottom-left of the 1080×1920 layout. The host
/// converts window pixels and queues events; nothing polls button state.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int PointerId = 0, float WheelDelta = 0, Key Key = Key.None, string? Text = null)
{
    public static InputEvent Down(Vector2 p, int pointer = 0) => new(InputEventKind.PointerDown, p, pointer);
    public static InputEvent Move(Vector2 p, int pointer = 0) => new(InputEventKind.PointerMove, p, pointer);
    public static InputEvent Up(Vector2 p, int pointer = 0) => new(InputEventKind.PointerUp, p, pointer);
    public static InputEvent Wheel(Vector2 p, float delta) => new(InputEventKind.Wheel, p, -1, delta);
    public static InputEvent KeyPress(Key key) => new(InputEventKind.KeyDown, default, -1, 0, key);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, default, -1, 0, Key.None, text);
}

/// <summary>Something that takes the frame's input events in order; the UI event system and gestures register here.</summary>
public interface IInputConsumer
{
    /// <summary>Lower runs first.</summary>
    int InputOrder { get; }
    void Handle(in InputEvent e, ref bool consumed);
}
