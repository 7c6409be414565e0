/*
 * Turns a selectable's state into a look by swapping the face sprite, shifting the content
 * rectangle and recolouring the label's outline; Shown keeps the last state applied.
 */
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Kit;

/// <summary>
/// The kit button's faces: raised when idle, sunk when pressed (the label goes down with the face, at
/// once), grey when disabled.
/// </summary>
public sealed class KitButtonVisual : ISelectableVisual
{
    readonly Image face;
    readonly RectTransform content;
    readonly Text? label;
    readonly Tint tint;
    readonly bool round;

    public KitButtonVisual(Image face, RectTransform content, Text? label, Tone tone, bool round = false)
    {
        this.face = face;
        this.content = content;
        this.label = label;
        tint = KitTones.Of(tone);
        this.round = round;
    }

    public SelectionState Shown { get; private set; }

    public void Apply(Selectable control, SelectionState state, bool instant)
    {
        Shown = state;
        var pressed = state == SelectionState.Pressed;
        var t = state == SelectionState.Disabled ? Theme.Palette.Disabled : tint;
        face.Sprite = round ? KitArt.RoundFace(t, pressed) : KitArt.ButtonFace(t, pressed);
        var depth = round ? Theme.Size.ButtonDepth * 0.75f : Theme.Size.ButtonDepth;
        var sink = pressed ? depth - Theme.Size.PressedDepth : 0;
        var e = Theme.Size.Edge;
        // The last two insets add up to 2 * e + depth in every state, so a press moves the content
        // by sink without resizing it. Round buttons use three quarters of the depth, so their
        // content travels less.
        content.Stretch(new Edges(e, e, e + sink, e + depth - sink));
        if (label != null) label.OutlineColor = t.Edge;
    }
}
