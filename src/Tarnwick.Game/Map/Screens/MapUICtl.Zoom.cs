/*
 * Zooms the map page by pinching and moves it to centre on a point. A pinch turns scrolling off,
 * sets the pivot on its first Executing update, scales through SetMapScale, and at its end turns
 * scrolling on and eases the scale back into scaleRange. The scale sits on mapViewTran and the
 * page is positioned separately, so the zoom centre can move without a visible jump.
 */
using System.Numerics;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Map.Screens;

// Pinch zoom with a rubber band past the limits, and centring the page on a point.
public sealed partial class MapUICtl
{
    MapPinchInput? scaleGesture;
    /// <summary>
    /// Overshoot gathered during one pinch while the scale is past a limit; back to 0 once it is
    /// within the range.
    /// </summary>
    float curScale;
    bool pivotSet;

    public float curMapScale { get; private set; } = 1;
    public MapPinchInput? ScaleGesture => scaleGesture;

    void CreateScaleGesture()
    {
        scaleGesture = new MapPinchInput((RectTransform)mapScrollRect.Transform);
        scaleGesture.StateUpdated += ScaleGestureCallback;
        scaleGesture.Listen(true);
    }

    void RemoveScaleGesture()
    {
        if (scaleGesture == null) return;
        scaleGesture.StateUpdated -= ScaleGestureCallback;
        scaleGesture.Listen(false);
    }

    /// <summary>Scales the page; past a limit the scale only creeps on, by at most the range's width.</summary>
    public void SetMapScale(float targetScale)
    {
        var min = scaleRange.X;
        var max = scaleRange.Y;
        // Taking the smaller and larger bound keeps Clamp from throwing when the range is given in
        // reverse.
        var c = Math.Clamp(targetScale, Math.Min(min, max), Math.Max(min, max));
        // Negative above the upper limit, positive below the lower one. For a range of 1 to 2 and
        // a target of 3, over is -1, RubberDelta gives 1 - 1 / 1.2 = 0.167, and the scale becomes
        // 2.167.
        var over = c - targetScale;
        var result = c;
        if (over != 0) result += RubberDelta(over, max - min);
        curMapScale = result;
        mapViewTran.LocalScale = new Vector3(result, result, 0);
    }

    public static float RubberDelta(float overStretching, float range)
    {
        // A range without width allows no stretch and would divide by zero below.
        if (range <= 0) return 0;
        var s = overStretching <= 0 ? 1f : -1f;
        return s * (1 - 1 / (MathF.Abs(overStretching) * 0.2f / range + 1)) * range;
    }

    /// <summary>Moves the zoom pivot to a point of the viewport without moving the picture.</summary>
    public void SetMapViewPivot(Vector2 setPos)
    {
        var page = (RectTransform)mapBuilder.Transform;
        // Moving mapViewTran shifts the page with it, so the page's canvas position is saved and
        // then written back.
        var keep = page.CanvasPosition;
        mapViewTran.AnchoredPosition = setPos;
        page.CanvasPosition = keep;
        LayoutRebuilder.ForceRebuildLayoutImmediate(mapViewTran);
    }

    /// <summary>Centres the view on a page point (relative to the page's centre), stopping at the page's edges.</summary>
    public void TrackMapViewPos(Vector2 setPos)
    {
        // The target below is worked out for a pivot at the viewport's centre, so a pivot left by
        // a pinch is reset first.
        SetMapViewPivot(Vector2.Zero);
        mapScrollRect.StopMovement();
        var page = (RectTransform)mapBuilder.Transform;
        var view = ((RectTransform)mapScrollRect.Transform).Size;
        var size = page.Size;
        var scale = curMapScale > 0 ? curMapScale : 1;
        // How far the view's centre may move from the page's centre before an edge shows. A page
        // 2000 wide in a view of 1000 at scale 2 gives 1000 - 250 = 750, so a point at 900 is held
        // at 750.
        var halfW = size.X * 0.5f - view.X * 0.5f / scale;
        var halfH = size.Y * 0.5f - view.Y * 0.5f / scale;
        // The page moves opposite to the point: with a pivot of 0.5 the first term is 0 and a
        // clamped x of 750 gives -750.
        var target = new Vector2((page.Pivot.X - 0.5f) * size.X - SoftClamp(setPos.X, halfW), (page.Pivot.Y - 0.5f) * size.Y - SoftClamp(setPos.Y, halfH));
        // Stops an earlier move, which would write the same position. It is found through the
        // SetTarget(page) on the new tween.
        Tween.KillTweensOf(page);
        Tween.To(() => page.AnchoredPosition, v => page.AnchoredPosition = v, target, 0.3f).SetTarget(page);
    }

    // A page smaller than the view at this scale has no room to move: centre it rather than fail.
    static float SoftClamp(float v, float half) => half <= 0 ? 0 : Math.Clamp(v, -half, half);

    void ScaleGestureCallback(MapPinchInput pinch)
    {
        switch (pinch.State)
        {
            case GestureState.Began:
                curScale = 0;
                Tween.KillTweensOf(mapViewTran);
                mapScrollRect.Enabled = false;
                pivotSet = false;
                break;
            case GestureState.Executing:
                if (!pivotSet)
                {
                    var viewport = (RectTransform)mapScrollRect.Transform;
                    // If the focus cannot be converted the present pivot stays, and it is not
                    // tried again during this pinch.
                    if (viewport.TryCanvasToLocal(pinch.Focus, out var local)) SetMapViewPivot(local);
                    pivotSet = true;
                }
                var t = curMapScale + (pinch.ScaleMultiplier - 1);
                var current = mapViewTran.LocalScale.X;
                // Overshoot is measured from the scale on screen. In a range of 1 to 2, at scale 1
                // with a multiplier of 0.9, t is 0.9 and curScale -0.1; SetMapScale(0.9) then
                // shows about 0.98.
                if (t < scaleRange.X) { curScale += t - current; t = scaleRange.X + curScale; }
                else if (t > scaleRange.Y) { curScale += t - current; t = scaleRange.Y + curScale; }
                else curScale = 0;
                SetMapScale(t);
                break;
            case GestureState.Ended:
            case GestureState.Failed:
                Tween.KillTweensOf(mapViewTran);
                // A failed pinch passes here too, otherwise scrolling would stay off.
                mapScrollRect.Enabled = true;
                if (curMapScale < scaleRange.X) SnapScale(scaleRange.X);
                else if (curMapScale > scaleRange.Y) SnapScale(scaleRange.Y);
                break;
        }
    }

    void SnapScale(float to)
    {
        Tween.Scale(mapViewTran, new Vector3(to, to, 0), 0.2f);
        // Takes the final value at once while the picture is still easing, and the next pinch
        // kills that tween when it begins.
        curMapScale = to;
    }

    void OnChangeForceEventCB(UINameEnum name)
    {
        // Pinches are heard only while the name in the event is this panel's own.
        scaleGesture?.Listen(name == uiName);
    }
}
