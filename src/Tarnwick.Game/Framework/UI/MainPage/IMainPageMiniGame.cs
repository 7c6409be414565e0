using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>What the main page needs of the mini-game manager: the game on offer; the mini-game manager implements it.</summary>
public interface IMainPageMiniGame
{
    /// <summary>Raised when the offer changes.</summary>
    event Action? onSetMiniGame;

    /// <summary>The mini game on offer; <see cref="MiniGameType.None"/> when nothing is offered.</summary>
    MiniGameType GetCurMiniGame();
}
