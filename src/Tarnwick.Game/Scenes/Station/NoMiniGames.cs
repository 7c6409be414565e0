using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>Props offer no mini game yet and the main page shows none: the mini-game manager comes later.</summary>
public sealed class NoMiniGames : IPropMiniGame, IMainPageMiniGame
{
    public event Action? onSetMiniGame { add { } remove { } }
    public MiniGameType GetCurMiniGame() => MiniGameType.None;
    public event Action<MiniGameType>? onPlayMiniGame { add { } remove { } }
    public bool GetIsInitialGame() => true;
    public void SetCurMiniGame(MiniGameType type) { }
}
