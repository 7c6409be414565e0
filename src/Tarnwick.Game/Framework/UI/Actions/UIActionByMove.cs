using System.Numerics;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.Actions;

/// <summary>Shows and hides a view by sliding its anchored position along one axis.</summary>
public sealed class UIActionByMove : BaseUIAction
{
    Tween? moving;

    public float moveDistance { get; init; } = -1;
    public float moveDuration { get; init; } = 0.5f;
    public bool initStatusIsShow { get; init; } = true;
    public MoveDirectEnum moveDirect { get; init; } = MoveDirectEnum.Horizontal;

    public Vector2 showStatusAnchoredPosition { get; private set; }
    public Vector2 hidStatusAnchoredPosition { get; private set; }

    RectTransform Rect => (RectTransform)Transform;

    protected override void OnCreated()
    {
        var p = Rect.AnchoredPosition;
        var step = moveDirect == MoveDirectEnum.Horizontal ? new Vector2(moveDistance, 0) : new Vector2(0, moveDistance);
        if (initStatusIsShow)
        {
            showStatusAnchoredPosition = p;
            hidStatusAnchoredPosition = p + step;
        }
        else
        {
            hidStatusAnchoredPosition = p;
            showStatusAnchoredPosition = p - step;
        }
    }

    public override void HideAction() => Slide(show: false, TriggerHideCompleteHandle);

    public override void ShowAction() => Slide(show: true, TriggerShowCompleteHandle);

    void Slide(bool show, Action complete)
    {
        // The view may be shown before its first start; its authored place is read then.
        if (!hasCreated)
        {
            hasCreated = true;
            OnCreated();
        }
        // A new direction supersedes the slide still running, and with it that slide's completion.
        moving?.Kill();
        var rect = Rect;
        var to = show ? showStatusAnchoredPosition : hidStatusAnchoredPosition;
        moving = Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, moveDuration)
            .SetTarget(this)
            .OnComplete(complete);
    }
}
