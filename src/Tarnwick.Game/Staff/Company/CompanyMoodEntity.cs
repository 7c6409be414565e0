/*
 * Shows a mood's picture in a bubble that scales up on Spawn and down on HideMood, with bubbles
 * reused through the nested Pool. Pool.Spawn takes a parked bubble, or makes one when none is
 * left, and the caller hands it back with Recycle. HideMood only starts the shrinking; the picture
 * stays until Recycle or the next Spawn clears it.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// A mood bubble over a company figure: a frame that pops in, and the mood's picture inside it made
/// from the mood's template. "BubbleClose" shrinks it away.
/// </summary>
public sealed class CompanyMoodEntity : Component
{
    public const string BubbleClose = "BubbleClose";

    /// <summary>Makes a mood's picture under a holder, by the template name the mood setting gives.</summary>
    public required Func<string, Transform, SceneObject> moodContent { get; init; }
    public required Transform moodTran { get; init; }

    /// <summary>
    /// True while the bubble waits in the pool's queue; Recycle reads it to turn away a second
    /// return.
    /// </summary>
    public bool hasRecycle { get; set; }
    public RectTransform rectTran => (RectTransform)Transform;
    public SceneObject? moodObject { get; private set; }
    public string moodTemplate { get; private set; } = "";
    public string lastTrigger { get; private set; } = "";

    public void Spawn(string template, int direction)
    {
        ClearMood();
        moodTemplate = template;
        moodObject = moodContent(template, moodTran);
        moodObject.Transform.LocalPosition = Vector3.Zero;
        // A negative direction turns the picture half round about the vertical axis, so it shows
        // mirrored.
        moodObject.Transform.LocalEulerAngles = direction < 0 ? new Vector3(0, 180, 0) : Vector3.Zero;
        lastTrigger = "";
        // A shrink still running from HideMood would otherwise fight the growth over the same
        // scale.
        Tween.KillTweensOf(Transform);
        // Set outright, because a reused bubble may still have the scale of 0 that HideMood left.
        Transform.LocalScale = new Vector3(0.2f);
        Tween.Scale(Transform, 1f, 0.3f).SetEase(Ease.OutBack).SetTarget(Transform);
    }

    public void HideMood()
    {
        lastTrigger = BubbleClose;
        Tween.KillTweensOf(Transform);
        Tween.Scale(Transform, 0f, 0.25f).SetEase(Ease.InBack).SetTarget(Transform);
    }

    public void ClearMood()
    {
        if (moodObject != null) SceneObject.Destroy(moodObject);
        moodObject = null;
        moodTemplate = "";
    }

    /// <summary>
    /// Parking deactivates the bubble, so a tween cut short by Recycle ends here.
    /// </summary>
    protected override void OnDisable() => Tween.KillTweensOf(Transform);

    /// <summary>The bubbles of one company panel, made three in advance and reused.</summary>
    public sealed class Pool
    {
        public const int Prewarm = 3;

        public Transform poolTran { get; }
        public Func<Transform, CompanyMoodEntity> moodPrefab { get; }
        public Queue<CompanyMoodEntity> container { get; } = new();

        public Pool(Transform poolTran, Func<Transform, CompanyMoodEntity> moodPrefab)
        {
            this.poolTran = poolTran;
            this.moodPrefab = moodPrefab;
            for (var i = 0; i < Prewarm; i++) Park(moodPrefab(poolTran));
        }

        public CompanyMoodEntity Spawn(string template, int direction)
        {
            var bubble = container.Count > 0 ? container.Dequeue() : moodPrefab(poolTran);
            bubble.hasRecycle = false;
            bubble.SceneObject.SetActive(true);
            bubble.Spawn(template, direction);
            return bubble;
        }

        public void Recycle(CompanyMoodEntity bubble)
        {
            // Queueing a bubble twice would hand it to two callers at once.
            if (bubble.hasRecycle || bubble.IsDestroyed) return;
            bubble.ClearMood();
            Park(bubble);
        }

        void Park(CompanyMoodEntity bubble)
        {
            bubble.hasRecycle = true;
            bubble.Transform.SetParent(poolTran);
            bubble.SceneObject.SetActive(false);
            container.Enqueue(bubble);
        }
    }
}
