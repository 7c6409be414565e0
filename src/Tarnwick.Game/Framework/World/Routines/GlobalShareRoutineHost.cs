using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Routines;

/// <summary>Hosts routines for the whole run, on an object of the whole-app scope.</summary>
public sealed class GlobalShareRoutineHost : Component, IShareRoutineHost
{
}
