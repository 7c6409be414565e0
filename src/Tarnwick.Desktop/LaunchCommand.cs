/*
 * Turns command-line arguments into either launch options or an exit code. Parse sets up the
 * options and an action, and invoking the parsed result runs that action unless help or version
 * was asked for. The action calls Build, which checks the settings file, then the data folder, and
 * only then creates the folder. A check that fails throws LaunchException, which the action turns
 * into text for Fail to print.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Reflection;
using System.Text.Json;
using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;

namespace Tarnwick.Desktop;

/// <summary>The program's command line: --data-dir, --settings, --help, --version.</summary>
public static class LaunchCommand
{
    /// <summary>What the command line asked for: a game to launch, or an exit code once help, version or an error was printed.</summary>
    public readonly record struct Result(LaunchOptions? Launch, int ExitCode);

    public static Result Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string>? defaultDataDirectory = null)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saves and logs (default: the game's folder in your data folder)", HelpName = "DIR" };
        var settings = new Option<string>("--settings") { Description = "JSON file laid over the build and game settings", HelpName = "FILE" };
        var root = new RootCommand("Tarnwick: run a group of highway toll stations.") { dataDir, settings };
        // The game's own version, whichever program hosts this command line.
        foreach (var option in root.Options)
            if (option is VersionOption version) version.Action = new PrintVersion(output);

        // The action hands its outcome back through these two locals. Both stay null when help or
        // version ran instead.
        LaunchOptions? launch = null;
        var failure = (string?)null;
        root.SetAction(parse =>
        {
            try
            {
                launch = Build(parse.GetValue(dataDir), parse.GetValue(settings), defaultDataDirectory ?? DataFolder.Default);
            }
            catch (LaunchException e)
            {
                failure = e.Message;
            }
        });

        var result = root.Parse(args);
        // Help still prints beside a mistyped option. Otherwise only the first error is reported,
        // its full stop trimmed so the hint can follow.
        if (result.Errors.Count > 0 && result.Action is not HelpAction)
            return Fail(error, $"{result.Errors[0].Message.TrimEnd('.')} (see --help)");

        var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        if (failure != null) return Fail(error, failure);
        // With no launch and no failure, help or version ran, so its own exit code is passed on.
        return new Result(launch, launch == null ? code : 0);
    }

    static Result Fail(TextWriter error, string message)
    {
        error.WriteLine($"tarnwick: {message}");
        return new Result(null, 2);
    }

    // The settings are checked before anything is made on disk, and the data folder before it is
    // created: a launch that fails leaves the machine as it found it.
    static LaunchOptions Build(string? dataDirectory, string? settingsPath, Func<string> defaultDataDirectory)
    {
        string? json = null;
        string? fullSettings = null;
        if (settingsPath != null)
        {
            fullSettings = Path.GetFullPath(settingsPath);
            json = ReadSettings(fullSettings);
        }

        // A blank --data-dir counts as not given, and the default is looked up only then.
        var dir = string.IsNullOrWhiteSpace(dataDirectory) ? defaultDataDirectory() : dataDirectory;
        try
        {
            // Must come before DataFolder.Problem, which climbs the parent folders and would run
            // out of them on a relative path.
            dir = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchException($"cannot use {dir} as the data folder: {e.Message}");
        }
        if (DataFolder.Problem(dir) is { } problem) throw new LaunchException(problem);
        try
        {
            // Also makes missing parents and does nothing if the folder exists. It can still fail
            // after the check passed, since Problem returns null when it finds no existing parent.
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot use {dir} as the data folder: {e.Message}");
        }

        return new LaunchOptions(dir, ContentDirectory(), json, fullSettings);
    }

    static string ReadSettings(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot read the settings file {path}: {e.Message}");
        }
        try
        {
            // Parsed only to prove the syntax and the root kind: [1] is valid JSON but is refused.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new LaunchException($"the settings file {path} must hold a JSON object");
        }
        catch (JsonException e)
        {
            throw new LaunchException($"the settings file {path} is not valid JSON: {e.Message}");
        }
        // Names and types are checked the way the game will lay the file over its settings.
        try
        {
            BuildSettingsOverlay.Check(new TextAsset(Path.GetFileName(path), json));
        }
        catch (ConfigException e)
        {
            throw new LaunchException($"the settings file {path} is wrong: {(e.Row != null ? e.Row + ": " : "")}{e.Reason}");
        }
        // The text goes back as it was read, so whoever parses it later must also accept comments
        // and trailing commas.
        return json;
    }

    /// <summary>The content tables, shaders and fonts copied beside the program.</summary>
    public static string ContentDirectory() => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Read from the assembly holding this class, not the entry assembly, which may be another
    /// host.
    /// </summary>
    public static string Version =>
        typeof(LaunchCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>
    /// Writes to the writer given to Parse and leaves no launch behind, so the caller gets exit
    /// code 0 and a null Launch.
    /// </summary>
    sealed class PrintVersion(TextWriter output) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            output.WriteLine(Version);
            return 0;
        }
    }

    /// <summary>
    /// Its message is shown to the player as it stands, after the "tarnwick: " prefix, so it must
    /// read as a complete explanation.
    /// </summary>
    sealed class LaunchException(string message) : Exception(message);
}
