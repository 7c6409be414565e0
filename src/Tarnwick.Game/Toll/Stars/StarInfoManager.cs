using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Star;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll.Stars;

/// <summary>
/// The star bar's rules: which round is current and the diamond rewards of its star targets. The
/// claimed targets belong to the star data service; the task screen only offers a claim for a target
/// the player's stars have reached.
/// </summary>
public sealed class StarInfoManager : SceneComponentBase
{
    public const string RewardReason = "TaskProgressReward";

    ICurrencyManager currencyManager = null!;
    IStarSetting starSetting = null!;
    IStarDataService starDataService = null!;
    ClientSetting clientSetting = null!;

    /// <summary>(round, star target) after a target's reward was paid.</summary>
    public event Action<int, int>? OnGetStarInfoReward;

    public void InitDP(ICurrencyManager currencyManager, IStarSetting starSetting, IStarDataService starDataService, ClientSetting clientSetting)
    {
        this.currencyManager = currencyManager;
        this.starSetting = starSetting;
        this.starDataService = starDataService;
        this.clientSetting = clientSetting;
    }

    /// <summary>The first round, in table order, not yet claimed up to its final target; the number of rounds once all are.</summary>
    public int GetCurRound()
    {
        var rounds = starDataService.GetAllStarInfo();
        foreach (var (round, info) in rounds)
            if (info.completeStarTarget < info.config.finalTargetStar) return round;
        return rounds.Count;
    }

    /// <summary>The round's state, or nothing for a round the table does not hold.</summary>
    public StarInfo? GetRoundStarInfo(int round) => starDataService.GetAllStarInfo().GetValueOrDefault(round);

    public IReadOnlyCollection<StarInfo> GetAllStarInfo() => starDataService.GetAllStarInfo().Values;

    /// <summary>
    /// The round is known and the target lies above the highest one claimed. Claiming a higher target
    /// first gives up the lower ones of that round.
    /// </summary>
    public bool canGetReward(int round, int targetStarCount) =>
        starDataService.GetAllStarInfo().TryGetValue(round, out var info) && info.completeStarTarget < targetStarCount;

    public void GetStarInfoReward(int round, int targetStarCount)
    {
        if (!canGetReward(round, targetStarCount)) return;
        var config = starSetting.GetStarInfo(round);
        if (config == null) return;
        foreach (var detail in config.details)
        {
            if (detail.starTarget != targetStarCount) continue;
            currencyManager.changeDiamond(clientSetting.isInPurchasing ? detail.payDiamond : detail.diamond, RewardReason);
            starDataService.GetStarInfoReward(round, targetStarCount);
            OnGetStarInfoReward?.Invoke(round, targetStarCount);
        }
    }
}
