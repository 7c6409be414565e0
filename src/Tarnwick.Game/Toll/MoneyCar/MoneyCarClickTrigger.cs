using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.MoneyCar;

/// <summary>On the money car: a tap while it waits opens the money-car panel.</summary>
public sealed class MoneyCarClickTrigger : PanelClickTrigger
{
    protected override UINameEnum Panel => UINameEnum.MoneyAD;
}
