using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Toll.Props;

/// <summary>What the dropped props need of the mini-game manager; the mini-game manager implements it.</summary>
public interface IPropMiniGame
{
    /// <summary>Raised with the game's type when it opens, and with None when the station is back.</summary>
    event Action<MiniGameType>? onPlayMiniGame;

    /// <summary>True until the first mini game of this run of the app starts.</summary>
    bool GetIsInitialGame();

    /// <summary>Offers that mini game from the main page.</summary>
    void SetCurMiniGame(MiniGameType type);
}
