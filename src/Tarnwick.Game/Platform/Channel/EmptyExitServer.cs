using Tarnwick.Engine;

namespace Tarnwick.Game.Platform.Channel;

/// <summary>Quits at once, without a dialog.</summary>
public sealed class EmptyExitServer : IExitServer
{
    public void ExitGame() => Runtime.Current.App.Quit();
}
