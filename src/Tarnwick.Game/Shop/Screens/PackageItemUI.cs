/*
 * Fills one reward row of a gift package and passes clicks on to whoever set the callback. SetInfo
 * draws the row and decides by the gift type whether it can be clicked: hero and ceil cards keep
 * their id, anything else loses it.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>One reward row of a gift package card: its picture in its rarity's frame, the count and the kind tag.</summary>
public sealed class PackageItemUI : SceneComponentBase
{
    public required Button infoBtn { get; init; }
    public required Image border { get; init; }
    public required Image icon { get; init; }
    public required Text countTxt { get; init; }
    public required SceneObject heroTag { get; init; }
    public required SceneObject ceilTag { get; init; }

    Action<RectTransform, BoxRewardType, string>? callback;
    public BoxRewardType rewardType { get; private set; }
    /// <summary>
    /// Empty means the row has nothing to open, and the click handler then stays silent.
    /// </summary>
    public string itemID { get; private set; } = "";

    /// <summary>
    /// Reads the fields at click time, so SetInfo and SetUnlockItemInfo may be called in either
    /// order and again for a reused row.
    /// </summary>
    protected override void Awake() => infoBtn.OnClick.AddListener(() =>
    {
        if (itemID.Length > 0) callback?.Invoke((RectTransform)Transform, rewardType, itemID);
    });

    public void SetInfo(Rarity rarity, Sprite picture, int count, GiftPackageType giftType, string id)
    {
        border.Sprite = KitArt.CardFrame(KitTones.Of(ShopPictures.CardRarityOf(rarity)));
        icon.Sprite = picture;
        countTxt.Value = string.Format(CultureInfo.InvariantCulture, "×{0}", count);
        itemID = id ?? "";
        heroTag.SetActive(giftType == GiftPackageType.HeroCard);
        ceilTag.SetActive(giftType == GiftPackageType.CeilCard);
        // Every gift type other than the two card kinds falls to Diamond.
        rewardType = giftType switch
        {
            GiftPackageType.HeroCard => BoxRewardType.Hero,
            GiftPackageType.CeilCard => BoxRewardType.Ceil,
            _ => BoxRewardType.Diamond,
        };
        // Drops the id just stored, which turns off the click for these rows.
        if (rewardType == BoxRewardType.Diamond) itemID = "";
    }

    /// <summary>
    /// Replaces the earlier callback, so a row has one receiver at a time.
    /// </summary>
    public void SetUnlockItemInfo(Action<RectTransform, BoxRewardType, string> callBack) => callback = callBack;
}
