namespace Tarnwick.Game.Data.Config;

/// <summary>A config text: the JSON of one table, with the file it came from for error messages.</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;
    public string text { get; } = text;
}
