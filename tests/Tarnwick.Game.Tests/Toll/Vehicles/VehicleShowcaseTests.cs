/*
 * Exercises the showcase that stands vehicle models on numbered slots: slot 0 is the lock slot,
 * where a single vehicle can turn, and slots 1 to 7 hold the vehicles of the list. Each showcase
 * test makes its own Stage, whose factory counts the models it builds, so a kept model can be told
 * from a new one. Calls that take a VehicleInfo and a list of ids work the list slots; calls that
 * take only a config work the lock slot. The last two tests cover the short counts and the texture
 * rectangles.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Vehicles;

namespace Tarnwick.Game.Tests.Toll.Vehicles;

public class VehicleShowcaseTests
{
    /// <summary>The real stage over real car bodies, counting every model it takes from the pool.</summary>
    sealed class Stage : IDisposable
    {
        public readonly GameTestRuntime Rt = new();
        public readonly VehicleShowcase Showcase;
        public int Spawned;

        /// <summary>
        /// With false the showcase gets a bare object without any slots, so each request for one
        /// has to answer -1.
        /// </summary>
        public Stage(bool withLockSlot = true)
        {
            Rt.Test.LoadScene("Showcase", _ => { });
            Transform stage;
            if (withLockSlot) stage = VehicleShowcaseStage.Build().stage;
            else stage = new SceneObject("Bare stage").Transform;
            Showcase = new VehicleShowcase(stage, null, config =>
            {
                // Goes up once per model requested, so a call that keeps a model or finds no slot
                // leaves it unchanged.
                Spawned++;
                return CarTemplate.Build(null, config.id);
            });
            Rt.Step();
        }

        public void Dispose() => Rt.Dispose();
    }

    static VehicleInfo Info(int index, bool active = false) =>
        new(new VehicleConfig { id = VehicleModels.Ids[index], name = VehicleModels.Ids[index] }) { isActive = active };

    /// <summary>
    /// The ids passed as still on screen; Ids(3) holds indexes 0 to 2. A shown model missing from
    /// such a list may lose its slot to a newcomer.
    /// </summary>
    static List<string> Ids(int count) => VehicleModels.Ids.Take(count).ToList();

    [Fact]
    public void Seven_vehicles_fill_slots_one_to_seven_and_an_eighth_takes_the_slot_of_the_first_one_no_longer_listed()
    {
        using var stage = new Stage();
        var shown = stage.Showcase;
        // Slots are handed out in order, so index 0 gets slot 1 and index 6 gets slot 7.
        for (var i = 0; i < 7; i++) Assert.Equal(i + 1, shown.ShowVehicleMesh(Info(i), Ids(i)));
        Assert.Equal(0, shown.FreeSlotCount);

        // Every shown model still on screen: nothing can be given up.
        Assert.Equal(-1, shown.ShowVehicleMesh(Info(7), Ids(7)));
        // The refused eighth vehicle must not have built a model.
        Assert.Equal(7, stage.Spawned);

        // The third scrolled away: the eighth takes its slot, and the third is no longer shown.
        var listed = Ids(7);
        listed.Remove(VehicleModels.Ids[2]);
        // Index 2 stood in slot 3, so that is the slot the eighth vehicle gets.
        Assert.Equal(3, shown.ShowVehicleMesh(Info(7), listed));
        Assert.Equal(-1, shown.SlotOf(VehicleModels.Ids[2]));
        Assert.Equal(3, shown.SlotOf(VehicleModels.Ids[7]));
        Assert.Equal(8, stage.Spawned);
        // Stepped before the children are counted, so that the removal of the replaced model can
        // finish and only the new one is left.
        stage.Rt.Step();
        Assert.Equal(1, shown.ModelIn(3)!.Transform.Parent!.ChildCount);
    }

    [Fact]
    public void Showing_a_vehicle_again_keeps_its_slot_and_model_and_only_sets_how_it_stands()
    {
        using var stage = new Stage();
        var shown = stage.Showcase;
        var slot = shown.ShowVehicleMesh(Info(4, active: false), null);
        var model = shown.ModelIn(slot)!;
        Assert.Equal(MoveStatus.None, model.carStatus);

        // The same vehicle, now active: only its status changes, from None to Idle.
        Assert.Equal(slot, shown.ShowVehicleMesh(Info(4, active: true), null));
        Assert.Same(model, shown.ModelIn(slot));
        Assert.Equal(1, stage.Spawned);
        Assert.Equal(MoveStatus.Idle, model.carStatus);
    }

    [Fact]
    public void A_model_shows_at_one_length_without_its_body_and_gets_its_body_back_when_the_slot_is_cleared()
    {
        using var stage = new Stage();
        var shown = stage.Showcase;
        foreach (var index in new[] { 0, 5, 12 })
        {
            var slot = shown.ShowVehicleMesh(Info(index), null);
            var model = shown.ModelIn(slot)!;
            var body = model.GetComponent<BoxCollider>()!;
            Assert.False(body.Enabled);
            var slotScale = model.Transform.Parent!.LocalScale.X;
            // The slot's scale evens out the lengths: a body twice as long needs half the scale to
            // come to ShowLength.
            Assert.Equal(VehicleShowcase.ShowLength, body.Size.Z * slotScale, 3);
        }
        // Fetched before the recovery, because the slot is cleared by it and could no longer lead
        // to this model.
        var firstBody = shown.ModelIn(1)!.GetComponent<BoxCollider>()!;
        shown.RecoverAllVehicle();
        Assert.True(firstBody.Enabled);
        Assert.Equal(7, shown.FreeSlotCount);
        // Freed in stage order: the next vehicle takes slot 1 again.
        Assert.Equal(1, shown.ShowVehicleMesh(Info(9), null));
    }

    [Fact]
    public void The_lock_slot_turns_a_vehicle_and_stopping_the_turn_brings_back_the_vehicle_shown_still_there()
    {
        using var stage = new Stage();
        var shown = stage.Showcase;
        var lockSlot = shown.curLockTran!;
        var start = lockSlot.LocalRotation;

        // Stopping with no turn running changes nothing.
        shown.CancelVehicleTweener();
        Assert.Equal(0, stage.Spawned);

        // Index 1 becomes the vehicle at rest in the lock slot. Index 6 below only turns there for
        // a while, so cancelling the turn must bring index 1 back.
        Assert.Equal(0, shown.ShowVehicleMesh(Info(1).vehicleConfig));
        Assert.Equal(MoveStatus.None, shown.ModelIn(0)!.carStatus);
        shown.ShowVehicleMesh(Info(3), null);
        Assert.Equal(0, shown.ShowVehicleBooth(Info(6).vehicleConfig));
        stage.Rt.Run(2.5f);
        Assert.True(shown.IsTurning);
        // For unit quaternions the dot product is 1 or -1 when both stand the same way, since q
        // and -q are one rotation; hence the absolute value. At most 0.9 means a turn of at least
        // about 52 degrees.
        var turned = Quaternion.Dot(start, lockSlot.LocalRotation);
        Assert.InRange(MathF.Abs(turned), 0f, 0.9f);

        // The collection slots are left alone by the lock slot, and recovering them keeps the lock slot's model.
        shown.RecoverAllVehicle();
        Assert.NotNull(shown.ModelIn(0));

        shown.CancelVehicleTweener();
        Assert.False(shown.IsTurning);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(start, lockSlot.LocalRotation)), 4);
        // One step lets the vehicle that was turning leave the slot, so a single child remains.
        stage.Rt.Step();
        Assert.Equal(VehicleModels.Ids[1], shown.curLockVehicle!.id);
        Assert.Equal(1, lockSlot.ChildCount);
    }

    [Fact]
    public void Without_a_lock_slot_the_lock_views_answer_minus_one_and_nothing_is_built()
    {
        using var stage = new Stage(withLockSlot: false);
        var shown = stage.Showcase;
        Assert.Equal(-1, shown.ShowVehicleMesh(Info(0).vehicleConfig));
        Assert.Equal(-1, shown.ShowVehicleBooth(Info(0).vehicleConfig));
        // The bare stage has no collection slots either, so the list call also answers -1.
        Assert.Equal(-1, shown.ShowVehicleMesh(Info(0), null));
        Assert.Equal(0, stage.Spawned);
    }

    /// <summary>
    /// Values below 1000 stay as they are. From there on one decimal is kept, so 12345 gives 12.3k,
    /// and an empty decimal is dropped, so 2000 gives 2k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5k")]
    [InlineData(2000, "2k")]
    [InlineData(12345, "12.3k")]
    public void Counts_of_a_thousand_and_more_are_written_short_in_thousands(int count, string expected) =>
        Assert.Equal(expected, VehicleQuantity.Short(count));

    [Fact]
    public void Each_view_shows_its_slot_as_a_quarter_by_half_of_the_texture_and_the_list_looks_higher()
    {
        // The slots lie four to a row: 0 to 3 at y = 0.5 and 4 to 7 at y = 0, each column 0.25
        // wide. Slot 5 is column 1 of the second row, so x is 0.25 and y is 0 plus the lift of
        // 0.12. Slot -1 falls one column left of slot 0, at x = -0.25, outside the texture.
        Assert.Equal(new Engine.UI.Rect(0, 0.5f, 0.25f, 0.5f), VehicleTexts.SlotRect(0));
        Assert.Equal(new Engine.UI.Rect(0.75f, 0.5f, 0.25f, 0.5f), VehicleTexts.SlotRect(3));
        Assert.Equal(new Engine.UI.Rect(0.25f, 0f + 0.12f, 0.25f, 0.5f), VehicleTexts.SlotRect(5, VehicleTexts.ListLift));
        // A model without a car gets slot -1, and the same rule.
        Assert.Equal(new Engine.UI.Rect(-0.25f, 0.5f, 0.25f, 0.5f), VehicleTexts.SlotRect(-1));
    }
}
