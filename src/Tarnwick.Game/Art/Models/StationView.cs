using System.Numerics;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// Which way the station's cameras look at what they see, for models that leave out the faces no camera of
/// the station ever sees. Every station camera is orthographic along the three-quarter line of sight: the
/// browse camera pans and zooms but never turns, the booth, item and follow cameras look along it too, and
/// only the skin view's build camera turns, by a few degrees, toward the piece it shows.
/// </summary>
public static class StationView
{
    /// <summary>From what the cameras see toward them.</summary>
    public static Vector3 TowardCameras() => Vector3.Normalize(StationBuilder.CameraPosition - StationBuilder.CameraTarget);

    /// <summary>
    /// Directions from the station's models toward its cameras: the line of sight turned up, down, left and right by
    /// <paramref name="marginDegrees"/>, in the space of a model turned by <paramref name="yawDegrees"/>. A face turned
    /// away from all four is turned away from every ray within that cone.
    /// </summary>
    public static Vector3[] TowardCameras(float marginDegrees, float yawDegrees = 0f)
    {
        var back = TowardCameras();
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        var tan = MathF.Tan(marginDegrees * MathF.PI / 180f);
        var toModel = Matrix4x4.CreateRotationY(-yawDegrees * MathF.PI / 180f);
        Vector3[] result = [back + up * tan, back - up * tan, back + right * tan, back - right * tan];
        for (var i = 0; i < result.Length; i++) result[i] = Vector3.Normalize(Vector3.TransformNormal(result[i], toModel));
        return result;
    }

    /// <summary>The direction toward the sun, whose depth sees only the faces turned to it.</summary>
    public static Vector3 TowardSun => -Vector3.Normalize(StationBuilder.SunDirection);

    /// <summary>How far off the line of sight the station's cameras may look at what stands still: the build camera turns by less than half of it.</summary>
    public const float StillMargin = 12f;

    /// <summary>
    /// Whoever looks at a still model of the station that casts its own shadow: the cameras and the sun. A face
    /// turned away from all of them is never drawn, in a picture or in the sun's depth.
    /// </summary>
    public static Vector3[] StillViewers() => [.. TowardCameras(StillMargin), TowardSun];
}
