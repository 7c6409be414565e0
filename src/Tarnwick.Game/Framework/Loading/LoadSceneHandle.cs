using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>Loads the main scene next to the login scene and follows the load's progress.</summary>
public sealed class LoadSceneHandle : CommonLoadHandle
{
    SceneLoad? load;

    public string sceneName { get; init; } = "MainScene";

    protected override void OnStartLoading() => load = Runtime.Current.Scenes.LoadAsync(sceneName, LoadMode.Additive);

    protected override void OnLoading()
    {
        if (load == null) return;
        if (load.IsDone) Complete();
        else progress = load.Progress;
    }
}
