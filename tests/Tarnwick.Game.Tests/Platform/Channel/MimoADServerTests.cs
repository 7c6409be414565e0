/*
 * Checks the ad server against a store plugin that only records its calls, with the test giving
 * the plugin's answers through the bridge. A video goes through request, load, play and finish,
 * and a popup through a play-time check, request, show and close. Start must come first in a test:
 * it registers the plugin, builds the scope and hooks the lists that collect the raised events.
 * Frames are stepped by hand, since the server waits for a load over frames and gives up after
 * twenty seconds.
 */
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Platform.Analytics;

namespace Tarnwick.Game.Tests.Platform.Channel;

public sealed class MimoADServerTests : IDisposable
{
    /// <summary>
    /// The runtime is created with the test object, before Start touches the plugin bridge, which
    /// belongs to the current runtime. The test framework makes a new object for each test, so
    /// these fields start fresh.
    /// </summary>
    readonly GameTestRuntime rt = new();
    readonly RecordingPlugin plugin = new();
    readonly PlayTime playTime = new();
    readonly List<ADPlacementEnum> played = new();
    readonly List<ADCloseMsg> finished = new();
    MimoADServer ads = null!;

    public void Dispose() => rt.Dispose();

    MimoADServer Start(bool consent = true, bool withPlugin = true, long popupInterval = 45)
    {
        // Registration has to come before the scope is built, because the server is created with
        // the scope and looks for its plugin to send Init.
        if (withPlugin) PluginBridge.Current.RegisterClass(MimoADServer.PluginClassName, plugin);
        // Consent is given by having no privacy policy, which answers yes at once. With consent
        // false the policy is on and unanswered, so the gate is undecided and not refused.
        var (scope, _) = ConsentFixture.Start(privacyPolicy: !consent, s =>
        {
            s.BindInstance(new MimoADServer.Setting
            {
                appName = "Tarnwick",
                videoAdId = "video-unit",
                popupADId = "popup-unit",
                popupStart = 120,
                popupInterval = popupInterval,
                popupDiamondReward = 10,
            });
            s.BindInstance(new XiaomiServer.Setting { appId = "7419065832947108326", appKey = "8136294071832" });
            s.Bind<IUserDataService>().FromInstance(playTime);
            // Both interfaces lead to one component, so videos and popups share the same plugin
            // and the cast below works for either.
            s.Bind(typeof(IADServer), typeof(IPopupADServer)).To<MimoADServer>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        });
        ads = (MimoADServer)scope.Resolve<IADServer>();
        ads.onADPlayEvent += played.Add;
        ads.onADFinishedEvent += finished.Add;
        return ads;
    }

    /// <summary>
    /// Answers as the plugin would, addressed to the scene object by the name "MimoADServer". The
    /// tests step a frame afterwards before they look at the outcome.
    /// </summary>
    static void Answer(string callback, string msg = "") => PluginBridge.Current.SendMessage("MimoADServer", callback, msg);

    [Fact]
    public void A_video_waits_for_its_load_then_plays_and_pays_by_the_plugins_result_for_the_placement_that_asked()
    {
        Start();
        // The app id comes from the store's settings and the other three values from the ad
        // settings, in this fixed order.
        Assert.Equal(["Init 7419065832947108326,Tarnwick,video-unit,popup-unit"], plugin.Calls);
        Assert.All(Enum.GetValues<ADPlacementEnum>(), p => Assert.True(ads.GetPlayableByPlacement(p)));

        ads.PlayAD(ADPlacementEnum.ETC);
        // A second request while one is open is dropped: no play event is raised for MoneyCar, and
        // the result later goes to ETC.
        ads.PlayAD(ADPlacementEnum.MoneyCar);
        Assert.Equal([ADPlacementEnum.ETC], played);
        Assert.Equal("RequestVideoAD", plugin.Calls[^1]);
        // Three frames without a load answer must not start the video.
        rt.Step(3);
        Assert.DoesNotContain("PlayVideoAD", plugin.Calls);

        Answer("OnVideoADLoadMsg", "video-unit");
        rt.Step();
        Assert.Equal("PlayVideoAD", plugin.Calls[^1]);
        Assert.Empty(finished);

        Answer("OnVideoADFinishedMsg", "{\"validity\":true,\"isSkip\":false,\"hasPlayAD\":true}");
        rt.Step();
        // The plugin's result does not name a placement, so the server adds the one it kept from
        // the request, then clears it so that the next request is accepted.
        Assert.Equal([new ADCloseMsg(ADPlacementEnum.ETC, true, false, true)], finished);
        Assert.Equal(ADPlacementEnum.None, ads.curPlacement);

        // The shown video is used up: the next request loads a new one.
        ads.PlayAD(ADPlacementEnum.DoubleIncome);
        Assert.Equal("RequestVideoAD", plugin.Calls[^1]);
        Assert.Equal([ADPlacementEnum.ETC, ADPlacementEnum.DoubleIncome], played);
    }

