using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The state of one pointer as the UI sees it, in canvas design units (y up). One instance per pointer
/// id is kept and reused, so handlers must copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) { PointerId = pointerId; }

    /// <summary>0 is the left mouse button and the first touch; the wheel reports -1.</summary>
    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel notches this event; positive when rolled away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The graphic under the pointer at this event, if any.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that took the pointer-down.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that will get the click when the pointer comes up over it.</summary>
    public SceneObject? ClickTarget { get; internal set; }

    /// <summary>The object that receives drag events.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>Whether the pointer went down on UI; its moves and release then belong to the UI.</summary>
    internal bool PressedOnUi { get; set; }
    internal bool EligibleForClick { get; set; }
    internal readonly List<SceneObject> Hovered = new();
}
