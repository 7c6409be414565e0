using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>One row of the ceil grid: four slots, each shown when the row has an item for it.</summary>
public sealed class RepositoryCeilItemLineUI : Component
{
    public required List<RepositoryCeilItem> ceilItemUIs { get; init; }
    public CeilItemData? data { get; private set; }

    public void SetRepositoryCeilItemData(CeilItemData row)
    {
        data = row;
        for (var j = 0; j < ceilItemUIs.Count; j++)
        {
            var slot = ceilItemUIs[j];
            slot.SceneObject.SetActive(j < row.ceilInfos.Count);
            if (j < row.ceilInfos.Count) slot.SetCeilItem(row.ceilInfos[j]);
        }
    }
}
