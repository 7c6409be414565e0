/*
 * Runs the ad server against the local placeholder overlay and checks what each way of ending an
 * ad reports. A request goes from MimoADServer through the plugin bridge to the overlay, and the
 * result comes back as a finished event or a popup reward. The constructor builds this chain anew
 * for each test, so the finished list starts empty.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Platform.Analytics;
using Tarnwick.Game.Tests.Platform.Channel;

namespace Tarnwick.Game.Tests.Platform.Local;

public sealed class AdPlaceholderTests : IDisposable
{
    readonly GameTestRuntime rt = new();
    readonly AdPlaceholderOverlay overlay = new();
    readonly PlayTime playTime = new();
    readonly List<ADCloseMsg> finished = new();
    readonly MimoADServer ads;

    public AdPlaceholderTests()
    {
        rt.Test.LoadScene("Station", _ => { });
        // The plugins must be registered before the container starts, because the ad server is
        // bound NonLazy and is created along with it.
        LocalPlugins.RegisterMissing(PluginBridge.Current, overlay);
        var (scope, _) = ConsentFixture.Start(privacyPolicy: false, s =>
        {
            s.BindInstance(new MimoADServer.Setting { appName = "Tarnwick", videoAdId = "video", popupADId = "popup", popupStart = 120, popupInterval = 45, popupDiamondReward = 10 });
            s.BindInstance(new XiaomiServer.Setting { appId = "1" });
            s.Bind<IUserDataService>().FromInstance(playTime);
            // Both interfaces lead to one instance, so rewarded videos and popups share the object
            // that the tests listen to.
            s.Bind(typeof(IADServer), typeof(IPopupADServer)).To<MimoADServer>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        });
        ads = (MimoADServer)scope.Resolve<IADServer>();
        ads.onADFinishedEvent += finished.Add;
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Press and release go into separate frames, so the button sees a complete click. The overlay
    /// must already be laid out, since the point comes from its bounds.
    /// </summary>
    void Tap(Button button)
    {
        var at = ((RectTransform)button.Transform).CanvasBounds.Center;
        rt.Test.Runtime.Input.Enqueue(InputEvent.Down(at));
        rt.Step();
        rt.Test.Runtime.Input.Enqueue(InputEvent.Up(at));
        rt.Step();
    }

    [Fact]
    public void A_placeholder_video_watched_to_the_end_earns_the_reward()
    {
        ads.PlayAD(ADPlacementEnum.DoubleIncome);
        rt.Step(2);
        var view = Assert.IsType<AdPlaceholderView>(overlay.Current);
        Assert.True(view.IsVideo);
        Assert.Equal("还剩3秒", view.countdownTxt.Value);

        // Real seconds: the placeholder runs on while the game stands still.
        rt.Test.Runtime.Time.TimeScale = 0;
        // 0.2 of the 3 seconds are left and the countdown still says 1, so it rounds up. Another
        // 0.4 seconds pass the end.
        rt.Run(2.8f);
        Assert.Empty(finished);
        Assert.Equal("还剩1秒", view.countdownTxt.Value);
        rt.Run(0.4f);

        Assert.Equal([new ADCloseMsg(ADPlacementEnum.DoubleIncome, true, false, true)], finished);
        Assert.True(view.IsDone);
        Assert.True(view.Root!.IsDestroyed);
    }

    [Fact]
    public void Closing_the_placeholder_video_early_is_a_skip_that_earns_nothing()
    {
        ads.PlayAD(ADPlacementEnum.ETC);
        rt.Step(2);
        rt.Run(1);
        Tap(overlay.Current!.closeBtn);

        Assert.Equal([new ADCloseMsg(ADPlacementEnum.ETC, false, true, true)], finished);
        // Runs past the moment the video would have ended, to show that a skipped ad does not
        // report a second time.
        rt.Run(3);
        Assert.Single(finished);
    }

    [Fact]
    public void A_placeholder_popup_stays_until_closed_and_then_pays()
    {
        var paid = new List<BoxReward>();
        ads.onPopupADFinishedEvent += (_, reward) => paid.Add(reward);
        playTime.Seconds = 1;
        ads.ShowPopup(ADPlacementEnum.AllPowerful);
        // The request at second 1 comes before popupStart, 120; the one at 200 is past it. Only a
        // single reward of 10 may result.
        playTime.Seconds = 200;
        ads.ShowPopup(ADPlacementEnum.AllPowerful);
        rt.Step(2);
        var view = Assert.IsType<AdPlaceholderView>(overlay.Current);
        Assert.False(view.IsVideo);

        rt.Run(10);
        Assert.Empty(paid);
        Tap(view.closeBtn);
        rt.Step();
        Assert.Equal(10, Assert.Single(paid).count);
    }
}
