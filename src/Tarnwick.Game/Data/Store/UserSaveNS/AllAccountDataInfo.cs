namespace Tarnwick.Game.Data.Store.UserSaveNS;

/// <summary>
/// One account's whole data by bare key: records and lists appear among the strings as their JSON
/// text. The maps keep the order the keys were listed in.
/// </summary>
public struct AllAccountDataInfo
{
    public OrderedDictionary<string, string?> stringValue;
    public OrderedDictionary<string, int> intValue;
    public OrderedDictionary<string, long> longValue;
    public OrderedDictionary<string, float> floatValue;

    public static AllAccountDataInfo Empty() => new()
    {
        stringValue = new(StringComparer.Ordinal),
        intValue = new(StringComparer.Ordinal),
        longValue = new(StringComparer.Ordinal),
        floatValue = new(StringComparer.Ordinal),
    };
}
