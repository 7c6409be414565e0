using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnwick.Game.Data.Config.Tutorial;

/// <summary>
/// The tutorial scripts, read once. Each text holds one tutorial object or an array of them; the phases and
/// commands inside stay as written for the tutorial runner to read.
/// </summary>
public sealed class TutorialSetting(IReadOnlyList<TextAsset> configFileArr) : ITutorialSetting
{
    public const string FolderName = "tutorials";

    readonly Dictionary<string, TutorialInfo> infoDict = new();
    bool hasInit;

    public IReadOnlyList<TextAsset> configFileArr { get; } = configFileArr;

    public void Initialize()
    {
        if (hasInit) return;
        hasInit = true;
        infoDict.Clear();
        foreach (var text in configFileArr)
        {
            JsonNode? root;
            try { root = JsonNode.Parse(text.text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
            catch (JsonException e) { throw new ConfigException(text.name, null, e.Message, e); }
            if (root is JsonArray array)
            {
                for (var i = 0; i < array.Count; i++) Add(text.name, $"[{i}]", array[i]);
            }
            else Add(text.name, null, root);
        }
    }

    void Add(string file, string? row, JsonNode? node)
    {
        if (node is not JsonObject obj) throw new ConfigException(file, row, "a tutorial is a JSON object");
        if (obj["tutorialClass"] is not JsonValue nameValue || !nameValue.TryGetValue<string>(out var name) || string.IsNullOrEmpty(name))
            throw new ConfigException(file, row, "a tutorial needs \"tutorialClass\"");
        if (obj["scrpits"] is not JsonArray) throw new ConfigException(file, row ?? name, "a tutorial needs its phases in \"scrpits\"");
        var info = new TutorialInfo { tutorialClass = name, priority = infoDict.Count, script = obj };
        if (!infoDict.TryAdd(name, info)) throw new ConfigException(file, row ?? name, $"tutorial \"{name}\" is defined twice");
    }

    public TutorialInfo? GetTutorialConfig(string name) => infoDict.GetValueOrDefault(name);

    public IEnumerable<TutorialInfo> AllConfig() => infoDict.Values;
}
