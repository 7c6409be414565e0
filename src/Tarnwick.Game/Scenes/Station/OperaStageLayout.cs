using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Staff.Figures;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// The face-changing opera on a little stage by the road in the south-west: the performer flicks his
/// head, and every few seconds his mask is another.
/// </summary>
public static class OperaStageLayout
{
    public const float FaceInterval = 3f;
    const float FlickSeconds = 2f;

    /// <summary>The stage is built life-size for the performer and shown larger, so his mask reads from the browse camera.</summary>
    const float StageScale = 1.5f;

    /// <summary>Builds the stage at <paramref name="at"/>, turned towards the station's camera.</summary>
    public static SiChuanOperaChangeFace Build(Transform parent, Vector3 at)
    {
        var stage = new SceneObject("OperaStage", parent);
        stage.Transform.Position = at;
        var towards = StationBuilder.CameraPosition - at;
        stage.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(towards.X, 0, towards.Z)), Vector3.UnitY);
        stage.Transform.LocalScale = new Vector3(StageScale);
        stage.AddComponent(new MeshRenderer { Mesh = OperaFigure.Stage });

        var performer = new SceneObject("SiChuanOperaChangeFace", stage.Transform);
        performer.Transform.LocalPosition = new Vector3(0, 0.55f, 0.1f);
        performer.AddComponent(new MeshRenderer { Mesh = OperaFigure.Body });
        var head = new SceneObject("Head", performer.Transform);
        var face = new SceneObject("Face", head.Transform);
        var mask = face.AddComponent(new MeshRenderer { Mesh = OperaFigure.FacePlate, Texture = OperaFigure.FaceAtlas, CastShadows = false });

        // A quick turn of the head away and back, with the change hidden in the turn; a little sway between.
        var clip = new AnimationClip("Perform", ClipWrapMode.Loop)
            .LocalRotation("Head", Key.At(0, Vector3.Zero), Key.At(0.12f, new Vector3(0, 70, 0)), Key.At(0.3f, new Vector3(0, -15, 0)), Key.At(0.45f, Vector3.Zero), Key.At(FlickSeconds, Vector3.Zero))
            .LocalRotation("", Key.At(0, Vector3.Zero), Key.At(1f, new Vector3(0, 0, 3)), Key.At(FlickSeconds, Vector3.Zero))
            .Event(0.12f, nameof(SiChuanOperaChangeFace.ChangeFaceMsg));
        var controller = new AnimatorController("Opera");
        controller.AddState("Perform", clip, loop: true);
        controller.SetDefaultState("Perform");
        performer.AddComponent(new Animator { Controller = controller });
        return performer.AddComponent(new SiChuanOperaChangeFace
        {
            faceCeilRow = OperaFigure.AtlasRows,
            faceCeilColumn = OperaFigure.AtlasColumns,
            meshRenderer = mask,
            changeFaceInterval = FaceInterval,
        });
    }
}
