using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>The speech bubble beside a pointing hand; no bubble for an empty note.</summary>
public sealed class HandTutorialNote : Component
{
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

    protected override void OnEnable()
    {
        if (textNodeAnimator != null && !string.IsNullOrEmpty(animationTrigger)) textNodeAnimator.SetTrigger(animationTrigger);
    }
}
