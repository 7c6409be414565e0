/*
 * Runs each figure as a small state machine with a countdown: every physics step lowers the time
 * left, and once it falls below zero the next activity is drawn at random. Activities start
 * through SwitchHeroStatus, which sets the animation, the mood bubble and whether the figure may
 * be interrupted. A walk to a spot also stores an arrival action, which FixedUpdate runs when the
 * figure is close enough. The nested pool hands figures out through Spawn and blanks them through
 * ResetForPool, and its flag keeps a figure from being parked twice.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// A hero resting in a company room: wanders, stands about, walks to a spot of the room and uses it,
/// chats with a neighbour on the same floor or shows a passing feeling, each with its mood bubble.
/// Steps on the physics step; made and reused by <see cref="Pool"/>.
/// </summary>
public sealed class CompanyHeroEntity : Component, IFixedUpdate
{
    public const float moveSpeed = 100f;
    public const float ArriveDistance = 10f;
    public const float ChatSearchRadius = 120f;
    public const float ChatMinDistance = 100f;
    public const float TurnSeconds = 0.15f;

    /// <summary>
    /// Shared by all figures to avoid a new list per search. TryChat clears it before returning,
    /// and nothing called inside its loop may start another search, as that would change the list
    /// being walked.
    /// </summary>
    static readonly List<Collider2D> nearby = new();

    ITimer? moodTimer;
    Tween? turnTween;

    public required CompanyHeroBody heroAnimator { get; init; }
    public required Image bodyImage { get; init; }
    public required Image bodyHappyImage { get; init; }
    public required RectTransform moodLayer { get; init; }
    public required RectTransform specialLayer { get; init; }
    /// <summary>Makes the bath mosaic under a holder.</summary>
    public required Func<Transform, CompanyBathMosaic> mosaicPrefab { get; init; }
    /// <summary>Finds an outfit picture by its name, for the hero it belongs to.</summary>
    public required Func<HeroConfig, string, Sprite> outfitPicture { get; init; }
    public List<CompanyMoodType> randomFeeling { get; init; } =
        [CompanyMoodType.Shock, CompanyMoodType.Doubt, CompanyMoodType.Happy, CompanyMoodType.Lose, CompanyMoodType.Snore];

    public RectTransform rectTran => (RectTransform)Transform;
    public CompanyHeroInfo? heroInfo { get; private set; }
    public CompanyRoomInfo? roomInfo { get; private set; }
    public CompanyRoomLayout? roomLayout { get; private set; }
    public CompanyMoodEntity.Pool? moodPool { get; private set; }
    public ICompanyMoodSetting? moodSetting { get; private set; }
    public CompanyMoodEntity? heroMood { get; private set; }
    public CompanyMoodType shownMood { get; private set; }
    public CompanyHeroStatus curState { get; private set; }
    /// <summary>
    /// Seconds left in the current activity; the next one is chosen on the first step that finds
    /// this below zero.
    /// </summary>
    public float curDuration { get; private set; }
    /// <summary>
    /// True after spawning and during Idle and Move, when a neighbour may draw the figure into a
    /// chat; false while it interacts, chats or shows a feeling.
    /// </summary>
    public bool isFree { get; private set; }
    public Action? moveCallback { get; private set; }
    /// <summary>
    /// Local x of the spot's centre, which the figure faces on arrival; moveTarget is the point
    /// near it where the walk ends.
    /// </summary>
    public float targetPos { get; private set; }
    public float moveTarget { get; private set; }
    /// <summary>
    /// The figure walks between minus and plus this local x.
    /// </summary>
    public float moveRange { get; private set; }
    /// <summary>
    /// 1 for right, -1 for left, and 0 only while blank, so that the first direction after a spawn
    /// is always applied.
    /// </summary>
    public int moveDir { get; private set; }
    public bool hasRecycle { get; set; }

    float X => Transform.LocalPosition.X;

    /// <summary>
    /// Expects a blank figure. The time left is then 0, so the first physics step only takes it
    /// below zero and the second picks an activity.
    /// </summary>
    public void Spawn(CompanyHeroInfo hero, CompanyRoomInfo room, CompanyRoomLayout layout, CompanyMoodEntity.Pool? bubbles, ICompanyMoodSetting? setting)
    {
        heroInfo = hero;
        roomInfo = room;
        roomLayout = layout;
        moodPool = bubbles;
        moodSetting = setting;
        moveRange = layout.GetRoomMoveRange();
        var random = Runtime.Current.Random;
        Transform.LocalPosition = new Vector3(random.Range(-moveRange, moveRange), 0, 0);
        ChooseOutfit();
        isFree = true;
        SetHeroDirection(false, 0);
        // The mosaic goes under specialLayer, whose children ResetForPool destroys, so it does not
        // follow the figure into another room.
        if (room.config.hobby == HeroHobby.Bath) mosaicPrefab(specialLayer).SetBathMosaicData(Transform);
    }

    /// <summary>One of the hero's company outfits, or (as likely as each of them) their own.</summary>
    void ChooseOutfit()
    {
        if (heroInfo?.heroInfo.heroConfig is not { } config) return;
        var outfits = config.companySupplys;
        // The upper bound is exclusive: with two outfits b is 0, 1 or 2, where 0 means the hero's
        // own pictures and 1 and 2 read outfits[0] and outfits[1].
        var b = Runtime.Current.Random.Range(0, outfits.Length + 1);
        var (normal, happy) = b > 0 ? (outfits[b - 1].companyImg, outfits[b - 1].companyHappyImg) : (config.companyImg, config.companyHappyImg);
        bodyImage.Sprite = outfitPicture(config, normal);
        bodyHappyImage.Sprite = outfitPicture(config, happy);
    }

    /// <summary>Faces right (+1), left (-1) or a random way (0); with <paramref name="turn"/> in a half-turn that changes outfit halfway.</summary>
    public void SetHeroDirection(bool turn, int dir)
    {
        if (dir == 0) dir = Runtime.Current.Random.Chance(0.5f) ? 1 : -1;
        // Already facing that way: no turn and no new outfit. This also lets FixedUpdate ask for
        // the same turn on each step beyond the edge without restarting it.
        if (dir == moveDir) return;
        // Set at once, so the figure already walks the new way while its body is still turning.
        moveDir = dir;
        var target = dir > 0 ? 0f : 180f;
        var body = heroAnimator.Transform;
        turnTween?.Kill();
        turnTween = null;
        if (!turn)
        {
            body.LocalEulerAngles = new Vector3(0, target, 0);
            return;
        }
        var sequence = Tween.Sequence();
        sequence.Append(Tween.LocalRotate(body, new Vector3(0, 90, 0), TurnSeconds));
        // At 90 degrees the body is edge-on, which hides the change of picture. The two halves of
        // 0.15 s make a turn of 0.3 s.
        sequence.AppendCallback(ChooseOutfit);
        sequence.Append(Tween.LocalRotate(body, new Vector3(0, target, 0), TurnSeconds));
        sequence.SetTarget(this);
        turnTween = sequence;
    }

    public void FixedUpdate()
    {
        if (heroInfo == null) return;
        if (curDuration < 0)
        {
            ChangeRandomHeroStatus();
            return;
        }
        var dt = Time.DeltaTime;
        curDuration -= dt;
        if (curState != CompanyHeroStatus.Move) return;
        // A step must stay shorter than the 20-wide arrival window or the figure could jump across
        // it; at 0.02 s a step covers 2.
        if (moveCallback != null && MathF.Abs(X - moveTarget) < ArriveDistance)
        {
            // The facing is settled before the action runs, because a bubble made by the action
            // reads moveDir.
            SetHeroDirection(true, targetPos >= X ? 1 : -1);
            var arrived = moveCallback;
            // Cleared before the call so the arrival fires once, even though the action changes
            // the state.
            moveCallback = null;
            arrived();
            return;
        }
        var p = Transform.LocalPosition;
        p.X += moveDir * moveSpeed * dt;
        Transform.LocalPosition = p;
        // Past an edge only the direction changes, not the position, so the figure can stand
        // slightly outside the range for a moment.
        if (p.X < -moveRange) SetHeroDirection(true, 1);
        else if (p.X > moveRange) SetHeroDirection(true, -1);
    }

    /// <summary>The next activity, once the current one has run out.</summary>
    public void ChangeRandomHeroStatus()
    {
        // A walk that ran out of time never arrives: its arrival must not fire later, elsewhere.
        moveCallback = null;
        var random = Runtime.Current.Random;
        // Not free means an interaction, chat or feeling has just ended. Walking off first keeps
        // two of these from following each other directly.
        if (!isFree)
        {
            Wander();
            return;
        }
        // One draw splits the chances: 20% a spot, 20% a chat, 10% a feeling, 50% neither. A spot
        // or chat that is not to be had falls through to the even choice below, so with both
        // missing idling and wandering get 45% each.
        var r = random.Value;
        if (r < 0.2f)
        {
            if (roomLayout != null && roomLayout.GetRoomGridInteractPos(out var spot) && spot != null)
            {
                // The 3 to 6 s of use are drawn on arrival, so the walk does not eat into them.
                SetHeroTarget(spot, () => SwitchHeroStatus(CompanyHeroStatus.Interact, spot.moodType, random.Range(3f, 6f)));
                return;
            }
        }
        else if (r < 0.4f)
        {
            if (TryChat()) return;
        }
        else if (r < 0.5f)
        {
            SwitchHeroStatus(CompanyHeroStatus.Feeling, randomFeeling[random.Range(0, randomFeeling.Count)], random.Range(3f, 4f));
            return;
        }
        if (random.Value < 0.5f) SwitchHeroStatus(CompanyHeroStatus.Idle, CompanyMoodType.None, random.Range(2f, 4f));
        else Wander();
    }

    void Wander()
    {
        var random = Runtime.Current.Random;
        SwitchHeroStatus(CompanyHeroStatus.Move, CompanyMoodType.None, random.Range(4f, 8f));
        SetHeroDirection(true, 0);
    }

    /// <summary>Asks a figure standing more than 100 to the right, within 120, to chat; both face each other.</summary>
    public bool TryChat()
    {
        var here = Transform.Position;
        // Search from the middle of the figure, where its own collider sits.
        var probe = GetComponent<Collider2D>() is { } own ? new Vector2(here.X, here.Y) + own.Offset : new Vector2(here.X, here.Y);
        PhysicsWorld.Current.OverlapCircle(probe, ChatSearchRadius, nearby);
        foreach (var collider in nearby)
        {
            var other = collider.GetComponent<CompanyHeroEntity>();
            if (other == null || ReferenceEquals(other, this)) continue;
            // Only figures to the right qualify, so of any pair just the left one can start the
            // chat: a neighbour 110 to the right will do, one at 90 or on the left will not.
            if (other.Transform.Position.X - here.X <= ChatMinDistance) continue;
            // The other is asked first, so a refusal leaves this figure unchanged and the search
            // goes on.
            if (!other.SetHeroChat(here.X)) continue;
            SetHeroChat(other.Transform.Position.X);
            nearby.Clear();
            return true;
        }
        nearby.Clear();
        return false;
    }

    /// <summary>Chats for 8 s facing that world x; refused while busy.</summary>
    public bool SetHeroChat(float worldX)
    {
        if (!isFree || heroInfo == null) return false;
        // A figure called away from its walk gives up the spot; otherwise the old arrival could
        // fire on a later walk.
        moveCallback = null;
        SwitchHeroStatus(CompanyHeroStatus.Chat, CompanyMoodType.None, 8f);
        SetHeroDirection(true, worldX >= Transform.Position.X ? 1 : -1);
        return true;
    }

    /// <summary>Walks to a spot (at most 10 s) and runs the action on arrival.</summary>
    public void SetHeroTarget(InteractItem spot, Action action)
    {
        SwitchHeroStatus(CompanyHeroStatus.Move, CompanyMoodType.None, 10f);
        moveCallback = action;
        // Set again because SwitchHeroStatus keeps the longer time when the figure is already
        // walking. At speed 100, 10 s covers 1000.
        curDuration = 10f;
        var rect = spot.InteractObject!.Transform as RectTransform;
        // Compared directly with the figure's own local x, so the spot and the figure need parents
        // with the same x origin and scale.
        targetPos = spot.InteractObject.Transform.LocalPosition.X;
        SetHeroDirection(true, targetPos >= X ? 1 : -1);
        // Spots are at least 20 wide, so the offset stays 10 inside either edge.
        var half = Math.Max(0f, (rect?.Rect.Width ?? 0f) / 2 - ArriveDistance);
        // The clamp keeps the goal where the walk can reach it, since the figure turns back at the
        // edges. It throws if moveRange is negative.
        moveTarget = Math.Clamp(targetPos + Runtime.Current.Random.Range(-half, half), -moveRange, moveRange);
    }

    public void SwitchHeroStatus(CompanyHeroStatus state, CompanyMoodType mood, float duration)
    {
        // Repeating the current state only extends it, without a new trigger or bubble: with 1 s
        // left, asking for 3 gives 3 and asking for 0.5 leaves 1.
        if (state == curState || heroInfo == null)
        {
            curDuration = Math.Max(curDuration, duration);
            return;
        }
        curState = state;
        curDuration = duration;
        // Busy unless the case below says otherwise, so a newly added state cannot be interrupted
        // by default.
        isFree = false;
        HideHeroMood();
        switch (state)
        {
            case CompanyHeroStatus.Idle:
                heroAnimator.SetTrigger(CompanyHeroBody.IdleTrigger);
                isFree = true;
                break;
            case CompanyHeroStatus.Move:
                heroAnimator.SetTrigger(CompanyHeroBody.MoveTrigger);
                isFree = true;
                break;
            case CompanyHeroStatus.Interact:
                heroAnimator.SetTrigger(CompanyHeroBody.InteractTrigger);
                SetHeroMood(mood);
                break;
            default:
                heroAnimator.SetTrigger(CompanyHeroBody.IdleTrigger);
                SetHeroMood(mood);
                break;
        }
    }

    void HideHeroMood()
    {
        if (heroMood == null) return;
        moodTimer?.Cancel();
        heroMood.HideMood();
        // The field is emptied at once, so the delayed action holds the bubble in a local; the
        // second's wait leaves time for it to close.
        var closing = heroMood;
        heroMood = null;
        shownMood = CompanyMoodType.None;
        moodTimer = TimerUtil.AttachTimer(this, 1f, () => moodPool?.Recycle(closing));
    }

    void SetHeroMood(CompanyMoodType mood)
    {
        if (moodPool == null) return;
        moodTimer?.Cancel();
        moodTimer = null;
        if (heroMood != null) moodPool.Recycle(heroMood);
        heroMood = null;
        shownMood = CompanyMoodType.None;
        // Without a setting or a template for this mood the figure simply shows no bubble.
        if (moodSetting == null || !moodSetting.GetCampanyMoodPrefab(mood, out var template)) return;
        var bubble = moodPool.Spawn(template, moveDir);
        bubble.Transform.SetParent(moodLayer);
        bubble.Transform.LocalPosition = Vector3.Zero;
        bubble.Transform.LocalEulerAngles = moveDir < 0 ? new Vector3(0, 180, 0) : Vector3.Zero;
        heroMood = bubble;
        shownMood = mood;
    }

    /// <summary>Back to a blank figure: no state, no bubble, no pending arrival, no effects.</summary>
    public void ResetForPool()
    {
        curState = CompanyHeroStatus.None;
        Transform.LocalPosition = Vector3.Zero;
        moodTimer?.Cancel();
        moodTimer = null;
        turnTween?.Kill();
        turnTween = null;
        moveRange = 0;
        moveDir = 0;
        curDuration = 0;
        moveCallback = null;
        isFree = false;
        if (heroMood != null) moodPool?.Recycle(heroMood);
        heroMood = null;
        shownMood = CompanyMoodType.None;
        // Walks backwards so that removing a child cannot shift the ones still to come.
        for (var i = specialLayer.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(specialLayer.GetChild(i).SceneObject);
        // A null hero marks the figure as blank: FixedUpdate stops, and chats and state changes
        // are refused.
        heroInfo = null;
        roomInfo = null;
        roomLayout = null;
    }

    protected override void OnDestroy()
    {
        // Both would otherwise call back into a destroyed figure.
        moodTimer?.Cancel();
        turnTween?.Kill();
    }

    /// <summary>The figures of one company panel, made three in advance and reused.</summary>
    public sealed class Pool
    {
        public const int Prewarm = 3;

        public Transform poolTran { get; }
        public Func<Transform, CompanyHeroEntity> heroPrefab { get; }
        public CompanyMoodEntity.Pool? moodPool { get; private set; }
        public ICompanyMoodSetting? moodSetting { get; private set; }
        public Queue<CompanyHeroEntity> container { get; } = new();

        public Pool(Transform poolTran, Func<Transform, CompanyHeroEntity> heroPrefab)
        {
            this.poolTran = poolTran;
            this.heroPrefab = heroPrefab;
            for (var i = 0; i < Prewarm; i++) Park(heroPrefab(poolTran));
        }

        /// <summary>
        /// Needed before Spawn if the figures are to show moods; with no bubble pool they act
        /// without them.
        /// </summary>
        public void SetPoolData(CompanyMoodEntity.Pool bubbles, ICompanyMoodSetting setting)
        {
            moodPool = bubbles;
            moodSetting = setting;
        }

        public CompanyHeroEntity Spawn(CompanyHeroInfo hero, CompanyRoomInfo room, CompanyRoomLayout layout)
        {
            // An empty queue makes a new figure, so the pool grows with demand and sets no upper
            // limit.
            var figure = container.Count > 0 ? container.Dequeue() : heroPrefab(poolTran);
            figure.hasRecycle = false;
            // The parent comes first, since Spawn writes a local position meant for the room's
            // hero layer.
            figure.Transform.SetParent(layout.GetRoomGridHeroLayer());
            figure.SceneObject.SetActive(true);
            figure.Spawn(hero, room, layout, moodPool, moodSetting);
            return figure;
        }

        public void Recycle(CompanyHeroEntity figure)
        {
            // Parking a figure twice would queue it twice and later give the same one to two
            // heroes.
            if (figure.hasRecycle || figure.IsDestroyed) return;
            figure.ResetForPool();
            Park(figure);
        }

        void Park(CompanyHeroEntity figure)
        {
            figure.hasRecycle = true;
            figure.Transform.SetParent(poolTran);
            figure.SceneObject.SetActive(false);
            container.Enqueue(figure);
        }
    }
}
