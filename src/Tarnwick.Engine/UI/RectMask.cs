using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Clips the children of its rectangle, in painting and in hit testing.</summary>
public sealed class RectMask : Component
{
    float cornerRadius;

    /// <summary>Rounds the clip's corners, in design units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set { cornerRadius = Math.Max(0, value); UiSystem.MarkRepaint(); }
    }

    protected override void OnEnable() => UiSystem.MarkRepaint();
    protected override void OnDisable() => UiSystem.MarkRepaint();
}
