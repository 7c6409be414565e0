using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>One row of an odds table: the kind of card, how many, its rarity and its chance.</summary>
public sealed class ShopBoxDetailItem : SceneComponentBase
{
    public required Image border { get; init; }
    public required SceneObject hero { get; init; }
    public required SceneObject ceil { get; init; }
    public required SceneObject diamond { get; init; }
    public required Text itemCount { get; init; }
    public required Text itemName { get; init; }
    public required Text rate { get; init; }

    /// <summary>Fills the row; <paramref name="isPurchasing"/> picks the purchase-build rate of the entry.</summary>
    public void SetData(BoxRewardType type, int count, BoxRarityRate rarityRate, bool isPurchasing)
    {
        var tone = KitTones.Of(ShopPictures.CardRarityOf(rarityRate.rarity));
        border.Sprite = KitArt.CardFrame(tone);
        itemCount.Value = "×" + count.ToString(CultureInfo.InvariantCulture);
        rate.Value = Percent(isPurchasing ? rarityRate.overSeaRate : rarityRate.rate);
        var isHero = type == BoxRewardType.Hero;
        hero.SetActive(isHero);
        ceil.SetActive(!isHero);
        diamond.SetActive(false);
        itemName.Value = RarityWord(rarityRate.rarity) + i18nUtil.GetText(isHero ? "收费员碎片" : "吉祥物碎片");
        itemName.Color = tone.Shade;
    }

    /// <summary>A diamond slot: it has no rarity to roll and pays its count with every box.</summary>
    public void SetDiamond(int count)
    {
        var tone = KitTones.Of(ShopPictures.CardRarityOf(Rarity.Orange));
        border.Sprite = KitArt.CardFrame(tone);
        itemCount.Value = "×" + count.ToString(CultureInfo.InvariantCulture);
        rate.Value = Percent(1);
        hero.SetActive(false);
        ceil.SetActive(false);
        diamond.SetActive(true);
        itemName.Value = i18nUtil.GetText("钻石");
        itemName.Color = tone.Shade;
    }

    /// <summary>
    /// The tables hold fractions as floats, so 0.6 × 100 comes out as 60.000004: the percent is
    /// written to two places at most, which is all the tables ever give.
    /// </summary>
    public static string Percent(float fraction) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round((double)fraction * 100, 2).ToString("0.##", CultureInfo.InvariantCulture));

    static string RarityWord(Rarity rarity) => rarity switch
    {
        Rarity.Orange => i18nUtil.GetText("传说"),
        Rarity.Purple => i18nUtil.GetText("稀有"),
        Rarity.Blue => i18nUtil.GetText("普通"),
        _ => "",
    };
}
