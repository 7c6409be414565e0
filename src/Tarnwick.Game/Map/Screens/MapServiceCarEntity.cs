/*
 * Plays one parked car's visit. Spawn binds it to a slot and its callbacks, then SetServiceCarInfo
 * places it or starts its drive-in, and UpdateServiceCarState decides whether the button shows.
 * SetServiceCarLeave gives up the slot and drives the picture off, after which leaveCallback lets
 * the owner recycle the car. moveTweener holds the current movement, and a new one stops it first.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Services.Roads;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A car parked at a service place: it drives in, waits out its stay, shows its collect button, and drives off left.</summary>
public sealed partial class MapServiceCarEntity : Component
{
    public const float MoveDistance = 1000;
    public const float EnterDuration = 5;
    public const float LeaveDuration = 3;

    Action<MapServiceCarEntity>? clickCallback;
    Action<MapServiceCarEntity>? leaveCallback;
    Tween? moveTweener;

    public required Image carImage { get; init; }
    public required Button carBtn { get; init; }

    public string serviceID { get; private set; } = "";
    /// <summary>
    /// -1 means the car belongs to no slot, as before its first Spawn and from the moment it starts
    /// to leave.
    /// </summary>
    public int serviceNo { get; private set; } = -1;
    public bool hasRecycle { get; internal set; }
    public ServiceCarData carData { get; private set; }
    public string ServiceID => serviceID;
    public int ServiceNo => serviceNo;
    public bool IsMoving => moveTweener is { IsActive: true };

    protected override void Awake() => carBtn.OnClick.AddListener(() => clickCallback?.Invoke(this));

    public void Spawn(string service, int no, Action<MapServiceCarEntity> onClick, Action<MapServiceCarEntity> onLeave)
    {
        serviceID = service;
        serviceNo = no;
        clickCallback = onClick;
        leaveCallback = onLeave;
        carBtn.SceneObject.SetActive(false);
    }

    public void SetServiceCarInfo(ServiceCarData data, bool setEnter)
    {
        carData = data;
        // A style outside 0 to 2 takes the nearest one, so 5 is drawn as 2.
        carImage.Sprite = MapMarkerArt.ParkedCar(Math.Clamp(data.style, 0, 2));
        StopMove();
        if (!setEnter) { carImage.Transform.LocalPosition = Vector3.Zero; return; }
        // Shortens the drive-in by up to 40 percent, giving durations between 3 and 5, so cars
        // arriving together do not move in lockstep.
        var r = Engine.Runtime.Current.Random.Range(0f, 0.4f);
        carImage.Transform.LocalPosition = new Vector3(MoveDistance, 0, 0);
        moveTweener = Tween.LocalMoveX(carImage.Transform, 0, (1 - r) * EnterDuration).SetEase(Ease.OutSine);
    }

    /// <summary>The collect button shows exactly when the stay is over.</summary>
    public void UpdateServiceCarState(long now) => carBtn.SceneObject.SetActive(serviceNo >= 0 && carData.IsServiceEnd(now));

    public void SetServiceCarLeave()
    {
        // Clearing the number first hides the car from lookups by slot and keeps a later state
        // update from showing the button again.
        serviceNo = -1;
        carBtn.SceneObject.SetActive(false);
        Transform.SetAsLastSibling();
        StopMove();
        // The target is relative to where the picture is now: a car caught at x 400 during its
        // drive-in ends at -600.
        moveTweener = Tween.LocalMoveX(carImage.Transform, carImage.Transform.LocalPosition.X - MoveDistance, LeaveDuration)
            .SetEase(Ease.InSine).OnComplete(() => leaveCallback?.Invoke(this));
    }

    /// <summary>
    /// Leaves the picture where it stands. The pool calls this too, so an idle car has no movement
    /// still running.
    /// </summary>
    internal void StopMove()
    {
        moveTweener?.Kill();
        moveTweener = null;
    }
}
