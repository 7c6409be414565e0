using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.OtherMapIncome.Screens;

/// <summary>One row of the other-map income list: the region's name and the money waiting there.</summary>
public sealed class AreaIncomeItem : SceneComponentBase
{
    public required I18TextProxy areaName { get; init; }
    public required Text moneyAmount { get; init; }

    public void SetData(string name, double amount)
    {
        areaName.text = name;
        moneyAmount.Value = NumberFormat.changeNumberToString(amount, 2);
    }
}
