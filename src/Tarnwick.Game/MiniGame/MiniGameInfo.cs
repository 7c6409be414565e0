using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.MiniGame;

/// <summary>One mini game's winnings, waiting to be paid in the station.</summary>
public sealed class MiniGameInfo
{
    public MiniGameType miniGame;
    public int diamond;
    public double coin;

    public MiniGameInfo Copy() => new() { miniGame = miniGame, diamond = diamond, coin = coin };
}
