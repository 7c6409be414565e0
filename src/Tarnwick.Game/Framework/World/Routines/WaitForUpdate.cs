using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.World.Routines;

/// <summary>A wait that holds nothing back: the routine resumes in the next frame.</summary>
public sealed class WaitForUpdate : IWait
{
    public static readonly WaitForUpdate Instance = new();

    public bool KeepWaiting => false;
}
