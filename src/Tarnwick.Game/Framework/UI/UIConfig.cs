namespace Tarnwick.Game.Framework.UI;

/// <summary>The layer table, kept sorted by <see cref="UILayerInfo.order"/>, lowest first.</summary>
public sealed class UIConfig
{
    public UIConfig(IEnumerable<UILayerInfo> rows)
    {
        var list = new List<UILayerInfo>(rows);
        list.Sort(static (a, b) => a.order - b.order);
        uiLayerConfigArr = list.ToArray();
    }

    public UILayerInfo[] uiLayerConfigArr { get; }
}
