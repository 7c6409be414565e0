/*
 * Compares the player's progress with a map's unlock requirements and lets the player unlock it
 * from here. InitDP has to supply the managers before SetInfo, which stores the map, fills both
 * condition bars, sets the button and then fills the item slots. The stored map is what the slots
 * and the unlock click work from later, so both follow the latest SetInfo call. Slot taps come
 * back to this panel, which picks the matching kind of tip.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// Shown on a locked map's page: the two conditions (the previous region's build progress and the
/// stars), the heroes and items the region brings, and the unlock button once both conditions hold.
/// </summary>
public sealed class UnlockMapDetailUI : BaseUI
{
    ICurrencyManager? currencyMgr;
    IMapManage? mapMgr;
    MapConfig? mapConfig;
    TipsControl? tipctl;
    IHeroManager? heroMgr;
    ICeilManager? ceilMgr;

    public required SceneObject lockStateImage { get; init; }
    public required SceneObject unlockStateImage { get; init; }
    public required SceneObject unlockStampImage { get; init; }
    public required UnlockConditionDetail frontMapCondition { get; init; }
    public required UnlockConditionDetail startCondition { get; init; }
    public required Button unlockBtn { get; init; }
    public required Button closeBtn { get; init; }
    public required List<UnlockItemUI> unlockItemList { get; init; }

    public MapInfo? info { get; private set; }

    void InitDP(ICurrencyManager currencyMgr, IMapManage mapMgr, MapConfig mapConfig, TipsControl tipctl, IHeroManager heroMgr, ICeilManager ceilMgr)
    {
        this.currencyMgr = currencyMgr;
        this.mapMgr = mapMgr;
        this.mapConfig = mapConfig;
        this.tipctl = tipctl;
        this.heroMgr = heroMgr;
        this.ceilMgr = ceilMgr;
    }

    protected override void OnCreated()
    {
        unlockBtn.OnClick.AddListener(OnUnlockBtnCB);
        closeBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            Hide(false);
        });
    }

    public void SetInfo(MapInfo mapInfo)
    {
        // Without these three nothing is updated, and info keeps its previous map.
        if (mapMgr == null || mapConfig == null || currencyMgr == null) return;
        info = mapInfo;
        var u = mapInfo.detail.unlockInfo;
        var frontName = mapConfig.mapDict.TryGetValue(u.frontMapID, out var front) ? i18nUtil.GetText(front.detail.mapName) : "";
        // Progress is converted to an int to share the scale of frontMapProgressRate: 40 against a
        // required 80 half fills the bar and reads "40/80%".
        var frontValue = mapMgr.GetMapBuildProcessToInt(mapMgr.GetMapBuildProgress(u.frontMapID));
        frontMapCondition.SetInfo(i18nUtil.Format("{0}{1}%建设进度", frontName, u.frontMapProgressRate), frontValue, u.frontMapProgressRate, "%");
        startCondition.SetInfo(i18nUtil.Format("{0}", u.startCount), currencyMgr.getStar(), u.startCount, "");
        // The map manager decides, not the two bars above; its one answer drives the button and
        // all three state images, so they can't disagree.
        var can = mapMgr.CanUnlockMap(mapInfo.mapID);
        unlockBtn.Interactable = can;
        lockStateImage.SetActive(!can);
        unlockStateImage.SetActive(can);
        unlockStampImage.SetActive(can);
        SetUnlockItemInfo();
    }

    public void SetUnlockItemInfo()
    {
        var items = info?.detail.unlockItemList;
        for (var i = 0; i < unlockItemList.Count; i++)
        {
            var slot = unlockItemList[i];
            // The slots are a fixed set: two items in three slots leave the third hidden, and
            // items beyond the last slot are not shown. Hidden slots are switched on again when a
            // later map needs them.
            if (items != null && i < items.Count)
            {
                slot.SceneObject.SetActive(true);
                slot.SetUnlockItemInfo(items[i], Avatar(items[i].itemID), OnClickUnlockItemCallBack);
            }
            else slot.SceneObject.SetActive(false);
        }
    }

    Sprite? Avatar(string itemID)
    {
        // Heroes are looked up before ceils, in the same order as the tap handler below, so
        // picture and tip agree on the kind. An ID found in neither gives null, and its slot still
        // shows, without a picture.
        if (heroMgr?.GetHeroConfigByID(itemID) is { } hero) return HeroPortraits.Get(hero);
        if (ceilMgr?.GetCeilConfigByID(itemID) != null) return TipsIcons.CeilCard;
        return null;
    }

    public void OnClickUnlockItemCallBack(string itemID, Transform tran)
    {
        // The tapped button's transform goes along to the tip call; an ID that neither manager
        // knows opens no tip.
        if (tipctl == null) return;
        if (heroMgr?.GetHeroConfigByID(itemID) != null) tipctl.SetItemInfoTip(tran, TipsType.HeroCard, itemID);
        else if (ceilMgr?.GetCeilConfigByID(itemID) != null) tipctl.SetItemInfoTip(tran, TipsType.CeilCard, itemID);
    }

    public void OnUnlockBtnCB()
    {
        if (info == null) return;
        // Relies on SetInfo having made the button interactable only when the map can be unlocked;
        // the condition is not checked again here.
        mapMgr?.UnlockMap(info.mapID);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        Hide(false);
    }
}
