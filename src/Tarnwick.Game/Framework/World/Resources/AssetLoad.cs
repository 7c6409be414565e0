using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.World.Resources;

/// <summary>One asset being made; a routine that waits on it resumes in the first frame after it is done.</summary>
public sealed class AssetLoad : IWait
{
    internal AssetLoad(string path, long requestedFrame)
    {
        Path = path;
        RequestedFrame = requestedFrame;
    }

    public string Path { get; }
    internal long RequestedFrame { get; }
    public bool IsDone { get; private set; }

    /// <summary>The made asset; nothing for an unknown path.</summary>
    public object? Asset { get; private set; }

    public float Progress => IsDone ? 1f : 0f;
    public bool KeepWaiting => !IsDone;

    internal void Finish(object? asset)
    {
        Asset = asset;
        IsDone = true;
    }
}
