/*
 * Shows what a room's next grid costs and asks the company manager to buy it on confirm. SetRoom
 * fills the texts, picture and button state from the room's config, and OnConfirm later acts on
 * the room that SetRoom kept. That room is the only state carried between the two, and hiding the
 * view drops it.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>Buys a room's next grid: its furniture's picture, title, description and price.</summary>
public sealed class CompanyRoomUpgradeDetailUI : BaseUI, IPointerDownHandler
{
    public const float partLimit = 170f;

    ICompanyManager? companyManager;
    ICurrencyManager? currency;

    public required RectTransform contentTran { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }
    public required Text upgradeTitle { get; init; }
    public required Text upgradeDesc { get; init; }
    public required Text upgradeCost { get; init; }
    public required Image partImg { get; init; }
    /// <summary>Finds a furniture picture by its name.</summary>
    public required Func<string, Sprite?> partPictures { get; init; }

    public CompanyRoomInfo? roomInfo { get; private set; }

    void InitDP(ICompanyManager companyManager, ICurrencyManager currency)
    {
        this.companyManager = companyManager;
        this.currency = currency;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirm);
        cancelBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            Hide(false);
        });
    }

    protected override void OnHide(bool shutAnim) => roomInfo = null;

    public void SetRoom(CompanyRoomInfo room)
    {
        // The level is also the index of the next grid to buy: at level 2 the view shows
        // roomGrid[2], the third grid. With five grids, level 5 has nothing left to show and
        // returns before the room is stored.
        var level = room.level;
        if (level < 0 || level >= room.config.roomGrid.Count) return;
        roomInfo = room;
        var grid = room.config.roomGrid[level];
        upgradeTitle.Value = i18nUtil.GetText(grid.title);
        upgradeDesc.Value = i18nUtil.GetText(grid.desc);
        // Without a currency service the money counts as 0, so any grid with a positive price
        // shows as too dear.
        var money = currency?.getSumMoney() ?? 0;
        upgradeCost.Value = NumberFormat.changeNumberToString(grid.needMoney, 2);
        upgradeCost.Color = money < grid.needMoney
            ? (SKColor.TryParse(ConstValue.Color.TextRed, out var red) ? red : SKColors.Red)
            : Art.Theme.Palette.Text;
        // Having exactly the price is enough, matching the colour test above: for a price of 500,
        // 499 gives a red text and a disabled button, 500 the normal colour and an enabled one.
        confirmBtn.Interactable = money >= grid.needMoney;
        var picture = string.IsNullOrEmpty(grid.partImg) ? null : partPictures(grid.partImg);
        partImg.SceneObject.SetActive(picture != null);
        if (picture == null) return;
        partImg.Sprite = picture;
        var size = picture.Size;
        // Scales the longer side down to partLimit and never enlarges: 340 by 200 gets 170 / 340 =
        // 0.5 and becomes 170 by 100, while 100 by 80 would get 1.7, is capped at 1 and keeps its
        // size.
        var scale = Math.Min(1f, partLimit / Math.Max(size.X, size.Y));
        partImg.RectTransform.SizeDelta = size * scale;
    }

    void OnConfirm()
    {
        // Only an unlocked room is upgraded, yet the sound and the hiding below happen either way.
        if (roomInfo is { isUnlocked: true } room) companyManager?.UpgradeCompanyRoom(room.roomID);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        Hide(false);
    }

    /// <summary>A press outside the content closes the view.</summary>
    public void OnPointerDown(PointerEventData data)
    {
        if (!contentTran.CanvasBounds.Contains(data.Position)) Hide(false);
    }

    /// <summary>Puts the content's right edge at a point, centred on it vertically.</summary>
    public void MoveTo(Vector3 worldPosition) => contentTran.Position = worldPosition;
}
