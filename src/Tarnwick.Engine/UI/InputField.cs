/*
 * Keeps an editable string with two indices into it, caret and anchor, whose span is the
 * selection, plus an uncommitted composition held outside the string. Focus gates the input:
 * OnFocus opens the platform's text input, OnBlur closes it, and keys, typed text and compositions
 * are ignored without it. Keyboard edits end in Replace, while outside code assigns Text; both
 * call Show, which pushes DisplayText to the text component and requests a repaint, and then raise
 * OnValueChanged. The nested InputCaret reads the same fields when it paints.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// A text box: tap to focus (the machine's input method opens over its rectangle), type, compose with
/// an input method (shown underlined in place until committed), select, copy and paste through the
/// platform's clipboard, within a character limit. Enter submits a single-line field.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IFocusHandler, IKeyboardHandler, IUpdate
{
    string text = "";
    string composition = "";
    /// <summary>
    /// Caret and anchor are UTF-16 indices into text, not counting the composition. Equal values
    /// mean no selection, and readers take the lower and higher of the two instead of assuming an
    /// order.
    /// </summary>
    int caret;
    int anchor;
    int characterLimit;
    bool focused;
    bool caretVisible;
    InputCaret? caretGraphic;

    /// <summary>The text that shows what is typed; set by the layout that builds the field.</summary>
    public required Text TextComponent { get; init; }

    /// <summary>Shown while the field is empty and nothing is being composed.</summary>
    public Graphic? Placeholder { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();

    public bool MultiLine { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            // Shortening goes through the Text setter, so listeners hear of the lost characters
            // and the caret is pulled back inside.
            if (characterLimit > 0 && text.Length > characterLimit) Text = Clip(text, characterLimit);
        }
    }

    public SKColor CaretColor { get; set; } = new(60, 40, 30);
    public SKColor SelectionColor { get; set; } = new(120, 170, 255, 110);

    public bool IsFocused => focused;
    public string Composition => composition;

    public string Text
    {
        get => text;
        set
        {
            var v = Sanitize(value ?? "");
            if (characterLimit > 0) v = Clip(v, characterLimit);
            if (v == text) return;
            text = v;
            // Collapses any selection, and keeps the caret where it was unless the new text is
            // shorter.
            caret = anchor = Math.Min(caret, text.Length);
            Show();
            OnValueChanged.Invoke(text);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        TextComponent.RichTextEnabled = false;
        caretGraphic = TextComponent.SceneObject.AddComponent(new InputCaret(this));
        Show();
    }

    // ---- focus --------------------------------------------------------------------------------

    public void OnPointerClick(PointerEventData data) { }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        // Focus comes before the caret is placed, because OnFocus moves the caret to the end and
        // would overwrite the pressed position.
        if (!focused) UiSystem.Current.Events.SetFocus(this);
        caret = anchor = IndexAt(data.Position);
        Show();
    }

    public void OnFocus()
    {
        // Hands focus straight back while focused is still false, so OnBlur returns early and no
        // OnEndEdit is raised for an edit that never began.
        if (!IsInteractable()) { UiSystem.Current.Events.SetFocus(null); return; }
        focused = true;
        caret = anchor = text.Length;
        var b = ((RectTransform)Transform).CanvasBounds;
        Runtime.Current.Platform.StartTextInput(new Vector4(b.X, b.Y, b.Width, b.Height));
        Show();
    }

    public void OnBlur()
    {
        if (!focused) return;
        focused = false;
        // An uncommitted composition is discarded here; it was never part of text, so OnEndEdit
        // reports only committed characters.
        composition = "";
        anchor = caret;
        Runtime.CurrentOrNull?.Platform.StopTextInput();
        Show();
        OnEndEdit.Invoke(text);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A disabled field must not keep the keyboard. The pattern skips this when the runtime or
        // its UI system is already gone.
        if (focused && Runtime.CurrentOrNull?.FindSystem<UiSystem>() is { } ui) ui.Events.SetFocus(null);
    }

    // ---- typing -------------------------------------------------------------------------------

    public bool OnKey(Key key)
    {
        if (!focused) return false;
        int lo = Math.Min(caret, anchor), hi = Math.Max(caret, anchor);
        switch (key)
        {
            case Key.Backspace:
                // A selection is deleted whole; otherwise one character before the caret goes, or
                // both halves of a surrogate pair. The key counts as handled even when there is
                // nothing to delete.
                if (hi > lo) Replace(lo, hi, "");
                else if (caret > 0) Replace(caret - StepBack(caret), caret, "");
                return true;
            case Key.Delete:
                if (hi > lo) Replace(lo, hi, "");
                else if (caret < text.Length) Replace(caret, caret + StepForward(caret), "");
                return true;
            case Key.Left:
                // With a selection, the arrow only collapses it to its near edge: selecting 2 to 5
                // and pressing Left gives 2, not 1.
                caret = anchor = hi > lo ? lo : caret - StepBack(caret);
                Show();
                return true;
            case Key.Right:
                caret = anchor = hi > lo ? hi : caret + StepForward(caret);
                Show();
                return true;
            case Key.Home: caret = anchor = 0; Show(); return true;
            case Key.End: caret = anchor = text.Length; Show(); return true;
            case Key.SelectAll: anchor = 0; caret = text.Length; Show(); return true;
            case Key.Copy:
                if (hi > lo) Runtime.Current.Platform.SetClipboard(text[lo..hi]);
                return true;
            case Key.Paste:
                Insert(Runtime.Current.Platform.GetClipboard());
                return true;
            case Key.Enter:
                if (MultiLine) { Insert("\n"); return true; }
                // Submit is raised before focus is dropped, so OnSubmit listeners run ahead of the
                // OnEndEdit that OnBlur raises.
                OnSubmit.Invoke(text);
                UiSystem.Current.Events.SetFocus(null);
                return true;
            default:
                return false;
        }
    }

    public void OnTextInput(string typed)
    {
        if (!focused) return;
        // Cleared first so that DisplayText does not show the composition beside its committed
        // form. Every path through Insert calls Show, so the cleared composition also leaves the
        // screen.
        composition = "";
        Insert(typed);
    }

    public void OnComposition(string composing)
    {
        if (!focused) return;
        // Kept apart from text, so composing raises no OnValueChanged and is not cut to the
        // character limit until it is committed.
        composition = Sanitize(composing);
        Show();
    }

    /// <summary>Puts text at the caret (over the selection), cut to what the limit leaves room for.</summary>
    public void Insert(string s)
    {
        s = Sanitize(s);
        int lo = Math.Min(caret, anchor), hi = Math.Max(caret, anchor);
        if (characterLimit > 0)
        {
            // The selection is about to be replaced, so its length counts as free: limit 10, 8
            // characters and 3 selected leave 10 - (8 - 3) = 5.
            var room = characterLimit - (text.Length - (hi - lo));
            if (room <= 0) { Show(); return; }
            s = Clip(s, room);
        }
        // Empty input still goes on to Replace when there is a selection, which deletes it.
        if (s.Length == 0 && hi == lo) { Show(); return; }
        Replace(lo, hi, s);
    }

    /// <summary>
    /// Neither sanitizes nor applies the limit, so callers pass text that is ready. Replacing 1 to
    /// 3 of "hello" with "XY" gives "hXYlo" with the caret at 3. The event comes last, when text,
    /// caret and display already agree.
    /// </summary>
    void Replace(int lo, int hi, string with)
    {
        text = string.Concat(text.AsSpan(0, lo), with, text.AsSpan(hi));
        caret = anchor = lo + with.Length;
        Show();
        OnValueChanged.Invoke(text);
    }

    /// <summary>Drops control characters; a single-line field also drops line breaks (a pasted code joins up).</summary>
    string Sanitize(string s)
    {
        var needs = false;
        foreach (var c in s) if (char.IsControl(c) && (c != '\n' || !MultiLine)) { needs = true; break; }
        if (!needs) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        foreach (var c in s)
        {
            // Tabs turn into a space in both modes, and a pasted "\r\n" keeps only its "\n" in a
            // multi-line field.
            if (c == '\n' && MultiLine) sb.Append(c);
            else if (c == '\t') sb.Append(' ');
            else if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>At most <paramref name="max"/> characters, never splitting a surrogate pair.</summary>
    static string Clip(string s, int max)
    {
        if (s.Length <= max) return s;
        var n = max;
        // Cutting after a high surrogate would leave half a character, so one unit more is
        // dropped: two letters and an emoji (4 units) clipped to 3 leave the two letters.
        if (n > 0 && char.IsHighSurrogate(s[n - 1])) n--;
        return s[..n];
    }

    /// <summary>
    /// Both steps return 2 over a whole surrogate pair, 1 over any other unit and 0 at the end of
    /// the text they move towards, so callers can add or subtract the result without leaving the
    /// range.
    /// </summary>
    int StepBack(int at) => at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? 2 : at > 0 ? 1 : 0;
    int StepForward(int at) => at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1]) ? 2 : at < text.Length ? 1 : 0;

    // ---- showing ------------------------------------------------------------------------------

    /// <summary>What the text shows: the typed text with any composition at the caret.</summary>
    public string DisplayText => composition.Length == 0 ? text : string.Concat(text.AsSpan(0, caret), composition, text.AsSpan(caret));

    void Show()
    {
        // Values assigned before Awake are only stored; Awake calls Show to display them.
        if (!IsAwake) return;
        TextComponent.Value = DisplayText;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0 && composition.Length == 0;
        caretVisible = focused;
        UiSystem.MarkRepaint();
    }

    /// <summary>
    /// The clock is divided into 0.53 second slots and the caret shows in the even ones: 0.6
    /// seconds falls in slot 1, hidden, and 1.2 seconds in slot 2, shown.
    /// </summary>
    public void Update()
    {
        if (!focused) return;
        // Blink at a steady real-time rhythm, repainting only when the caret flips.
        var on = (long)(Runtime.Current.Time.UnscaledElapsed / 0.53) % 2 == 0;
        if (on == caretVisible) return;
        caretVisible = on;
        UiSystem.MarkRepaint();
    }

    /// <summary>
    /// Local y grows upwards while the layout counts down from its top, hence the subtraction from
    /// YMax: with YMax 20, y 5 and OffsetY 3 the point is 12 down. The clamp matters while
    /// composing, when the displayed text is longer than text.
    /// </summary>
    int IndexAt(Vector2 canvasPoint)
    {
        var rt = TextComponent.RectTransform;
        if (!rt.TryCanvasToLocal(canvasPoint, out var local)) return caret;
        var r = rt.Rect;
        var layout = TextComponent.Layout;
        var index = layout.IndexAt(local.X - r.X, r.YMax - local.Y - layout.OffsetY);
        return Math.Clamp(index, 0, text.Length);
    }

    /// <summary>Draws the caret, the selection and the composition underline over the field's text.</summary>
    sealed class InputCaret : Graphic
    {
        readonly InputField field;
        SKPaint? paint;

        public InputCaret(InputField field)
        {
            this.field = field;
            RaycastTarget = false;
        }

        protected internal override void OnPaint(SKCanvas canvas, in PaintContext context)
        {
            if (!field.focused) return;
            var layout = field.TextComponent.Layout;
            paint ??= new SKPaint { IsAntialias = true };
            var size = field.TextComponent.DrawnFontSize;
            var comp = field.composition.Length;
            int lo = Math.Min(field.caret, field.anchor), hi = Math.Max(field.caret, field.anchor);
            // Skipped while composing, because the selection indices do not count the composition
            // characters shown at the caret. A selection across lines is painted as one full-width
            // block.
            if (hi > lo && comp == 0)
            {
                paint.Color = field.SelectionColor;
                var (x0, line0) = layout.CaretAt(lo);
                var (x1, line1) = layout.CaretAt(hi);
                if (line0 == line1) canvas.DrawRect(x0, layout.OffsetY + line0.Top, x1 - x0, line0.Height, paint);
                else canvas.DrawRect(0, layout.OffsetY + line0.Top, layout.Width, line1.Top + line1.Height - line0.Top, paint);
            }
            if (comp > 0)
            {
                // The layout holds DisplayText, where the composition occupies the indices from
                // caret to caret + comp.
                var (c0, cl) = layout.CaretAt(field.caret);
                var (c1, _) = layout.CaretAt(field.caret + comp);
                paint.Color = field.CaretColor;
                canvas.DrawRect(c0, layout.OffsetY + cl.Top + cl.Height - 4, Math.Max(2, c1 - c0), 3, paint);
            }
            if (!field.caretVisible) return;
            var (x, line) = layout.CaretAt(field.caret + comp);
            // An empty line may report no height, so the font size stands in. The bar leaves 12%
            // free above and below: a line of 50 gets a bar of 38, starting 6 down.
            var height = line.Height > 0 ? line.Height : size * UiFonts.LineHeightFactor;
            paint.Color = field.CaretColor;
            canvas.DrawRect(x, layout.OffsetY + line.Top + height * 0.12f, Math.Max(3, size * 0.08f), height * 0.76f, paint);
        }

        protected override void OnDestroy() => paint?.Dispose();
    }
}
