/*
 * Plays a race ticket through a whole running game: it is dropped, tapped on screen, offers the
 * race, and sends its icon flying to the button that this offer brings up. DropRaceTicket supplies
 * the prop and OnScreen turns its place in the world into a tap position.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Props;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Toll.Props;

public sealed class RaceTicketTests
{
    /// <summary>A race ticket lying beside the first lane, as a queued car drops one.</summary>
    static CommonProp DropRaceTicket(PropPool pool)
    {
        // The pool picks the prop type itself, so props are made until a ticket turns up. The
        // bound of 500 turns a table without tickets into a clear failure instead of an endless
        // loop.
        for (var tries = 0; tries < 500; tries++)
        {
            var made = pool.createProp(1);
            var prop = made?.GetComponent<CommonProp>();
            if (prop?.propType == PropType.MGFOGame)
            {
                made!.Transform.Position = new Vector3(StationBuilder.LaneX(0), 2f, -10f);
                return prop;
            }
            // Gives the unwanted prop back, so that the search leaves no others lying about that
            // the tap could collect.
            RecycleUtl.Recycle(made);
        }
        throw new InvalidOperationException("the prop table never gave a race ticket");
    }

    /// <summary>
    /// Dividing by the camera's screen size and multiplying by the design size turns pixels into
    /// the units that Tap takes.
    /// </summary>
    static Vector2 OnScreen(Vector3 world)
    {
        var camera = EngineCamera.Main!;
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize;
    }

    [Fact]
    public void A_tapped_race_ticket_flies_its_icon_into_the_mini_game_button_it_brings_up()
    {
        using var run = new GameRun(GameRun.NewDataFolder("race-ticket"));
        run.EnterStation();
        var pool = GameRun.Find<PropPool>("PropPool")!;
        Assert.False(GameRun.IsShown("MiniGameBtn"), "no mini game is offered before the ticket");
        Assert.NotNull(pool.iconEmitter);

        var ticket = DropRaceTicket(pool);
        // Lets the hop end first, because the tap position is worked out once and would miss a
        // moving prop.
        run.Host.Run(1.5);
        run.Host.Tap(OnScreen(ticket.propTran.Position + new Vector3(0, 0.4f, 0)));
        run.Host.Step();

        Assert.False(ticket.SceneObject.ActiveInHierarchy, "the tap collected the ticket");
        Assert.Equal(MiniGameType.FormulaOne, run.Station.Resolve<IMiniGameManager>().GetCurMiniGame());
        Assert.True(GameRun.IsShown("MiniGameBtn"), "the race is offered from the main page");
        var burst = Assert.Single(pool.iconEmitter!.Flying);
        // The button was hidden before the tap, so the icon can only have this target if the offer
        // was made before the burst picked it.
        Assert.Same(GameRun.Find<Button>("MiniGameBtn")!.Transform.Find("Content/Icon"), burst.target);
        run.StepUntil(() => pool.iconEmitter.Flying.Count == 0, 6);
    }
}
