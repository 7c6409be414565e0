/*
 * Shows one ceil item and sends its button presses to the ceil manager. SetCeilDetail is the way
 * in: it hooks up the listeners on first use, reads the record afresh, keeps it in ceilInfo and
 * paints the widgets from it. A click works on that kept record and calls Decompose or upgrade
 * without painting anything itself; the manager's events reach the inherited handlers, which get
 * back here through the overrides. InitDP has to run before the first Wire, because the event
 * subscription is tried just once.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// A ceil item's card in the repository: picture, card progress, level, buff and special effect, and
/// the button that composes, upgrades or decomposes. The card follows the ceil manager's events.
/// </summary>
public sealed class CeilDetailUI : StaffDetailUI<CeilInfo>
{
    ICeilManager? ceilManager;
    IOfflineRewardManager? offlineReward;
    /// <summary>
    /// Set on the first Wire and never cleared; OnDestroy also reads it to know whether there is
    /// anything to unhook.
    /// </summary>
    bool wired;

    /// <summary>
    /// The record last painted. It stays empty until SetCeilDetail gets through, and clicks do
    /// nothing while it is empty.
    /// </summary>
    public CeilInfo ceilInfo { get; private set; }

    public required Image ceilIcon { get; init; }
    public required Image topBorder { get; init; }
    public required Image centerBorder { get; init; }
    public required Image bottomBorder { get; init; }
    public required Text levelText { get; init; }
    public required Text titleText { get; init; }
    public required Text buffText { get; init; }
    public required Text btnLabel { get; init; }
    public required Text decomposeText { get; init; }
    public required SceneObject decomposeNode { get; init; }
    public required Button upgradeBtn { get; init; }
    public required Button detailBtn { get; init; }
    public required SceneObject specialAttributeUI { get; init; }
    public required Button specialBtn { get; init; }
    public required Text specialText { get; init; }
    public required CardIconAnimator iconAnimator { get; init; }

    void InitDP(ICeilManager ceilManager, IOfflineRewardManager offlineReward)
    {
        this.ceilManager = ceilManager;
        this.offlineReward = offlineReward;
    }

    protected override void OnCreated() => Wire();

    void Wire()
    {
        // Both OnCreated and SetCeilDetail come here, in either order. Without the guard the
        // button would hold its listener twice and one click would upgrade twice.
        if (wired) return;
        wired = true;
        upgradeBtn.OnClick.AddListener(OnUpgradeClick);
        WireSteps();
        detailBtn.OnClick.AddListener(() => OpenLevelTable(AttributeType.CeilDefault));
        specialBtn.OnClick.AddListener(() => OpenLevelTable(AttributeType.CeilSpecial));
        if (ceilManager == null) return;
        // These are named methods, not lambdas, so that OnDestroy can remove the same handlers
        // again.
        ceilManager.OnCeilUpgrade += OnUpgradeCB;
        ceilManager.OnCeilDecompose += OnDecomposeCB;
    }

    /// <summary>
    /// The manager's events hold a reference to the card, so a destroyed card that stayed
    /// subscribed would still be called.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!wired || ceilManager == null) return;
        ceilManager.OnCeilUpgrade -= OnUpgradeCB;
        ceilManager.OnCeilDecompose -= OnDecomposeCB;
    }

    protected override CeilInfo Shown => ceilInfo;
    /// <summary>
    /// The empty test comes first so that the config of an empty record is not read.
    /// </summary>
    protected override string IdOf(CeilInfo info) => info.IsEmpty ? "" : info.ceilConfig.ceilID;
    protected override bool CanUpgrade(string id) => ceilManager!.canUpgrade(id);
    protected override void ShowDetail(CeilInfo info) => SetCeilDetail(info);

    public void SetCeilDetail(CeilInfo info)
    {
        Wire();
        if (ceilManager == null || info.IsEmpty) return;
        // Read the stored record again: the decompose event hands over the cards from before it spent them.
        var item = ceilManager.GetCeilInfoByID(info.ceilConfig.ceilID);
        // An empty answer leaves the card and ceilInfo as they were.
        if (item.IsEmpty) return;
        ceilInfo = item;
        var config = item.ceilConfig;
        var id = config.ceilID;
        // Rows count from level 0, so six rows give a top level of 5.
        var top = config.levelInfos.Length - 1;

        var decompose = ceilManager.canDecompose(id);
        // One button serves both actions, so either of them makes it clickable.
        upgradeBtn.Interactable = ceilManager.canUpgrade(id) || decompose;
        decomposeNode.SetActive(decompose);
        // The payout for the whole stack: 4 spare cards at 10 diamonds each show "40".
        if (decompose) decomposeText.Value = (item.cardCount * ceilManager.GetDecomposeDiamondCount(config.rarity)).ToString(CultureInfo.InvariantCulture);

        SetSpecial(config);
        ceilIcon.Sprite = CeilIcons.Get(config);
        topBorder.Color = StaffCards.RarityColor(config.rarity);
        centerBorder.Color = StaffCards.RarityColor(config.rarity);
        bottomBorder.Color = StaffCards.RarityColor(config.rarity, 0.4f);

        ShowCardCount(item.cardCount, StaffCards.TargetCards(config.levelInfos, item.level));

        levelText.Value = item.level.ToString(CultureInfo.InvariantCulture);
        titleText.Value = i18nUtil.GetText(config.name);
        buffText.Value = i18nUtil.Format(config.desc, ceilManager.GetCeilBuffTextToken(id, -1));
        RefreshNeighbours();
        // The label follows the level alone. With six rows, level 0 reads as compose, 1 to 4 as
        // upgrade and 5 as decompose, even when the button is not clickable.
        btnLabel.Value = i18nUtil.GetText(item.level == 0 ? "合成" : item.level < top ? "升级" : "分解");
    }

    void SetSpecial(CeilConfig config)
    {
        var special = config.specialBuffConfig;
        switch (special.specialBuffType)
        {
            case SpecialBuffType.AutoCollectMoney:
            case SpecialBuffType.ClickRoad:
                // The text of these two kinds takes no number, so the button to the level table is
                // hidden.
                specialAttributeUI.SetActive(true);
                specialBtn.SceneObject.SetActive(false);
                specialText.Value = i18nUtil.GetText(special.desc);
                break;
            case SpecialBuffType.Map:
            case SpecialBuffType.IncomeBoom:
                specialAttributeUI.SetActive(true);
                specialBtn.SceneObject.SetActive(true);
                var buffs = ceilManager!.GetCeilSpecialBuffs(config.ceilID);
                var first = buffs.Count > 0 ? buffs[0].percent : 0f;
                // The first buff's percent is a fraction added to one: 0.5 is written as 1.5, and
                // an item with no special buff gives 1.
                specialText.Value = i18nUtil.Format(special.desc, 1f + first);
                break;
            default:
                // Items without a special effect, and the big-car kind the card has no line for.
                specialAttributeUI.SetActive(false);
                break;
        }
    }

    protected override List<CeilInfo> SortedItems() => ceilManager == null ? new() : StaffCards.StableSorted(ceilManager.GetAllOwnCeilInfo(), ceilManager.SortCeilInfo);

    void OnUpgradeClick()
    {
        if (ceilManager == null || ceilInfo.IsEmpty) return;
        var id = ceilInfo.ceilConfig.ceilID;
        // Runs before the manager changes the item, and just for an item that serves at a gate.
        if (ceilInfo.servingGate > 0) offlineReward?.CheckOfflineIncomeChange();
        // The choice is asked of the manager again at the click, not taken from what was last
        // painted.
        if (ceilManager.canDecompose(id)) ceilManager.Decompose(id);
        else
        {
            ceilManager.upgrade(id);
            iconAnimator.SetTrigger(CardIconAnimator.LvUpTrigger);
        }
    }
}
