/*
 * Turns the property table text into a lookup by rarity, then level, then property kind.
 * Initialize must run before the lookups, which share the Level helper and throw when the table
 * lacks the rarity or level. A repeated kind, level or rarity ends the load with a ConfigException
 * that names its place.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>What a hero of a rarity and level brings to a company room or a service place.</summary>
public sealed class HeroPropertySetting(TextAsset configFile) : IHeroPropertySetting
{
    public const string FileName = "HeroPropertySetting.json";

    /// <summary>
    /// The inner int key is the level number written in the row, not its position, so levels may
    /// have gaps.
    /// </summary>
    readonly Dictionary<Rarity, Dictionary<int, Dictionary<PropertyType, HeroProperty>>> table = new();

    public TextAsset configFile { get; } = configFile;
    public IReadOnlyDictionary<Rarity, Dictionary<int, Dictionary<PropertyType, HeroProperty>>> heroPropertyDic => table;

    public void Initialize()
    {
        // The old table is dropped before the text is read. If the load throws, only the rarities
        // completed before the bad row remain.
        table.Clear();
        var file = configFile.name;
        var rows = ConfigJson.ReadText<HeroPropertyContainer>(configFile).list;
        for (var i = 0; i < rows.Count; i++)
        {
            // The position grows with the nesting: the second property in the first grade of the
            // third rarity is list[2].heroPropertyGrades[0].heroProperties[1].
            var where = $"list[{i}]";
            var rarity = ConfigEnum<Rarity>.Parse(rows[i].rarity, file, where, "rarity");
            var levels = new Dictionary<int, Dictionary<PropertyType, HeroProperty>>();
            for (var g = 0; g < rows[i].heroPropertyGrades.Count; g++)
            {
                var grade = rows[i].heroPropertyGrades[g];
                var gradeWhere = $"{where}.heroPropertyGrades[{g}]";
                var properties = new Dictionary<PropertyType, HeroProperty>();
                for (var p = 0; p < grade.heroProperties.Count; p++)
                {
                    var type = ConfigEnum<PropertyType>.Parse(grade.heroProperties[p].propertyType, file, $"{gradeWhere}.heroProperties[{p}]", "propertyType");
                    if (!properties.TryAdd(type, new HeroProperty { propertyType = type, effect = grade.heroProperties[p].effect }))
                        throw new ConfigException(file, gradeWhere, $"level {grade.level} lists {type} twice");
                }
                if (!levels.TryAdd(grade.level, properties)) throw new ConfigException(file, gradeWhere, $"level {grade.level} of {rarity} is listed twice");
            }
            if (!table.TryAdd(rarity, levels)) throw new ConfigException(file, where, $"rarity {rarity} is listed twice");
        }
    }

    public HeroProperty? GetHeroProperty(Rarity rarity, int level, PropertyType propertyType)
    {
        // Level throws first for an unknown rarity or level, so only a missing kind reaches the
        // log and the null.
        if (Level(rarity, level).TryGetValue(propertyType, out var property)) return property;
        Log.Error("[HeroPropertySetting] GetProperty: not found property type");
        return null;
    }

    /// <summary>
    /// The collection holds the table's own objects, so a change to an effect shows in later
    /// lookups.
    /// </summary>
    public IReadOnlyCollection<HeroProperty> GetHeroPropertyCollection(Rarity rarity, int level) => Level(rarity, level).Values;

    Dictionary<PropertyType, HeroProperty> Level(Rarity rarity, int level) =>
        table.TryGetValue(rarity, out var levels) && levels.TryGetValue(level, out var properties)
            ? properties
            : throw new ArgumentOutOfRangeException(nameof(level), $"the property table has no {rarity} level {level}");
}
