/*
 * Checks how a waiting car's mood goes from None through Rage to Angry, and what a tap on its
 * bubble does. Moods come either from the timers, as the rig is run past their limits, or directly
 * from SetCarExpression when the test is about the bubble. The car's own curExpression and the one
 * shown on its carCanvas are separate values and are checked separately. A tapped angry car gets a
 * free pass, cheers the cars beside it and is recycled.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class CarMoodTests
{
    /// <summary>
    /// In the first row Rage comes at 5 s and Angry at 5 + 10 = 15 s, ahead of the limit. In the
    /// second, probability 0 rules out Rage, yet the limit still makes the car Angry at 30 s. In
    /// the third, a wait and limit of 0 switch both timers off, even with probability 1.
    /// </summary>
    [Theory]
    // wait, angry, limit, probability, expected mood at 4.9 s, 5.1 s, 14.9 s, 15.1 s, 29.9 s, 30.1 s
    [InlineData(5f, 10f, 30f, 1f, "None Rage Rage Angry Angry Angry")]
    [InlineData(5f, 10f, 30f, 0f, "None None None None None Angry")]
    [InlineData(0f, 10f, 0f, 1f, "None None None None None None")]
    public void MoodTimersTurnAWaitingCarRageThenAngry(float wait, float angry, float limit, float probability, string expected)
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var car = rig.Place(1, 10);
        car.setCarStop();
        car.StartupCarWaitTime(wait, angry, limit, probability);
        var seen = new List<string>();
        var at = 0f;
        foreach (var t in new[] { 4.9f, 5.1f, 14.9f, 15.1f, 29.9f, 30.1f })
        {
            // Runs only the time since the last sample. Steps of 0.05 s are finer than the 0.1 s
            // between each sample and its threshold.
            rig.Run(t - at, 0.05f);
            at = t;
            seen.Add(car.curExpression.ToString());
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void ServedCarNeverGrowsAngryButOneWaitingAtAnEmptyBoothDoes()
    {
        // A wait of 0 turns the Rage stage off, so only the 20 s limit can make a car angry, and
        // the 25 s run outlasts it.
        using var rig = new CarRig(s => s.carRageSet = new() { carWaitTime = 0, carLimitTime = 20 }, autoCarDuration: 1000);
        rig.Guide.Finish(CarManager.MoodGuide);
        rig.Gates.Heroes[1] = "h";
        // Longer than the whole run, so the first car is still in service, and still passingCar,
        // when it is checked.
        rig.Booths[0].ServeSeconds = 30;
        rig.Point(1).AddCar();
        rig.Point(2).AddCar();
        rig.Run(25f);
        var served = rig.Booths[0].passingCar!;
        var waiting = rig.Booths[1].passingCar!;
        Assert.Equal(ExpressionType.None, served.curExpression);
        Assert.Equal(ExpressionType.Angry, waiting.curExpression);
        Assert.True(waiting.carCanvas!.curCollider.Enabled);
    }

    [Fact]
    public void TappingAnAngryCarPaysAtTheFreeBoothCheersItsNeighboursAndRecyclesIt()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        // Gate 2 is tapped with cars at gates 1, 3 and 6. The calm one at gate 3 cheers, the angry
        // one at gate 1 stays angry, and gate 6 is too far away to react.
        var angry = rig.Place(2, 10);
        var near = rig.Place(3, 12);
        var alsoAngry = rig.Place(1, 10);
        var far = rig.Place(6, 10);
        foreach (var car in new[] { angry, near, alsoAngry, far }) car.setCarStop();
        rig.Run(0.1f);
        angry.SetCarExpression(ExpressionType.Angry);
        alsoAngry.SetCarExpression(ExpressionType.Angry);
        var solvedBefore = rig.Resolve<ITaskManager>().GetRecordByType(TaskType.SolveAngryCar);

        angry.carCanvas!.SceneObject.GetComponent<CommonCarClickTrigger>()!.OnClick();
        Assert.Equal([angry], rig.Gates.FreePasses);
        Assert.Equal(ExpressionType.Happy, near.carCanvas!.curExpressionType);
        // Cheering changes only the bubble; the car's own mood remains None.
        Assert.Equal(ExpressionType.None, near.curExpression);
        Assert.Equal(ExpressionType.Angry, alsoAngry.carCanvas!.curExpressionType);
        Assert.Equal(ExpressionType.None, far.carCanvas!.curExpressionType);
        Assert.Equal(solvedBefore + 1, rig.Resolve<ITaskManager>().GetRecordByType(TaskType.SolveAngryCar));
        // The object outlives the tap itself and is gone 0.15 s later, so code in the same frame
        // can still use it.
        Assert.True(angry.SceneObject.ActiveSelf);
        rig.Run(0.15f);
        Assert.False(angry.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnlyAnAngryBubbleTakesTaps()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var car = rig.Place(1, 10);
        car.setCarStop();
        rig.Run(0.1f);
        car.SetCarExpression(ExpressionType.Rage);
        // Calls the handler directly, past the disabled collider, so the handler too has to turn
        // down a car that is only at Rage.
        car.carCanvas!.OnClick();
        Assert.False(car.carCanvas.curCollider.Enabled);
        Assert.Empty(rig.Gates.FreePasses);
    }

    [Fact]
    public void CarSentOffFromAnEmptyBoothIsNotServedWhenAHeroArrivesInTheSameFrame()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var car = rig.Place(1, CarRig.BoothZ - 6);
        rig.Run(2f);
        Assert.Same(car, rig.Booths[0].passingCar);
        car.SetCarExpression(ExpressionType.Angry);
        car.carCanvas!.OnClick();
        // No time passes between the tap and the staffing, so the car still stands in the booth
        // when the volume is switched. Only its finished mark keeps it from being served.
        rig.Booths[0].Staff("h");
        // Longer than the booth's 2 s service and half second release, so a wrongly started
        // service would have reached Served by now.
        rig.Run(4f);
        Assert.Empty(rig.Booths[0].Served);
        Assert.Equal([car], rig.Gates.FreePasses);
    }

    [Fact]
    public void RageTurnsAngryInTheSameBubbleAndAHappyBubblePlaysAgainThenGoes()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var car = rig.Place(1, 10);
        car.setCarStop();
        rig.Run(0.1f);
        var canvas = car.carCanvas!;
        car.SetCarExpression(ExpressionType.Rage);
        var bubble = canvas.curExpression;
        Assert.NotNull(bubble);
        car.SetCarExpression(ExpressionType.Angry);
        // The mood changes inside the bubble already shown, so a reference taken at Rage stays
        // valid at Angry.
        Assert.Same(bubble, canvas.curExpression);
        Assert.True(canvas.curCollider.Enabled);

        var other = rig.Place(2, 10);
        other.setCarStop();
        rig.Run(0.1f);
        other.SetCarHappy();
        rig.Run(1f);
        // Cheers again while the first bubble is still up, so the scale below 1 can only come from
        // the pop starting over.
        other.SetCarHappy();
        var happy = other.carCanvas!.curExpression!;
        Assert.True(happy.SceneObject.ActiveSelf);
        Assert.True(happy.Transform.LocalScale.X < 1f, "the second cheer starts the pop again");
        rig.Run(2f);
        // The canvas lets go of the bubble and its object goes inactive, so both sides are
        // checked.
        Assert.Null(other.carCanvas.curExpression);
        Assert.False(happy.SceneObject.ActiveSelf);
    }
}
