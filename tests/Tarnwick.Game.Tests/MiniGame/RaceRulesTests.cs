/*
 * Pins the rules of the race control: spawning, traffic, boosting, crashes, the road belt and
 * memory use. Each test builds a RaceRig, which runs the control without a screen at 60 frames a
 * second, and bends MGFormulaOneSetting to isolate one rule; a huge EnemyDis, for one, keeps
 * traffic away. Collisions are made by hand with rig.Touch, and Enemy puts a car where a test
 * needs it. What happened is read from the control's public lists and counters.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Race;
using Tarnwick.Game.MiniGame.Race;

namespace Tarnwick.Game.Tests.MiniGame;

public class RaceRulesTests
{
    /// <summary>
    /// Each number reseeds the runtime's random source, so both drivers meet the same random
    /// sequence and a failing seed can be run again.
    /// </summary>
    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_attentive_driver_reaches_the_gate_and_an_idle_one_crashes_out(int seed)
    {
        // The block disposes this rig, with its runtime, before the idle driver's rig is made.
        using (var attentive = new RaceRig(seed: seed))
        {
            attentive.Control.StartGame();
            attentive.Race(RaceDriver.Attentive);
            Assert.True(attentive.Finished, $"seed {seed}: the attentive driver lost all lives after {attentive.Crashes} crashes");
            Assert.True(attentive.Control.totalTime < 0, "the gate comes only after the playing time");
        }
        using var idle = new RaceRig(seed: seed);
        idle.Control.StartGame();
        idle.Race(null);
        Assert.False(idle.Finished, $"seed {seed}: a driver who never steers reached the gate");
        // Race also stops after 120 s, so checking the lives shows that the run ended in crashes
        // and not by the time limit.
        Assert.Equal(0, idle.Control.curLife);
    }

    [Fact]
    public void With_no_playing_time_the_first_frame_spawns_a_coin_row_and_the_gate_and_spawning_ends()
    {
        // With no time to play, the time is already up in the first frame, so the closing row and
        // the gate come together.
        using var rig = new RaceRig(new MGFormulaOneSetting { TotalTime = 0 });
        rig.Control.StartGame();
        rig.Step();
        Assert.InRange(rig.Control.coinList.Count, 2, 4);
        Assert.Single(rig.Control.diamondList);
        Assert.NotNull(rig.Control.curTollGate);
        Assert.False(rig.Control.isSetup);
        rig.Step(120);
        // Two more seconds add no row, which shows that spawning has ended and not merely paused.
        Assert.Equal(1, rig.Control.itemRound);
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 3)]
    public void A_purchase_build_shows_a_diamond_only_after_every_third_coin_row(bool purchase, int diamonds)
    {
        // Rows close together and a long recovery reach, so no row is recycled while counting.
        using var rig = new RaceRig(new MGFormulaOneSetting { DiamondDis = 5, RecoveryPosDis = -1000, EnemyDis = 1e6f }, purchase);
        var seen = 0;
        rig.Control.StartGame();
        while (rig.Control.itemRound < 9)
        {
            // A diamond shows as growth of the list over one step, which works only while no
            // diamond is recycled in between.
            var before = rig.Control.diamondList.Count;
            rig.Step();
            if (rig.Control.diamondList.Count > before)
            {
                seen++;
                // The round is already counted when its diamond appears, so the three come at
                // rounds 3, 6 and 9. Other builds show one in each of the nine rows.
                if (purchase) Assert.Equal(0, rig.Control.itemRound % 3);
            }
        }
        Assert.Equal(diamonds, seen);
    }

    [Fact]
    public void Traffic_never_counts_more_than_three_cars_and_a_wave_never_doubles_up_a_lane()
    {
        // A small EnemyDis brings the waves close together, so the limit of three is put to the
        // test often within the 30 s.
        using var rig = new RaceRig(new MGFormulaOneSetting { EnemyDis = 4, EnemySpeed = 29 });
        rig.Control.StartGame();
        for (var i = 0; i < 60 * 30; i++)
        {
            var before = rig.Control.enemyList.Count;
            rig.Step();
            var enemies = rig.Control.enemyList;
            Assert.True(enemies.Count <= 3, "a fourth car joined the traffic");
            // Cars of one wave are the ones added this frame: each in its own lane.
            for (var a = before; a < enemies.Count; a++)
                for (var b = a + 1; b < enemies.Count; b++)
                    Assert.NotEqual(enemies[a].Transform.LocalPosition.X, enemies[b].Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void Boost_pads_add_up_to_a_full_bar_count_half_again_while_boosting_and_never_overfill()
    {
        // A bar of 25 is not a multiple of the pad's 10, so the third pad has to be cut: 10, 20,
        // then 25 and not 30.
        using var rig = new RaceRig(new MGFormulaOneSetting { AccPower = 10, AccMaxPower = 25, AccDis = 5, EnemyDis = 1e6f });
        var race = rig.Control;
        race.StartGame();
        // Two seconds of driving lay out the pads that are touched by hand below.
        rig.Step(120);
        var pads = race.accRegionList;
        Assert.True(pads.Count >= 5, $"{pads.Count} pads for the test");

        rig.Touch(pads[0]);
        rig.Touch(pads[1]);
        Assert.Equal(20, race.accPower, 3);
        Assert.False(race.isAcc);
        rig.Touch(pads[2]);
        Assert.True(race.isAcc, "the third pad fills the bar");
        Assert.Equal(25, race.accPower);

        // Boosting drains 20 a second; a pad then adds half again.
        rig.Step(60);
        var left = race.accPower;
        Assert.True(race.isAcc && left is > 0 and < 10, $"{left} left after a second of boost");
        // About 5 is left of 25 after one second. This pad adds 10 × 1.5 and makes about 20, and
        // the next would make 35 but stops at 25.
        rig.Touch(pads[3]);
        Assert.Equal(left + 15, race.accPower, 3);
        rig.Touch(pads[4]);
        Assert.Equal(25, race.accPower);

        // A pad is picked once: its collider goes off while it bursts, and comes back when the pool hands it out again.
        rig.Touch(pads[0]);
        Assert.Equal(25, race.accPower);
        var picked = pads[0];
        Assert.False(picked.GetComponent<Collider>()!.Enabled);
        // Returning an item by hand takes both steps: off the race's list, then back to the pool.
        pads.RemoveAt(0);
        race.DespwanGameItem(MGFormulaOneControl.MGFormulaOneItem.AccRegion, picked);
        // The pool may hand out other pads first, so it is asked until the picked one returns;
        // null ends the loop as well.
        while (race.SpwanGameItem(MGFormulaOneControl.MGFormulaOneItem.AccRegion) is { } reused && reused != picked) { }
        Assert.True(picked.GetComponent<Collider>()!.Enabled);
        Assert.True(picked.GetComponent<MGItemAnimator>()!.visual.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_road_belt_reaches_past_the_gate_even_at_double_speed_covers_the_still_belt_and_pads_outrun_the_drain()
    {
        var tuning = new MGFormulaOneSetting();
        // Between two pads at the speed their power gives, the bar drains less than one pad fills.
        Assert.True(tuning.AccPower > 2f * tuning.AccDis / (1.4f * tuning.PlayerSpeed), "boost pads add up");

        using var rig = new RaceRig(new MGFormulaOneSetting { EnemyDis = 1e6f, AccDis = 20 });
        var race = rig.Control;
        race.StartGame();
        var boosted = 0;
        for (var i = 0; i < 60 * 30; i++)
        {
            // Touching leaves a pad in the list, as a change would make this foreach throw. Pads
            // that have burst are passed over, so each feeds the bar once.
            foreach (var pad in race.accRegionList)
                if (!pad.GetComponent<MGItemAnimator>()!.isBoomed) rig.Touch(pad);
            rig.Step();
            if (race.GetIsAccTime()) boosted++;
            // Widened over all the segments, these become the far and near ends of the road as a
            // whole, measured from the scene layer.
            var far = float.NegativeInfinity;
            var near = float.PositiveInfinity;
            foreach (var road in race.roadList)
            {
                // Segments are centred on their origin.
                var ahead = road.Transform.Position.Z - race.sceneLayer.Position.Z;
                far = MathF.Max(far, ahead + race.roadLength * 0.5f);
                near = MathF.Min(near, ahead - race.roadLength * 0.5f);
                // A segment draws its own asphalt exactly where it runs past the still belt.
                var ownBelt = road.Transform.Find("Belt")!.SceneObject.GetComponent<MeshRenderer>()!;
                // Tested for equality, so the segment's belt must be off wherever the still belt
                // covers it, as well as on beyond it.
                Assert.Equal(ahead + race.roadLength * 0.5f > RaceModels.BeltEnd, ownBelt.Enabled);
            }
            Assert.True(far >= rig.Setting.BornPosDis + 30, $"the road ends {far} ahead, before the gate's place");
            Assert.True(near <= -10, $"the road starts {near} ahead, in front of the camera");
            // The still belt never shows asphalt where no segment lies.
            Assert.True(near <= RaceModels.BeltStart && far >= RaceModels.BeltEnd, $"the segments run {near} to {far}, the still belt further");
        }
        // At least a third of the 1800 frames must be boosted, or the checks above would say
        // little about the road at double speed.
        Assert.True(boosted > 60 * 10, "most of the run at double speed");
    }

    [Fact]
    public void Two_crashes_within_the_wobble_cost_one_life_and_the_push_stays_on_the_road()
    {
        using var rig = new RaceRig(new MGFormulaOneSetting { EnemyDis = 1e6f });
        var race = rig.Control;
        race.StartGame();
        rig.Step(30);
        // A move far beyond the road is cut to the outer lane, one RoadWidth from the middle on
        // either side.
        race.SetPlayerControl(100);
        Assert.Equal(rig.Setting.RoadWidth, race.targetPosX);
        race.SetPlayerControl(-100);
        Assert.Equal(-rig.Setting.RoadWidth, race.targetPosX);
        // Gives the car a second to reach the left lane before the crash.
        rig.Step(60);

        // The car hit stands just right of the player, so a push away from it would lead off the
        // road; the target has to stay on the outer lane.
        var enemy = Enemy(race, new Vector3(-rig.Setting.RoadWidth + 0.5f, 0, 1));
        rig.Touch(enemy);
        Assert.Equal(rig.Setting.MaxLife - 1, race.curLife);
        Assert.Equal(10, race.curPlayerSpeed);
        Assert.Equal(-rig.Setting.RoadWidth, race.targetPosX);
        // Steering is ignored during the wobble, so the target does not move.
        race.SetPlayerControl(3);
        Assert.Equal(-rig.Setting.RoadWidth, race.targetPosX);

        // Half a second after the crash the wobble still shields the car. Ten frames later, at two
        // thirds of a second, a hit costs a life again, so the wobble ends in between.
        rig.Step(30);
        rig.Touch(enemy);
        Assert.Equal(rig.Setting.MaxLife - 1, race.curLife);
        rig.Step(10);
        rig.Touch(enemy);
        Assert.Equal(rig.Setting.MaxLife - 2, race.curLife);
    }

    [Fact]
    public void After_a_crash_the_car_brakes_to_ten_and_picks_up_speed_again()
    {
        using var rig = new RaceRig(new MGFormulaOneSetting { EnemyDis = 1e6f });
        var race = rig.Control;
        race.StartGame();
        rig.Step();
        // A run starts at the same speed of 10 that a crash brakes to, and reaches full speed
        // within two seconds.
        Assert.Equal(10, race.curPlayerSpeed);
        rig.Step(120);
        Assert.Equal(rig.Setting.PlayerSpeed, race.curPlayerSpeed);

        rig.Touch(Enemy(race, new Vector3(0.4f, 0, 1)));
        for (var i = 0; i < 40; i++)
        {
            rig.Step();
            // The bound is 8, a little under the 10 the car brakes to, and it is checked in every
            // frame of the braking and the first recovery.
            Assert.True(race.curPlayerSpeed >= 8, "it never creeps below the floor");
        }
        rig.Step(60);
        Assert.Equal(rig.Setting.PlayerSpeed, race.curPlayerSpeed);
    }

    [Fact]
    public void With_every_lane_blocked_a_row_takes_the_lane_whose_car_is_farthest()
    {
        using var rig = new RaceRig(new MGFormulaOneSetting { EnemyDis = 1e6f });
        var race = rig.Control;
        var born = rig.Setting.BornPosDis;
        // Distance counts from where rows are born, not from the player: the cars lie 10, 60 and
        // 30 short of that line, so lane 1 leaves a new row the most room.
        Enemy(race, new Vector3(race.LaneX(0), 0, born - 10));
        Enemy(race, new Vector3(race.LaneX(1), 0, born - 60));
        Enemy(race, new Vector3(race.LaneX(2), 0, born - 30));
        rig.Step();
        Assert.Equal(1, race.GetUnblockedRoadIndex());
    }

    [Fact]
    public void A_warm_run_allocates_nothing_for_the_items_it_spawns_and_picks()
    {
        // 600 s of playing time outlast the minute of warming up and the half minute measured, so
        // spawning does not end midway.
        using var rig = new RaceRig(new MGFormulaOneSetting { TotalTime = 600, DiamondDis = 60 });
        var race = rig.Control;
        race.StartGame();
        // Warm: every pool has grown to what the run needs, and every burst has played once.
        PickAndRace(rig, 60 * 60);
        var rounds = race.itemRound;
        // Counts this thread's allocations only. The messages below are built after the second
        // reading, so their strings do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PickAndRace(rig, 60 * 30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(race.itemRound - rounds >= 8, $"{race.itemRound - rounds} rows were spawned while measuring");
        // Nothing per item: the odd engine table that grows to a new high once (a few hundred bytes)
        // is not a cost per item, where even one small object each would pass several kilobytes here.
        Assert.True(allocated < 1024, $"{allocated} bytes over {race.itemRound - rounds} rows");
    }

    /// <summary>Races on, picking every coin, diamond and pad as it comes level with the car and never crashing.</summary>
    static void PickAndRace(RaceRig rig, int frames)
    {
        var race = rig.Control;
        for (var i = 0; i < frames; i++)
        {
            // Traffic is still on the road, so the race is reset while a life remains, which keeps
            // the run from ending before the frames are done.
            if (race.curLife < 2) race.ResetMiniGame();
            Pick(rig, race.coinList);
            Pick(rig, race.diamondList);
            Pick(rig, race.accRegionList);
            rig.Step();
        }
    }

    static void Pick(RaceRig rig, List<SceneObject> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            // The rig moves its world along X only, so the world Z needs no correction for that
            // shift.
            var z = items[i].Transform.Position.Z;
            if (z > 0 && z < 1f) rig.Touch(items[i]);
        }
    }

    /// <summary>A car of the traffic at a place of the scene layer, as a wave would put it there.</summary>
    static SceneObject Enemy(MGFormulaOneControl race, Vector3 at)
    {
        // The pool is set up here because a test may place cars without having started the game.
        race.InitGameItem(MGFormulaOneControl.MGFormulaOneItem.Enemy, MGFormulaOneTemplates.Enemy(), 2);
        var enemy = race.SpwanGameItem(MGFormulaOneControl.MGFormulaOneItem.Enemy)!;
        enemy.Transform.SetParent(race.sceneLayer);
        // Set after the parent, since a local position is measured in the parent's frame.
        enemy.Transform.LocalPosition = at;
        // Spawning only takes the object from the pool; the car counts as traffic once it is in
        // enemyList.
        race.enemyList.Add(enemy);
        return enemy;
    }
}
