/*
 * Shows either the item stored for the panel's current booth or one picked but not yet placed.
 * RefreshGateCeilInfo starts from the booth's stored data; SetCeilInfo fills the block, records
 * the item in choosingCeilID and passes it to the gate manager as a preview. The item is written
 * to the booth, through SetCeil, when the chooser raises its confirm event; a refresh before that
 * drops the pick. The booth number is read from GateDetailUI, so gateDetailUI must be set and its
 * gateNo changed before this block refreshes.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Screens;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The booth's item block in the gate panel: the item on the booth's stand with its buff lines, the
/// way into the item chooser, and the item being chosen until the chooser confirms it.
/// </summary>
public sealed class GateCeilUI : BaseUI
{
    public const string VacantName = "空缺";

    IUIControl uiControl = null!;
    GateManager gateManager = null!;
    ICeilManager ceilManager = null!;
    IOfflineIncomeCheck offlineReward = null!;
    bool listening;

    public required Button changeBtn { get; init; }
    public required Button ceilIconBtn { get; init; }
    public required Image ceilIconFrame { get; init; }
    public required I18TextProxy ceilName { get; init; }
    public required Image ceilNameBG { get; init; }
    public required I18TextProxy ceilDesc { get; init; }
    public required I18TextProxy ceilDesc2 { get; init; }
    public required SceneObject desc2icon { get; init; }
    public required Image ceilBigIcon { get; init; }
    public required SceneObject ceilVacant { get; init; }
    public required SceneObject iconRedPoint { get; init; }
    public required ChangeCeilUI changeCeilModule { get; init; }
    /// <summary>
    /// GateDetailUI requires this block at its own construction, so the link back is set once both
    /// exist.
    /// </summary>
    public GateDetailUI gateDetailUI { get; set; } = null!;

    /// <summary>The item the block shows as the booth's choice; placed when the chooser confirms; empty when none.</summary>
    public string choosingCeilID { get; private set; } = "";

    /// <summary>(previous item, new item) whenever the block shows another item.</summary>
    public event Action<string, string>? OnChoosingCeilChange;

    int gateNo => gateDetailUI.gateNo;

    public void InitDP(IUIControl uiControl, GateManager gateManager, ICeilManager ceilManager, IOfflineIncomeCheck offlineReward)
    {
        this.uiControl = uiControl;
        this.gateManager = gateManager;
        this.ceilManager = ceilManager;
        this.offlineReward = offlineReward;
    }

    protected override void OnCreated()
    {
        changeBtn.OnClick.AddListener(OnChangeClick);
        ceilIconBtn.OnClick.AddListener(OnIconClick);
        changeCeilModule.OnConfrimCeil += OnConfrimCeilCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        changeCeilModule.OnConfrimCeil -= OnConfrimCeilCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim) => RefreshGateCeilInfo();

    public void RefreshGateCeilInfo()
    {
        // gateNo is −1 while the panel has no booth, and there is then no stored item to look up.
        if (gateDetailUI == null || gateNo < 1 || !hasCreated) return;
        var ceilID = gateManager.GetGateInfoData(gateNo).ceilID;
        if (string.IsNullOrEmpty(ceilID))
        {
            ceilName.text = VacantName;
            ceilDesc.text = " ";
            ceilDesc2.text = " ";
            desc2icon.SetActive(false);
            ceilBigIcon.SceneObject.SetActive(false);
            ceilVacant.SetActive(true);
            Paint(Rarity.Blue);
            gateManager.PreviewCeil(gateNo, "");
            // An empty stand has nothing to confirm: the item shown for the last booth must not move here.
            ChangeChoosing("");
        }
        else
        {
            SetCeilInfo(ceilManager.GetCeilInfoByID(ceilID));
        }
        RefreshRedPoint();
    }

    /// <summary>
    /// Shows an item without placing it. An empty info returns at once and leaves the views, the
    /// preview and choosingCeilID as they were.
    /// </summary>
    public void SetCeilInfo(CeilInfo info)
    {
        if (info.IsEmpty) return;
        var config = info.ceilConfig;
        var id = config.ceilID;
        ceilName.text = config.name;
        Paint(config.rarity);
        ceilDesc.SetFormatText(config.desc, ceilManager.GetCeilBuffTextToken(id, -1));
        var special = ceilManager.HasSpecialBuff(id);
        // An item without a special buff gets a blank as its format, which wipes the line left by
        // the item before it.
        ceilDesc2.SetFormatText(special ? config.specialBuffConfig.desc : " ", ceilManager.GetCeilSpecialBuffTextToken(id, -1));
        desc2icon.SetActive(special);
        ceilBigIcon.SceneObject.SetActive(true);
        ceilBigIcon.Sprite = GatePictures.Ceil(id);
        ceilVacant.SetActive(false);
        ChangeChoosing(id);
        gateManager.PreviewCeil(gateNo, id);
    }

    void ChangeChoosing(string id)
    {
        var previous = choosingCeilID;
        choosingCeilID = id;
        // Only empty after empty stays silent. Showing item a again still raises (a, a), and
        // ChooserCardUI keeps its frame on then because the two ids are equal.
        if (previous != id || id.Length > 0) OnChoosingCeilChange?.Invoke(previous, id);
    }

    void Paint(Rarity rarity)
    {
        // The cast goes by number, so Rarity and CardRarity must keep matching values.
        var tint = KitTones.Of((CardRarity)(int)rarity);
        ceilNameBG.Color = tint.Face;
        ceilIconFrame.Sprite = KitArt.CardFrame(tint);
    }

    void RefreshRedPoint()
    {
        var ceilID = gateManager.GetGateInfoData(gateNo).ceilID;
        // An empty stand asks for an idle item it may take; a filled one asks whether its item can
        // be upgraded.
        iconRedPoint.SetActive(string.IsNullOrEmpty(ceilID)
            ? gateManager.CanPutCeilIn(gateNo) && ceilManager.HasCeilIdle()
            : ceilManager.canUpgrade(ceilID));
    }

    void OnChangeClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (gateManager.GetGateInfoData(gateNo).unlocked) gateDetailUI.ShowChangeCeilUI();
    }

    void OnIconClick()
    {
        if (string.IsNullOrEmpty(gateManager.GetGateInfoData(gateNo).ceilID))
        {
            OnChangeClick();
            return;
        }
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // The callback runs later, when gateNo may have moved on; the copy brings the player back
        // to the booth they left.
        var no = gateNo;
        uiControl.OpenRepositoryUI(new RepositoryUI.OpenRepositoryUIParam
        {
            ceilInfo = ceilManager.GetCeilInfoByID(gateManager.GetGateInfoData(no).ceilID),
            closeCeilDetailCallback = () => uiControl.BackFromRepository(new GateDetailUIParam(no, GateSubUIEnum.Main)),
        });
    }

    void OnConfrimCeilCB()
    {
        if (string.IsNullOrEmpty(choosingCeilID)) return;
        // Keep this ahead of SetCeil, so the check runs while the booth still has its former item.
        offlineReward.CheckOfflineIncomeChange();
        gateManager.SetCeil(gateNo, choosingCeilID);
        // Cleared without ChangeChoosing, so no event is raised; a second confirm stops at the
        // check above until an item is shown again.
        choosingCeilID = "";
        RefreshRedPoint();
    }
}
