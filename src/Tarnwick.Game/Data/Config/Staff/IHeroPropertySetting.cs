using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Config.Staff;

public interface IHeroPropertySetting
{
    IReadOnlyDictionary<Rarity, Dictionary<int, Dictionary<PropertyType, HeroProperty>>> heroPropertyDic { get; }

    /// <summary>The property, or nothing with an error log when the level lacks that kind. The rarity and level must be in the table.</summary>
    HeroProperty? GetHeroProperty(Rarity rarity, int level, PropertyType propertyType);

    IReadOnlyCollection<HeroProperty> GetHeroPropertyCollection(Rarity rarity, int level);
}
