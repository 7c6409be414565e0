/*
 * Lets the player pick a hero for one service place, or leave it empty. SetMapServiceHeroInfo
 * loads the place, fills the grid and redraws; taps on the tiles or on setHeroBtn then change
 * curHero alone, and the service manager is told nothing until OnConfirm. Time texts are coloured
 * against curEffect, the placed hero's cut taken when the place was loaded. InitDP supplies the
 * managers, and without the service manager the grid stays unfilled and confirming does nothing.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;

namespace Tarnwick.Game.Map.Screens;

/// <summary>The chooser that puts a hero on a service place or takes one off.</summary>
public sealed class MapServiceSetHeroDetailUI : BaseUI
{
    /// <summary>
    /// Tiles are reused between openings: the list grows to the largest number of heroes met so
    /// far, and surplus tiles are hidden.
    /// </summary>
    readonly List<MapServiceHeroItem> heroItemList = new();
    IHeroManager? heroMgr;
    IMapServiceManager? mapServiceMgr;
    IOfflineIncomeCheck? offlineRewardMgr;

    public required Func<Transform, MapServiceHeroItem> heroItemPrefab { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }
    public required Button setHeroBtn { get; init; }
    public required RectTransform heroGridTran { get; init; }
    public required Image heroIcon { get; init; }
    public required Image heroBorder { get; init; }
    public required Text heroEffectText { get; init; }

    public string areaID { get; private set; } = "";
    public MapServiceInfo? info { get; private set; }
    /// <summary>
    /// The pick not yet confirmed; null means the place is to be left without a hero.
    /// </summary>
    public HeroConfig? curHero { get; private set; }
    public float curEffect { get; private set; }
    public IReadOnlyList<MapServiceHeroItem> Tiles => heroItemList;

    void InitDP(IHeroManager heroMgr, IMapServiceManager mapServiceMgr, IOfflineIncomeCheck offlineRewardMgr)
    {
        this.heroMgr = heroMgr;
        this.mapServiceMgr = mapServiceMgr;
        this.offlineRewardMgr = offlineRewardMgr;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirm);
        cancelBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            Hide(false);
        });
        setHeroBtn.OnClick.AddListener(() =>
        {
            // With nobody chosen there is nothing to take off, so neither redraw nor sound
            // follows.
            if (curHero == null) return;
            curHero = null;
            Redraw();
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        });
    }

    public void SetMapServiceHeroInfo(string area, MapServiceInfo place)
    {
        // The fields are set before the grid is filled because TimeText reads info and curEffect.
        // Redraw comes last, since the chosen marks are compared with the heroes the tiles now
        // hold.
        areaID = area;
        info = place;
        curHero = place.heroInfo.IsEmpty ? null : place.heroInfo.heroConfig;
        curEffect = place.heroEffect;
        FillGrid();
        Redraw();
    }

    void FillGrid()
    {
        if (heroMgr == null || mapServiceMgr == null || info == null) return;
        var elsewhere = mapServiceMgr.GetHeroOnMapServices();
        var editing = info.config.serviceID;
        var heroes = new List<MapServiceHeroInfo>();
        foreach (var h in heroMgr.GetAllCanWorkHeroInfo())
        {
            // The place being edited counts as no other service, so its own hero is not covered as
            // busy on that account.
            var other = elsewhere.TryGetValue(h.heroConfig.heroID, out var s) && s != editing ? s : "";
            heroes.Add(new MapServiceHeroInfo(h, other, mapServiceMgr.GetHeroPropertyServiceEffect(h.heroConfig.heroID)));
        }
        // Sorts by lowest servingGate, then largest cut, then highest rarity. Gates 0, 0 and 2
        // with cuts 0.1, 0.3 and 0.5 come out as 0.3, 0.1, 0.5. List.Sort is not stable, so full
        // ties have no fixed order.
        heroes.Sort(static (a, b) =>
        {
            var c = a.heroInfo.servingGate.CompareTo(b.heroInfo.servingGate);
            if (c != 0) return c;
            c = b.effect.CompareTo(a.effect);
            return c != 0 ? c : ((int)b.heroInfo.heroConfig.rarity).CompareTo((int)a.heroInfo.heroConfig.rarity);
        });
        while (heroItemList.Count < heroes.Count) heroItemList.Add(heroItemPrefab(heroGridTran));
        // Runs over the tiles, not the heroes, so that those left from a longer list are switched
        // off.
        for (var i = 0; i < heroItemList.Count; i++)
        {
            var tile = heroItemList[i];
            if (i < heroes.Count)
            {
                tile.SceneObject.SetActive(true);
                tile.SetItemData(heroes[i], TimeText(heroes[i].effect), OnChoose);
            }
            else tile.SceneObject.SetActive(false);
        }
    }

    /// <summary>The average stay with a cut; green when better than the placed hero's, red when worse.</summary>
    public string TimeText(float cut)
    {
        if (info == null) return "";
        var text = MapServiceAreaItem.ServiceSeconds(info.config, cut) + i18nUtil.GetText("秒");
        // Compares the cuts, not the rounded seconds. With an average stay of 10, cuts of 0.21 and
        // 0.25 both read 7 but are still coloured as different.
        if (cut > curEffect) return ColorUtil.SetTextColor(text, ConstValue.Color.TextGreen);
        if (cut < curEffect) return ColorUtil.SetTextColor(text, ConstValue.Color.TextRed);
        return text;
    }

    void OnChoose(MapServiceHeroInfo hero)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // Tapping the chosen hero again clears the choice. Heroes are matched by id, not by
        // object.
        curHero = curHero != null && curHero.heroID == hero.heroInfo.heroConfig.heroID ? null : hero.heroInfo.heroConfig;
        Redraw();
    }

    void Redraw()
    {
        if (curHero != null && mapServiceMgr != null)
        {
            heroIcon.SceneObject.SetActive(true);
            heroBorder.SceneObject.SetActive(true);
            heroIcon.Sprite = HeroPortraits.Get(curHero);
            heroBorder.Sprite = KitArt.CardFrame(KitTones.Of((CardRarity)(int)curHero.rarity));
            heroEffectText.Value = TimeText(mapServiceMgr.GetHeroPropertyServiceEffect(curHero.heroID));
        }
        else
        {
            // No one chosen: the empty place, waiting for a hero.
            heroIcon.SceneObject.SetActive(true);
            heroBorder.SceneObject.SetActive(true);
            heroIcon.Sprite = MapMarkerArt.NoHero;
            heroBorder.Sprite = KitArt.CardFrame(Art.Theme.Palette.TabOn);
            // An empty place has a cut of 0, so the time turns red when the placed hero had a cut
            // above 0 and stays plain when there was none.
            heroEffectText.Value = TimeText(0);
        }
        // Taking off is offered only when someone is chosen; the empty place has nobody to take off.
        setHeroBtn.Interactable = curHero != null;
        // With nobody chosen a null id goes to the tiles, which clears the old mark.
        foreach (var tile in heroItemList) tile.SetItemChoose(curHero?.heroID);
    }

    void OnConfirm()
    {
        // Without a manager or a loaded place, nothing is applied and the panel stays open.
        if (mapServiceMgr == null || info == null) return;
        if (curHero != null)
        {
            // Runs before the new hero is set, while the former assignment still holds.
            offlineRewardMgr?.CheckOfflineIncomeChange();
            mapServiceMgr.SetHeroOnMapService(areaID, info.config.serviceID, curHero.heroID);
        }
        else mapServiceMgr.RemoveHeroOnMapService(areaID, info.config.serviceID);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        Hide(false);
    }
}
