namespace Tarnwick.Game.Data.Config;

/// <summary>A table that cannot be used. The message names the file, the row and the reason, so a bad edit is found at once.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string file, string? row, string reason, Exception? inner = null)
        : base(Format(file, row, reason), inner)
    {
        File = file;
        Row = row;
        Reason = reason;
    }

    public string File { get; }
    public string? Row { get; }
    public string Reason { get; }

    public static string Format(string file, string? row, string reason) =>
        string.IsNullOrEmpty(row) ? $"{file}: {reason}" : $"{file}, {row}: {reason}";
}
