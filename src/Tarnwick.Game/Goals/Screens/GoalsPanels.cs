using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.GiftCodes;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.Screens;

/// <summary>Registers the goal panels on a station's pop-up layer: tasks and events, double reward, mission, sign-in, mail, gift codes.</summary>
public static class GoalsPanels
{
    public static void Build(UIRoot ui)
    {
        var layer = ui.Layer(UILayerEnum.PopUpWindow);
        // Built after the main page, whose counters the rewards fly into.
        var targets = CounterFlyTargets.Of(ui, "GoalsFly");
        TaskEventLayout.Build(layer, targets);
        MissionLayout.Build(layer);
        SignInLayout.Build(layer, targets);
        MessageLayout.Build(layer, targets);
        ExchangeLayout.Build(layer);
        // Over the task panel and the mission button, which open it.
        DoubleRewardLayout.Build(layer);
    }
}
