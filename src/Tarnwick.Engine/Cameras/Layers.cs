namespace Tarnwick.Engine.Cameras;

/// <summary>
/// The 32 object layers by name. A scene object's <c>Layer</c> is an index; cameras, ray casts and
/// overlap queries take masks with one bit per layer.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Everything = -1;
    public const int Nothing = 0;

    public const int Default = 0;
    public const int IgnoreRaycast = 1;
    public const int UI = 2;

    static readonly string?[] names = CreateNames();

    static string?[] CreateNames()
    {
        var n = new string?[Count];
        n[Default] = "Default";
        n[IgnoreRaycast] = "IgnoreRaycast";
        n[UI] = "UI";
        return n;
    }

    /// <summary>Names a layer; the game names its own layers once at start-up.</summary>
    public static void Define(int layer, string name)
    {
        CheckIndex(layer);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        for (var i = 0; i < Count; i++)
            if (i != layer && names[i] == name) throw new ArgumentException($"layer name \"{name}\" is already layer {i}", nameof(name));
        names[layer] = name;
    }

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++) if (names[i] == name) return i;
        return -1;
    }

    public static string? LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : null;

    public static int Mask(int layer)
    {
        CheckIndex(layer);
        return 1 << layer;
    }

    /// <summary>The mask of the named layers; an unknown name is an error, not a silent empty bit.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"no layer is named \"{name}\"", nameof(layerNames));
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;

    static void CheckIndex(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }
}
