/*
 * Checks the button that fills a bar press by press and sends a burst of cars once it is full. One
 * test maps bar percentages to press sounds through the static PressSound; the other builds the
 * module from bare UI parts, injects it from a CarRig and invokes the button's down and up events
 * directly.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI.Widgets;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class SpwanCarModuleTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(10f, 1)]
    [InlineData(10.5f, 2)]
    [InlineData(31.25f, 4)]
    [InlineData(60f, 6)]
    [InlineData(99f, 7)]
    [InlineData(100f, 8)]
    [InlineData(101.5f, 0)]
    public void PressSoundRisesWithTheBar(float percent, int sound)
    {
        // sound is a one-based position in this array, and 0 expects null. A percentage of 10
        // still gives the first sound and 10.5 the second; 99 gives the seventh, 100 the eighth,
        // and 101.5 none.
        uint[] sounds = [EVENTS.PLAY_SPWANCAR1, EVENTS.PLAY_SPWANCAR2, EVENTS.PLAY_SPWANCAR3, EVENTS.PLAY_SPWANCAR4,
            EVENTS.PLAY_SPWANCAR5, EVENTS.PLAY_SPWANCAR6, EVENTS.PLAY_SPWANCAR7, EVENTS.PLAY_SPWANCAR8];
        Assert.Equal(sound == 0 ? null : sounds[sound - 1], SpwanCarModule.PressSound(percent));
    }

    [Fact]
    public void SeventeenthReleaseSendsABurstAndEmptiesTheBar()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        rig.Gates.Unlocked = 3;
        var root = new SceneObject(SpwanCarModule.ObjectName, rectTransform: true);
        Image Part(string name) => new SceneObject(name, root.Transform, rectTransform: true).AddComponent(new Image());
        var button = root.AddComponent(new ButtonPress());
        var module = root.AddComponent(new SpwanCarModule
        {
            spawnCarBtn = button,
            bg = Part("bg"),
            carIcon = Part("carIcon"),
            front = Part("front"),
            processLeft = Part("processLeft"),
            processRight = Part("processRight"),
        });
        // Injected after its parts are assigned and before the first run, so the module starts
        // with both.
        rig.Resolve<Engine.Injection.DiContainer>().Inject(module);
        var bursts = 0;
        module.onSpwanCarEvent += () => bursts++;
        var clicks = rig.Resolve<ITaskManager>().GetRecordByType(TaskType.ClickCount);
        rig.Run(0.1f);

        // Sixteen presses fill the bar exactly, so one press is worth 6.25 percent. The fill is
        // shared by the left and right images, whose amounts then add up to 1.
        for (var i = 0; i < 16; i++)
        {
            button.onDownEvent.Invoke();
            button.onUpEvent.Invoke();
        }
        Assert.Equal(0, bursts);
        Assert.Equal(1f, module.processLeft.FillAmount + module.processRight.FillAmount, 4);
        Assert.True(module.front.SceneObject.ActiveSelf);

        var placed = 0;
        for (var no = 1; no <= 6; no++) rig.Point(no).OnCarCreate += (_, _) => placed++;
        button.onDownEvent.Invoke();
        // The front image goes off on the press itself, before the release.
        Assert.False(module.front.SceneObject.ActiveSelf);
        button.onUpEvent.Invoke();
        Assert.Equal(1, bursts);
        Assert.Equal(0, module.critCarProcess);
        Assert.Equal(0f, module.processLeft.FillAmount);
        Assert.Equal(clicks + 17, rig.Resolve<ITaskManager>().GetRecordByType(TaskType.ClickCount));
        rig.Run(30f);
        // Five cars for each of the three unlocked gates. The 30 s give the points time to place
        // them, and the 1000 s wave period adds none.
        Assert.Equal(15, placed);
    }
}
