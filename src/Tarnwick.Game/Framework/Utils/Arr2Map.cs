namespace Tarnwick.Game.Framework.Utils;

/// <summary>Named objects looked up by name; the map is built on the first look-up.</summary>
public struct Arr2Map<T>(T[] dataArr, Func<T, string> nameOf) where T : class
{
    Dictionary<string, T>? dataMap;

    public readonly T[] DataArr => dataArr;

    /// <summary>Fails on a name given twice and on a name that is missing.</summary>
    public T GetByName(string name)
    {
        if (dataMap == null)
        {
            var map = new Dictionary<string, T>(StringComparer.Ordinal);
            foreach (var item in dataArr) map.Add(nameOf(item), item);
            dataMap = map;
        }
        return dataMap.TryGetValue(name, out var found) ? found : throw new KeyNotFoundException("Arr2Map: no object named " + name);
    }
}
