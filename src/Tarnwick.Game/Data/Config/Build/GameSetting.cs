namespace Tarnwick.Game.Data.Config.Build;

/// <summary>The game's global switches.</summary>
public sealed class GameSetting
{
    public const string FileName = "GameSetting.json";

    public bool enableTutorial;
    public bool enableGameProgressControl;
    /// <summary>Above 0: a pause longer than this many real seconds restarts the game on resume; -1 never.</summary>
    public float pauseRestarDuractionSecond = -1;
}
