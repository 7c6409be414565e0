/*
 * Checks how CameraControl registers cameras by type, switches between them and stores the edge
 * smoothing switch. Build assembles a small scene with one output camera, its brain and the
 * virtual cameras a test asks for, and returns them as a Rig. The tests then act on the control
 * and read the outcome from the live camera list, the output camera, the log and the preferences.
 */
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;

namespace Tarnwick.Game.Tests.Framework.Cameras;

public class CameraControlTests
{
    sealed class Rig
    {
        public required CameraControl Control;
        public required Camera Output;
        public required Dictionary<string, CameraEntity> Entities;
    }

    /// <summary>A brain with its camera and virtual cameras by name, injected before they wake as a scene would be.</summary>
    static Rig Build(params (string Name, CameraType Type, int Mask, float Size)[] cameras)
    {
        var root = new SceneObject("Scene");
        // Kept inactive until the injection below is done, because components wake as soon as
        // their object is active and would find their dependencies missing.
        root.SetActive(false);
        var output = new SceneObject("Output", root.Transform).AddComponent(new Camera { Orthographic = true });
        var brain = output.SceneObject.AddComponent(new CameraBrain { DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, 0.5f) });
        // The rule matches by scene object name and only in this direction; any other pair gets
        // the default half second.
        brain.CustomBlends.Add(new CameraBlendRule("Browse", "GateA", new CameraBlend(CameraBlendStyle.Linear, 0.7f)));
        var entities = new Dictionary<string, CameraEntity>();
        foreach (var (name, type, mask, size) in cameras)
        {
            var obj = new SceneObject(name, root.Transform);
            obj.AddComponent(new VirtualCamera { OrthographicSize = size });
            entities[name] = obj.AddComponent(new CameraEntity { cameraType = type, layerMask = mask });
        }
        // A test that builds no camera named Browse leaves defaultCam null.
        var control = new SceneObject("CameraControl", root.Transform).AddComponent(new CameraControl { brain = brain, defaultCam = entities.GetValueOrDefault("Browse") });
        var scope = new DiContainer();
        scope.BindInstance(control);
        scope.Build();
        scope.InjectHierarchy(root);
        root.SetActive(true);
        return new Rig { Control = control, Output = output, Entities = entities };
    }

    [Fact]
    public void A_second_camera_of_a_type_is_refused_and_disabling_it_leaves_the_first_registered()
    {
        using var rt = new GameTestRuntime();
        var rig = Build(("GateA", CameraType.GateCamaera1, -1, 5), ("GateB", CameraType.GateCamaera1, -1, 5));
        // The message names the refused camera first, then the one that holds the type.
        Assert.True(rt.Logs.Contains("CameraControl.RegisterCamera: camera repeat by (GateCamaera1): (GateB, GateA)"));

        // Disabling GateB makes it unregister under a type that GateA holds; the control must
        // compare the two and not simply clear the entry.
        rig.Entities["GateB"].SceneObject.SetActive(false);

        Assert.True(rt.Logs.Contains("CameraControl.UnregisterCamera: camera mismatch by (GateCamaera1): (expect:GateB, result:GateA)"));
        Assert.Same(rig.Entities["GateA"].Transform, rig.Control.GetCameraTransform(CameraType.GateCamaera1));
    }

    [Fact]
    public void Switching_keeps_one_camera_live_draws_its_layers_and_reports_the_blend_time()
    {
        using var rt = new GameTestRuntime();
        var rig = Build(("Browse", CameraType.BrowseCamera, 0b01, 10), ("GateA", CameraType.GateCamaera1, 0b10, 8), ("Follow", CameraType.FollowCamaera, -1, 4));
        rt.Step();
        var browse = rig.Entities["Browse"].virtualCamera;
        var gate = rig.Entities["GateA"].virtualCamera;
        Assert.Same(rig.Entities["Browse"], rig.Control.curCam);
        // Several virtual cameras exist, but just the default one is live after the first step.
        Assert.Equal([browse], VirtualCamera.Live);

        // Browse is already current, so there is nothing to blend and the time is 0.
        Assert.Equal(0, rig.Control.ChangeCameraReturnBlendDuraction(CameraType.BrowseCamera));
        Assert.Equal(0.7f, rig.Control.ChangeCameraReturnBlendDuraction(CameraType.GateCamaera1));
        Assert.Equal([gate], VirtualCamera.Live);
        // The output camera takes over the layer mask of the GateA entity.
        Assert.Equal(0b10, rig.Output.CullingMask);
        // GateA's lens size of 8 is the half height; a 9:16 portrait screen makes the half width 8
        // × 9 / 16 = 4.5.
        Assert.Equal((8f, 4.5f), (rig.Control.halfScreenHeight, rig.Control.halfScreenWidth));
        // Without a camera to come from, the Browse to GateA rule does not match and the default
        // applies.
        Assert.Equal(0.5f, rig.Control.GetBlendDuraction(null, "GateA"));

        // A type with no camera gives -1, which callers can tell from the 0 of a switch that needs
        // no blend.
        Assert.Equal(-1, rig.Control.ChangeCameraReturnBlendDuraction(CameraType.CeilCamaera3));
        Assert.True(rt.Logs.Contains("CameaControl.ChangeCameraReturnBlendDuraction: camera(CeilCamaera3) miss."));
        Assert.False(rig.Control.ChangeCamera(CameraType.GateBuildCamera));
        Assert.True(rt.Logs.Contains("CameaControl.ChangeCamera: camera(GateBuildCamera) miss."));

        var hero = new SceneObject("Hero").Transform;
        Assert.True(rig.Control.ChangeFollowCamera(hero));
        Assert.Same(hero, rig.Entities["Follow"].virtualCamera.Follow);
        Assert.Same(rig.Entities["Follow"], rig.Control.curCam);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Edge_smoothing_starts_from_the_stored_switch_and_a_change_is_stored(int? stored, bool startsOn)
    {
        using var rt = new GameTestRuntime();
        // Must be stored before Build, since the control takes its starting state from it; null
        // leaves the key absent, which reads as off.
        if (stored is { } value) rt.Prefs.SetInt("ANTIALIASING_SWITCH", value);
        var rig = Build(("Browse", CameraType.BrowseCamera, -1, 10));
        rt.Step();
        Assert.Equal(startsOn, rig.Control.cameraAntialiasing);

        rig.Control.cameraAntialiasing = !startsOn;

        // Build adds no PostEffects itself, yet the output camera must have one by now.
        Assert.Equal(startsOn ? AntiAliasingMode.None : AntiAliasingMode.FastApproximate, rig.Output.GetComponent<PostEffects>()!.AntiAliasing);
        // The default of -1 tells a switch that was never stored from one stored as off.
        Assert.Equal(startsOn ? 0 : 1, rt.Prefs.GetInt("ANTIALIASING_SWITCH", -1));
    }
}