    /// <summary>
    /// The cases in turn are a failed load, no load answer, an empty result, a result cut off in
    /// the middle and a result without validity. A flag that is not in the result counts as false,
    /// so the last case pays nothing although the video was played.
    /// </summary>
    [Theory]
    [InlineData("", null, false, false, false)]
    [InlineData(null, null, false, false, false)]
    [InlineData("video-unit", "", false, false, false)]
    [InlineData("video-unit", "{\"validity\":tru", false, false, false)]
    [InlineData("video-unit", "{\"isSkip\":true,\"hasPlayAD\":true}", false, true, true)]
    public void Every_video_that_started_ends_once_and_pays_nothing_unless_the_plugin_says_so(
        string? loadAnswer, string? closeAnswer, bool validity, bool isSkip, bool hasPlayAD)
    {
        Start();
        ads.PlayAD(ADPlacementEnum.OutlineReward);
        if (loadAnswer != null) Answer("OnVideoADLoadMsg", loadAnswer);
        if (closeAnswer != null)
        {
            rt.Step();
            Answer("OnVideoADFinishedMsg", closeAnswer);
        }
        // No answer at all: the wait gives up at the first frame past twenty real seconds.
        rt.Step(loadAnswer == null ? 199 : 1, 0.1f);
        if (loadAnswer == null)
        {
            // 199 frames of 0.1 s make 19.9 s, still inside the wait; the three frames that follow
            // bring it to 20.2 s and end it.
            Assert.Empty(finished);
            rt.Step(3, 0.1f);
        }

        Assert.Equal([new ADCloseMsg(ADPlacementEnum.OutlineReward, validity, isSkip, hasPlayAD)], finished);
        Assert.Equal(ADPlacementEnum.None, ads.curPlacement);
        // The log line is expected only for the cut-off JSON. An empty result also pays nothing,
        // but is not logged as malformed.
        Assert.Equal(closeAnswer?.StartsWith("{\"validity\":tru", StringComparison.Ordinal) == true,
            rt.Logs.Contains("OnVideoADFinishedMsg: not a video result"));
    }

