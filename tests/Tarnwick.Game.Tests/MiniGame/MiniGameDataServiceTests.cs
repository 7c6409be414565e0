/*
 * Checks what MiniGameDataService holds around a mini game, the result waiting to be taken and the
 * input of the game, on a bare instance that is initialised first.
 */
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.MiniGame;

namespace Tarnwick.Game.Tests.MiniGame;

public class MiniGameDataServiceTests
{
    [Fact]
    public void Only_the_last_result_waits_a_result_of_nothing_is_never_kept_and_taking_it_clears_it()
    {
        var service = new MiniGameDataService();
        service.Initialize();
        Assert.False(service.ExtractMiniGameResult(out _));

        service.RecordMiniGameResult(MiniGameType.FormulaOne, 3, 0);
        service.RecordMiniGameResult(MiniGameType.FormulaOne, 6, 250);
        // A later result replaces the waiting one and is not added to it, but one with no diamonds
        // and no coins leaves 6 and 250 in place.
        service.RecordMiniGameResult(MiniGameType.FormulaOne, 0, 0);
        Assert.True(service.ExtractMiniGameResult(out var info));
        Assert.Equal((MiniGameType.FormulaOne, 6, 250d), (info!.miniGame, info.diamond, info.coin));
        Assert.False(service.ExtractMiniGameResult(out _));
    }

    [Fact]
    public void The_first_game_entered_ends_the_first_game_period_for_the_rest_of_the_run()
    {
        var service = new MiniGameDataService();
        service.Initialize();
        Assert.True(service.GetIsInitialGame());
        service.SetMiniGameData(new MGFormulaOneData());
        Assert.NotNull(service.GetMiniGameData());
        // Clearing the input on the way out does not bring the first-game period back.
        service.SetMiniGameData(null);
        Assert.Null(service.GetMiniGameData());
        Assert.False(service.GetIsInitialGame());
    }
}
