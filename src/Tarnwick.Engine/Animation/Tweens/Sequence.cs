namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// Tweens and callbacks placed on one time line and run as a single tween. Append places after
/// everything so far, Join alongside the last appended or inserted tween, Insert at a given time; a
/// placed tween's own delay shifts it later. Placed tweens read their start values when the play
/// head first reaches them. Build the whole sequence before it first plays.
/// </summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
    }

    readonly List<Entry> entries = new();
    double lastPlacedStart;
    double head = -1; // sequence time at the last render; -1 before the first, so callbacks at 0 fire
    bool quiet; // the next render only shows the start: a rewind calls nothing

    internal Sequence() : base(0f) { ease = Ease.Linear; }

    public int Count => entries.Count;

    public Sequence Append(Tween tween) => Place(Duration, tween);

    public Sequence Join(Tween tween) => Place(lastPlacedStart, tween);

    public Sequence Insert(float at, Tween tween) => Place(Math.Max(0, at), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        AddEntry(new Entry { Start = Math.Max(0, at), Callback = callback });
        Duration = MathF.Max(Duration, MathF.Max(0, at));
        return this;
    }

    Sequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (tween == this) throw new InvalidOperationException("a sequence cannot hold itself");
        if (tween.parent != null) throw new InvalidOperationException($"{tween} is already in a sequence");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException($"{tween} has already run; only fresh tweens can be placed in a sequence");
        // An endless tween would never let the sequence end; it plays one loop here.
        if (tween.loops < 0) tween.loops = 1;
        tween.parent = this;
        tween.system?.MarkDirty();
        AddEntry(new Entry { Start = start, Tween = tween });
        lastPlacedStart = start;
        Duration = MathF.Max(Duration, (float)(start + tween.delay + tween.FullDuration));
        return this;
    }

    void AddEntry(Entry e)
    {
        var i = entries.Count;
        while (i > 0 && entries[i - 1].Start > e.Start) i--;
        entries.Insert(i, e);
    }

    void EnsureOpen()
    {
        if (HasStarted) throw new InvalidOperationException("a sequence cannot change once it has started");
        if (IsNested) throw new InvalidOperationException("a sequence cannot change once it is inside another");
    }

    protected override void Apply(float eased) => Show((double)eased * Duration);

    private protected override void ApplyProgress(double t) =>
        Show(ease == Ease.Linear ? t * Duration : Easing.Evaluate(ease, (float)t, overshoot) * (double)Duration);

    void Show(double now)
    {
        var before = head;
        head = quiet ? -1 : now;
        quiet = false;
        if (now >= before)
        {
            for (var i = 0; i < entries.Count; i++)
                if (!Visit(entries[i], before, now)) return;
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                if (!Visit(entries[i], before, now)) return;
        }
    }

    // False when a callback killed the sequence.
    bool Visit(in Entry e, double before, double now)
    {
        if (e.Callback != null)
        {
            if (head < 0) return true; // rewinding quietly
            var crossed = now >= before
                ? e.Start > before && e.Start <= now
                : e.Start < before && e.Start >= now;
            if (!crossed) return true;
            e.Callback();
            return IsActive;
        }
        var t = e.Tween!;
        if (now < e.Start && !t.HasStarted) return true;
        var local = Math.Clamp(now - e.Start, 0, t.delay + t.FullDuration);
        if (local == t.lastNestedTime) return true;
        t.lastNestedTime = local;
        t.RenderNested(local);
        return IsActive;
    }

    protected override void OnRestartLoop()
    {
        // Back to the start, last placed first, so the earliest tween's start value is what shows.
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Tween?.RewindNested();
        head = -1;
    }

    protected override void OnRewind()
    {
        OnRestartLoop();
        quiet = true;
    }
}
