using System.Numerics;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff.Figures;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// The model viewer: a hero's figure on a turntable, drawn by its own camera into a render texture
/// that the panel shows. Dragging sideways turns the figure; a tap makes it wave.
/// </summary>
public sealed class RepositoryModelUI : BaseUI, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Degrees of turn per unit the pointer moves.</summary>
    public const float DragDegreesPerUnit = 0.5f;

    IHeroManager? heroManager;

    public required Button closeBtn { get; init; }
    public required Transform modelTran { get; init; }
    public required Transform meshPrefabTran { get; init; }
    /// <summary>The camera that draws the turntable; on only while the viewer shows.</summary>
    public required Camera modelCamera { get; init; }
    /// <summary>The layer the turntable's objects are on, which only <see cref="modelCamera"/> draws.</summary>
    public required int modelLayer { get; init; }

    public SceneObject? curModel { get; private set; }
    public RepositoryType modelType { get; private set; }
    public string modelID { get; private set; } = "";
    public bool isDrag { get; private set; }
    public float dragPosX { get; private set; }
    public float dragAnglesY { get; private set; }

    void InitDP(IHeroManager heroManager) => this.heroManager = heroManager;

    protected override void OnCreated() => closeBtn.OnClick.AddListener(HideMode);

    protected override void OnShow(bool shutAnim)
    {
        modelCamera.Enabled = true;
        // Asking for the picture once makes the renderer copy the very next frame back.
        _ = modelCamera.TargetTexture?.Image;
    }

    protected override void OnHide(bool shutAnim) => modelCamera.Enabled = false;

    protected override void OnDisable() => modelCamera.Enabled = false;

    public void ShowModel(RepositoryType type, string id)
    {
        modelType = type;
        modelID = id;
        isDrag = false;
        DestroyModel();
        if (type != RepositoryType.Hero || heroManager?.GetHeroConfigByID(id) is not { } hero) return;
        var model = new SceneObject(hero.heroPrefab, meshPrefabTran) { Layer = modelLayer };
        model.Transform.LocalPosition = Vector3.Zero;
        // The figures are made facing -x; undoing that turn faces them down +z, towards the turntable's camera.
        model.Transform.LocalEulerAngles = new Vector3(0, -HeroFigures.FacingYaw, 0);
        HeroMotion.Animate(model, HeroFigures.Build(hero));
        curModel = model;
    }

    public void HideMode()
    {
        modelType = RepositoryType.None;
        modelID = "";
        isDrag = false;
        modelTran.LocalRotation = Quaternion.Identity;
        DestroyModel();
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        Hide(false);
    }

    /// <summary>Lets the viewer take drags and taps again (after a tutorial held it).</summary>
    public void SetModelInteractive()
    {
        isDrag = false;
        foreach (var graphic in SceneObject.GetComponents<Graphic>()) graphic.RaycastTarget = true;
    }

    void DestroyModel()
    {
        if (curModel == null) return;
        Tween.KillTweensOf(curModel.Transform);
        SceneObject.Destroy(curModel);
        curModel = null;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        // From where the finger went down: the drag only starts once it has moved a little.
        dragPosX = data.PressPosition.X;
        dragAnglesY = modelTran.LocalEulerAngles.Y;
        isDrag = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!isDrag) return;
        modelTran.LocalEulerAngles = new Vector3(0, dragAnglesY + (dragPosX - data.Position.X) * DragDegreesPerUnit, 0);
    }

    public void OnEndDrag(PointerEventData data) => isDrag = false;

    public void OnPointerClick(PointerEventData data)
    {
        if (isDrag || curModel == null) return;
        curModel.GetComponent<Hero>()?.Bye();
        // The figure has no clips of its own here: a little hop stands in for the wave.
        Tween.KillTweensOf(curModel.Transform, complete: true);
        Tween.PunchPosition(curModel.Transform, new Vector3(0, 0.25f, 0), 0.5f, vibrato: 4);
    }
}
