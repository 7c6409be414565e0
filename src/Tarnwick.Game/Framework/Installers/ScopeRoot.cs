/*
 * Returns the scene object at the root of a container, and throws when there is none.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Installers;

static class ScopeRoot
{
    public static SceneObject Of(DiContainer container) =>
        container.Root ?? throw new InvalidOperationException("a scene scope needs its scene object");
}
