/*
 * Animates the chest of the box-opening screen. SetTrigger stops the sequence in progress and
 * starts either the entrance or the opening, while Update turns the light on its own at the speed
 * the sequences set. The opening calls Burst midway, which swaps the chest picture and starts the
 * flash and sparks beside the sequence, and its last step reports the end through state. Every
 * tween is tied to this component, so destroying it stops them together.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The box's motion. "BoxGetIn": the closed chest drops in and bounces while its light turns slowly.
/// "OpenBox": the chest shakes harder and harder, bursts open with a flash and a ring of sparks
/// (the boom), and the light flares before the cards come.
/// </summary>
public sealed class BoxMotion : Component, ITriggerMotion, IUpdate
{
    public required RectTransform chest { get; init; }
    public required Image chestImage { get; init; }
    public required RectTransform rays { get; init; }
    public required Image raysImage { get; init; }
    public required Image glowImage { get; init; }
    public required Image flashImage { get; init; }
    public required RectTransform[] sparks { get; init; }
    /// <summary>
    /// When null, the chest still opens, but no sound plays and the end is not reported.
    /// </summary>
    public BoxState? state { get; set; }

    Sequence? running;
    BoxType boxType;
    /// <summary>
    /// Degrees per second; Update converts to radians.
    /// </summary>
    float spin = 10f;
    float angle;

    public string lastTrigger { get; private set; } = "";

    public void SetBox(BoxType type)
    {
        boxType = type;
        chestImage.Sprite = ShopArt.Chest(type);
    }

    /// <summary>
    /// An unknown name is still recorded and still stops the running sequence, but starts nothing.
    /// </summary>
    public void SetTrigger(string name)
    {
        lastTrigger = name;
        running?.Kill();
        if (name == "BoxGetIn") GetIn();
        else if (name == "OpenBox") Open();
    }

    public void Update()
    {
        angle += Tarnwick.Engine.Timing.Time.UnscaledDeltaTime * spin * MathF.PI / 180f;
        rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    void GetIn()
    {
        // Undoes what an earlier opening left behind: the fast spin, the open chest, the flash and
        // the sparks.
        spin = 10f;
        chestImage.Sprite = ShopArt.Chest(boxType);
        flashImage.Color = flashImage.Color.WithAlpha(0);
        foreach (var s in sparks) s.SceneObject.SetActive(false);
        chest.AnchoredPosition = new Vector2(0, 700);
        chest.LocalScale = Vector3.One;
        rays.LocalScale = new Vector3(0.6f);
        var c = chest;
        var r = rays;
        running = Tween.Sequence().SetTarget(this);
        running.Append(Tween.To(() => c.AnchoredPosition, v => c.AnchoredPosition = v, Vector2.Zero, 0.45f).SetEase(Ease.OutBounce));
        running.Join(Tween.To(() => r.LocalScale.X, x => r.LocalScale = new Vector3(x), 1f, 0.6f).SetEase(Ease.OutBack));
        // Loops without end between normal height and 1.06, until the next trigger kills the
        // sequence.
        running.Append(Tween.To(() => c.LocalScale.Y, y => c.LocalScale = new Vector3(1, y, 1), 1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    void Open()
    {
        var c = chest;
        running = Tween.Sequence().SetTarget(this);
        // Three shakes, each harder, the light spinning faster.
        for (var i = 0; i < 3; i++)
        {
            // Swings of 8, 16 and 24 degrees, while the light goes from 10 to 50, 90 and 130
            // degrees per second.
            var strength = 8f + i * 8f;
            running.AppendCallback(() => spin += 40f);
            // As a runs from 0 to 1 the sine makes three full swings and ends at zero, so each
            // shake leaves the chest upright.
            running.Append(Tween.To(() => 0f, a => c.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(a * MathF.PI * 6) * strength * MathF.PI / 180f), 1f, 0.22f));
            running.AppendInterval(0.06f);
        }
        running.AppendCallback(Burst);
        // Starts from the X scale but sets all axes alike, which also removes any stretch in
        // height left by the idle loop.
        running.Append(Tween.To(() => c.LocalScale.X, s => c.LocalScale = new Vector3(s), 1.25f, 0.12f).SetEase(Ease.OutQuad));
        running.Append(Tween.To(() => c.LocalScale.X, s => c.LocalScale = new Vector3(s), 1f, 0.25f).SetEase(Ease.OutBack));
        // Comes about 1.21 seconds after the trigger: three shakes of 0.28, then 0.12 and 0.25 for
        // the pop.
        running.AppendCallback(() => state?.OnOpenFinished());
    }

    /// <summary>
    /// The tweens here are not appended to the sequence, so they play alongside the chest's pop and
    /// do not delay the finish report.
    /// </summary>
    void Burst()
    {
        chest.LocalRotation = Quaternion.Identity;
        chestImage.Sprite = ShopArt.OpenChest(boxType);
        state?.PlayOpenSound();
        var flash = flashImage;
        flash.Color = flash.Color.WithAlpha(230);
        Tween.To(() => (float)flash.Color.Alpha, a => flash.Color = flash.Color.WithAlpha((byte)a), 0f, 0.5f).SetTarget(this);
        var r = rays;
        Tween.To(() => r.LocalScale.X, x => r.LocalScale = new Vector3(x), 1.45f, 0.35f).SetEase(Ease.OutBack).SetTarget(this);
        for (var i = 0; i < sparks.Length; i++)
        {
            // A variable per pass gives each pair of tweens its own spark.
            var s = sparks[i];
            s.SceneObject.SetActive(true);
            s.AnchoredPosition = Vector2.Zero;
            s.LocalScale = Vector3.One;
            // Spreads the sparks evenly round a circle: eight of them would fly 45 degrees apart,
            // each 330 units out.
            var a = i * MathF.PI * 2 / sparks.Length;
            var end = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 330f;
            Tween.To(() => s.AnchoredPosition, v => s.AnchoredPosition = v, end, 0.6f).SetEase(Ease.OutQuad).SetTarget(this);
            // Shrinking lasts 0.1 seconds longer than the flight, so a spark vanishes only after
            // it has arrived.
            Tween.To(() => s.LocalScale.X, x => s.LocalScale = new Vector3(x), 0f, 0.7f).SetEase(Ease.InQuad).SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tween.KillTweensOf(this);
}
