using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Framework.World;

/// <summary>The one world object: which scenes are loaded, map switches, mini games, frame rate, pause and restart.</summary>
public interface IGameWorld
{
    void PauseGame();
    void RestartGame();
    void ContinueGame();
    void SelectMap(string mapID);
    void OpenMinigameScene(MiniGameType gameType);
    void ReturnMapByMinigame();

    /// <summary>60 frames per second when true, 30 when false; the player's stored choice.</summary>
    bool hightFrameSwitch { get; set; }

    void RegisterSceneControl(ISceneControl control);
    void UnregisterSceneControl(ISceneControl control);

    /// <summary>True on app pause and on quit; false on a resume that does not restart.</summary>
    event Action<bool>? onPauseGameEvent;

    /// <summary>A scene has loaded and its scope is up (raised before the loading panel hides).</summary>
    event Action<QMSceneInfo>? onOpenSceneEvent;

    /// <summary>The player now sees the scene.</summary>
    event Action<QMSceneInfo>? onEnterSceneEvent;
}
