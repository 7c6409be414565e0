using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>On the double-income ad car: a tap while it waits opens the double-income panel.</summary>
public sealed class DoubleIncomeCarClickTrigger : PanelClickTrigger
{
    protected override UINameEnum Panel => UINameEnum.DoubleIncomeAD;
}
