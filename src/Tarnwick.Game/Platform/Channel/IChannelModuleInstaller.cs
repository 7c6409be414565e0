using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Channel;

/// <summary>
/// A store channel's hooks into the four scopes. Each scope's installer calls its hook last, so the
/// channel can add services or replace the game's defaults without touching the installers.
/// </summary>
public interface IChannelModuleInstaller
{
    void InstallGlobalBindings(DiContainer container, SceneObject sceneObject);
    void InstallLoadingSceneBindings(DiContainer container, SceneObject sceneObject);
    void InstallGameWorldBindings(DiContainer container, SceneObject sceneObject);
    void InstallLevelSceneBindings(DiContainer container, SceneObject sceneObject);
}
