/*
 * Provides the fakes and the stand-alone rig that the settings tests share. The rig builds a
 * volume, a camera, the tips and the settings panel under one inactive holder, binds them with the
 * fakes in a child container, injects the whole hierarchy and only then activates it. Tests choose
 * the client, cloud, channel and profile through the constructor and then work with the exposed
 * properties.
 */
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Setting;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Tests.Framework.World;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Framework.UI.Setting;

/// <summary>A cloud service the test drives: what it offers, what it was asked, and its answer.</summary>
public sealed class FakeCloud : ICloudServer
{
    public bool IsCloudFunction { get; set; } = true;
    public bool IsCanUpload { get; set; } = true;
    public bool IsCanDownload { get; set; } = true;
    public readonly List<string> Calls = new();
    public event Action<bool>? onUpdateSaveEvent;
    public void UploadCloudSave() => Calls.Add("upload");
    public void DownloadCloudSave() => Calls.Add("download");
    /// <summary>
    /// Raises the service's result event by hand, since upload and download only record that they
    /// were asked.
    /// </summary>
    public void Answer(bool success) => onUpdateSaveEvent?.Invoke(success);
}

/// <summary>
/// Only the high frame rate switch keeps a value here. The other calls do nothing.
/// </summary>
public sealed class FrameWorld : IGameWorld
{
    public bool hightFrameSwitch { get; set; }
    /// <summary>
    /// The empty accessors accept a subscription and drop it, so these events are never raised.
    /// </summary>
    public event Action<bool>? onPauseGameEvent { add { } remove { } }
    public event Action<QMSceneInfo>? onOpenSceneEvent { add { } remove { } }
    public event Action<QMSceneInfo>? onEnterSceneEvent { add { } remove { } }
    public void PauseGame() { }
    public void RestartGame() { }
    public void ContinueGame() { }
    public void SelectMap(string mapID) { }
    public void OpenMinigameScene(MiniGameType gameType) { }
    public void ReturnMapByMinigame() { }
    public void RegisterSceneControl(ISceneControl control) { }
    public void UnregisterSceneControl(ISceneControl control) { }
}

/// <summary>The settings panel on its own, over a volume, a camera and fakes of the services it reads.</summary>
public sealed class SettingRig : IDisposable
{
    public SettingRig(ClientSetting? client = null, FakeCloud? cloud = null, IChannelSettingUI? channel = null, PostProfile? profile = null)
    {
        Client = client ?? new ClientSetting();
        // Without a cloud given, the cloud function is off, which hides the panel's cloud save
        // button. A FakeCloud passed in has it on by default.
        Cloud = cloud ?? new FakeCloud { IsCloudFunction = false };
        Profile = profile ?? PostProfile.Station();
        var holder = new SceneObject("Holder", Ui.Canvas.Transform, rectTransform: true);
        ((Tarnwick.Engine.UI.RectTransform)holder.Transform).Stretch();
        // Must be inactive before components are added below it, so that none of them starts
        // before its services are injected.
        holder.SetActive(false);

        var volumeObject = new SceneObject("Volume", holder.Transform);
        volumeObject.AddComponent(new PostVolume());
        Volume = volumeObject.AddComponent(new VolumeControl());
        var cameraObject = new SceneObject("Camera", holder.Transform);
        cameraObject.AddComponent(new EngineCamera());
        cameraObject.AddComponent(new PostEffects());
        var brain = cameraObject.AddComponent(new CameraBrain());
        var cameraControl = new SceneObject("CameraControl", holder.Transform).AddComponent(new CameraControl { brain = brain });
        Tips = TipsLayout.Build(holder.Transform);
        Panel = SettingLayout.Build(holder.Transform);

        var scope = Ui.App.CreateChild(c =>
        {
            c.BindInstance<IUIControl>(new FakeUIControl(holder));
            c.BindInstance(Volume);
            c.BindInstance(cameraControl);
            c.BindInstance(Client);
            c.BindInstance<IGameWorld>(World);
            // The binding is made under IChannelSettingUI, the static type of this expression,
            // even when the default object is used.
            c.BindInstance(channel ?? new EmptyChannelSettingUI());
            c.BindInstance<ICloudServer>(Cloud);
            c.BindInstance(Tips);
            c.BindInstance(Profile);
        });
        scope.InjectHierarchy(holder);
        holder.SetActive(true);
        // One step runs after activation and before the panel is shown, so tests receive a rig
        // that has started and has its panel open.
        Ui.Step();
        Panel.Show(true);
    }

    /// <summary>
    /// Initialised before the constructor body runs, which builds the holder on this canvas.
    /// Disposing the rig disposes this scope, so each rig needs its own using.
    /// </summary>
    public UiScope Ui { get; } = new();
    public ClientSetting Client { get; }
    public FakeCloud Cloud { get; }
    public PostProfile Profile { get; }
    public FrameWorld World { get; } = new();
    public VolumeControl Volume { get; }
    public TipsControl Tips { get; }
    public SettingUI Panel { get; }

    public void Dispose() => Ui.Dispose();
}
