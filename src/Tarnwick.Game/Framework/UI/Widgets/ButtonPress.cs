/*
 * Turns pointer events on one object into a held-button state with down and up events. Down and
 * enter both lead to OnPress, which claims one pointer; up and exit lead to OnLift, which answers
 * only that pointer. Press and Release switch the look and raise the events, and state keeps
 * either from running twice in a row. Update times a press that counts as a touch and ends it once
 * the finger is no longer listed.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Log = Tarnwick.Engine.Diagnostics.Log;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>
/// A press-and-hold button: down and up events, how long a touch has held it, and a guard that
/// lets go of a press whose touch has gone without telling the button.
/// </summary>
public sealed class ButtonPress : SceneComponentBase, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IUpdate
{
    /// <summary>
    /// Marks that no pointer holds the button; OnPress accepts a new pointer only while pointerId
    /// has this value.
    /// </summary>
    public const int DEFAULT_POINTER_ID = -100;

    float upAlphaScaled;
    float downAlphaScaled;

    public Image? img { get; init; }

    /// <summary>Alpha of <see cref="img"/> when released and pressed, on a 0 to 255 scale.</summary>
    public float upAlpha { get; init; } = 80;

    public float downAlpha { get; init; } = 200;
    public bool hasAnimation { get; init; } = true;
    public bool isShowLog { get; init; }

    public UiEvent onDownEvent { get; } = new();
    public UiEvent onUpEvent { get; } = new();

    public Animator? animator { get; private set; }
    public int pointerId { get; private set; } = DEFAULT_POINTER_ID;
    public bool hasTouch { get; private set; }
    public float pressDuration { get; private set; }
    public bool state { get; set; }

    protected override void Awake()
    {
        upAlphaScaled = upAlpha / 255f;
        downAlphaScaled = downAlpha / 255f;
        SetImageAlpha(upAlphaScaled);
        // Stays null when the object has no Animator, and Press and Release then change the image
        // alpha instead.
        if (hasAnimation) animator = GetComponent<Animator>();
        // The touch list must be listening before the first press arrives, to know it for a touch.
        _ = Touches.Current;
    }

    protected override void OnEnable()
    {
        pointerId = DEFAULT_POINTER_ID;
        hasTouch = false;
        Release();
    }

    /// <summary>
    /// Leaves pointerId as it was; OnEnable clears it before the button can be pressed again.
    /// </summary>
    protected override void OnDisable() => Release();

    public void OnPointerDown(PointerEventData data) => OnPress(data);
    public void OnPointerEnter(PointerEventData data) => OnPress(data);
    public void OnPointerUp(PointerEventData data) => OnLift(data);
    public void OnPointerExit(PointerEventData data) => OnLift(data);

    void OnPress(PointerEventData data)
    {
        // Only a pointer that is down and not dragging across may press; a hover never does.
        if (pointerId != DEFAULT_POINTER_ID || !data.IsPressed || data.IsDragging) return;
        if (isShowLog) Log.Info($"[KZ] {Time.FrameCount} {Name} PointerDown - {data}\npointerId: {data.PointerId}");
        Press();
        if (data.PointerId == pointerId) return;
        pointerId = data.PointerId;
        // Update neither times nor guards a press for which this is false, so pressDuration then
        // stays 0.
        hasTouch = data.PointerId >= 0 && data.PointerId < Touches.Current.Count;
    }

    void OnLift(PointerEventData data)
    {
        if (data.PointerId != pointerId) return;
        if (isShowLog) Log.Info($"[KZ] {Time.FrameCount} {Name} PointerUp - {data}");
        Release();
        pointerId = DEFAULT_POINTER_ID;
        hasTouch = false;
    }

    void Press()
    {
        if (state) return;
        if (animator != null) animator.SetTrigger("DownTrigger");
        else SetImageAlpha(downAlphaScaled);
        // Listeners run before state turns true and before OnPress stores the pointer, so they
        // still read the old values of both.
        onDownEvent.Invoke();
        state = true;
    }

    void Release()
    {
        if (!state) return;
        if (animator != null) animator.SetTrigger("UpTrigger");
        else SetImageAlpha(upAlphaScaled);
        // Raised before the reset below, so listeners can still read how long the press lasted
        // from pressDuration.
        onUpEvent.Invoke();
        state = false;
        pressDuration = 0;
    }

    public void Update()
    {
        if (!state || !hasTouch) return;
        pressDuration += Time.DeltaTime;
        var touches = Touches.Current;
        if (touches.TryGetFinger(pointerId, out _)) return;
        if (isShowLog)
        {
            Log.Info($"[KZ] {Time.FrameCount} {Name} Fix invalid button status");
            Log.Info($"[KZ] Touch Count: {touches.Count}");
            for (var i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                Log.Info($"[KZ] touch-{i}\nfingerId: {t.FingerId}\nposition:{t.Position}\nphase:{t.Phase}\ntype:Direct\ntapCount:1");
            }
        }
        Release();
        pointerId = DEFAULT_POINTER_ID;
        hasTouch = false;
    }

    void SetImageAlpha(float alpha)
    {
        if (img == null) return;
        // Undoes the division made in Awake: 80 becomes about 0.314 there and rounds back to 80
        // here.
        img.Color = img.Color.WithAlpha((byte)MathF.Round(alpha * 255f));
    }
}
