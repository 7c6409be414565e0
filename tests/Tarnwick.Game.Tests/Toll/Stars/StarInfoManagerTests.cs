/*
 * Checks how star rewards are claimed, on a GateRig that each test gets afresh, since xUnit builds
 * a new instance of the class for each test and disposes it afterwards. The claim events go to the
 * list from Claims and the payouts to the rig's Heard list, so a test can check both separately.
 */
using Tarnwick.Game.Tests.Toll.Gate;

namespace Tarnwick.Game.Tests.Toll.Stars;

public sealed class StarInfoManagerTests : IDisposable
{
    readonly GateRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Call it before the claims it should record: the handler appends only from then on, and the
    /// returned list keeps growing.
    /// </summary>
    List<string> Claims()
    {
        var heard = new List<string>();
        rig.Stars.OnGetStarInfoReward += (round, target) => heard.Add($"claimed {round} {target}");
        return heard;
    }

    [Fact]
    public void Claiming_a_higher_target_first_gives_up_the_lower_ones_and_the_claim_survives_a_restart()
    {
        var claims = Claims();
        Assert.True(rig.Stars.canGetReward(1, 20));
        rig.Stars.GetStarInfoReward(1, 40);
        // 20 lies below the 40 already claimed, so this call adds neither a payout nor an event.
        rig.Stars.GetStarInfoReward(1, 20);
        Assert.Equal(["Diamond 15 TaskProgressReward"], rig.Heard);
        Assert.Equal(["claimed 1 40"], claims);

        rig.Restart();
        Assert.Equal(40, rig.Stars.GetRoundStarInfo(1)!.completeStarTarget);
        Assert.False(rig.Stars.canGetReward(1, 20));
        Assert.False(rig.Stars.canGetReward(1, 40));
        Assert.True(rig.Stars.canGetReward(1, 60));
        Assert.Equal(15, rig.Currency.getDiamond());
    }

    [Fact]
    public void The_current_round_is_the_first_not_claimed_to_its_end_and_the_last_once_all_are()
    {
        Assert.Equal(1, rig.Stars.GetCurRound());
        rig.Stars.GetStarInfoReward(1, 100);
        Assert.Equal(2, rig.Stars.GetCurRound());
        foreach (var info in rig.Stars.GetAllStarInfo()) rig.Stars.GetStarInfoReward(info.config.round, 100);
        Assert.Equal(6, rig.Stars.GetCurRound());
        // One payout per round for its target of 100, from 50 in round 1 to 300 in round 6, 1050
        // in all; round 1 counts once.
        Assert.Equal(50 + 100 + 150 + 200 + 250 + 300, rig.Currency.getDiamond());
    }

    [Fact]
    public void A_purchase_build_pays_the_purchase_reward_and_unknown_rounds_or_targets_pay_nothing()
    {
        rig.Client.isInPurchasing = true;
        var claims = Claims();
        rig.Stars.GetStarInfoReward(2, 20);
        rig.Stars.GetStarInfoReward(99, 20);
        rig.Stars.GetStarInfoReward(3, 25); // no step at 25
        Assert.Null(rig.Stars.GetRoundStarInfo(99));
        Assert.False(rig.Stars.canGetReward(99, 20));
        Assert.Equal(["Diamond 40 TaskProgressReward"], rig.Heard);
        Assert.Equal(["claimed 2 20"], claims);
        // A refused target leaves the round's progress untouched at 0.
        Assert.Equal(0, rig.Stars.GetRoundStarInfo(3)!.completeStarTarget);
    }
}
