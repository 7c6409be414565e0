using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.UI.Widgets;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// A station's UI root: a canvas carrying the panel manager, with the tips panel, the blank cover
/// and the click mask already under it. Panels are added under <see cref="UIRoot.Root"/> before the
/// scope starts, under the node of their layer (<see cref="UIRoot.Layer"/>), so the manager registers them.
/// </summary>
public static class UIRootLayout
{
    public static UIRoot Build(int sortOrder = 10, UIConfig? layers = null)
    {
        var canvas = UiCanvas.Create("UIRoot", sortOrder);
        var table = layers ?? UILayerTable.Default;
        // One node per layer, in stacking order, so a higher layer always draws over a lower one.
        var layerNodes = new Dictionary<UILayerEnum, RectTransform>();
        foreach (var row in table.uiLayerConfigArr)
        {
            if (layerNodes.ContainsKey(row.layerName)) continue;
            var node = Kit.Node($"Layer {row.layerName}", canvas.Transform);
            node.Stretch();
            layerNodes[row.layerName] = node;
        }
        var mask = Kit.Node("ClickMask", canvas.Transform);
        mask.Stretch();
        // Clear but hit-testable: it swallows taps while panels change.
        var swallow = mask.SceneObject.AddComponent<Image>();
        swallow.Color = Art.Theme.Palette.Clear;
        mask.SceneObject.SetActive(false);

        var tips = TipsLayout.Build(layerNodes[UILayerEnum.Message]);
        var empty = EmptyUILayout.Build(layerNodes[UILayerEnum.FullScreen]);
        var control = canvas.SceneObject.AddComponent(new UIControl
        {
            uiConfig = table,
            clickMask = mask.SceneObject,
        });
        return new UIRoot(canvas, control, tips, empty, layerNodes);
    }

    /// <summary>
    /// Binds the root's services into a station's scope: the manager as <see cref="IUIControl"/> (its
    /// start-up registers the panels) and the tips panel by class. Panels get their collaborators
    /// when the scope injects the root's hierarchy.
    /// </summary>
    public static void Bind(DiContainer container, UIRoot root)
    {
        container.Bind(typeof(IUIControl), typeof(UIControl), typeof(IInitializable)).FromInstance(root.Control);
        container.BindInstance(root.Tips);
    }
}

/// <summary>The parts of a built UI root.</summary>
public sealed record UIRoot(UiCanvas Canvas, UIControl Control, TipsControl Tips, EmptyUI Empty, IReadOnlyDictionary<UILayerEnum, RectTransform> Layers)
{
    public Transform Root => Canvas.Transform;

    /// <summary>Where a panel of a layer goes.</summary>
    public RectTransform Layer(UILayerEnum layer) => Layers[layer];
}
