/*
 * Lists the build steps of one map, shows which are reachable or claimed, and pays a step's
 * rewards when its row's button is pressed. SetMapInfo fills pooled rows from the map's
 * configuration and the saved claims, and hands each row ReceiveRewardCallback and
 * TipRewardCallback, which come back with the step or reward that was pressed. A claim is first
 * put to the map manager, and onReceiveMapProgressEvent leads back into SetMapInfo so the rows are
 * redrawn. InitDP has to run before OnCreated, because the event is subscribed only when the map
 * manager is already set.
 */
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// The current map's build-progress steps: the percent each needs, the city points it gives, its
/// rewards, and a claim button; claiming pays the rewards with flying coins and diamonds and a card tip.
/// </summary>
public sealed class UnlockProgressDetailUI : BaseUI
{
    /// <summary>
    /// Grows to the largest step count shown so far and never shrinks. Row i shows step i of
    /// progressInfos, and rows beyond the last step are hidden rather than removed.
    /// </summary>
    readonly List<UnlockProgressItemUI> progressItemList = new();
    IMapManage? mapMgr;
    IHeroSetting? heroSetting;
    ICeilSetting? ceilSetting;
    ICurrencyManager? currencyMgr;
    IHeroManager? heroManager;
    ICeilManager? ceilManager;
    TipsControl? tipctl;

    public required Func<Transform, UnlockProgressItemUI> progressItemPrefab { get; init; }
    public required Button closeBtn { get; init; }
    public required RectTransform itemGridTran { get; init; }
    public required ScrollRect scrollRect { get; init; }
    public required Sprite diamondSprite { get; init; }
    public required Sprite coinSprite { get; init; }
    public required Sprite buildToolSprite { get; init; }
    /// <summary>
    /// Both emitters are optional: without one the currency is still paid and only its flight is
    /// skipped.
    /// </summary>
    public FlyEmitter? diamondEmitter { get; init; }
    public FlyEmitter? coinEmitter { get; init; }
    /// <summary>
    /// Read as text by the tip and parsed by ConvertRewardItemInfo for the icon, where a string
    /// that does not parse gives white.
    /// </summary>
    public string buildToolColor { get; init; } = ConstValue.Color.RarityPurple;

    public MapInfo? curMapInfo { get; private set; }
    public List<MapProgressInfo> progressInfos { get; private set; } = new();
    /// <summary>
    /// Ids of the claimed steps. It can be the very list GetMapData returned, since no copy is made
    /// here, so treat it as read-only.
    /// </summary>
    public List<string> hasReceiveList { get; private set; } = new();
    /// <summary>
    /// Includes the hidden surplus rows, so its count can exceed that of progressInfos.
    /// </summary>
    public IReadOnlyList<UnlockProgressItemUI> Rows => progressItemList;

