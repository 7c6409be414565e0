using System.Text.Json.Nodes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;

namespace Tarnwick.Game.Tests.Data.Config;

/// <summary>A throw-away copy of the shipped content whose tables a test can edit before loading them.</summary>
sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        var shipped = ContentFolder.Locate();
        Root = Path.Combine(TestTemp.Root, "tarnwick-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "config"));
        foreach (var f in Directory.GetFiles(shipped.ConfigRoot, "*.json"))
            File.Copy(f, Path.Combine(Root, "config", Path.GetFileName(f)));
        Folder = new ContentFolder(Root);
    }

    public string Root { get; }
    public ContentFolder Folder { get; }

    public void Edit(string file, Action<JsonNode> edit)
    {
        var path = Path.Combine(Root, "config", file);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        edit(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Root, "config", file), text);

    /// <summary>Loads and parses every table, without the lint, the way the start does.</summary>
    public ConfigInstaller Install(bool lint = false)
    {
        var config = ConfigInstaller.Load(Folder);
        config.lint = lint;
        config.InstallBindings(new Tarnwick.Engine.Injection.DiContainer());
        return config;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
