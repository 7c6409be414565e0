using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Routines;

/// <summary>Hosts routines for wherever a scene places it.</summary>
public sealed class SystemShareRoutineHost : Component, IShareRoutineHost
{
}
