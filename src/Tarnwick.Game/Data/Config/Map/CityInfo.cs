using System.Numerics;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One city of a map. The level getters do not check the level; callers keep it in range.</summary>
public sealed class CityInfo
{
    public string cityID = "";
    public Vector2 position;
    public string name = "";
    public float baseIncome;
    public int unlockCost;
    public bool isStartCity;
    public int CityMaxLevel;
    /// <summary>Income increase at level 0 to 5 (0.1 is +10 %).</summary>
    public float[] cityIncomeIncreaseArr = new float[6];
    /// <summary>Cost of building from level L to L + 1, L = 0 to 4.</summary>
    public double[] cityLevelUpgradeCostArr = new double[5];
    /// <summary>Build time in seconds from level L to L + 1; 0 or less builds at once.</summary>
    public long[] cityUpgradeTimestamp = new long[5];

    public float GetCityIncomeIncrease(int level) => cityIncomeIncreaseArr[level];
    public double GetCityLevelUpgradeCost(int level) => cityLevelUpgradeCostArr[level];
    public long GetCityUpgradeTimestamp(int level) => cityUpgradeTimestamp[level];
}
