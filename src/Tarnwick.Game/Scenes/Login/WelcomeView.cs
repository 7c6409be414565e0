/*
 * Either button runs the same Open step, which fades the dialog out while the station's barrier
 * and car play their own longer sequence behind it.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>The first dialog: opening the station lifts the first barrier and lets a car through.</summary>
public sealed class WelcomeView : Component
{
    public required Button openBtn;
    public required Button closeBtn;
    public required CanvasGroup group;
    public required StationDiorama station;

    protected override void Awake()
    {
        openBtn.OnClick.AddListener(Open);
        closeBtn.OnClick.AddListener(Open);
    }

    void Open()
    {
        // Stops a second press during the 0.35-second fade from running Open again and sending the
        // car another 30 units.
        group.Interactable = false;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.35f).SetTarget(this).OnComplete(() => SceneObject.SetActive(false));
        var barrier = station.Barriers[1];
        var car = station.Cars[0];
        // The joined turn shares the car's start at 0.5 s; its 1.2 s delay lowers the barrier from
        // 1.7 to 2.3 s, before the drive ends at 2.9 s.
        Tween.Sequence()
            .Append(Tween.LocalRotate(barrier, new Vector3(0, 0, 80), 0.5f).SetEase(Ease.OutBack))
            .Append(Tween.LocalMove(car, car.LocalPosition + new Vector3(0, 0, 30), 2.4f).SetEase(Ease.InQuad))
            .Join(Tween.LocalRotate(barrier, Vector3.Zero, 0.6f).SetDelay(1.2f).SetEase(Ease.InOutSine));
    }
}
