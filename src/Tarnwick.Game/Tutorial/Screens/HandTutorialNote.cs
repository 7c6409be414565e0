using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// The speech bubble beside a pointing hand; no bubble for an empty note. A hand near the edge of the
/// screen (a close button in a corner) slides its bubble sideways so the words stay on the screen.
/// </summary>
public sealed class HandTutorialNote : Component, ILateUpdate
{
    const float ScreenMargin = 24;

    /// <summary>How far the bubble is slid from where the layout put it, in its parent's units.</summary>
    float slide;

    /// <summary>Sizes the bubble; <see cref="showText"/> draws the same words over it.</summary>
    public I18TextProxy? sizeText { get; init; }
    public required I18TextProxy showText { get; init; }
    public required SceneObject textNode { get; init; }
    public Animator? textNodeAnimator { get; init; }
    public string? animationTrigger { get; init; }

    public void SetNote(string? dialog)
    {
        if (string.IsNullOrEmpty(dialog))
        {
            textNode.SetActive(false);
            return;
        }
        textNode.SetActive(true);
        if (sizeText != null) sizeText.text = dialog;
        showText.text = dialog;
    }

    public void LateUpdate()
    {
        if (!textNode.ActiveInHierarchy || textNode.Transform is not RectTransform note) return;
        var canvas = note;
        while (canvas.Parent is RectTransform up) canvas = up;
        var scale = note.LocalToCanvas.M11;
        if (MathF.Abs(scale) < 1e-4f) return;
        var screen = canvas.CanvasBounds;
        var bounds = note.CanvasBounds;
        var left = bounds.X - slide * scale;
        var right = bounds.XMax - slide * scale;
        var want = 0f;
        if (left < screen.X + ScreenMargin) want = (screen.X + ScreenMargin - left) / scale;
        else if (right > screen.XMax - ScreenMargin) want = (screen.XMax - ScreenMargin - right) / scale;
        if (MathF.Abs(want - slide) < 0.5f) return;
        note.AnchoredPosition += new Vector2(want - slide, 0);
        slide = want;
    }

    protected override void OnEnable()
    {
        if (textNodeAnimator != null && !string.IsNullOrEmpty(animationTrigger)) textNodeAnimator.SetTrigger(animationTrigger);
    }
}
