/*
 * Checks how a RectMask's visible hole and its tap-through twin behave in a running station.
 * Spotlight makes the mask from its prefab under the tutorial canvas and restarts it with the
 * shared target and size, so only the smooth value differs between cases. The tests then step the
 * host and compare the hole's size and position and hasFinish.
 */
using System.Numerics;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Tutorial.Screens;
using RectMask = Tarnwick.Game.Tutorial.Screens.RectMask;

namespace Tarnwick.Game.Tests.Tutorial;

public class SpotlightTests
{
    static readonly Vector2 Target = new(200, -300);
    static readonly Vector2 Size = new(230, 210);

    static RectMask Spotlight(GameRun run, float smooth)
    {
        var env = run.Station.Resolve<TutorialEnv>();
        var mask = env.GetPrefab(TutorialLayout.MaskName)!.make(env.tutorialCanvasTransform).GetComponent<RectMask>()!;
        mask.Restart(Target, Size, new Vector2(0.5f), smooth);
        return mask;
    }

    [Fact]
    public void A_spotlight_starts_as_the_whole_screen_stands_still_while_the_game_is_paused_and_then_closes_on_its_target()
    {
        using var run = new GameRun(GameRun.NewDataFolder("spotlight"));
        run.EnterStation();
        var mask = Spotlight(run, smooth: 9);
        var hole = mask.borderRadiusShowImage;
        Assert.Equal(new Vector2(1080, 1920), hole.SizeDelta);
        // The clear twin that takes the taps is on the target at once, so a tap on it goes through.
        Assert.Equal(Size, mask.borderRadiusImage.SizeDelta);
        Assert.Equal(Target, mask.borderRadiusImage.AnchoredPosition);

        // Time scale is global to the process. At 0, thirty frames must leave the hole untouched,
        // and it has to go back to 1 or the hole would never close below.
        Time.TimeScale = 0;
        run.Host.Step(30);
        Assert.Equal(new Vector2(1080, 1920), hole.SizeDelta);
        Assert.False(mask.hasFinish);

        Time.TimeScale = 1;
        run.Host.Run(2);
        Assert.True(mask.hasFinish);
        Assert.Equal(Size, hole.SizeDelta);
        Assert.Equal(Target, hole.AnchoredPosition);
    }

    [Fact]
    public void A_spotlight_without_speed_never_moves_and_one_on_stretched_anchors_is_left_where_it_is_with_a_warning()
    {
        using var run = new GameRun(GameRun.NewDataFolder("spotlight-still"));
        run.EnterStation();
        var still = Spotlight(run, smooth: 0);
        run.Host.Run(1);
        // With smooth 0 the hole has not moved after a second: it still sits at zero, not at (200,
        // -300), and never counts as finished.
        Assert.False(still.hasFinish);
        Assert.Equal(Vector2.Zero, still.borderRadiusShowImage.AnchoredPosition);

        // A hole whose anchors a screen stretched apart is not re-centred when it shows again.
        var stretched = Spotlight(run, smooth: 9);
        var hole = stretched.borderRadiusShowImage;
        hole.AnchorMin = Vector2.Zero;
        hole.AnchorMax = Vector2.One;
        // Read after the anchors are pulled apart, so the last comparison covers only what
        // switching the mask off and on does.
        var at = hole.AnchoredPosition;
        stretched.SceneObject.SetActive(false);
        stretched.SceneObject.SetActive(true);
        Assert.Contains(run.Logs.Lines, l => l.Message == "[RectMask] not support mask anchor not a point");
        Assert.Equal(at, hole.AnchoredPosition);
    }
}
