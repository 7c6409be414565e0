namespace Tarnwick.Game.Platform.Channel;

/// <summary>Quitting the game, through the store's exit dialog where it has one.</summary>
public interface IExitServer
{
    void ExitGame();
}
