using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>The odds of a box: one row per rarity of every slot, and one per diamond slot, in table order. Its close button hides it.</summary>
public sealed class ShopBoxDetailUI : SceneComponentBase
{
    public required RectTransform panel { get; init; }
    public required Func<RectTransform, ShopBoxDetailItem> boxDetailItem { get; init; }
    public required Button closeBtn { get; init; }
    public required Text titleText { get; init; }

    IBoxSetting boxSetting = null!;
    ClientSetting clientSetting = null!;
    readonly List<ShopBoxDetailItem> rows = new();

    public IReadOnlyList<ShopBoxDetailItem> Rows => rows;

    public void InitDP(IBoxSetting boxSetting, ClientSetting clientSetting)
    {
        this.boxSetting = boxSetting;
        this.clientSetting = clientSetting;
    }

    protected override void Awake() => closeBtn.OnClick.AddListener(() => SceneObject.SetActive(false));

    public void SetData(BoxType boxType)
    {
        Clear();
        titleText.Value = Framework.Localization.i18nUtil.GetText(boxType switch { BoxType.High => "高级宝箱概率", BoxType.Legend => "传说宝箱概率", _ => "广告宝箱概率" });
        var config = boxSetting.GetBoxConfig(boxType);
        if (config == null) return;
        // The odds shown are the odds rolled: purchase builds roll the shop boxes with their purchase rates.
        foreach (var item in config.boxRewardItems)
        {
            // Every slot the box pays is listed: a diamond slot rolls no rarity and is paid each time.
            if (item.boxRewardType == BoxRewardType.Diamond) AddDiamond(item.count);
            else
                foreach (var rarity in item.rarities) Add(item.boxRewardType, item.count, rarity, clientSetting.isInPurchasing);
        }
    }

    void AddDiamond(int count)
    {
        var row = boxDetailItem(panel);
        row.SetDiamond(count);
        rows.Add(row);
    }

    public void Add(BoxRewardType type, int count, BoxRarityRate rarity, bool isPurchasing)
    {
        var row = boxDetailItem(panel);
        row.SetData(type, count, rarity, isPurchasing);
        rows.Add(row);
    }

    public void Clear()
    {
        foreach (var row in rows) SceneObject.Destroy(row.SceneObject);
        rows.Clear();
    }
}
