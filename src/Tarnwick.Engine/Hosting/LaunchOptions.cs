namespace Tarnwick.Engine.Hosting;

/// <summary>
/// What the command line hands the game: where to keep saves and logs, where the content is, and the
/// text of a settings file that the game lays over its build and game settings.
/// </summary>
public sealed record LaunchOptions(string DataDirectory, string ContentDirectory, string? SettingsJson = null, string? SettingsPath = null);

/// <summary>Puts the game into a freshly started runtime: registers its scenes and starts the first.</summary>
public delegate void GameBoot(Runtime runtime, LaunchOptions launch);
