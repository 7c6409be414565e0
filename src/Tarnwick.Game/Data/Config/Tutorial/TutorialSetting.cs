/*
 * Turns the JSON tutorial texts into TutorialInfo objects that callers look up by name or list.
 * Initialize must run first, since the lookups only read what it stored: it fills the map from
 * command type to record type, then parses each text and passes its tutorials through Add,
 * ToTutorialInfo, ToTutorialSceneInfo and ToCommand. A fault in a tutorial's structure stops the
 * load with a ConfigException, while a single unreadable command is logged, recorded as dropped
 * and left out of its script.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Lint;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Data.Config.Tutorial;

/// <summary>
/// The tutorial scripts, read once into tutorials, phases and typed commands. Each text holds one
/// tutorial object or an array of them; priorities count across the texts in their order.
/// </summary>
public sealed class TutorialSetting(IReadOnlyList<TextAsset> configFileArr) : ITutorialSetting
{
    public const string FolderName = "tutorials";

    /// <summary>
    /// Lets the texts hold comments and trailing commas, which the parser rejects by default.
    /// </summary>
    static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Keys match fields in any letter case; enums take a member name in any case or a number.</summary>
    static readonly JsonSerializerOptions RecordOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true), new Vector2Reader() },
    };

    /// <summary>
    /// Keyed by tutorialClass, case-sensitive; while loading, its count is also the next priority.
    /// </summary>
    readonly Dictionary<string, TutorialInfo> infoDict = new(StringComparer.Ordinal);
    readonly Dictionary<CommandType, Type> commandTypeMap = new();
    readonly List<ConfigProblem> dropped = new();
    bool hasInit;

    public IReadOnlyList<TextAsset> configFileArr { get; } = configFileArr;

    /// <summary>The record type read for each command type; types without fields of their own are absent.</summary>
    public IReadOnlyDictionary<CommandType, Type> CommandTypeMap => commandTypeMap;

    /// <summary>Commands that could not be read, by file, tutorial, phase and script, for the content check.</summary>
    public IReadOnlyList<ConfigProblem> DroppedCommands => dropped;

    /// <summary>
    /// Does its work once; later calls return at once. The command map is filled before any text is
    /// parsed, because ToCommand would otherwise read typed commands as CommonCommand and lose
    /// their fields.
    /// </summary>
    public void Initialize()
    {
        if (hasInit) return;
        hasInit = true;
        InitCommandMap();
        infoDict.Clear();
        foreach (var text in configFileArr)
        {
            // Empty or malformed text throws and is reported under the text's name. A text of just
            // null parses to a null root, which Add rejects.
            JsonNode? root;
            try { root = JsonNode.Parse(text.text, documentOptions: DocumentOptions); }
            catch (JsonException e) { throw new ConfigException(text.name, null, e.Message, e); }
            if (root is JsonArray array)
            {
                // The row [i] locates a tutorial in error messages even when its name cannot be
                // read.
                for (var i = 0; i < array.Count; i++) Add(text.name, $"[{i}]", array[i]);
            }
            else Add(text.name, null, root);
        }
    }

    public TutorialInfo? GetTutorialConfig(string name) => infoDict.GetValueOrDefault(name);

    /// <summary>
    /// Sort by priority where reading order matters, since Dictionary promises no order.
    /// </summary>
    public IEnumerable<TutorialInfo> AllConfig() => infoDict.Values;

    /// <summary>
    /// A command type with no entry here is still accepted, but ToCommand reads it as CommonCommand
    /// and keeps only its type and skip flag, so a new record with fields needs a line in this
    /// method.
    /// </summary>
    void InitCommandMap()
    {
        commandTypeMap.Clear();
        registerCommand(new CommonCommand());
        registerCommand(new CrateEntityCommand());
        registerCommand(new ChangeEntityVisableCommand());
        registerCommand(new DestoryEntityCommand());
        registerCommand(new MoveEntityCommand());
        registerCommand(new MoveUIEntityCommand());
        registerCommand(new PlayTimelineCommand());
        registerCommand(new WaitIntervalCommand());
        registerCommand(new SwitchCameraCommand());
        registerCommand(new WaitClickButtonCommand());
        registerCommand(new WaitOpenUICommand());
        registerCommand(new WaitForceUICommand());
        registerCommand(new ShowNPCDialogCommand());
        registerCommand(new NPCSayCommand());
        registerCommand(new NPCDialogShowFeelingCommand());
        registerCommand(new CreateHandTutorialCommand());
        registerCommand(new CreateRectMaskCommand());
        registerCommand(new ChangeRectMaskCommand());
        registerCommand(new SaveRecurDataCommand());
        registerCommand(new CancelRecurDataCommand());
        registerCommand(new WaitEntityToActiveCommand());
        registerCommand(new EnableEntityHighlightCommand());
        registerCommand(new LockScrollRectCommand());
        registerCommand(new OpenUICommand());
        registerCommand(new SetGiftByBoxManagerCommand());
        registerCommand(new SetLowBoxGiftCodeByBoxManagerCommand());
        registerCommand(new TemporayUnlockGameProgressCommand());
        registerCommand(new AddCityEventCommand());
        registerCommand(new ShowClickRoadFlushEffectCommand());
    }

    /// <summary>
    /// The key comes from the record's own property, not its class name: CrateEntityCommand lands
    /// under CreateEntity. A second record with the same command type would replace the first.
    /// </summary>
    void registerCommand(ICommand prototype) => commandTypeMap[prototype.commandType] = prototype.GetType();

    void Add(string file, string? row, JsonNode? node)
    {
        if (node is not JsonObject obj) throw new ConfigException(file, row, "a tutorial is a JSON object");
        var info = ToTutorialInfo(file, row, obj);
        // The count before the insert is the position: a text with two tutorials followed by a
        // text with one gives 0, 1 and 2.
        info.priority = infoDict.Count;
        if (!infoDict.TryAdd(info.tutorialClass, info)) throw new ConfigException(file, row ?? info.tutorialClass, $"tutorial \"{info.tutorialClass}\" is defined twice");
    }

    TutorialInfo ToTutorialInfo(string file, string? row, JsonObject obj)
    {
        // The key must hold a non-empty string; a number or null fails just as a missing key does.
        if (obj["tutorialClass"] is not JsonValue nameValue || !nameValue.TryGetValue<string>(out var name) || string.IsNullOrEmpty(name))
            throw new ConfigException(file, row, "a tutorial needs \"tutorialClass\"");
        if (obj["scrpits"] is not JsonArray phases) throw new ConfigException(file, row ?? name, "a tutorial needs its phases in \"scrpits\"");
        var info = new TutorialInfo { tutorialClass = name, file = file };
        // An absent key and an explicit null both read as null, so either leaves the tutorial
        // without a condition; other values that are not objects are rejected.
        if (obj["enableCondition"] is JsonObject condition) info.enableCondition = ToCondition(file, name, condition);
        else if (obj["enableCondition"] != null) throw new ConfigException(file, name, "\"enableCondition\" is an object");
        for (var i = 0; i < phases.Count; i++)
        {
            if (phases[i] is not JsonObject phase) throw new ConfigException(file, $"{name} phase {i}", "a phase is an object of named command lists");
            info.scrpits.Add(ToTutorialSceneInfo(file, $"{name} phase {i}", phase, i));
        }
        return info;
    }

    /// <summary>
    /// Deserializes the plain fields, then fills the two sets from the keys "forceUI" and "map".
    /// Those differ from the field names and, unlike them, must match in letter case.
    /// </summary>
    static TutorialCondition ToCondition(string file, string name, JsonObject obj)
    {
        TutorialCondition condition;
        try { condition = obj.Deserialize<TutorialCondition>(RecordOptions) ?? new TutorialCondition(); }
        catch (JsonException e) { throw new ConfigException(file, name, "\"enableCondition\" cannot be read: " + e.Message, e); }
        // The two sets are read by hand: unknown panel names and None never stay in the set.
        condition.forceUISet = null;
        condition.mapSet = null;
        if (obj["forceUI"] is JsonArray panels)
        {
            condition.forceUISet = new HashSet<UINameEnum>();
            foreach (var p in panels)
            {
                // Only a string naming a panel, in any letter case, gets through; the rest becomes
                // None. The int.TryParse test turns away digits such as "3", which Enum.TryParse
                // would accept.
                var panel = p is JsonValue v && v.TryGetValue<string>(out var s) && Enum.TryParse<UINameEnum>(s, true, out var u) && !int.TryParse(s, out _) ? u : UINameEnum.None;
                // None is taken out right after the insert, so an array of nothing but unknown
                // names ends as an empty set, not as null.
                condition.forceUISet.Add(panel);
                condition.forceUISet.Remove(UINameEnum.None);
            }
        }
        if (obj["map"] is JsonArray maps)
        {
            condition.mapSet = new HashSet<string>(StringComparer.Ordinal);
            foreach (var m in maps)
                if (m is JsonValue v && v.TryGetValue<string>(out var s)) condition.mapSet.Add(s);
        }
        return condition;
    }

    TutorialSceneInfo ToTutorialSceneInfo(string file, string row, JsonObject phase, int index)
    {
        var info = new TutorialSceneInfo { index = index };
        foreach (var (scriptName, value) in phase)
        {
            if (value is not JsonArray commands) throw new ConfigException(file, row, $"script \"{scriptName}\" is a list of commands");
            var list = new List<ICommand>(commands.Count);
            for (var i = 0; i < commands.Count; i++)
            {
                if (ToCommand(commands[i]) is { } command) list.Add(command);
                else if (commands[i] is not JsonObject { Count: 1 } todo || !todo.ContainsKey("TODO"))
                    dropped.Add(new ConfigProblem(file, $"{row} {scriptName}[{i}]", "command cannot be read: " + commands[i]?.ToJsonString()));
            }
            info.otherEnterScriptDict[scriptName] = list;
        }
        return info;
    }

    ICommand? ToCommand(JsonNode? node)
    {
        if (node is JsonObject obj && obj["command"] is JsonValue v && v.TryGetValue<string>(out var typeName) && TryCommandType(typeName, out var type))
        {
            try
            {
                if (commandTypeMap.TryGetValue(type, out var recordType) && type != CommandType.None)
                    return (ICommand?)obj.Deserialize(recordType, RecordOptions);
                var common = obj.Deserialize<CommonCommand>(RecordOptions);
                // The name sits under "command", which matches no member of CommonCommand, so the
                // type is set by hand; the typed records return theirs from a fixed property.
                common.commandType = type;
                return common;
            }
            catch (JsonException)
            {
                Log.Warning("[TutorialSetting] [ToCommand]: [" + node.ToJsonString() + "] Parse Fail");
                return null;
            }
        }
        // A lone "TODO" is a placeholder left in a script on purpose.
        if (node is JsonObject { Count: 1 } todo && todo.ContainsKey("TODO")) return null;
        Log.Warning("[TutorialSetting] [ToCommand]: [" + node?.ToJsonString() + "] Parse Fail");
        return null;
    }

    /// <summary>
    /// Compares member names instead of using Enum.TryParse, so digits such as "5" are not taken as
    /// a command type.
    /// </summary>
    static bool TryCommandType(string name, out CommandType type)
    {
        foreach (var member in Enum.GetValues<CommandType>())
        {
            if (!string.Equals(member.ToString(), name, StringComparison.OrdinalIgnoreCase)) continue;
            type = member;
            return true;
        }
        type = CommandType.None;
        return false;
    }

    /// <summary>A point written as an object with the number keys x and y; a missing key keeps 0.</summary>
    sealed class Vector2Reader : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a point is an object with x and y");
            var result = Vector2.Zero;
            // Each turn starts on a key and ends on the last token of its value, so the next Read
            // lands on another key or on the closing brace, where the converter must stop. Skip
            // passes over a nested value whole, so a brace inside it cannot end the loop early.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString();
                reader.Read();
                if (string.Equals(key, "x", StringComparison.OrdinalIgnoreCase)) result.X = reader.GetSingle();
                else if (string.Equals(key, "y", StringComparison.OrdinalIgnoreCase)) result.Y = reader.GetSingle();
                else reader.Skip();
            }
            return result;
        }

        /// <summary>
        /// Writes the form that Read takes back, with both keys present even when they are 0.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteEndObject();
        }
    }
}
