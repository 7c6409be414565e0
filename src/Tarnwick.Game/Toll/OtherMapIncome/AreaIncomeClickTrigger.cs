using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>On the plane: a tap opens the other-map income panel.</summary>
public sealed class AreaIncomeClickTrigger : PanelClickTrigger
{
    protected override UINameEnum Panel => UINameEnum.AreaIncome;
}
