/*
 * Loads the buff table from JSON text into a dictionary by id and works out the joint bonus of a
 * list of buff ids. Initialize must run before the queries, and ids that are unknown or of another
 * kind add nothing to a bonus. Income percents are added up, while serve duration cuts are
 * multiplied.
 */
namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>The buff table that every bonus of the game points to.</summary>
public sealed class BuffSetting(TextAsset configFile) : IBuffSetting
{
    public const string FileName = "BuffSetting.json";

    readonly Dictionary<string, BuffConfig> buffs = new();

    public TextAsset configFile { get; } = configFile;
    public IReadOnlyDictionary<string, BuffConfig> buffConfigDict => buffs;

    public void Initialize()
    {
        buffs.Clear();
        var rows = ConfigJson.ReadText<BuffContainer>(configFile).list;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var where = $"list[{i}]";
            var buff = new BuffConfig
            {
                id = row.id,
                propertyType = ConfigEnum<PropertyType>.Parse(row.propertyType, configFile.name, where, "propertyType"),
                percent = row.percent,
                effectValue = row.effectValue,
            };
            // Rows stored before a doubled id stay in the dictionary when this throws.
            if (!buffs.TryAdd(buff.id, buff)) throw new ConfigException(configFile.name, where, $"buff id \"{buff.id}\" is listed twice");
        }
    }

    public BuffConfig? GetBuffInfo(string id) => buffs.GetValueOrDefault(id);

    public float GetBuffIncomeTimes(string id) =>
        buffs.TryGetValue(id, out var b) && b.propertyType == PropertyType.Income ? b.percent : 0f;

    public float GetBuffIncomeTimes(IReadOnlyList<string> ids)
    {
        // An id listed twice counts twice; Income percents of 0.1 and 0.2 give 0.3.
        var sum = 0f;
        for (var i = 0; i < ids.Count; i++) sum += GetBuffIncomeTimes(ids[i]);
        return sum;
    }

    public float GetBuffsServeDuration(IReadOnlyList<string> ids)
    {
        // This is the share of the duration still left. Cuts of 0.2 and 0.5 leave 0.8 * 0.5 = 0.4,
        // so the result is 0.6 and not 0.7.
        var left = 1f;
        for (var i = 0; i < ids.Count; i++)
        {
            if (buffs.TryGetValue(ids[i], out var b) && b.propertyType == PropertyType.ServeDuration) left *= 1f - b.percent;
        }
        return 1f - left;
    }
}
