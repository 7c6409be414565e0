/*
 * Checks how LaunchCommand.Parse turns command-line arguments into either a launch or an exit code
 * with text. The Parse helpers hand it string writers and a default data folder, and return the
 * result together with what was printed. Good launches are checked by the folder and settings they
 * carry, bad ones by a null Launch, a non-zero code and one line of error. The cases share files
 * under Root, which Write puts there as each case runs.
 */
using Tarnwick.Desktop;

using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests;

public class LaunchCommandTests
{
    static readonly string Root = Path.Combine(TestTemp.Root, "tarnwick-tests", "launch");

    /// <summary>
    /// Uses one fixed default folder; tests that care whether the default gets made call
    /// ParseWithDefault with a path of their own.
    /// </summary>
    static (LaunchCommand.Result Result, string Out, string Err) Parse(params string[] args) => ParseWithDefault(Path.Combine(Root, "default"), args);

    static (LaunchCommand.Result Result, string Out, string Err) ParseWithDefault(string defaultDir, string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The default folder goes in as a function, so Parse can ask for it only when it needs it.
        var result = LaunchCommand.Parse(args, output, error, () => defaultDir);
        return (result, output.ToString(), error.ToString());
    }

    static string Write(string name, string text)
    {
        // Does nothing if the folder is already there, so the cases need no set order.
        Directory.CreateDirectory(Root);
        var path = Path.Combine(Root, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Data_folder_and_settings_text_are_handed_to_the_game()
    {
        var settings = Write("settings.json", """{ "GameSetting": { "enableTutorial": false } }""");
        var dir = Path.Combine(Root, "saves");

        // The saves folder need not exist beforehand: Parse makes it, as the Directory.Exists
        // check below shows.
        var (result, _, err) = Parse("--data-dir", dir, "--settings", settings);

        Assert.Equal("", err);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal(dir, result.Launch!.DataDirectory);
        Assert.True(Directory.Exists(dir));
        // The settings arrive as the file's exact text, not as parsed values, with the path kept
        // beside them.
        Assert.Equal(File.ReadAllText(settings), result.Launch.SettingsJson);
        Assert.Equal(settings, result.Launch.SettingsPath);
    }

    [Fact]
    public void Without_options_the_game_uses_its_own_data_folder_and_no_settings()
    {
        var (result, _, _) = Parse();
        Assert.Equal(Path.Combine(Root, "default"), result.Launch!.DataDirectory);
        Assert.Null(result.Launch.SettingsJson);
    }

    /// <summary>
    /// Each bad launch, with the file it needs (name and text, or none) written when the case runs, not
    /// when the list of cases is made: a case must not lean on a file that may be gone by the time it runs.
    /// In the arguments <c>{root}</c> stands for the cases' folder.
    /// </summary>
    public static TheoryData<string[], string?, string?, string> BadLaunches => new()
    {
        { ["--bogus"], null, null, "--bogus" },
        { ["--data-dir"], null, null, "--data-dir" },
        { ["--settings", "{root}/missing.json"], null, null, "cannot read the settings file" },
        { ["--settings", "{root}/broken.json"], "broken.json", "{ nope", "is not valid JSON" },
        { ["--settings", "{root}/list.json"], "list.json", "[1, 2]", "must hold a JSON object" },
        { ["--data-dir", "{root}/a-file"], "a-file", "", "cannot use" },
        { ["--data-dir", "{root}/b-file/saves"], "b-file", "", "b-file is a file" },
        { ["--settings", "{root}/wrong-type.json"], "wrong-type.json", """{ "GameSetting": { "enableTutorial": "no" } }""", "wrong-type.json is wrong: GameSetting: enableTutorial must be true or false, not \"no\"" },
        { ["--settings", "{root}/wrong-enum.json"], "wrong-enum.json", """{ "ClientSetting": { "buildType": "Gold" } }""", "buildType must be one of Alpha, Beta, GA" },
        { ["--settings", "{root}/wrong-section.json"], "wrong-section.json", """{ "gameSetting": { "enableTutorial": false } }""", "wrong-section.json is wrong: gameSetting: no such section" },
        { ["--settings", "{root}/wrong-field.json"], "wrong-field.json", """{ "ClientSetting": { "isInPurchase": true } }""", "\"isInPurchase\" is not a ClientSetting field" },
    };

    [Theory]
    [MemberData(nameof(BadLaunches))]
    public void A_bad_launch_says_why_in_one_line_and_exits_non_zero(string[] args, string? fileName, string? fileText, string reason)
    {
        // Rows that name a file also give its text, which may be empty, as for a-file; only a null
        // name means there is nothing to write.
        if (fileName != null) Write(fileName, fileText!);
        // A new name for each case, so a folder found there afterwards can only come from this
        // call to Parse.
        var unmade = Path.Combine(Root, "unmade-" + Guid.NewGuid().ToString("N"));
        var (result, output, err) = ParseWithDefault(unmade, Array.ConvertAll(args, a => a.Replace("{root}", Root, StringComparison.Ordinal)));
        Assert.Null(result.Launch);
        Assert.False(Directory.Exists(unmade), "a failed launch made the data folder");
        Assert.NotEqual(0, result.ExitCode);
        Assert.Equal("", output);
        // Dropping empty entries removes the piece after the final newline, so Single fails on a
        // second line of text as well as on silence.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("tarnwick: ", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("--help", "--settings")]
    [InlineData("--version", "0.1.0")]
    public void Help_and_version_print_and_exit_without_launching(string option, string expected)
    {
        var (result, output, err) = Parse(option);
        Assert.Null(result.Launch);
        // A null Launch alone does not mean failure: here it comes with code 0 and an empty error
        // stream, where a bad launch gives a non-zero code.
        Assert.Equal(0, result.ExitCode);
        Assert.Contains(expected, output);
        Assert.Equal("", err);
    }
}
