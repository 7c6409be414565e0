namespace Tarnwick.Game.Toll.Booth;

/// <summary>The ETC lane's start notice, which the booths answer by paying out at once; the ETC manager implements it.</summary>
public interface IEtcRewardSource
{
    /// <summary>(seconds granted), when an ETC boost starts.</summary>
    event Action<int>? OnGetEtcReward;
}
