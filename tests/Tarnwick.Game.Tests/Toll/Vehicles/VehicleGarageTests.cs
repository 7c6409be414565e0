/*
 * Drives the vehicle garage panel in a running game and checks its cards against the car manager's
 * data. A test enters the station, opens the panel through OpenGarage and reports ads or served
 * cars before or after that. FaceOf works out the state a model should have from its data, while
 * Shown reads the state its card displays. Cell searches only the active cards, so a test scrolls
 * a model into view before asking for it.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Vehicles;

namespace Tarnwick.Game.Tests.Toll.Vehicles;

public class VehicleGarageTests
{
    /// <summary>
    /// Owned is unlocked, Earning is active but short of its count, Ready has reached the count but
    /// is not unlocked, and Unknown is not active yet.
    /// </summary>
    enum Face { Owned, Earning, Ready, Unknown }

    /// <summary>
    /// The order matters: isUnlock comes first, so an unlocked model is Owned whatever its other
    /// values say. Reaching the count exactly is enough: 57 of 200 is Earning, 200 of 200 is Ready.
    /// </summary>
    static Face FaceOf(VehicleInfo info) =>
        info.isUnlock ? Face.Owned
        : !info.isActive ? Face.Unknown
        : info.unlockQuantity >= info.vehicleConfig.unlockCount ? Face.Ready : Face.Earning;

    /// <summary>
    /// Judges only by which parts of the card are switched on and never reads the model's data, so
    /// comparing the result with FaceOf is a real check. It also asserts that the parts agree with
    /// each other, so a half-updated card fails here.
    /// </summary>
    static Face Shown(VehicleItemUI cell)
    {
        if (cell.infoBlock.ActiveSelf && !cell.unlockInfoTran.SceneObject.ActiveSelf) return Face.Owned;
        Assert.True(cell.unlockInfoTran.SceneObject.ActiveSelf);
        // A hidden name marks an unknown model; the description, the missing bar and the
        // silhouette colour must then all say the same.
        if (!cell.unlockNameText.SceneObject.ActiveSelf)
        {
            Assert.Equal(VehicleTexts.Unknown, cell.unlockDescText.text);
            Assert.False(cell.progressBar.ActiveSelf);
            Assert.Equal(VehicleArt.Silhouette, cell.meshRawImage.Color);
            return Face.Unknown;
        }
        Assert.True(cell.progressBar.ActiveSelf);
        return cell.unlockBtn.SceneObject.ActiveSelf ? Face.Ready : Face.Earning;
    }

    /// <summary>
    /// Call it after EnterStation, since the UI control is resolved from the run's station. The
    /// thirty extra frames give the panel time to settle before a test reads or taps it.
    /// </summary>
    static VehicleUI OpenGarage(GameRun run)
    {
        run.Station.Resolve<IUIControl>().OpenUI(UINameEnum.Vehicle, null, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => GameRun.IsShown("VehiclePanel"));
        run.Host.Step(30);
        return GameRun.Find<VehicleUI>("VehiclePanel")!;
    }

    /// <summary>The card on screen showing that model.</summary>
    static VehicleItemUI Cell(VehicleUI garage, string vehicleID) =>
        garage.scrollRectList.Content.SceneObject.GetComponentsInChildren<VehicleItemUI>().Single(c => c.SceneObject.ActiveSelf && c.GetCurVehicleID() == vehicleID);

    [Fact]
    public void The_garage_lists_every_vehicle_in_its_state_and_unlocking_a_ready_one_shows_it_off_and_puts_it_on_the_road()
    {
        using var run = new GameRun(GameRun.NewDataFolder("garage"));
        run.EnterStation();
        var cars = run.Station.Resolve<ICarManager>();
        // Feeds two separate counters: the five ads make IceCream ready, while the 57 served cars
        // leave Taxi at 57 of 200.
        cars.AddVehicleUnlockType(VehicleUnlockType.PlayAD, 5);
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 57);

        var garage = OpenGarage(run);
        var expected = cars.GetVehicleInfo(true);
        // Compares the ids in sequence, so a wrong order fails as well as a missing model.
        Assert.Equal(expected.Select(i => i.vehicleConfig.id), garage.Rows.Select(r => r.vehicleInfo.vehicleConfig.id));
        Assert.Equal(VehicleShowcaseStage.TextureWidth, run.Station.Resolve<CarTemplatePool>().vehicleTexture!.Width);

        // Row by row, as the player scrolls: each card wears its model's state, each on its own showcase slot.
        var faces = new Dictionary<string, Face>();
        for (var i = 0; i < garage.Rows.Count; i++)
        {
            garage.scrollRectList.ScrollToIndex(i);
            run.Host.Step();
            var cell = garage.scrollRectList.CellFor(i)!.SceneObject.GetComponent<VehicleItemUI>()!;
            var row = garage.Rows[i];
            Assert.Equal(row.vehicleInfo.vehicleConfig.id, cell.GetCurVehicleID());
            // Slot 0 is the lock slot, so a row of the list may only hold one of the slots after
            // it.
            Assert.InRange(row.vehiclePos, 1, VehicleShowcase.SlotCount - 1);
            // Kept by model id, so a model's state can still be checked below once its card has
            // scrolled away.
            faces[cell.GetCurVehicleID()] = Shown(cell);
            Assert.Equal(FaceOf(row.vehicleInfo), faces[cell.GetCurVehicleID()]);
        }
        Assert.Equal(Face.Owned, faces["Sedan"]);
        Assert.Equal(Face.Earning, faces["Taxi"]);
        Assert.Equal(Face.Ready, faces["IceCream"]);
        Assert.Equal(Face.Unknown, faces["GoldenCar"]);

        // A tap on a locked model's card opens nothing.
        garage.scrollRectList.ScrollToIndex(garage.Rows.ToList().FindIndex(r => r.vehicleInfo.vehicleConfig.id == "GoldenCar"));
        run.Host.Step(5);
        var golden = Cell(garage, "GoldenCar");
        run.Host.Tap(((Engine.UI.RectTransform)golden.infoBtn.Transform).CanvasBounds.Center);
        run.Host.Step(5);
        Assert.False(garage.unlockContent.ActiveSelf);

        // Back to the top, where the Taxi card can be read and the unlock button of IceCream can
        // be tapped.
        garage.scrollRectList.ScrollToIndex(0);
        run.Host.Step(5);
        Assert.Equal("57/200", Cell(garage, "Taxi").lockQuantityText.Value);
        run.Tap("Button " + VehicleLayout.UnlockLabel);
        run.Host.Step(70);

        Assert.True(cars.GetVehicleInfo(false).Single(v => v.vehicleConfig.id == "IceCream").isUnlock);
        Assert.True(garage.unlockContent.ActiveSelf, "the showroom opens on the new model");
        Assert.True(garage.unlockTitle.ActiveSelf);
        Assert.Equal("冰淇淋车", garage.unlockNameText.text);
        var pool = run.Station.Resolve<CarTemplatePool>();
        Assert.True(pool.showcase.IsTurning);
        // The pool has to list the model too; an unlock known only to the car manager would not be
        // enough.
        Assert.Contains(pool.cars, c => c.id == "IceCream");
        // Owned now, it moves down among the owned models; the next ad model takes its place.
        Assert.Equal("WeddingCar", garage.Rows[1].vehicleInfo.vehicleConfig.id);
        Assert.Equal(Face.Earning, Shown(Cell(garage, "WeddingCar")));

        run.Tap("VehicleReturn");
        run.Host.Step(5);
        Assert.False(garage.unlockContent.ActiveSelf);
        Assert.False(pool.showcase.IsTurning);

        // An owned card opens the showroom without the title.
        garage.scrollRectList.ScrollToIndex(garage.Rows.ToList().FindIndex(r => r.vehicleInfo.vehicleConfig.id == "IceCream"));
        run.Host.Step(5);
        var iceCream = Cell(garage, "IceCream");
        Assert.Equal(Face.Owned, Shown(iceCream));
        // The same spot on the card that did nothing for GoldenCar; this model is owned, so the
        // showroom opens.
        run.Host.Tap(((Engine.UI.RectTransform)iceCream.infoBtn.Transform).CanvasBounds.Center);
        run.Host.Step(5);
        Assert.True(garage.unlockContent.ActiveSelf);
        Assert.False(garage.unlockTitle.ActiveSelf);
        run.Tap("VehicleReturn");

        run.Station.Resolve<IUIControl>().CloseUI(UINameEnum.Vehicle, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => !GameRun.IsShown("VehiclePanel"));
        // Closing the panel must free every collection slot; the lock slot is not part of this
        // count.
        Assert.Equal(VehicleShowcase.SlotCount - 1, pool.showcase.FreeSlotCount);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    [Fact]
    public void Cars_served_while_the_garage_is_open_move_the_bar_of_the_model_being_earned()
    {
        using var run = new GameRun(GameRun.NewDataFolder("garage-progress"));
        run.EnterStation();
        var cars = run.Station.Resolve<ICarManager>();
        var garage = OpenGarage(run);
        // A function and not a stored card, so that each check looks up the card that shows Taxi
        // at that moment.
        VehicleItemUI Taxi() => Cell(garage, "Taxi");
        Assert.Equal("0/200", Taxi().lockQuantityText.Value);

        // 150 of 200 fills the bar to 0.75 and is still short, so the unlock button stays hidden.
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 150);
        run.Host.Step();
        Assert.Equal("150/200", Taxi().unlockQuantityText.Value);
        Assert.Equal(0.75f, Taxi().unlockSliderImage.FillAmount, 3);
        Assert.False(Taxi().unlockBtn.SceneObject.ActiveSelf);

        // 150 + 50 reaches 200 exactly, which is enough to fill the bar, empty the lock text and
        // start the unlock button's fade.
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 50);
        run.Host.Step();
        Assert.Equal("", Taxi().lockQuantityText.Value);
        Assert.Equal(1f, Taxi().unlockSliderImage.FillAmount);
        Assert.True(Taxi().unlockBtn.SceneObject.ActiveSelf);
        Assert.True(Taxi().IsUnlockFading);
    }

    [Fact]
    public void Dragging_over_the_cards_scrolls_the_list_and_brings_further_models_onto_their_own_slots()
    {
        using var run = new GameRun(GameRun.NewDataFolder("garage-drag"));
        run.EnterStation();
        var garage = OpenGarage(run);
        var list = garage.scrollRectList;
        var view = ((Engine.UI.RectTransform)list.Transform).CanvasBounds;
        var before = list.Content.AnchoredPosition.Y;
        // The pointer travels from 0.25 to 0.85 of the view's height, spread over twelve frames;
        // the sixty steps afterwards let the list come to rest before its position is read.
        run.Host.Drag(new System.Numerics.Vector2(view.Center.X, view.Y + view.Height * 0.25f), new System.Numerics.Vector2(view.Center.X, view.Y + view.Height * 0.85f), frames: 12);
        run.Host.Step(60);
        Assert.True(list.Content.AnchoredPosition.Y > before + 300, $"the list moved from {before} to {list.Content.AnchoredPosition.Y}");

        // HashSet.Add returns false for a number already present, so a shared slot fails at once.
        // A vehicle without a slot has -1, which no active card may hold.
        var slots = new HashSet<int>();
        foreach (var cell in list.Content.SceneObject.GetComponentsInChildren<VehicleItemUI>())
            if (cell.SceneObject.ActiveSelf) Assert.True(slots.Add(cell.curVehicleInfo!.vehiclePos), "two cards on screen share a showcase slot");
        Assert.DoesNotContain(-1, slots);
    }
}
