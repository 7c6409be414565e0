using SkiaSharp;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The arithmetic every card grid and detail card shares: card targets, bar widths, rows of four, rarity colours.</summary>
public static class StaffCards
{
    public const int RowLength = 4;

    /// <summary>The cards the next level costs, or the top level's own price once there.</summary>
    public static int TargetCards(HeroLevelInfo[] rows, int level) =>
        rows.Length == 0 ? 0 : rows[Math.Clamp(level + 1 < rows.Length ? level + 1 : level, 0, rows.Length - 1)].upgradeNeedCards;

    public static int TargetCards(CeilLevelInfo[] rows, int level) =>
        rows.Length == 0 ? 0 : rows[Math.Clamp(level + 1 < rows.Length ? level + 1 : level, 0, rows.Length - 1)].upgradeNeedCards;

    /// <summary>
    /// The filled width of a card bar: the share of the target held, times the track width less an
    /// inset. Never below zero (an empty bar with an inset would otherwise draw backwards) and full
    /// when the target is free.
    /// </summary>
    public static float BarWidth(int cardCount, int target, float trackWidth, float inset = 0)
    {
        var share = target <= 0 ? 1f : Math.Min(cardCount / (float)target, 1f);
        return Math.Max(0f, share * trackWidth - inset);
    }

    public static string Count(int value) => NumberFormat.changeNumberToString(value, 2);

    /// <summary>A next level exists and the cards held pay for it.</summary>
    public static bool ReadyToLevel(HeroInfo info) =>
        info.heroConfig.levelInfos.Length > info.level + 1 && info.cardCount >= info.heroConfig.levelInfos[info.level + 1].upgradeNeedCards;

    public static bool ReadyToLevel(CeilInfo info) =>
        info.ceilConfig.levelInfos.Length > info.level + 1 && info.cardCount >= info.ceilConfig.levelInfos[info.level + 1].upgradeNeedCards;

    /// <summary>
    /// Sorts by the comparison and keeps equal entries in their table order. The managers' comparisons
    /// only look at ownership and rarity, so an unstable sort would shuffle the ties differently in the
    /// grid and in the card's previous/next walk.
    /// </summary>
    public static List<T> StableSorted<T>(List<T> items, Comparison<T> comparison)
    {
        var order = new (T item, int at)[items.Count];
        for (var i = 0; i < items.Count; i++) order[i] = (items[i], i);
        Array.Sort(order, (a, b) =>
        {
            var c = comparison(a.item, b.item);
            return c != 0 ? c : a.at.CompareTo(b.at);
        });
        var sorted = new List<T>(items.Count);
        foreach (var (item, _) in order) sorted.Add(item);
        return sorted;
    }

    /// <summary>floor(count ÷ 4) + 1 rows; a count that fills its rows exactly ends with an empty one.</summary>
    public static int RowCount(int count) => count / RowLength + 1;

    public static List<T> RowOf<T>(List<T> sorted, int row)
    {
        var cells = new List<T>(RowLength);
        for (var i = row * RowLength; i < Math.Min(sorted.Count, row * RowLength + RowLength); i++) cells.Add(sorted[i]);
        return cells;
    }

    public static SKColor RarityColor(Rarity rarity, float alpha = 1f)
    {
        var v = ColorUtil.GetColorByRarity((int)rarity);
        return new SKColor(Byte(v.X), Byte(v.Y), Byte(v.Z), Byte(v.W * alpha));
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
