/*
 * Fills one slot with a picture, name and frame, and passes taps back to whoever filled it. Each
 * SetUnlockItemInfo call overwrites the ID and callback that the click handler reads at tap time,
 * so a slot can be refilled without touching the listener added in Awake.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A hero or item that a locked map brings, shown in its rarity's frame; a tap tells more about it.</summary>
public sealed class UnlockItemUI : Component
{
    public required Button unlockBtn { get; init; }
    public required Image itemBorderImg { get; init; }
    public required Image avatarIconImg { get; init; }
    public required Text nameText { get; init; }

    public string unlockItemID { get; private set; } = "";
    Action<string, Transform>? curCallBack;

    protected override void Awake() => unlockBtn.OnClick.AddListener(OnClickUnlockBtn);

    public void SetUnlockItemInfo(MapInfo.UnlockItemInfo itemInfo, Sprite? avatar, Action<string, Transform> callBack)
    {
        unlockItemID = itemInfo.itemID;
        avatarIconImg.Sprite = avatar;
        itemBorderImg.Sprite = KitArt.CardFrame(NearestRarity(itemInfo.color));
        nameText.Value = i18nUtil.GetText(itemInfo.itemName);
        curCallBack = callBack;
    }

    // The configured colour names a rarity; the frame is that rarity's own drawn frame.
    static Art.Tint NearestRarity(Data.Config.ConfigColor c)
    {
        Art.Tint[] tints = [Art.Theme.Palette.RarityBlue, Art.Theme.Palette.RarityPurple, Art.Theme.Palette.RarityOrange];
        var best = tints[0];
        var bestDistance = float.MaxValue;
        foreach (var t in tints)
        {
            // Squared distance over red, green and blue, with the tint's bytes scaled to 0-1
            // first: a face red of 51 becomes 0.2 and, against a configured 0.5, adds 0.09.
            var d = Sq(t.Face.Red / 255f - c.r) + Sq(t.Face.Green / 255f - c.g) + Sq(t.Face.Blue / 255f - c.b);
            // The strict comparison keeps the earlier tint on a tie, so blue wins over purple and
            // purple over orange.
            if (d < bestDistance) { bestDistance = d; best = t; }
        }
        return best;
    }

    static float Sq(float v) => v * v;

    public void OnClickUnlockBtn()
    {
        if (unlockItemID.Length > 0) curCallBack?.Invoke(unlockItemID, unlockBtn.Transform);
    }
}
