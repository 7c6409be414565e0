using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Framework.Cameras;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// The station's cameras beside the browse camera: one on each booth, one on each booth's item
/// stand, one that follows a hero, and the build camera the skin view moves about. The booth and item
/// cameras look along the browse camera's line of sight and hold their subject in the top part of the
/// screen, above the gate panel that slides up from the bottom.
/// </summary>
public static class StationCameras
{
    /// <summary>Half the visible height on a booth: the booth, its lane and its hero.</summary>
    public const float GateViewSize = 8f;

    /// <summary>Half the visible height on an item stand, closer in.</summary>
    public const float CeilViewSize = 4.5f;

    /// <summary>Half the visible height while following a hero about the station.</summary>
    public const float FollowViewSize = 7f;

    /// <summary>How far above the screen's middle a subject sits, as a share of the half height; the panel covers the lower part.</summary>
    const float SubjectLift = 0.6f;

    /// <summary>How far the close cameras stand back along the line of sight; orthographic, so this only keeps the land in front of the near plane.</summary>
    const float StandOff = 60f;

    /// <summary>Gate to gate glides quickly; into and out of a close view takes the brain's default.</summary>
    const float GateToGateSeconds = 0.45f;

    /// <summary>Where the hero a screen follows stands to be seen: the waist, not the feet.</summary>
    static readonly Vector3 FollowAim = new(0, 1.2f, 0);

    /// <summary>The booth of a gate and the spot its item camera looks at, in world space.</summary>
    public static Vector3 BoothCentre(int gateNo) => new(StationBuilder.BoothX(gateNo - 1), 1.6f, 0);

    public static Vector3 StandCentre(int gateNo) => new(StationBuilder.BoothX(gateNo - 1), 1.0f, -1.4f);

    /// <summary>The camera type of a gate's booth camera; None outside gates 1 to 6.</summary>
    public static CameraType GateCamera(int gateNo) => gateNo is >= 1 and <= StationBuilder.Lanes ? CameraType.GateCamaera1 + (gateNo - 1) : CameraType.None;

    /// <summary>The camera type of a gate's item camera; None outside gates 1 to 6.</summary>
    public static CameraType CeilCamera(int gateNo) => gateNo is >= 1 and <= StationBuilder.Lanes ? CameraType.CeilCamaera1 + (gateNo - 1) : CameraType.None;

    /// <summary>The layer of the station's roof, which the close cameras leave out so the booth under it shows.</summary>
    public const int RoofLayer = 8;

    /// <summary>What the booth, item and build cameras draw: everything but the roof.</summary>
    public const int CloseMask = Layers.Everything & ~(1 << RoofLayer);

    /// <summary>Adds the fourteen cameras under one root and the brain's blend rows between them; the art's roof goes on its own layer.</summary>
    public static SceneObject Build(CameraBrain brain, SceneObject art)
    {
        Layers.Define(RoofLayer, "Roof");
        if (art.Transform.Find("Canopy") is { } canopy) canopy.SceneObject.Layer = RoofLayer;
        var root = new SceneObject("StationCameras");
        var sight = Vector3.Normalize(StationBuilder.CameraTarget - StationBuilder.CameraPosition);
        for (var no = 1; no <= StationBuilder.Lanes; no++)
        {
            Close(root, GateCamera(no), BoothCentre(no), sight, GateViewSize);
            Close(root, CeilCamera(no), StandCentre(no), sight, CeilViewSize);
        }

        var follow = new SceneObject(nameof(CameraType.FollowCamaera), root.Transform);
        Aim(follow.Transform, StationBuilder.CameraTarget, sight, FollowViewSize);
        var followCamera = follow.AddComponent(new VirtualCamera
        {
            OrthographicSize = FollowViewSize,
            FollowOffset = follow.Transform.Position - StationBuilder.CameraTarget + FollowAim,
            FollowDamping = 0.25f,
        });
        follow.AddComponent(new CameraEntity { cameraType = CameraType.FollowCamaera, virtualCamera = followCamera });

        // The skin view places the build camera where the booth camera is and turns it on the new piece.
        var build = new SceneObject(nameof(CameraType.GateBuildCamera), root.Transform);
        Aim(build.Transform, BoothCentre(1), sight, CeilViewSize);
        var buildCamera = build.AddComponent(new VirtualCamera { OrthographicSize = CeilViewSize, LookAtDamping = 0.2f });
        build.AddComponent(new CameraEntity { cameraType = CameraType.GateBuildCamera, virtualCamera = buildCamera, layerMask = CloseMask });

        for (var a = 1; a <= StationBuilder.Lanes; a++)
            for (var b = 1; b <= StationBuilder.Lanes; b++)
                if (a != b) brain.CustomBlends.Add(new CameraBlendRule(GateCamera(a).ToString(), GateCamera(b).ToString(), new CameraBlend(CameraBlendStyle.EaseInOut, GateToGateSeconds)));
        return root;
    }

    static void Close(SceneObject root, CameraType type, Vector3 subject, Vector3 sight, float size)
    {
        var o = new SceneObject(type.ToString(), root.Transform);
        Aim(o.Transform, subject, sight, size);
        var camera = o.AddComponent(new VirtualCamera { OrthographicSize = size });
        o.AddComponent(new CameraEntity { cameraType = type, virtualCamera = camera, layerMask = CloseMask });
    }

    /// <summary>Looks at the subject along the line of sight, then slides down the screen so the subject sits above the middle.</summary>
    static void Aim(Transform t, Vector3 subject, Vector3 sight, float size)
    {
        t.Position = subject - sight * StandOff;
        t.LookAt(subject);
        var up = Vector3.Transform(Vector3.UnitY, t.Rotation);
        t.Position -= up * (size * SubjectLift);
    }
}