    void InitDP(IMapManage mapMgr, IHeroSetting heroSetting, ICeilSetting ceilSetting, ICurrencyManager currencyMgr,
        IHeroManager heroManager, ICeilManager ceilManager, TipsControl tipctl)
    {
        this.mapMgr = mapMgr;
        this.heroSetting = heroSetting;
        this.ceilSetting = ceilSetting;
        this.currencyMgr = currencyMgr;
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        this.tipctl = tipctl;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseBtnCB);
        if (mapMgr != null) mapMgr.onReceiveMapProgressEvent += OnReceiveCB;
    }

    protected override void OnDestroy()
    {
        // The map manager is handed in from outside, and a handler left on its event would keep
        // calling into a destroyed screen.
        if (mapMgr != null) mapMgr.onReceiveMapProgressEvent -= OnReceiveCB;
    }

    void OnReceiveCB()
    {
        // Passing false keeps the scroll position, so the list does not jump while the player is
        // claiming. Before the first SetMapInfo there is nothing to redraw.
        if (curMapInfo != null) SetMapInfo(curMapInfo, false);
    }

    protected override void OnHide(bool shutAnim)
    {
        // Only the flying pictures are dropped: ReceiveRewardCallback changes the currency before
        // it starts an emitter, so the amounts are unaffected.
        coinEmitter?.RemoveAllParmoves();
        diamondEmitter?.RemoveAllParmoves();
    }

    /// <summary>
    /// Called with refill true to open a map at the start of its list, and with false to redraw it
    /// in place. Without a map manager it returns before changing anything.
    /// </summary>
    public void SetMapInfo(MapInfo mapInfo, bool refill)
    {
        if (mapMgr == null) return;
        curMapInfo = mapInfo;
        // A new list, because the sort below works in place and must not reorder the
        // configuration.
        progressInfos = new List<MapProgressInfo>(mapInfo.mapProgressArr);
        // Has to be set before the sort, since SortMapProgressInfo looks up claims in it. A map
        // with no claim list counts as having none claimed.
        hasReceiveList = mapMgr.GetMapData(mapInfo.mapID).unlockProgress ?? new List<string>();
        progressInfos.Sort(SortMapProgressInfo);
        InitProgressItem(progressInfos.Count);
        // A whole-number percent on the same scale as progressValue, read once so that every row
        // is judged against the same figure.
        var curProgress = mapMgr.GetMapBuildProcessToInt(mapMgr.GetMapBuildProgress(mapInfo.mapID));
        for (var i = 0; i < progressItemList.Count; i++)
        {
            var row = progressItemList[i];
            // Rows left over from a map with more steps: with 8 rows and 5 steps, rows 5 to 7 are
            // switched off.
            if (i >= progressInfos.Count) { row.SceneObject.SetActive(false); continue; }
            var step = progressInfos[i];
            // Must come before SetReceiveState, which compares the progress with the step stored
            // here.
            row.SetProgressItemInfo(step, ReceiveRewardCallback);
            row.SetProgressReward(GetRewardItemInfos(step.mapRewards), TipRewardCallback);
            row.SetReceiveState(curProgress, hasReceiveList.Contains(step.mapProgressID));
            row.SceneObject.SetActive(true);
        }
        if (refill) scrollRect.VerticalNormalizedPosition = 1;
    }

    /// <summary>
    /// Only adds rows. Calling it with a smaller count changes nothing, and SetMapInfo hides the
    /// surplus.
    /// </summary>
    public void InitProgressItem(int count)
    {
        while (progressItemList.Count < count) progressItemList.Add(progressItemPrefab(itemGridTran));
    }

    /// <summary>Unclaimed steps first, then by the percent they need.</summary>
    public int SortMapProgressInfo(MapProgressInfo a, MapProgressInfo b)
    {
        // With 20% claimed and 60% and 40% unclaimed the order becomes 40, 60, 20. The result
        // depends on the current hasReceiveList, so a list sorted earlier is out of date once a
        // claim is added.
        var ra = hasReceiveList.Contains(a.mapProgressID);
        var rb = hasReceiveList.Contains(b.mapProgressID);
        if (ra != rb) return ra ? 1 : -1;
        return a.progressValue.CompareTo(b.progressValue);
    }

    public List<RewardItemInfo> GetRewardItemInfos(List<MapReward> rewards)
    {
        var list = new List<RewardItemInfo>(rewards.Count);
        foreach (var r in rewards) list.Add(ConvertRewardItemInfo(r));
        return list;
    }

    /// <summary>
    /// Picks the icon and colour for a reward. A card whose setting or configuration is not found,
    /// or an unlisted type, falls through to an entry with no icon in white, so the result keeps
    /// one entry per reward.
    /// </summary>
    public RewardItemInfo ConvertRewardItemInfo(MapReward reward)
    {
        switch (reward.rewardType)
        {
            // The colour depends on how many diamonds are given, and TipRewardCallback uses the
            // same lookup so icon and tip match.
            case MapRewardType.diamond: return new RewardItemInfo(reward, diamondSprite, Color(ColorUtil.GetColorByDiamond(reward.rewardCount)));
            case MapRewardType.coin: return new RewardItemInfo(reward, coinSprite, SKColors.White);
            case MapRewardType.heroCard:
                if (heroSetting?.GetHeroConfig(reward.rewardCardID) is { } hero)
                    return new RewardItemInfo(reward, HeroPortraits.Get(hero), Color(ColorUtil.GetColorByRarity((int)hero.rarity)));
                break;
            case MapRewardType.ceilCard:
                if (ceilSetting?.GetCeilConfig(reward.rewardCardID) is { } ceil)
                    return new RewardItemInfo(reward, TipsIcons.CeilCard, Color(ColorUtil.GetColorByRarity((int)ceil.rarity)));
                break;
            case MapRewardType.buildTool:
                return new RewardItemInfo(reward, buildToolSprite, SKColor.TryParse(buildToolColor, out var c) ? c : SKColors.White);
        }
        return new RewardItemInfo(reward, null, SKColors.White);
    }

    /// <summary>
    /// Scales channels from 0..1 to bytes. The clamp keeps values outside that range from
    /// overflowing the cast, which cuts fractions: 0.5 gives 127.5 and so 127, while 1.2 gives 306
    /// and so 255.
    /// </summary>
    static SKColor Color(System.Numerics.Vector4 v) =>
        new((byte)Math.Clamp(v.X * 255, 0, 255), (byte)Math.Clamp(v.Y * 255, 0, 255), (byte)Math.Clamp(v.Z * 255, 0, 255), (byte)Math.Clamp(v.W * 255, 0, 255));

    /// <summary>Claims a step and pays its rewards; a step claimed before pays nothing.</summary>
    public void ReceiveRewardCallback(Transform tran, MapProgressInfo info)
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        // The claim has to succeed before anything is paid. When the manager returns false the
        // method ends here, which is what keeps a step from paying twice.
        if (mapMgr == null || curMapInfo == null || !mapMgr.ReceiveMapProgressReward(curMapInfo.mapID, info)) return;
        // Cards are gathered so that a step with several of them shows one tip instead of one per
        // card.
        var cards = new List<BoxReward>();
        // The row passes its claim button's transform, so the coins and diamonds start flying from
        // that button.
        var at = ((RectTransform)tran).CanvasPosition;
        foreach (var r in info.mapRewards)
        {
            switch (r.rewardType)
            {
                case MapRewardType.diamond:
                    currencyMgr?.changeDiamond(r.rewardCount, "MapUnlockProgressReward");
                    Emit(diamondEmitter, at);
                    break;
                case MapRewardType.coin:
                    currencyMgr?.changeMoney(r.rewardCount, "MapUnlockProgressReward");
                    Emit(coinEmitter, at);
                    break;
                case MapRewardType.heroCard:
                    heroManager?.AddCardCount(r.rewardCardID, r.rewardCount);
                    cards.Add(new BoxReward { id = r.rewardCardID, boxRewardType = BoxRewardType.Hero, count = r.rewardCount });
                    break;
                case MapRewardType.ceilCard:
                    ceilManager?.AddCardCount(r.rewardCardID, r.rewardCount);
                    cards.Add(new BoxReward { id = r.rewardCardID, boxRewardType = BoxRewardType.Ceil, count = r.rewardCount });
                    break;
                case MapRewardType.buildTool:
                    // Build tools are counted per map, so they go to the map manager under the
                    // current map's id and not to the currency manager.
                    mapMgr.changeBuildTools(curMapInfo.mapID, r.rewardCount);
                    break;
            }
        }
        if (cards.Count > 0) tipctl?.SetRewardTip(cards);
    }

    /// <summary>
    /// Moves the emitter before starting it, so the flight begins at the given point. The two
    /// emitter classes have different OnEmit signatures, hence the type switch; an emitter of
    /// another type is moved but not started.
    /// </summary>
    static void Emit(FlyEmitter? emitter, System.Numerics.Vector2 at)
    {
        if (emitter == null) return;
        ((RectTransform)emitter.Transform).CanvasPosition = at;
        switch (emitter)
        {
            case CoinEmitter coins: coins.OnEmit(true); break;
            case CachedZoomEmitter other: other.OnEmit(); break;
        }
    }

    /// <summary>
    /// Diamonds, coins and build tools show just a localized name with an empty second text, while
    /// cards pass their id and tip type so that the tip can look up the card.
    /// </summary>
    public void TipRewardCallback(Transform tran, MapReward reward)
    {
        if (tipctl == null) return;
        switch (reward.rewardType)
        {
            case MapRewardType.diamond:
                tipctl.SetItemInfoTip(tran, ColorUtil.SetTextColor(i18nUtil.GetText("钻石"), ColorUtil.GetColorByDiamond(reward.rewardCount)), "");
                break;
            case MapRewardType.coin: tipctl.SetItemInfoTip(tran, i18nUtil.GetText("金币"), ""); break;
            case MapRewardType.heroCard: tipctl.SetItemInfoTip(tran, TipsType.HeroCard, reward.rewardCardID); break;
            case MapRewardType.ceilCard: tipctl.SetItemInfoTip(tran, TipsType.CeilCard, reward.rewardCardID); break;
            case MapRewardType.buildTool: tipctl.SetItemInfoTip(tran, ColorUtil.SetTextColor(i18nUtil.GetText("建筑工具"), buildToolColor), ""); break;
        }
    }

    public void OnCloseBtnCB()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        Hide(false);
    }
}
