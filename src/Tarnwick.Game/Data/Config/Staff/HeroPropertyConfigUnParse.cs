/*
 * Holds the hero property table as read from JSON, nested by rarity, grade and property. The enum
 * values stay text here, and HeroPropertySetting parses them together with their file and row
 * position.
 */
namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>A rarity of the property table as written.</summary>
public sealed class HeroPropertyConfigUnParse
{
    public string rarity = "";
    public List<HeroPropertyGradeUnParse> heroPropertyGrades = new();
}

public sealed class HeroPropertyGradeUnParse
{
    public int level;
    public List<HeroPropertyUnParse> heroProperties = new();
}

public sealed class HeroPropertyUnParse
{
    public string propertyType = "";
    public float effect;
}

public sealed class HeroPropertyContainer : ListContainer<HeroPropertyConfigUnParse> { }
