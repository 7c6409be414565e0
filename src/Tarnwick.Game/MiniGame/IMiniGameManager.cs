using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.MiniGame;

/// <summary>The mini games offered from the map, and which one is being played.</summary>
public interface IMiniGameManager
{
    /// <summary>Raised with the game's type when its scene opens, and with <see cref="MiniGameType.None"/> when the map is back.</summary>
    event Action<MiniGameType>? onPlayMiniGame;
}
