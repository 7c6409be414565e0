namespace Tarnwick.Game.Data.Services.Star;

/// <summary>Per round of the star bar, up to which step the player has taken rewards.</summary>
public interface IStarDataService
{
    Dictionary<int, StarInfo> GetAllStarInfo();
    StarInfo GetStartInfo(int round);

    /// <summary>Records the reward of the step at <paramref name="targetStarCount"/> as taken; the star manager checks first.</summary>
    void GetStarInfoReward(int round, int targetStarCount);
}
