using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.Actions;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// The game's standard panel motion: a dialog's frame pops in with a little overshoot while the dim
/// behind it fades up, and shrinks away quickly when it closes.
/// </summary>
public static class PanelMotion
{
    /// <summary>Clips animate a canvas group's alpha by this name.</summary>
    public const string AlphaProperty = "alpha";

    public const float ShowSeconds = 0.28f;
    public const float HideSeconds = 0.16f;

    static PanelMotion() => AnimationBindings.RegisterFloat<CanvasGroup>(AlphaProperty, static (g, v) => g.Alpha = v);

    /// <summary>The pop-in of a dialog built by the kit: its "Frame" scales, its "Backdrop" fades.</summary>
    public static AnimationClip DialogShow { get; } = new AnimationClip("Dialog show")
        .LocalScale("Frame", Key.At(0, new Vector3(0.82f), Ease.OutBack), Key.At(ShowSeconds, Vector3.One))
        .Float("Frame", AlphaProperty, Key.At(0, 0f), Key.At(0.12f, 1f))
        .Float("Backdrop", AlphaProperty, Key.At(0, 0f), Key.At(ShowSeconds, 1f));

    public static AnimationClip DialogHide { get; } = new AnimationClip("Dialog hide")
        .LocalScale("Frame", Key.At(0, Vector3.One, Ease.InQuad), Key.At(HideSeconds, new Vector3(0.85f)))
        .Float("Frame", AlphaProperty, Key.At(0, 1f), Key.At(HideSeconds, 0f))
        .Float("Backdrop", AlphaProperty, Key.At(0, 1f), Key.At(HideSeconds, 0f));

    /// <summary>Gives a kit dialog its show and hide motion.</summary>
    public static UIActionByAnimation AddDialogMotion(RectTransform dialog)
    {
        foreach (var part in new[] { "Frame", "Backdrop" })
        {
            var node = dialog.Find(part) ?? throw new InvalidOperationException($"{dialog.SceneObject.Name} has no {part} to animate");
            node.SceneObject.GetOrAddComponent<CanvasGroup>();
        }
        return dialog.Add(new UIActionByAnimation { showClip = DialogShow, closeClip = DialogHide });
    }

    static UIActionByAnimation Add(this RectTransform rt, UIActionByAnimation action) => rt.SceneObject.AddComponent(action);
}
