/*
 * Holds one mini-game input and at most one unpaid result in plain fields, which are written on
 * one side of a scene change and read on the other.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.MiniGame;

/// <inheritdoc cref="IMiniGameDataService"/>
public sealed class MiniGameDataService : IMiniGameDataService, IInitializable
{
    MiniGameInfo? miniGameInfo;
    object? miniGameData;
    bool isInitialGame;

    /// <summary>
    /// The flag is false until this runs.
    /// </summary>
    public void Initialize() => isInitialGame = true;

    public bool ExtractMiniGameResult(out MiniGameInfo? info)
    {
        if (miniGameInfo == null)
        {
            info = null;
            return false;
        }
        // Copying and then clearing means a result can be taken only once.
        info = miniGameInfo.Copy();
        miniGameInfo = null;
        return true;
    }

    public void RecordMiniGameResult(MiniGameType gameType, int diamond, double coin)
    {
        // An empty result leaves an earlier one waiting. One positive amount is enough to record.
        if (diamond <= 0 && coin <= 0) return;
        miniGameInfo = new MiniGameInfo { miniGame = gameType, diamond = diamond, coin = coin };
    }

    public void SetMiniGameData(object? data)
    {
        miniGameData = data;
        // Cleared even when data is null.
        isInitialGame = false;
    }

    public object? GetMiniGameData() => miniGameData;

    public bool GetIsInitialGame() => isInitialGame;
}
