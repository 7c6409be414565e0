namespace Tarnwick.Engine.Cameras;

/// <summary>What a camera wipes before it draws. Cameras drawn later over an earlier one clear depth only.</summary>
public enum CameraClearFlags
{
    Color,
    DepthOnly,
    Nothing,
}
