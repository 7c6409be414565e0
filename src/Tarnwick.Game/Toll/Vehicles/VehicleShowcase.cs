using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// The hidden stage where the vehicle screens' models stand: eight slots in four columns and two rows,
/// drawn by one camera into one texture. Slot 0, the lock slot, shows a single vehicle still or turning;
/// slots 1 to 7 hold the collection's models, reused by the vehicles that are still on screen.
/// </summary>
public sealed class VehicleShowcase
{
    public const int SlotCount = 8;
    public const int Columns = 4;
    public const float SlotSpacing = 10f;

    /// <summary>How long every vehicle shows; shorter than a slot, so a car seen at an angle stays inside its cell.</summary>
    public const float ShowLength = 6.6f;

    public const float TurnSeconds = 10f;

    // The camera is asked for this many copies after any change, so a view never keeps a stale frame.
    const int FramesAfterChange = 2;

    readonly Func<VehicleConfig, SceneObject?> spawn;
    readonly List<Transform> slots = new();
    readonly List<(string id, Transform slot)> vehicleMeshDic = new();
    readonly Dictionary<Transform, int> vehiclePosDic = new();
    readonly Queue<Transform> vehicleMeshTranQueue = new();
    readonly List<Transform> clearing = new();
    readonly Camera? camera;
    Quaternion lockRotation;
    ValueTween<float>? turnTween;
    float turnAngle;
    int copiesWanted = FramesAfterChange;
    int seenImageVersion = -1;

    /// <param name="stage">The stage; its first child is the lock slot, copied into slots 1 to 7.</param>
    /// <param name="camera">Draws the stage into its target texture; switched off while nothing changes.</param>
    /// <param name="spawn">Takes a vehicle's car from the pool; nothing when the vehicle has no car template.</param>
    public VehicleShowcase(Transform? stage, Camera? camera, Func<VehicleConfig, SceneObject?> spawn)
    {
        this.spawn = spawn;
        this.camera = camera;
        if (stage == null || stage.ChildCount == 0) return;
        var first = stage.GetChild(0);
        curLockTran = first;
        lockRotation = first.LocalRotation;
        slots.Add(first);
        for (var i = 1; i < SlotCount; i++)
        {
            var slot = new SceneObject("Slot " + i, stage).Transform;
            slot.LocalRotation = first.LocalRotation;
            slot.LocalScale = first.LocalScale;
            slots.Add(slot);
        }
        for (var i = 0; i < SlotCount; i++)
            slots[i].LocalPosition = new Vector3(i % Columns * SlotSpacing, -(i / Columns) * SlotSpacing, 0);
        for (var i = 1; i < SlotCount; i++)
        {
            vehiclePosDic[slots[i]] = i;
            vehicleMeshTranQueue.Enqueue(slots[i]);
        }
    }

    /// <summary>The lock slot, or nothing when the stage has no first child.</summary>
    public Transform? curLockTran { get; }

    /// <summary>The vehicle last shown still in the lock slot.</summary>
    public VehicleConfig? curLockVehicle { get; private set; }

    public bool IsTurning => turnTween is { IsActive: true };

    public RenderTexture? Texture => camera?.TargetTexture;

    /// <summary>The slot of a vehicle shown in slots 1 to 7, or -1.</summary>
    public int SlotOf(string vehicleID)
    {
        var at = IndexOf(vehicleID);
        return at < 0 ? -1 : vehiclePosDic[vehicleMeshDic[at].slot];
    }

    /// <summary>The car standing in a slot (0 to 7), if any.</summary>
    public CommonCar? ModelIn(int slot) => slot < 0 || slot >= slots.Count ? null : ModelOf(slots[slot]);

    // The newest child: a model being taken away may linger under the slot until the frame ends.
    static CommonCar? ModelOf(Transform slot) =>
        slot.ChildCount == 0 ? null : slot.GetChild(slot.ChildCount - 1).SceneObject.GetComponent<CommonCar>();

    public int FreeSlotCount => vehicleMeshTranQueue.Count;

    /// <summary>Shows a vehicle still, without its shadow, in the lock slot; 0, or -1 without a lock slot.</summary>
    public int ShowVehicleMesh(VehicleConfig config)
    {
        if (curLockTran == null) return -1;
        curLockVehicle = config;
        ClearSlot(curLockTran);
        BuildModel(curLockTran, config)?.setCarNoneStatus(false);
        return 0;
    }

    /// <summary>
    /// Shows a vehicle of the collection in slots 1 to 7: its own slot when it has one, else the slot of
    /// the first shown vehicle not among <paramref name="ids"/>, else a free slot; -1 when none is left.
    /// </summary>
    public int ShowVehicleMesh(VehicleInfo info, IReadOnlyList<string>? ids)
    {
        var id = info.vehicleConfig.id;
        var at = IndexOf(id);
        Transform slot;
        if (at >= 0) slot = vehicleMeshDic[at].slot;
        else
        {
            var evict = FirstNotListed(ids);
            if (evict >= 0)
            {
                slot = vehicleMeshDic[evict].slot;
                vehicleMeshDic.RemoveAt(evict);
                ClearSlot(slot);
            }
            else if (!vehicleMeshTranQueue.TryDequeue(out slot!)) return -1;
            BuildModel(slot, info.vehicleConfig);
            vehicleMeshDic.Add((id, slot));
        }
        var car = ModelOf(slot);
        if (car != null)
        {
            if (info.isActive) car.SetCarStatus(MoveStatus.Idle);
            else car.setCarNoneStatus(true);
        }
        return vehiclePosDic[slot];
    }

