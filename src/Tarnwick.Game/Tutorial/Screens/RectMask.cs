using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Cameras;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// A spotlight: a rounded hole in a darkened screen that glides onto its target. The visible hole
/// starts full-screen and centred and closes in; a clear copy sits on the target at once and takes the
/// taps, so only the target can be pressed while the light is still moving. It glides on game time.
/// While a tap through the hole cannot work the target (a panel the player opened just before the
/// light came covers it, or it is switched off) the mask stops swallowing taps after
/// <see cref="UnreachableSeconds"/>, so the player is never locked out; it swallows again once the
/// target can be pressed.
/// </summary>
public sealed class RectMask : Component, IUpdate
{
    const float SnapDistance = 0.1f;

    /// <summary>Real seconds the target may stay out of reach before the mask lets taps through; longer than any panel's motion.</summary>
    public const float UnreachableSeconds = 3;

    public required RectTransform sceneSizeRT { get; init; }
    public required RectTransform borderRadiusShowImage { get; init; }
    public required RectTransform topBackgroundShowImage { get; init; }
    public required RectTransform bottomBackgroundShowImage { get; init; }
    public required RectTransform leftBackGroundShowImage { get; init; }
    public required RectTransform rightBackGroundShowImage { get; init; }
    public required RectTransform borderRadiusImage { get; init; }
    public required RectTransform topBackgroundImage { get; init; }
    public required RectTransform bottomBackgroundImage { get; init; }
    public required RectTransform leftBackGroundImage { get; init; }
    public required RectTransform rightBackGroundImage { get; init; }

    /// <summary>What the light points at; without one the mask always swallows.</summary>
    public SceneObject? target { get; set; }

    /// <summary>Taps outside the hole are swallowed.</summary>
    public bool blocksTaps { get; private set; } = true;

    float unreachableFor;

    public Vector2 targetSizeDelta { get; private set; }
    public Vector2 targetPos { get; private set; }
    public float smooth { get; private set; } = 1;
    public bool hasFinish { get; private set; }
    bool hasInit;

    protected override void OnEnable()
    {
        if (!hasInit)
        {
            hasInit = true;
            targetSizeDelta = borderRadiusShowImage.SizeDelta;
            targetPos = borderRadiusShowImage.AnchoredPosition;
        }
        borderRadiusShowImage.SizeDelta = sceneSizeRT.Rect.Size;
        InitPlay();
        // The hole is for the button under it: a tap beside the button must not reach the station behind.
        TapController.AddShield(this);
    }

    protected override void OnDisable() => TapController.RemoveShield(this);

    public void Restart(Vector2 pos, Vector2 sizeDelta, Vector2 anchoredPos, float smooth) => Redirect(pos, sizeDelta, anchoredPos, smooth);

    public void Redirect(Vector2 pos, Vector2 sizeDelta, Vector2 anchoredPos, float smooth)
    {
        hasInit = true;
        targetSizeDelta = sizeDelta;
        targetPos = pos;
        borderRadiusShowImage.AnchorMin = anchoredPos;
        borderRadiusShowImage.AnchorMax = anchoredPos;
        borderRadiusImage.AnchorMin = anchoredPos;
        borderRadiusImage.AnchorMax = anchoredPos;
        this.smooth = smooth;
        InitPlay();
    }

    void InitPlay()
    {
        var screen = sceneSizeRT.Rect;
        var w = screen.Width;
        var h = screen.Height;
        // The side panels reach a screen's width out from the hole, so the hole can sit anywhere.
        leftBackGroundShowImage.SizeDelta = new Vector2(w, leftBackGroundShowImage.SizeDelta.Y);
        rightBackGroundShowImage.SizeDelta = new Vector2(w, rightBackGroundShowImage.SizeDelta.Y);
        leftBackGroundImage.SizeDelta = new Vector2(w, leftBackGroundImage.SizeDelta.Y);
        rightBackGroundImage.SizeDelta = new Vector2(w, rightBackGroundImage.SizeDelta.Y);
        foreach (var panel in new[] { topBackgroundShowImage, bottomBackgroundShowImage, topBackgroundImage, bottomBackgroundImage })
            panel.SizeDelta = new Vector2(2 * w, h);

        var anchor = borderRadiusShowImage.AnchorMin;
        if (Vector2.Distance(anchor, borderRadiusShowImage.AnchorMax) > 0.00001f)
            Log.Warning("[RectMask] not support mask anchor not a point");
        else
            borderRadiusShowImage.AnchoredPosition = -new Vector2(anchor.X * w + screen.X, anchor.Y * h + screen.Y);

        borderRadiusImage.SizeDelta = targetSizeDelta;
        borderRadiusImage.AnchoredPosition = targetPos;
        hasFinish = false;
    }

    public void Update()
    {
        WatchTarget();
        if (hasFinish) return;
        var hole = borderRadiusShowImage;
        if (Vector2.Distance(hole.AnchoredPosition, targetPos) > SnapDistance)
        {
            var t = Math.Clamp(Time.DeltaTime * smooth, 0f, 1f);
            hole.AnchoredPosition = Vector2.Lerp(hole.AnchoredPosition, targetPos, t);
            hole.SizeDelta = Vector2.Lerp(hole.SizeDelta, targetSizeDelta, t);
            return;
        }
        hole.AnchoredPosition = targetPos;
        hole.SizeDelta = targetSizeDelta;
        hasFinish = true;
    }

    void WatchTarget()
    {
        if (target == null) return;
        unreachableFor = Reachable() ? 0 : unreachableFor + Time.UnscaledDeltaTime;
        var block = unreachableFor < UnreachableSeconds;
        if (block == blocksTaps) return;
        blocksTaps = block;
        if (!block) Log.Warning("[RectMask] " + target.Name + " out of reach: taps pass the mask");
        foreach (var panel in new[] { topBackgroundImage, bottomBackgroundImage, leftBackGroundImage, rightBackGroundImage })
            if (panel.SceneObject.GetComponent<Graphic>() is { } catcher) catcher.RaycastTarget = block;
    }

    // A tap through the middle of the hole lands on the target (or inside it), and the target takes it.
    bool Reachable()
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        if (target.GetComponent<Selectable>() is { } control && !control.IsInteractable()) return false;
        for (Transform? t = UiSystem.Current.Raycast(borderRadiusImage.CanvasBounds.Center)?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, target)) return true;
        return false;
    }
}
