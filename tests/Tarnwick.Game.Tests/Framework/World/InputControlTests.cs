/*
 * Tests leaving the game with the back key: a first press shows a tip and starts a waiting time,
 * and a second press within it calls the exit server. The server is a fake that counts calls, and
 * isEscape tells whether the control is still waiting.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Tests.Framework.World;

public class InputControlTests
{
    sealed class CountingExit : IExitServer
    {
        public int Exits;
        public void ExitGame() => Exits++;
    }

    /// <summary>
    /// In the last case the press at 0 starts waiting, the one at 1 exits and ends it, and the one
    /// at 1.5 counts as a new first press. A gap of 3 s is too long, so that press only starts the
    /// wait again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f }, 1, false)]
    [InlineData(new[] { 0f, 3f }, 0, true)]
    [InlineData(new[] { 0f, 1f, 1.5f }, 1, true)]
    public void A_second_back_press_within_the_window_exits_and_a_later_one_shows_the_tip_again(float[] pressTimes, int exits, bool waitingAfter)
    {
        using var rt = new GameTestRuntime();
        var exit = new CountingExit();
        var app = ProjectContext.Start(new ProjectContextInstaller());
        var scope = app.CreateChild(c =>
        {
            c.BindInstance(TipsLayout.Build(UiCanvas.Create("Canvas").Transform));
            c.BindInstance<IExitServer>(exit);
        });
        var input = new SceneObject("Input").AddComponent(new InputControl());
        // The component is created outside the container, so it gets the tips and the exit server
        // only through this call, which must come before the first press.
        scope.Inject(input);

        var now = 0f;
        foreach (var at in pressTimes)
        {
            // Press times count from the start, so only the gap since the previous press is run.
            rt.Run(at - now);
            now = at;
            rt.Test.Runtime.Input.Enqueue(InputEvent.KeyPress(Key.Escape));
            rt.Step();
        }

        Assert.Equal(exits, exit.Exits);
        Assert.Equal(waitingAfter, input.isEscape);
    }
}
