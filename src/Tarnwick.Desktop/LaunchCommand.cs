using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Reflection;
using System.Text.Json;
using Tarnwick.Engine.Hosting;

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
        if (result.Errors.Count > 0 && result.Action is not HelpAction)
            return Fail(error, $"{result.Errors[0].Message.TrimEnd('.')} (see --help)");

        var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        if (failure != null) return Fail(error, failure);
        return new Result(launch, launch == null ? code : 0);
    }

    static Result Fail(TextWriter error, string message)
    {
        error.WriteLine($"tarnwick: {message}");
        return new Result(null, 2);
    }

    static LaunchOptions Build(string? dataDirectory, string? settingsPath, Func<string> defaultDataDirectory)
    {
        var dir = string.IsNullOrWhiteSpace(dataDirectory) ? defaultDataDirectory() : dataDirectory;
        try
        {
            dir = Path.GetFullPath(dir);
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LaunchException($"cannot use {dir} as the data folder: {e.Message}");
        }

        string? json = null;
        string? fullSettings = null;
        if (settingsPath != null)
        {
            fullSettings = Path.GetFullPath(settingsPath);
            try
            {
                json = File.ReadAllText(fullSettings);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new LaunchException($"cannot read the settings file {fullSettings}: {e.Message}");
            }
            try
            {
                using var doc = JsonDocument.Parse(json);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                    throw new LaunchException($"the settings file {fullSettings} must hold a JSON object");
            }
            catch (JsonException e)
            {
                throw new LaunchException($"the settings file {fullSettings} is not valid JSON: {e.Message}");
            }
        }

        return new LaunchOptions(dir, ContentDirectory(), json, fullSettings);
    }

    /// <summary>The content tables, shaders and fonts copied beside the program.</summary>
    public static string ContentDirectory() => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Version =>
        typeof(LaunchCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    sealed class PrintVersion(TextWriter output) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            output.WriteLine(Version);
            return 0;
        }
    }

    sealed class LaunchException(string message) : Exception(message);
}
