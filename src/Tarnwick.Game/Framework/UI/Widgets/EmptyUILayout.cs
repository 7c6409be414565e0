using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>
/// The blank cover: it takes every tap while it is up but draws nothing, so the world behind it shows
/// (a newly recruited hero walking out under the follow camera).
/// </summary>
public static class EmptyUILayout
{
    public static EmptyUI Build(Transform parent)
    {
        var root = Kit.Node("Empty", parent);
        root.Stretch();
        var cover = root.SceneObject.AddComponent<Image>();
        cover.Color = Theme.Palette.Clear;
        root.SceneObject.SetActive(false);
        return root.Add(new EmptyUI { uiName = UINameEnum.Empty, uiInfo = new UIInfo(UILayerEnum.FullScreen) });
    }
}
