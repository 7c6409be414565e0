/*
 * Lists the odds of one activity box, a row for each rarity of each reward slot. SetData clears
 * the old rows and builds new ones from the config of the given id; the close button hides the
 * panel, so the same object can be filled again. InitDP must come before SetData.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Screens;

namespace Tarnwick.Game.Shop.Activity;

/// <summary>The odds of an activity box. They are the plain rates in every build, since those are the ones rolled.</summary>
public sealed class ActivityShopBoxDetailUI : SceneComponentBase
{
    public required RectTransform panel { get; init; }
    public required Func<RectTransform, ShopBoxDetailItem> boxDetailItem { get; init; }
    public required Button closeBtn { get; init; }

    IActivityBoxSetting activityBoxSetting = null!;
    readonly List<ShopBoxDetailItem> rows = new();

    public IReadOnlyList<ShopBoxDetailItem> Rows => rows;

    public void InitDP(IActivityBoxSetting activityBoxSetting) => this.activityBoxSetting = activityBoxSetting;

    protected override void Awake() => closeBtn.OnClick.AddListener(() => SceneObject.SetActive(false));

    public void SetData(string activityID)
    {
        // Destroyed before the config is looked up, so an unknown id leaves an empty panel and not
        // the last box's odds.
        foreach (var row in rows) SceneObject.Destroy(row.SceneObject);
        rows.Clear();
        var config = activityBoxSetting.GetActivityBoxConfig(activityID);
        if (config == null) return;
        // Two slots with three rarities each give six rows, in config order.
        foreach (var item in config.activityBoxRewardItems)
            foreach (var rarity in item.rarities)
            {
                var row = boxDetailItem(panel);
                row.SetData(item.boxRewardType, item.count, rarity, isPurchasing: false);
                rows.Add(row);
            }
    }
}
