using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>Props offer no mini game yet: the mini-game manager comes later.</summary>
public sealed class NoMiniGames : IPropMiniGame
{
    public event Action<MiniGameType>? onPlayMiniGame { add { } remove { } }
    public bool GetIsInitialGame() => true;
    public void SetCurMiniGame(MiniGameType type) { }
}
