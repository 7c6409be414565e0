/*
 * Shows one hero in the chooser's grid and reports clicks with the hero it holds at that moment.
 * SetItemData fills the tile and can be called again to reuse it for another hero. SetItemChoose
 * compares against that data, so it has to run after it.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A hero tile of the service chooser: portrait, rarity frame, service time, chosen mark and the busy cover.</summary>
public sealed class MapServiceHeroItem : Component
{
    Action<MapServiceHeroInfo>? chooseCallback;

    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required SceneObject choose { get; init; }
    public required SceneObject shelter { get; init; }
    public required Text effectText { get; init; }
    public required Button chooseBtn { get; init; }

    public MapServiceHeroInfo info { get; private set; }

    /// <summary>
    /// Added once; the callback and hero are read at click time, so refilling the tile needs no new
    /// listener.
    /// </summary>
    protected override void Awake() => chooseBtn.OnClick.AddListener(() => chooseCallback?.Invoke(info));

    public void SetItemData(MapServiceHeroInfo heroInfo, string effectStr, Action<MapServiceHeroInfo> callback)
    {
        info = heroInfo;
        chooseCallback = callback;
        SceneObject.Name = "Hero " + heroInfo.heroInfo.heroConfig.heroID;
        icon.Sprite = HeroPortraits.Get(heroInfo.heroInfo.heroConfig);
        border.Sprite = KitArt.CardFrame(KitTones.Of((CardRarity)(int)heroInfo.heroInfo.heroConfig.rarity));
        effectText.Value = effectStr;
        // The cover shows for a hero with a servingGate above 0 or one working on another service.
        // The button itself is not disabled here.
        shelter.SetActive(heroInfo.heroInfo.servingGate > 0 || !string.IsNullOrEmpty(heroInfo.serviceID));
    }

    /// <summary>
    /// A null id clears the mark.
    /// </summary>
    public void SetItemChoose(string? heroID) => choose.SetActive(heroID != null && heroID == info.heroInfo.heroConfig.heroID);
}
