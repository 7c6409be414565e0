/*
 * Checks the shop's config tables and hands what it finds to the LintContext, which also looks up
 * map, hero and ceil ids. Check runs five passes in turn, and none of them passes a result to
 * another. Each pass walks one table, labels its rows with index and id for the findings, and
 * keeps local sets to spot repeats. Boxes and ActivityBoxes share Rates for the rarity odds of a
 * slot, while Packages sends its rewards through Reward. The arrays are read without a null test,
 * so they must be loaded before Check is called.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>Boxes, activity boxes, packages, diamond goods and gift codes.</summary>
static class ShopLint
{
    public static void Check(LintContext ctx)
    {
        Boxes(ctx);
        ActivityBoxes(ctx);
        Packages(ctx);
        Goods(ctx);
        GiftCodes(ctx);
    }

    static void Boxes(LintContext ctx)
    {
        const string file = BoxSetting.FileName;
        var boxes = ctx.Config.boxSetting.boxArr;
        var types = new HashSet<BoxType>();
        for (var i = 0; i < boxes.Length; i++)
        {
            var row = $"boxArr[{i}] {boxes[i].boxType}";
            // Add returns false for a value already in the set, so this one call both records the
            // type and tests it. Of two Low boxes, the second row is the one reported.
            ctx.Check(types.Add(boxes[i].boxType), file, row, "box type is listed twice");
            ctx.Check(boxes[i].boxRewardItems.Count > 0, file, row, "a box gives nothing");
            for (var k = 0; k < boxes[i].boxRewardItems.Count; k++)
            {
                var slot = boxes[i].boxRewardItems[k];
                ctx.Check(slot.count > 0, file, $"{row} boxRewardItems[{k}]", "a slot gives nothing");
                // Diamond slots skip the rate check, so an empty rarities list passes for them but
                // is reported for the other types.
                if (slot.boxRewardType != BoxRewardType.Diamond) Rates(ctx, file, $"{row} boxRewardItems[{k}]", slot.rarities);
            }
        }
        // This has to wait until the loop is done, since a type is known to be missing only when
        // the whole table has been read.
        foreach (var t in new[] { BoxType.Low, BoxType.High, BoxType.Legend })
            ctx.Check(types.Contains(t), file, "boxArr", $"the shop sells a {t} box, which is missing");
    }

    /// <summary>A roll draws 0 to 100 and takes the first rarity whose running sum reaches it, so a leading zero would still win at 0.</summary>
    static void Rates(LintContext ctx, string file, string row, List<BoxRarityRate> rates)
    {
        // The return is needed because rates[0] is read at the end of the method and would throw
        // on an empty list.
        if (rates.Count == 0)
        {
            ctx.Report(file, row, "a card slot needs rarity rates");
            return;
        }
        float sum = 0, overSea = 0;
        foreach (var r in rates)
        {
            sum += r.rate;
            overSea += r.overSeaRate;
        }
        // Float sums can miss 1 by a rounding error, hence the tolerance of 0.0001. Rates of 0.5,
        // 0.3 and 0.1 sum to 0.9 and are reported. The two kinds of rate are summed apart, so one
        // cannot make up for the other.
        ctx.Check(MathF.Abs(sum - 1f) < 1e-4f, file, row, $"rates sum to {sum}, not 1");
        ctx.Check(MathF.Abs(overSea - 1f) < 1e-4f, file, row, $"overSeaRate values sum to {overSea}, not 1");
        ctx.Check(rates[0].rate > 0f && rates[0].overSeaRate > 0f, file, row, "the first rarity has a rate of 0, yet a roll of 0 would still pick it");
    }

    static void ActivityBoxes(LintContext ctx)
    {
        const string file = ActivityBoxSetting.FileName;
        var boxes = ctx.Config.activityBoxSetting.boxArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            var row = $"boxArr[{i}] {b.activityBoxID}";
            ctx.Check(ids.Add(b.activityBoxID), file, row, "activityBoxID is listed twice");
            ctx.MapOrEmpty(b.unlockMap, file, row, "unlockMap");
            ctx.Check(b.countMax > 0 && b.price > 0, file, row, "an activity box needs a countMax and a price above 0");
            for (var k = 0; k < b.activityBoxRewardItems.Count; k++)
            {
                var slot = b.activityBoxRewardItems[k];
                var where = $"{row} activityBoxRewardItems[{k}]";
                // Here the rates are checked whatever the slot's type, with no exception for
                // Diamond as in Boxes.
                Rates(ctx, file, where, slot.rarities);
                ctx.Check(slot.count > 0, file, where, "a slot gives nothing");
                // With an empty specialID there is no card to look up, so the id and the
                // specialRate range are both skipped.
                if (slot.specialID.Length == 0) continue;
                // A Hero slot has its id looked up among the heroes; for any other type it must be
                // a ceil id.
                if (slot.boxRewardType == BoxRewardType.Hero) ctx.Hero(slot.specialID, file, where, "specialID");
                else ctx.Ceil(slot.specialID, file, where, "specialID");
                ctx.Check(slot.specialRate is > 0f and <= 1f, file, where, "specialRate lies in (0, 1]");
            }
        }
    }

    static void Packages(LintContext ctx)
    {
        const string file = GiftPackageSetting.FileName;
        var packages = ctx.Config.giftPackageSetting.GiftPackageArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < packages.Length; i++)
        {
            var p = packages[i];
            var row = $"GiftPackageArr[{i}] {p.packageID}";
            ctx.Check(ids.Add(p.packageID), file, row, "packageID is listed twice");
            ctx.Check(p.price > 0 && p.payPrice > 0, file, row, "fill both price and payPrice");
            ctx.Check(p.rewardConfig.Count > 0 && p.payRewardConfig.Count > 0, file, row, "fill both rewardConfig and payRewardConfig");
            ctx.Check(p.goodsID.Length > 0, file, row, "a package needs its store product id");
            // Both lists get the same checks; the field name passed along tells them apart in a
            // finding.
            foreach (var r in p.rewardConfig) Reward(ctx, file, row, "rewardConfig", r);
            foreach (var r in p.payRewardConfig) Reward(ctx, file, row, "payRewardConfig", r);
        }
        // These ids come from constants in code, so renaming a package in the config alone shows
        // up here.
        foreach (var id in new[] { ConstValue.NoobPackageID_CHN, ConstValue.HighPackageID_CHN, ConstValue.LegendPackageID_CHN, ConstValue.ManagerPackageID_CHN })
            ctx.Check(ids.Contains(id), file, "GiftPackageArr", $"the shop offers package {id}, which is missing");
    }

    /// <summary>
    /// For types other than HeroCard and CeilCard the count is the whole check, and cardID is not
    /// looked at.
    /// </summary>
    static void Reward(LintContext ctx, string file, string row, string field, GiftPackageReward r)
    {
        ctx.Check(r.giftCount > 0, file, row, $"{field} gives nothing");
        if (r.giftPackageType == GiftPackageType.HeroCard) ctx.Hero(r.cardID, file, row, $"{field}.cardID");
        if (r.giftPackageType == GiftPackageType.CeilCard) ctx.Ceil(r.cardID, file, row, $"{field}.cardID");
    }

    static void Goods(LintContext ctx)
    {
        var goods = ctx.Config.diamondGoodsSetting.DiamondArr;
        // Ordinal comparison keeps ids apart that differ in case, so "gem1" and "GEM1" count as
        // two products.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < goods.Length; i++)
        {
            var row = $"DiamondArr[{i}] {goods[i].goodsID}";
            ctx.Check(ids.Add(goods[i].goodsID), DiamondGoodsSetting.FileName, row, "goodsID is listed twice");
            ctx.Check(goods[i].amount > 0, DiamondGoodsSetting.FileName, row, "a product delivers no diamonds");
        }
    }

    static void GiftCodes(LintContext ctx)
    {
        const string file = GiftCodeSetting.FileName;
        var gifts = ctx.Config.giftCodeSetting.giftArr;
        // Both sets live outside the loop, so a code must be unique across all gifts as well as
        // within one codeArr. A code listed under gift 0 and again under gift 3 is reported at row
        // 3.
        var codes = new HashSet<string>(StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < gifts.Length; i++)
        {
            var g = gifts[i];
            var row = $"giftArr[{i}] {g.giftID}";
            // The length test comes first and short-circuits, so an empty id never enters the set.
            ctx.Check(g.giftID.Length > 0 && ids.Add(g.giftID), file, row, "a gift needs an id of its own");
            ctx.Check(!string.IsNullOrWhiteSpace(g.giftName), file, row, "a gift without a name counts as not found");
            ctx.Check(GiftCodeSetting.IsDateText(g.startTimeStr) && GiftCodeSetting.IsDateText(g.endTimeStr), file, row, "格式错误,推荐格式:yyyy-mm-ddTHH:mm:ss");
            foreach (var code in g.codeArr) ctx.Check(codes.Add(code), file, row, "Reapt code " + code);
            foreach (var r in g.rewardList)
            {
                ctx.Check(r.count > 0, file, row, "a gift reward gives nothing");
                if (r.boxRewardType == BoxRewardType.Hero) ctx.Hero(r.id, file, row, "rewardList.id");
                if (r.boxRewardType == BoxRewardType.Ceil) ctx.Ceil(r.id, file, row, "rewardList.id");
            }
        }
    }
}
