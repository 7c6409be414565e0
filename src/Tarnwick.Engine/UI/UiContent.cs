namespace Tarnwick.Engine.UI;

/// <summary>
/// Finds the game's content folder: beside the program (where builds copy it), or, when running from
/// a build or test folder inside the repository, the repository's own <c>content/</c>.
/// </summary>
public static class UiContent
{
    static string? root;

    public static string Root => root ??= FindRoot()
        ?? throw new DirectoryNotFoundException($"no content folder beside {AppContext.BaseDirectory} or above it");

    /// <summary>Points the UI at another content folder (tools and tests with their own files).</summary>
    public static void SetRoot(string path) => root = path;

    /// <summary>The full path of a file under the content folder, given with forward slashes.</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    static string? FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, "fonts"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        return null;
    }
}
