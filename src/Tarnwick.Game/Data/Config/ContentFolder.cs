namespace Tarnwick.Game.Data.Config;

/// <summary>
/// The game's content folder. Programs carry a copy next to their binaries; tests and tools run from
/// the build folder of a checkout, where the repository's own folder is found by walking up to the solution.
/// </summary>
public sealed class ContentFolder
{
    public ContentFolder(string root)
    {
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"content folder not found: {root}");
        Root = root;
    }

    public string Root { get; }
    public string ConfigRoot => Path.Combine(Root, "config");

    public static ContentFolder Locate(string? start = null)
    {
        var beside = Path.Combine(start ?? AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, "config"))) return new ContentFolder(beside);
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.sln")))
                return new ContentFolder(Path.Combine(dir.FullName, "content"));
        }
        throw new DirectoryNotFoundException($"no content folder beside {start ?? AppContext.BaseDirectory} or in a checkout above it");
    }

    /// <summary>Reads one table of the config folder by file name.</summary>
    public TextAsset ReadConfig(string fileName)
    {
        var path = Path.Combine(ConfigRoot, fileName);
        if (!File.Exists(path)) throw new ConfigException(fileName, null, "file is missing from " + ConfigRoot);
        return new TextAsset(fileName, File.ReadAllText(path));
    }

    /// <summary>Every JSON file of a content sub-folder, in name order; none when the folder does not exist.</summary>
    public IReadOnlyList<TextAsset> ReadAll(string subFolder)
    {
        var dir = Path.Combine(Root, subFolder);
        if (!Directory.Exists(dir)) return [];
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var texts = new List<TextAsset>(files.Length);
        foreach (var f in files) texts.Add(new TextAsset(Path.GetRelativePath(Root, f).Replace('\\', '/'), File.ReadAllText(f)));
        return texts;
    }
}
