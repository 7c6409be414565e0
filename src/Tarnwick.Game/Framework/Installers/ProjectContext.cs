using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>
/// The whole-app scope. It is made once, on an object that survives scene loads, and a restart of
/// the game keeps it: the timers, the account and the channel's services run on. Scenes loaded after
/// it starts get their own scopes through their <see cref="SceneContext"/>.
/// </summary>
public static class ProjectContext
{
    public static DiContainer? Container { get; private set; }

    /// <summary>Makes and starts the scope; a second call hands back the running one.</summary>
    public static DiContainer Start(ProjectContextInstaller installer)
    {
        if (Container is { IsDisposed: false }) return Container;
        var root = new SceneObject("ProjectContext");
        Runtime.Current.Scenes.MoveToPersistent(root);
        var container = new DiContainer(root);
        installer.InstallBindings(container);
        container.Build();
        Container = container;
        SceneContext.Listen(Runtime.Current.Scenes);
        return container;
    }

    /// <summary>Ends the scope; called when a host starts.</summary>
    public static void Reset()
    {
        SceneContext.StopListening();
        Container?.Dispose();
        Container = null;
    }
}
