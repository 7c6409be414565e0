using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>The last, tappable item of a vertical list; it grows to fill what is left of the visible area.</summary>
public sealed class ListEndItem : Component
{
    public Button? clickBtn { get; init; }

    /// <summary>Raised when <see cref="clickBtn"/> is tapped; set by the list's owner.</summary>
    public Action? onClickEvent { get; set; }

    public VerticalLayoutGroup? layoutGroup { get; private set; }
    public LayoutElement? layoutElement { get; private set; }
    public RectTransform? viewRect { get; private set; }

    protected override void Start()
    {
        layoutGroup = Transform.Parent?.SceneObject.GetComponent<VerticalLayoutGroup>();
        layoutElement = SceneObject.GetOrAddComponent<LayoutElement>();
        viewRect = layoutGroup?.Transform.Parent as RectTransform;
        if (layoutGroup != null && viewRect != null)
        {
            var parent = layoutGroup.Transform;
            var secondToLast = parent.ChildCount >= 2 ? parent.GetChild(parent.ChildCount - 2) as RectTransform : null;
            var before = secondToLast != null ? LayoutUtility.GetPreferredHeight(secondToLast) : 0;
            layoutElement.PreferredHeight = viewRect.Rect.Height - layoutGroup.Spacing * 2 - before;
        }
        clickBtn?.OnClick.AddListener(() => onClickEvent?.Invoke());
    }
}
