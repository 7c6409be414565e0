using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.World;

/// <summary>
/// The level scene's handle for the world object: it registers the scene by name, and switches the
/// scene's camera, lights and panel root off while a mini game is shown over it.
/// </summary>
public sealed class SceneControl : Component, ISceneControl
{
    readonly List<Light> lightList = new();
    IGameWorld? gameWorld;
    CameraControl? cameraControl;
    IUIControl? uiControl;

    public bool canRender { get; private set; } = true;

    public Scene scene => SceneObject.Scene ?? throw new InvalidOperationException("SceneControl on " + Name + " is in no scene");

    public event Action<bool>? onChangeRenderEvent;

    void InitDP(IGameWorld gameWorld, CameraControl cameraControl, IUIControl uiControl)
    {
        this.gameWorld = gameWorld;
        this.cameraControl = cameraControl;
        this.uiControl = uiControl;
        gameWorld.RegisterSceneControl(this);
    }

    protected override void OnEnable() => onChangeRenderEvent?.Invoke(true);

    protected override void OnDestroy() => gameWorld?.UnregisterSceneControl(this);

    public void SetRenderState(bool canRender)
    {
        if (canRender == this.canRender) return;
        this.canRender = canRender;
        cameraControl?.brain.SceneObject.SetActive(canRender);
        // Found when switching off, inactive ones too, so that switching on restores every light of the scene.
        if (!canRender) FindLights();
        foreach (var light in lightList)
            if (!light.IsDestroyed) light.SceneObject.SetActive(canRender);
        uiControl?.rootObject.SetActive(canRender);
        onChangeRenderEvent?.Invoke(canRender);
    }

    void FindLights()
    {
        lightList.Clear();
        var own = scene;
        foreach (var root in own.Roots)
            foreach (var light in root.GetComponentsInChildren<Light>(includeInactive: true))
                if (light.SceneObject.Scene == own) lightList.Add(light);
    }
}
