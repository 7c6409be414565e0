namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One service place of an area; level 0 means not built, 4 is the top.</summary>
public sealed class ServicePlaceInfo
{
    public int MaxLevel;
    public ServiceAreaType serviceType;
    /// <summary>Fee factor at level 1 to 4.</summary>
    public float[] incomeIncreaseArr = new float[4];
    /// <summary>Cost of building from level L to L + 1, L = 0 to 3.</summary>
    public double[] levelBuildCostArr = new double[4];

    public float GetServiceIncome(int level) => level >= 1 && level <= incomeIncreaseArr.Length ? incomeIncreaseArr[level - 1] : 0f;

    /// <summary>False, with cost 0, when the place cannot be built further.</summary>
    public bool GetNextLevelCost(int level, out double cost)
    {
        if (level >= 0 && level <= 3 && level < levelBuildCostArr.Length)
        {
            cost = levelBuildCostArr[level];
            return true;
        }
        cost = 0;
        return false;
    }

    public bool CheckLevelLimit(int level) => level < 5;
}
