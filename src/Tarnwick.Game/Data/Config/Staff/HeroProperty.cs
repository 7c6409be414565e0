using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>A company property of one kind: a fraction for Income, ServeDuration and ServiceAreaDuration, seconds for CityBuildDuration.</summary>
public sealed class HeroProperty
{
    public PropertyType propertyType;
    public float effect;
}

/// <summary>The properties of one rarity, level by level.</summary>
public sealed class HeroPropertyConfig
{
    public Rarity rarity;
    public List<HeroPropertyGrade> heroPropertyGrades = new();
}

public sealed class HeroPropertyGrade
{
    public int level;
    public List<HeroProperty> heroProperties = new();
}
