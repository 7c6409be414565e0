using System.Runtime.CompilerServices;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Plugs the UI's rectangle transform into the scene graph as soon as the engine loads.</summary>
static class UiModule
{
#pragma warning disable CA2255 // the scene graph must be able to make UI rectangles before any UI type is touched
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => TransformFactory.RectFactory ??= static owner => new RectTransform(owner);
}