    /// <summary>Shows a vehicle with its shadow in the lock slot, turning once every ten seconds for as long as it shows.</summary>
    public int ShowVehicleBooth(VehicleConfig config)
    {
        if (curLockTran == null) return -1;
        StopTurn();
        ClearSlot(curLockTran);
        BuildModel(curLockTran, config)?.setCarNoneStatus(true);
        var slot = curLockTran;
        turnTween = Tween.To(() => turnAngle, SetTurn, 360f, TurnSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(slot);
        return 0;
    }

    /// <summary>
    /// Stops the turn: the lock slot goes back to its start and shows the vehicle last shown still
    /// there. With none remembered the turning model is taken away, so the stage stops drawing.
    /// </summary>
    public void CancelVehicleTweener()
    {
        if (turnTween == null) return;
        StopTurn();
        if (curLockTran == null) return;
        if (curLockVehicle != null) ShowVehicleMesh(curLockVehicle);
        else ClearSlot(curLockTran);
    }

    /// <summary>Frees slots 1 to 7 in stage order; the lock slot keeps its model.</summary>
    public void RecoverAllVehicle()
    {
        vehicleMeshDic.Clear();
        vehicleMeshTranQueue.Clear();
        for (var i = 1; i < slots.Count; i++)
        {
            ClearSlot(slots[i]);
            vehicleMeshTranQueue.Enqueue(slots[i]);
        }
    }

    /// <summary>
    /// Keeps the camera drawing only while something moved: after a change until the renderer has
    /// copied a couple of frames back, and every other frame while the lock slot turns, since each
    /// copy is a whole picture read back from the GPU.
    /// </summary>
    public void LateUpdate()
    {
        var texture = Texture;
        if (camera == null || texture == null) return;
        if (texture.ImageVersion != seenImageVersion)
        {
            seenImageVersion = texture.ImageVersion;
            if (copiesWanted > 0) copiesWanted--;
        }
        var wanted = copiesWanted > 0 || IsTurning && Time.FrameCount % 2 == 0;
        camera.Enabled = wanted;
        // Reading the image asks the renderer to copy this frame back before the screens paint.
        if (wanted) _ = texture.Image;
    }

    void SetTurn(float angle)
    {
        turnAngle = angle;
        if (curLockTran != null) curLockTran.LocalRotation = lockRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }

    void StopTurn()
    {
        if (turnTween == null) return;
        var tween = turnTween;
        turnTween = null;
        tween.Kill();
        SetTurn(0);
        Changed();
    }

    int IndexOf(string id)
    {
        for (var i = 0; i < vehicleMeshDic.Count; i++)
            if (vehicleMeshDic[i].id == id) return i;
        return -1;
    }

    int FirstNotListed(IReadOnlyList<string>? ids)
    {
        if (ids == null || ids.Count == 0) return -1;
        for (var i = 0; i < vehicleMeshDic.Count; i++)
        {
            var listed = false;
            for (var j = 0; j < ids.Count && !listed; j++) listed = ids[j] == vehicleMeshDic[i].id;
            if (!listed) return i;
        }
        return -1;
    }

    CommonCar? BuildModel(Transform slot, VehicleConfig config)
    {
        var car = spawn(config);
        Changed();
        if (car == null) return null;
        car.Transform.SetParent(slot);
        var box = car.GetComponent<BoxCollider>();
        // Turned about its middle and standing on the slot, whatever the model's own origin.
        var centre = box?.Center ?? Vector3.Zero;
        car.Transform.LocalPosition = new Vector3(-centre.X, 0, -centre.Z);
        car.Transform.LocalRotation = Quaternion.Identity;
        car.Transform.LocalScale = Vector3.One;
        var length = box != null ? box.Size.Z : 0f;
        if (box != null) box.Enabled = false;
        slot.LocalScale = new Vector3(length > 0.01f ? ShowLength / length : 1f);
        return car.GetComponent<CommonCar>();
    }

    void ClearSlot(Transform slot)
    {
        if (slot.ChildCount == 0) return;
        clearing.Clear();
        foreach (var child in slot.Children) clearing.Add(child);
        foreach (var model in clearing)
        {
            model.LocalScale = Vector3.One;
            model.LocalRotation = Quaternion.Identity;
            var box = model.SceneObject.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = true;
            RecycleUtl.Recycle(model.SceneObject);
        }
        clearing.Clear();
        Changed();
    }

    void Changed() => copiesWanted = FramesAfterChange;
}
