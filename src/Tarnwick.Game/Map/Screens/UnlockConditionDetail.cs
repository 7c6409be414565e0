using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Map.Screens;

/// <summary>One unlock condition of a locked map: its text and a bar of how far the player has come.</summary>
public sealed class UnlockConditionDetail : BaseUI
{
    public required Text conditionText { get; init; }
    public required KitBar progressBar { get; init; }
    public required Text progressText { get; init; }

    /// <summary>A requirement of 0 is met already: the bar shows full rather than dividing by zero.</summary>
    public void SetInfo(string conditionStr, int value, int maxValue, string progressSign)
    {
        conditionText.Value = conditionStr;
        progressBar.Value = maxValue <= 0 ? 1f : Math.Clamp(value / (float)maxValue, 0, 1);
        progressText.Value = i18nUtil.Format("{0}/{1}{2}", value, maxValue, progressSign);
    }
}
