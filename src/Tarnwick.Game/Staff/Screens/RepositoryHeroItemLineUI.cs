using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>One row of the hero grid: four slots, each shown when the row has a hero for it.</summary>
public sealed class RepositoryHeroItemLineUI : Component
{
    public required List<RepositoryHeroItem> heroItemUIs { get; init; }
    public HeroItemData? data { get; private set; }

    public void SetRepositoryHeroItemData(HeroItemData row)
    {
        data = row;
        for (var j = 0; j < heroItemUIs.Count; j++)
        {
            var slot = heroItemUIs[j];
            slot.SceneObject.SetActive(j < row.heroInfos.Count);
            if (j < row.heroInfos.Count) slot.SetHeroItem(row.heroInfos[j]);
        }
    }
}
