/*
 * Checks that the coin burst of booth 1 grows as the orthographic camera closes in. Collect waits
 * for the collect button, taps it and returns the newest coin's start size together with the
 * camera size. It runs once before and once after a wheel zoom, and the two ratios are compared.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Toll.Booth;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class CoinZoomTests
{
    [Fact]
    public void A_booths_coins_are_drawn_larger_the_closer_the_player_has_zoomed_in()
    {
        using var run = new GameRun(GameRun.NewDataFolder("coin-zoom"));
        run.EnterStation();
        run.StaffFirstBooth();
        var booth = SceneObject.Find("CarManager")!.Scene!.Roots
            .SelectMany(r => r.GetComponentsInChildren<TollgateTrigger>()).Single(t => t.gateNo == 1);

        (float size, float camera) Collect()
        {
            run.StepUntil(() => booth.tollgateTableUI.IsCollectShown, 60);
            run.Host.Step(10);
            var emitter = booth.coinEmitter!;
            var flying = emitter.Flying.Count;
            run.Host.Tap(((RectTransform)booth.tollgateTableUI.coinCollectBtn.Transform).CanvasBounds.Center);
            // Waiting for the count to pass its earlier value makes the last coin in the list one
            // from this tap.
            run.StepUntil(() => emitter.Flying.Count > flying, 2);
            return (emitter.Flying[^1].particle.StartSize.Max, EngineCamera.Main!.OrthographicSize);
        }

        var far = Collect();
        run.Host.Wheel(new Vector2(540, 960), 3);
        run.Host.Step(60);
        var near = Collect();

        // Without a real zoom both ratios below would be 1 and prove nothing. A camera going from
        // 10 to 8 should give coins 1.25 times as large.
        Assert.True(near.camera < far.camera - 1f, $"the wheel zooms in: {far.camera} to {near.camera}");
        // The burst scales with the smallest camera size over the size now.
        Assert.Equal(far.camera / near.camera, near.size / far.size, 2);
    }
}
