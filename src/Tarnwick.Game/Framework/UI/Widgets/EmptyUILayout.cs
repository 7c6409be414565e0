using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>
/// The blank cover: a clear sheet that takes every tap while it is up. Clear, because the station stays
/// worth watching underneath: a fresh recruit walks out under it while the camera follows.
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
