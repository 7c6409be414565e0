using Tarnwick.Engine;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Platform;

public class EmptyPlatformServicesTests
{
    [Fact]
    public void A_requested_ad_plays_at_once_and_pays_its_own_placement_a_tenth_of_a_second_of_game_time_later()
    {
        using var rt = new GameTestRuntime();
        var timers = new TimerMgr();
        var ads = new EmptyADServer(timers);
        var events = new List<string>();
        ads.onTryPlayADEvent += p => events.Add("try " + p);
        ads.onADPlayEvent += p => events.Add("play " + p);
        var finished = new List<ADCloseMsg>();
        ads.onADFinishedEvent += finished.Add;

        ads.PlayAD(ADPlacementEnum.ETC);
        ads.PlayAD(ADPlacementEnum.MoneyCar);
        Assert.Equal(["try ETC", "play ETC", "try MoneyCar", "play MoneyCar"], events);
        Assert.Equal(ADPlacementEnum.MoneyCar, ads.curPlacement);

        Runtime.Current.Time.TimeScale = 0;
        // Half a second of frames passes, but at time scale 0 no game time does, so neither ad
        // pays.
        for (var i = 0; i < 10; i++) { rt.Step(1, 0.05f); timers.Tick(); }
        Assert.Empty(finished);

        Runtime.Current.Time.TimeScale = 1;
        // Three steps make 0.15 seconds, past the tenth. Both timers are then due, and the later
        // request is answered first.
        for (var i = 0; i < 3; i++) { rt.Step(1, 0.05f); timers.Tick(); }
        Assert.Equal([new ADCloseMsg(ADPlacementEnum.MoneyCar, true, false, true), new ADCloseMsg(ADPlacementEnum.ETC, true, false, true)], finished);
        Assert.All(Enum.GetValues<ADPlacementEnum>(), p => Assert.False(ads.GetPlayableByPlacement(p)));

        // An error is reported at once, without a tick, for the placement requested last.
        ads.PlayADError();
        Assert.Equal(new ADCloseMsg(ADPlacementEnum.MoneyCar, false, false, false), finished[^1]);
    }

    [Fact]
    public void Exiting_quits_without_a_dialog()
    {
        using var rt = new GameTestRuntime();
        new EmptyExitServer().ExitGame();
        Assert.True(Runtime.Current.App.QuitRequested);
    }
}
