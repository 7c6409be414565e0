using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Routines;

/// <summary>Hosts routines for the level scene: the tutorial's commands that wait across frames run here, and stop with the scene.</summary>
public sealed class LevelShareRoutineHost : Component, IShareRoutineHost
{
}
