using Tarnwick.Engine.Injection;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>Fills one scope. The scope's root object is the container's <see cref="DiContainer.Root"/>.</summary>
public interface IScopeInstaller
{
    void InstallBindings(DiContainer container);
}
