using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.MiniGame;

/// <summary>
/// The mini games offered in the station, and the round trip to one: its input stored, its scene
/// opened, and its winnings paid when the station is shown again.
/// </summary>
public interface IMiniGameManager : IPropMiniGame, IMainPageMiniGame
{
    /// <summary>Stores the game's input, opens its scene and uses the offer up.</summary>
    void PlayMiniGame(MiniGameType gameType, object? data);
}
