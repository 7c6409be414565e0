using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.MiniGame;

/// <summary>
/// The hand-over box between the station and a mini-game scene: the running game's input and the
/// result waiting to be paid. Held in memory only; nothing of it is stored.
/// </summary>
public interface IMiniGameDataService
{
    /// <summary>False when no result waits; otherwise a copy of it, and the waiting result is cleared.</summary>
    bool ExtractMiniGameResult(out MiniGameInfo? info);

    /// <summary>Replaces any earlier result, unless both amounts are zero.</summary>
    void RecordMiniGameResult(MiniGameType gameType, int diamond, double coin);

    /// <summary>Stores the running game's input (nothing once the game is left) and ends the first-game period.</summary>
    void SetMiniGameData(object? data);

    object? GetMiniGameData();

    /// <summary>True from start-up until the first mini game is entered.</summary>
    bool GetIsInitialGame();
}