    [Fact]
    public void A_video_that_loads_after_the_wait_gave_up_is_shown_at_once_by_the_next_request()
    {
        Start();
        ads.PlayAD(ADPlacementEnum.UpgradeCity);
        // 210 frames of 0.1 s are 21 s, so the wait has given up and raised its one unpaid result
        // before the load arrives.
        rt.Step(210, 0.1f);
        Assert.Equal([new ADCloseMsg(ADPlacementEnum.UpgradeCity, false, false, false)], finished);

        rt.Step(40, 0.1f);
        Answer("OnVideoADLoadMsg", "video-unit");
        rt.Step();
        plugin.Calls.Clear();
        ads.PlayAD(ADPlacementEnum.MapEvent);
        // The cleared list holds nothing but the play call: the late video was kept, so no new
        // request went to the plugin.
        Assert.Equal(["PlayVideoAD"], plugin.Calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Before_consent_or_without_the_plugin_no_ad_plays_and_nothing_is_raised(bool consent, bool withPlugin)
    {
        Start(consent, withPlugin);
        // Playable means only that the start was tried, as the ad buttons read it.
        Assert.Equal(consent, ads.GetPlayableByPlacement(ADPlacementEnum.ETC));
        ads.PlayAD(ADPlacementEnum.ETC);
        ads.LoadAD(ADPlacementEnum.ETC);
        playTime.Seconds = 1000;
        ads.ShowPopup(ADPlacementEnum.AllPowerful);
        // The first popup call only marks the time, so a second is needed to get as far as asking
        // the plugin. The 1000 seconds set above put play time well past the start limit.
        ads.ShowPopup(ADPlacementEnum.AllPowerful);
        rt.Step(5);
        Assert.Empty(plugin.Calls);
        Assert.Empty(played);
        Assert.Empty(finished);
        Assert.Equal(ADPlacementEnum.None, ads.curPlacement);
    }

    [Fact]
    public void A_popup_needs_enough_play_since_the_last_ad_and_pays_its_diamonds_once_closed()
    {
        Start();
        var shown = new List<ADPlacementEnum>();
        var paid = new List<(ADPlacementEnum, BoxReward)>();
        ads.onPopupADPlayEvent += shown.Add;
        ads.onPopupADFinishedEvent += (p, r) => paid.Add((p, r));
        // Removes the Init call, so the list shows only what the popup does.
        plugin.Calls.Clear();

        // The first check only marks the time; then the popup waits for more than 120 s of play and 45 s since the mark.
        foreach (var (seconds, asks) in new[] { (100L, false), (145L, false), (146L, true) })
        {
            // At 100 s the mark is set. At 145 s play is past 120 s, but only 45 s have gone by
            // since the mark, and the limit must be exceeded. At 146 s it is 46 s, and the request
            // goes out.
            playTime.Seconds = seconds;
            ads.ShowPopup(ADPlacementEnum.AllPowerful);
            Assert.Equal(asks, plugin.Calls.Contains("RequestPopupAD"));
        }

        // Any answer like this one, other than "true", is logged as a failed load. The popup
        // request stays open, so the "true" that follows still shows it without another call to
        // ShowPopup.
        Answer("OnLoadPopupCB", "no fill");
        rt.Step();
        Assert.Empty(shown);
        Assert.True(rt.Logs.Contains("MimoADServer.OnLoadPopupCB: no fill"));

        Answer("OnLoadPopupCB", "true");
        rt.Step();
        Assert.Equal("ShowPopupAD", plugin.Calls[^1]);
        Assert.Equal([ADPlacementEnum.AllPowerful], shown);

        Answer("OnClosePopupCB");
        rt.Step();
        // The reward is raised on closing and not on showing, with the count taken from
        // popupDiamondReward.
        var (placement, reward) = Assert.Single(paid);
        Assert.Equal(ADPlacementEnum.AllPowerful, placement);
        Assert.Equal((BoxRewardType.Diamond, 10), (reward.boxRewardType, reward.count));
        Assert.Equal(ADPlacementEnum.None, ads.popupPlacement);

        // Closing set a new mark, so the next popup waits again.
        playTime.Seconds = 190;
        plugin.Calls.Clear();
        // The popup closed at 146 s, so at 190 s only 44 s have passed, one short of the interval
        // and two short of a request.
        ads.ShowPopup(ADPlacementEnum.AllPowerful);
        Assert.Empty(plugin.Calls);
    }

    [Fact]
    public void A_popup_interval_of_zero_turns_popups_off()
    {
        Start(popupInterval: 0);
        plugin.Calls.Clear();
        // With the normal interval of 45 the second step would already ask: 500 s is past 120 s
        // and 490 s after the mark. Zero therefore means off, not "no waiting time".
        foreach (var seconds in new long[] { 10, 500, 5000 })
        {
            playTime.Seconds = seconds;
            ads.ShowPopup(ADPlacementEnum.AllPowerful);
        }
        Assert.Empty(plugin.Calls);
    }
}
