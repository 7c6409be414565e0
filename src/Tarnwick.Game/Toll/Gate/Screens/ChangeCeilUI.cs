using System.Numerics;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Screens;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The item chooser of the gate panel, seen from the booth's item camera: every composed item as a
/// card, best rarity first. A tap previews the item on the booth's stand; confirm places it, cancel
/// puts the stand back as it was.
/// </summary>
public sealed class ChangeCeilUI : BaseUI
{
    const float RiseSeconds = 0.22f;
    const float RiseFrom = -60f;

    readonly List<CeilItemUI> slots = new();

    ICeilManager ceilManager = null!;
    CameraControl cameraControl = null!;
    IUIControl uiControl = null!;

    public required RectTransform content { get; init; }
    public required Func<RectTransform, CeilItemUI> slotTemplate { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }
    /// <summary>Shown only while no item is composed: the way to the collection.</summary>
    public required Button goToBagBtn { get; init; }
    public required SceneObject emptyTips { get; init; }
    public required RectTransform motionRoot { get; init; }
    public GateDetailUI gateDetailUI { get; set; } = null!;
    public GateCeilUI gateCeilUI { get; set; } = null!;

    public List<CeilInfo> itemData { get; } = new();

    /// <summary>After confirm; the booth block places the item it shows.</summary>
    public event Action? OnConfrimCeil;

    public IReadOnlyList<CeilItemUI> Slots => slots;

    public void InitDP(ICeilManager ceilManager, CameraControl cameraControl, IUIControl uiControl)
    {
        this.ceilManager = ceilManager;
        this.cameraControl = cameraControl;
        this.uiControl = uiControl;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        cancelBtn.OnClick.AddListener(OnCancelClick);
        goToBagBtn.OnClick.AddListener(OnGoToBagClick);
    }

    protected override void OnShow(bool shutAnim)
    {
        itemData.Clear();
        itemData.AddRange(ceilManager.GetAllCanWorkCeilInfo());
        ChangeHeroUI.StableByRarity(itemData, c => (int)c.ceilConfig.rarity);
        while (slots.Count < itemData.Count)
        {
            var slot = slotTemplate(content);
            slot.Bind(gateCeilUI);
            slots.Add(slot);
        }
        for (var i = 0; i < slots.Count; i++)
        {
            var shown = i < itemData.Count;
            slots[i].SceneObject.SetActive(shown);
            if (!shown) continue;
            slots[i].SceneObject.Name = "CeilSlot " + itemData[i].ceilConfig.ceilID;
            slots[i].SetCeilItem(itemData[i]);
        }
        var none = itemData.Count == 0;
        goToBagBtn.SceneObject.SetActive(none);
        emptyTips.SetActive(none);
        confirmBtn.SceneObject.SetActive(!none);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The chooser rises into place over the sheet.</summary>
    public void PlayOpenMotion()
    {
        Tween.KillTweensOf(motionRoot);
        motionRoot.AnchoredPosition = new Vector2(0, RiseFrom);
        Tween.To(() => motionRoot.AnchoredPosition.Y, y => motionRoot.AnchoredPosition = new Vector2(0, y), 0f, RiseSeconds)
            .SetEase(Engine.Animation.Ease.OutCubic).SetTarget(motionRoot);
    }

    void BackToBooth()
    {
        var camera = GateDetailUI.GetCameraEntityType(gateDetailUI.gateNo);
        if (camera != CameraType.None) cameraControl.ChangeCamera(camera);
        gateDetailUI.ShowUpgradeUI();
    }

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        OnConfrimCeil?.Invoke();
        BackToBooth();
    }

    void OnCancelClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        BackToBooth();
        gateDetailUI.ResetCeilUI();
    }

    void OnGoToBagClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var no = gateDetailUI.gateNo;
        // Leaving the item card comes back to this chooser, where the new item can be placed.
        uiControl.OpenRepositoryUI(new RepositoryUI.OpenRepositoryUIParam
        {
            isOpenCeilTable = true,
            closeCeilDetailCallback = () => uiControl.BackFromRepository(new GateDetailUIParam(no, GateSubUIEnum.ChangeCeil)),
        });
    }
}
