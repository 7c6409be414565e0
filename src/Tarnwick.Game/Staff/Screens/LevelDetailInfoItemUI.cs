using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>One row of the level table: the level and its buff text, on yellow for the current level.</summary>
public sealed class LevelDetailInfoItemUI : Component
{
    /// <summary>The mark of the current level (red 255, green 235, blue 4).</summary>
    public static readonly SKColor CurrentLevelColor = new(255, 235, 4, 255);

    public required Text level { get; init; }
    public required Text desc { get; init; }
    public required Image bg { get; init; }

    public LevelDetailItemData? data { get; private set; }

    public void SetLevelInfoItemData(LevelDetailItemData row)
    {
        data = row;
        level.Value = "Lv." + row.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        desc.Value = row.desc;
        bg.Color = row.isCurLevel ? CurrentLevelColor : SKColors.White;
        level.Color = row.isCurLevel ? CurrentLevelColor : SKColors.White;
    }
}
