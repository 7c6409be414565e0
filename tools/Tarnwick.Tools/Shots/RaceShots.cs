/*
 * Stages the screens around the race by playing the game through a headless host. Each stage boots
 * its own station: Played unlocks and staffs the booths, EnterRace goes on through the invitation
 * into the race scene, and Start presses the start button and waits until play begins. From there
 * Drive, or a stage's own loop, alternates one Steer call with one host step, because the car is
 * given a new target only before a step. Steer scores the three lanes with Danger and Reward and
 * aims at the best. The lives are checked before each of these steps and restored through
 * ResetMiniGame.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Scenes.Race;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools.Shots;

/// <summary>The race invitation over a played station, and the race: its start panel, a run in full flight, pause, game over and the finish.</summary>
sealed class RaceShots : ITourShots
{
    public int Order => 60;

    public IEnumerable<TourShot> Shots =>
    [
        new(nameof(UINameEnum.MiniGame), static (host, launch) =>
        {
            var station = Played(host, launch);
            // The current mini game is set before the button is tapped, with ten steps between
            // them for the station to take it in.
            station.Resolve<IMiniGameManager>().SetCurMiniGame(MiniGameType.FormulaOne);
            host.Step(10);
            TourDriver.Tap(host, "MiniGameBtn");
            TourDriver.StepUntil(host, "the invitation", () => TourDriver.IsShown("MiniGameEnterButton"));
        }, Frames: 50),
        new("Race-Start", static (host, launch) => EnterRace(host, launch), Frames: 40),
        // The countdown, with the hint on how to steer.
        new("Race-Ready", static (host, launch) =>
        {
            EnterRace(host, launch);
            host.Step(30);
            TourDriver.Tap(host, "RaceStartButton");
        }, Frames: 70),
        // Twelve seconds in, the boost bar filling and traffic ahead.
        new("Race", static (host, launch) =>
        {
            var (control, _) = Start(host, launch);
            Drive(host, control, 12);
        }, Frames: 1),
        new("Race-Pause", static (host, launch) =>
        {
            var (control, _) = Start(host, launch);
            Drive(host, control, 6);
            host.Key(Key.Escape);
        }, Frames: 30),
        new("Race-Over", static (host, launch) =>
        {
            var (control, screen) = Start(host, launch);
            Drive(host, control, 10);
            // From here nothing steers or restores lives; the host just steps until the screen's
            // state turns to Over.
            TourDriver.StepUntil(host, "the game over", () => screen.curState == MGFormulaOneState.Over);
        }, Frames: 40),
        // The finishing toll gate coming up, boost flames lit.
        new("Race-Gate", static (host, launch) =>
        {
            var (control, _) = Start(host, launch);
            // At most 10800 steps. If no gate comes near by then, the loop simply ends and the
            // stage is left as it stands.
            for (var i = 0; i < 3 * 60 * 60 && !GateNear(control); i++)
            {
                // Stricter than Drive: one missing life is enough for a reset, since this run may
                // last much longer.
                if (control.curLife < control.setting.MaxLife) control.ResetMiniGame();
                Steer(control);
                host.Step();
            }
        }, Frames: 1),
        new("Race-Finish", static (host, launch) =>
        {
            var (control, screen) = Start(host, launch);
            // The race outlasts the driver's patience, so most of it is driven here first. The tour's
            // driver is not judged: it keeps its lives so that it always gets there.
            for (var i = 0; i < 3 * 60 * 60 && screen.curState != MGFormulaOneState.Finish; i++)
            {
                if (control.curLife < control.setting.MaxLife) control.ResetMiniGame();
                Steer(control);
                host.Step();
            }
            // The loop above also ends when its 10800 steps are used up, so the finish is
            // confirmed here; if it was already reached, the condition holds at once.
            TourDriver.StepUntil(host, "the finish", () => screen.curState == MGFormulaOneState.Finish);
        }, Frames: 70),
    ];

    /// <summary>
    /// Without a current gate the answer is false. The distance is signed: a gate at Z 130 with the
    /// layer at 100 is 30 ahead and near, and one already behind the layer counts as near too.
    /// </summary>
    static bool GateNear(MGFormulaOneControl control) =>
        control.curTollGate is { } gate && gate.Transform.Position.Z - control.sceneLayer.Position.Z < 40f;

    /// <summary>
    /// Returns the station's container after thirty steps of play. The order matters: money first,
    /// then the booths it pays for, then a recruited hero to sit in one of them.
    /// </summary>
    static DiContainer Played(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        var station = Station(host);
        var gates = station.Resolve<GateManager>();
        station.Resolve<ICurrencyManager>().changeMoney(5e8, "Tour");
        for (var no = 1; no <= 6; no++)
            if (gates.CanUnlock(no)) gates.Unlock(no);
        // Thirty rounds with at most one upgrade per booth in each, so the money is spread over
        // the six booths instead of being sunk into the first. A booth that can't be upgraded is
        // passed over.
        for (var i = 0; i < 30; i++)
            for (var no = 1; no <= 6; no++)
                if (gates.CanUpgrade(no)) gates.Upgrade(no, 0);
        // A hero in the first booth, so the station earns and the race's coins are worth something.
        var staff = station.Resolve<IHeroManager>();
        var recruit = staff.GetAllHeroInfo()[0].heroConfig;
        // The cards the first level asks for go in before the upgrade that uses them, and only
        // then is the hero seated.
        staff.AddCardCount(recruit.heroID, recruit.levelInfos[1].upgradeNeedCards);
        staff.upgrade(recruit.heroID);
        gates.SetHero(1, recruit.heroID);
        host.Step(30);
        return station;
    }

    static DiContainer Station(HeadlessHost host) => TourDriver.Station(host);

    /// <summary>
    /// Returns the race scene's container, not the station's, so callers resolve the race's own
    /// control and screen from it.
    /// </summary>
    static DiContainer EnterRace(HeadlessHost host, LaunchOptions launch)
    {
        var station = Played(host, launch);
        station.Resolve<IMiniGameManager>().SetCurMiniGame(MiniGameType.FormulaOne);
        host.Step(10);
        TourDriver.Tap(host, "MiniGameBtn");
        // The invitation pops in; tap once it has settled.
        TourDriver.StepUntil(host, "the invitation", () => TourDriver.IsShown("MiniGameEnterButton"));
        host.Step(40);
        TourDriver.Tap(host, "MiniGameEnterButton");
        // Both conditions are needed: the scene must be loaded for its container to be read below,
        // and the button must be shown before a caller can tap it.
        TourDriver.StepUntil(host, "the race", () => host.Runtime.Scenes.GetByName(RaceSceneBuilder.SceneName) != null && TourDriver.IsShown("RaceStartButton"));
        return SceneContext.Of(host.Runtime.Scenes.GetByName(RaceSceneBuilder.SceneName)!)!.Container!;
    }

    /// <summary>
    /// Returns only once the state is Playing, so the countdown is over and the caller can steer
    /// straight away.
    /// </summary>
    static (MGFormulaOneControl control, MGFormulaOneUI screen) Start(HeadlessHost host, LaunchOptions launch)
    {
        var race = EnterRace(host, launch);
        host.Step(30);
        TourDriver.Tap(host, "RaceStartButton");
        var screen = race.Resolve<MGFormulaOneUI>();
        TourDriver.StepUntil(host, "the start", () => screen.curState == MGFormulaOneState.Playing);
        return (race.Resolve<MGFormulaOneControl>(), screen);
    }

    /// <summary>
    /// Measures time on the host's clock, not in steps, so the loop relies on each step moving that
    /// clock on.
    /// </summary>
    static void Drive(HeadlessHost host, MGFormulaOneControl control, double seconds)
    {
        var end = host.Clock.RealSeconds + seconds;
        while (host.Clock.RealSeconds < end)
        {
            // A reset comes only when fewer than two lives are left, so a lost life can still show
            // in the picture.
            if (control.curLife < 2) control.ResetMiniGame();
            Steer(control);
            host.Step();
        }
    }

    /// <summary>Keeps to a lane with no traffic close ahead, moving over for coins, diamonds and pads when that lane is clear too.</summary>
    static void Steer(MGFormulaOneControl control)
    {
        if (!control.isPlay || control.curPlayerCar == null) return;
        var carZ = control.curPlayerCar.Transform.LocalPosition.Z;
        var width = control.setting.RoadWidth;
        // Turns the target position into a lane index. With a road width of 2, a target of -2
        // gives -1 + 1 = lane 0, and 0 gives the middle lane 1; the clamp keeps odd positions
        // within 0 to 2.
        var current = Math.Clamp((int)MathF.Round(control.targetPosX / width) + 1, 0, 2);
        var best = current;
        var bestScore = float.NegativeInfinity;
        for (var lane = 0; lane < 3; lane++)
        {
            // Traffic costs at least 100 points, far more than a few coins bring, and each lane of
            // movement costs half a point. One coin in the next lane scores 1 - 0.5 = 0.5 and
            // beats an empty current lane at 0. On a tie the lower lane wins, as only a higher
            // score replaces the best.
            var score = -Danger(control, lane, carZ) * 100f + Reward(control, lane, carZ) - MathF.Abs(lane - current) * 0.5f;
            if (score > bestScore)
            {
                bestScore = score;
                best = lane;
            }
        }
        // Going from one outer lane to the other crosses the middle, so with traffic there the car
        // stays where it is.
        if (Math.Abs(best - current) == 2 && Danger(control, 1, carZ) > 0) best = current;
        // The control takes a shift from the present target, not a position, so it is zero when
        // the car already aims at the chosen lane.
        control.SetPlayerControl(control.LaneX(best) - control.targetPosX);
    }

    /// <summary>
    /// Zero for a clear lane, otherwise above 1 and rising as the car gets closer: 22.5 ahead gives
    /// 1 + 22.5 / 45 = 1.5. Only the nearest car counts, not how many there are. The window starts
    /// 4 behind, so a car alongside still blocks the lane.
    /// </summary>
    static float Danger(MGFormulaOneControl control, int lane, float carZ)
    {
        var danger = 0f;
        foreach (var enemy in control.enemyList)
        {
            var p = Local(control, enemy.Transform.Position);
            var ahead = p.Z - carZ;
            if (MathF.Abs(p.X - control.LaneX(lane)) < control.setting.RoadWidth * 0.6f && ahead > -4f && ahead < 45f)
                danger = MathF.Max(danger, 1f + (45f - ahead) / 45f);
        }
        return danger;
    }

    /// <summary>A world point in the scene layer's frame, where the lanes are laid out.</summary>
    static System.Numerics.Vector3 Local(MGFormulaOneControl control, System.Numerics.Vector3 world) => control.sceneLayer.InverseTransformPoint(world);

    /// <summary>
    /// Points for what lies ahead in the lane: two coins and a diamond make 2 + 2 = 4, and a pad
    /// alone makes 3.
    /// </summary>
    static float Reward(MGFormulaOneControl control, int lane, float carZ) =>
        Count(control.coinList, control, lane, carZ) + 2 * Count(control.diamondList, control, lane, carZ) + 3 * Count(control.accRegionList, control, lane, carZ);

    /// <summary>
    /// Counts items up to 60 ahead and within half a unit of the lane's centre; those level with
    /// the car or behind it are left out.
    /// </summary>
    static int Count(List<Tarnwick.Engine.Scenes.SceneObject> items, MGFormulaOneControl control, int lane, float carZ)
    {
        var n = 0;
        foreach (var item in items)
        {
            var p = Local(control, item.Transform.Position);
            var ahead = p.Z - carZ;
            if (ahead > 0 && ahead < 60f && MathF.Abs(p.X - control.LaneX(lane)) < 0.5f) n++;
        }
        return n;
    }
}
