/*
 * Checks which theme the station music plays as ETC boosts begin, are extended and run out, and as
 * a race starts and ends. Station assembles a runtime, a timer manager and a BgmPlayer with test
 * doubles for the boosts and mini games, and Mood reads the resulting state from the audio
 * middleware. Time moves only through Station.Run, which steps the runtime and then ticks the
 * timers. A race takes precedence over the boost, and the choice between the ETC and map themes is
 * made again on return.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Tests.Toll;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Tests.Framework.Sound;

public class BgmPlayerTests
{
    /// <summary>An ETC boost whose end is a time on the test's clock.</summary>
    sealed class Boost : StandInBoosts
    {
        public double EndsAt;
        public int Listeners => EtcTimestampListeners;
        /// <summary>
        /// The time left is worked out from the clock at each call and stops at 0 once the end has
        /// passed.
        /// </summary>
        public override float GetLeftEtcDuration() => (float)Math.Max(0, EndsAt - Runtime.Current.Time.RealtimeSinceStartup);

        /// <summary>
        /// Sets a new end counted from now, replacing the old one and not adding to it, and then
        /// tells the listeners. The end is set first because they may ask for the time left at
        /// once.
        /// </summary>
        public void Start(float seconds)
        {
            EndsAt = Runtime.Current.Time.RealtimeSinceStartup + seconds;
            RaiseEtcTimestampChanged();
        }
    }

    sealed class MiniGames : IMiniGameManager
    {
        public event Action<MiniGameType>? onPlayMiniGame;
        /// <summary>
        /// Counts the subscribers, with 0 for an event nobody listens to, so a test can see whether
        /// the player has unsubscribed.
        /// </summary>
        public int Listeners => onPlayMiniGame?.GetInvocationList().Length ?? 0;
        public void Play(MiniGameType type) => onPlayMiniGame?.Invoke(type);
        public event Action? onSetMiniGame { add { } remove { } }
        public MiniGameType GetCurMiniGame() => MiniGameType.None;
        public bool GetIsInitialGame() => true;
        public void SetCurMiniGame(MiniGameType type) { }
        public void PlayMiniGame(MiniGameType gameType, object? data) => Play(gameType);
    }

    sealed class Station : IDisposable
    {
        public readonly GameTestRuntime Rt = new();
        public readonly TimerMgr Timers = new();
        public readonly Boost Boost = new();
        public readonly MiniGames Games = new();
        public readonly BgmPlayer Player;

        /// <summary>
        /// The order matters: the timer manager is installed and the boost's end is set before
        /// InitDP, so the player finds both ready when it chooses its first theme. The short run at
        /// the end lets the component start.
        /// </summary>
        public Station(float boostLeft = 0f)
        {
            TimerUtil.Init(Timers);
            Boost.EndsAt = Runtime.Current.Time.RealtimeSinceStartup + boostLeft;
            Rt.Test.LoadScene("HuaNan", _ => { });
            Player = new SceneObject("Music").AddComponent<BgmPlayer>();
            Player.InitDP(Boost, Games);
            Run(0.1f);
        }

        public uint? Mood => AudioMgr.Middleware.GetState(STATES.GAMEMODE.GROUP);

        public void Run(float seconds)
        {
            // Moves in steps of at most 0.5 s, the last one taking what remains: Run(0.1f) is a
            // single step of 0.1 s. The small tolerance avoids an extra, almost empty step caused
            // by rounding.
            for (var t = 0f; t < seconds - 1e-4f; t += 0.5f)
            {
                Rt.Step(1, MathF.Min(0.5f, seconds - t));
                // Ticked after the clock has moved, so a timer that falls due in this step fires
                // in this step.
                Timers.Tick();
            }
        }

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void The_music_follows_the_boost_and_an_extension_moves_the_return_to_the_map_theme()
    {
        using var station = new Station();
        Assert.True(AudioMgr.hasPlayingBGM);
        Assert.True(AudioMgr.Middleware.IsMusicStarted);
        Assert.Equal(STATES.GAMEMODE.STATE.MAP, station.Mood);

        station.Boost.Start(30f);
        Assert.Equal(STATES.GAMEMODE.STATE.ETC, station.Mood);
        station.Run(20f);
        // Renewed at 20 s for 30 s, so the end moves from 30 s to 50 s. At 45 s the first end is
        // past and the ETC theme must still play; at 51 s the map theme is back and the timer is
        // cleared.
        station.Boost.Start(30f);
        station.Run(25f);
        Assert.Equal(STATES.GAMEMODE.STATE.ETC, station.Mood);
        station.Run(6f);
        Assert.Equal(STATES.GAMEMODE.STATE.MAP, station.Mood);
        Assert.Null(station.Player.EndEtcBgmTimer);
    }

    [Fact]
    public void A_station_entered_during_a_boost_plays_the_etc_theme_until_it_runs_out()
    {
        // The boost is already running when the player is set up, so no change event announces it
        // and the player has to ask for the time left itself.
        using var station = new Station(boostLeft: 10f);
        Assert.Equal(STATES.GAMEMODE.STATE.ETC, station.Mood);
        station.Run(11f);
        Assert.Equal(STATES.GAMEMODE.STATE.MAP, station.Mood);
    }

    /// <summary>
    /// In the first row the boost of 20 s ends during the 60 s race, so the map theme follows. In
    /// the second, 40 s remain after the race. In the third, 20 s are granted 5 s before the race
    /// ends, which leaves 15 s.
    /// </summary>
    [Theory]
    [InlineData(20f, 60f, false, "MAP")]
    [InlineData(60f, 20f, false, "ETC")]
    [InlineData(0f, 30f, true, "ETC")]
    public void A_race_keeps_its_music_whatever_the_boost_does_and_the_map_mood_is_chosen_again_on_return(
        float boost, float race, bool grantedInRace, string after)
    {
        using var station = new Station();
        if (boost > 0f) station.Boost.Start(boost);
        station.Games.Play(MiniGameType.FormulaOne);
        Assert.Equal(STATES.GAMEMODE.STATE.CARRACE, station.Mood);

        // Stops 5 s before the end of the race, so a boost can be granted while the race music is
        // playing.
        station.Run(race - 5f);
        if (grantedInRace) station.Boost.Start(20f);
        station.Run(5f);
        Assert.Equal(STATES.GAMEMODE.STATE.CARRACE, station.Mood);

        station.Games.Play(MiniGameType.None);
        Assert.Equal(after == "ETC" ? STATES.GAMEMODE.STATE.ETC : STATES.GAMEMODE.STATE.MAP, station.Mood);
        // Runs one second past whatever is left of the boost, so each row must end on the map
        // theme.
        station.Run(station.Boost.GetLeftEtcDuration() + 1f);
        Assert.Equal(STATES.GAMEMODE.STATE.MAP, station.Mood);
    }

    [Fact]
    public void A_destroyed_player_cancels_its_timer_and_hears_nothing_more()
    {
        using var station = new Station();
        station.Boost.Start(30f);
        var timer = station.Player.EndEtcBgmTimer!;
        // One listener on each source first proves that the player had subscribed, so the zeros
        // below mean something.
        Assert.Equal((1, 1), (station.Boost.Listeners, station.Games.Listeners));

        SceneObject.Destroy(station.Player.SceneObject);
        // Gives the timer manager a tick in which to drop the cancelled timer before its count is
        // checked.
        station.Run(1f);
        Assert.True(timer.IsCancelled);
        Assert.Equal((0, 0), (station.Boost.Listeners, station.Games.Listeners));
        Assert.Equal(0, station.Timers.Count);
    }
}
