/*
 * Shows three kinds of message over the game: short text lines, reward banners of up to four
 * cards, and an info bubble beside an item. The public setters first call EnsureCreated, directly
 * or through a shared helper, because the pooled lines and the frame's resting size come from
 * OnCreated. Text lines move between tipsItemPool and tipsItemList; rewards past the limit wait in
 * residueBoxQueue until HideRewardTip asks for the next banner. The banner's tween and timers are
 * kept in curSequence and curTimers, so RecoveryReward can stop them together before another
 * banner starts. Update turns taps into closing the bubble or the banner.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>
/// The tips panel: short text lines, reward banners and the item info bubble. Reached by class;
/// it stays open over every screen and never takes the focus.
/// </summary>
public sealed class TipsControl : BasePanelUI, IUpdate
{
    /// <summary>
    /// OnCreated makes this many lines and no more are made later, so a sixth tip has to take over
    /// the oldest line on screen.
    /// </summary>
    const int LineCount = 5;
    /// <summary>
    /// The most cards in one banner. A longer list is split over several banners.
    /// </summary>
    public const int BoxRewardLimit = 4;
    const float BannerWidth = 900;

    readonly List<TipItemUI> tipsItemList = new();
    /// <summary>
    /// Lines that are free to use. A line is either here or in tipsItemList, and ReturnLine brings
    /// it back.
    /// </summary>
    readonly Queue<TipItemUI> tipsItemPool = new();
    readonly List<RewardCardUI> rewardItemList = new();
    readonly Queue<BoxReward> residueBoxQueue = new();
    /// <summary>
    /// The timers of the current banner, for card arrivals, card turns and the automatic hide.
    /// RecoveryReward and OnDestroy cancel them, so a timer of an old banner can't add cards to a
    /// new one.
    /// </summary>
    readonly List<ITimer> curTimers = new();
    /// <summary>
    /// One delegate made in the constructor and handed to every line, so that showing a tip doesn't
    /// allocate a new one.
    /// </summary>
    readonly Action<TipItemUI> lineDone;
    Sequence? curSequence;
    Tween? contentMove;
    ITipsCardInfo? cards;
    CanvasGroup? fadeGroup;
    float typeDuration;
    /// <summary>
    /// Height of a pooled line, which is the distance the stack slides when a tip is added.
    /// </summary>
    float itemHeight;
    /// <summary>
    /// The frame's size before it widens, read once in OnCreated. Each banner starts from it and
    /// shrinks back to it.
    /// </summary>
    Vector2 rewardTipSize;
    /// <summary>
    /// Half the bubble's size, stored by PlaceBubble so Update can test whether a tap fell inside.
    /// </summary>
    Vector2 rectTranOffset;

    public TipsControl() => lineDone = ReturnLine;

    /// <summary>
    /// Seconds a text line stays by default. The banner's automatic hide is derived from it too, so
    /// a change here affects both.
    /// </summary>
    public float tipDuration { get; init; } = 3;
    public float descMaxWidth { get; init; } = 500;

    /// <summary>Makes one text line (inactive), under the given parent.</summary>
    public required Func<RectTransform, TipItemUI> tipPrefab { get; init; }

    /// <summary>Makes one reward card under the given parent.</summary>
    public required Func<RectTransform, RewardCardUI> rewardPrefab { get; init; }

    public required RectTransform tipsContent { get; init; }
    public required RectTransform tipsPool { get; init; }
    public required RectTransform rewardContent { get; init; }
    public required RectTransform rewardTipTran { get; init; }
    public required RectTransform rewardGrid { get; init; }
    public required RectTransform itemInfoContent { get; init; }
    public required RectTransform itemInfoTran { get; init; }
    public required I18TextProxy itemTitleText { get; init; }
    public required I18TextProxy itemDescText { get; init; }
    public required Image lineImage { get; init; }

    public bool isOpenInfo { get; private set; }
    /// <summary>
    /// Turns true only when the last card has been told to turn. Until then Update ignores taps on
    /// the banner.
    /// </summary>
    public bool isOpenReward { get; private set; }

    /// <summary>The visible text lines, oldest first.</summary>
    public IReadOnlyList<TipItemUI> VisibleTips => tipsItemList;

    /// <summary>The cards of the banner on screen.</summary>
    public IReadOnlyList<RewardCardUI> RewardCards => rewardItemList;

    public int WaitingRewards => residueBoxQueue.Count;

    // The race scene's panel root has tips too, but no staff: it never shows a hero or item card.
    public void InitDP([Engine.Injection.Optional] ITipsCardInfo? cardInfo) => cards = cardInfo;

    protected override void OnCreated()
    {
        for (var i = 0; i < LineCount; i++)
        {
            var line = tipPrefab(tipsPool);
            line.SceneObject.SetActive(false);
            tipsItemPool.Enqueue(line);
            itemHeight = ((RectTransform)line.Transform).Size.Y;
        }
        FadeGroup();
        rewardContent.SceneObject.SetActive(false);
        rewardTipSize = rewardTipTran.SizeDelta;
        isOpenReward = false;
        itemInfoContent.SceneObject.SetActive(false);
        isOpenInfo = false;
    }

    // ---- text tips ----------------------------------------------------------------------------

    /// <summary>Shows a text line; a duration of 0 or less means the default.</summary>
    public void SetTip(string tipStr, float duration) => AddTip(tipStr, duration);

    /// <summary>Shows the type's text, looked up and formatted with the arguments.</summary>
    public void SetTipType(TipsType tipType, params string[]? args)
    {
        var key = tipType switch
        {
            TipsType.Coin => "金币不足",
            TipsType.Diamond => "钻石不足",
            TipsType.GetDiamond => "获得{0}个钻石",
            _ => "",
        };
        // Diamonds gained stay for 6 seconds. The other types pass 0, which AddTip replaces with
        // tipDuration.
        typeDuration = tipType == TipsType.GetDiamond ? 6 : 0;
        AddTip(i18nUtil.Format(key, args ?? []), MathF.Max(typeDuration, 0));
    }

    void AddTip(string text, float duration)
    {
        EnsureCreated();
        // With no free line, the oldest visible one is told to recycle, which should bring it back
        // through ReturnLine. The pool is counted again afterwards, and the tip is dropped if it
        // is still empty.
        if (tipsItemPool.Count == 0 && tipsItemList.Count > 0) tipsItemList[0].Recycle();
        if (tipsItemPool.Count == 0) return;
        var line = tipsItemPool.Dequeue();
        // Under the list first: the pool is switched off, and the line must wake to fade.
        line.Transform.SetParent(tipsContent);
        line.SceneObject.SetActive(true);
        tipsItemList.Add(line);
        line.ShowTip(text, duration <= 0 ? tipDuration : duration, lineDone);

        // Each new tip restarts the slide: the old move is killed, the stack goes back to zero and
        // rises by one line height in half a second. Without the kill, two tweens would write the
        // same position.
        contentMove?.Kill();
        tipsContent.AnchoredPosition = Vector2.Zero;
        var content = tipsContent;
        contentMove = Tween.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, new Vector2(0, itemHeight), 0.5f).SetTarget(this);
    }

    /// <summary>
    /// Runs as the callback given to ShowTip. It undoes AddTip's steps, so the line is off the
    /// visible list and inactive before it can be dequeued again.
    /// </summary>
    void ReturnLine(TipItemUI line)
    {
        tipsItemList.Remove(line);
        line.Transform.SetParent(tipsPool);
        line.SceneObject.SetActive(false);
        tipsItemPool.Enqueue(line);
    }

    // ---- reward banner ------------------------------------------------------------------------

    public void SetRewardTip(BoxReward boxReward) => SetRewardTip([boxReward]);

    /// <summary>
    /// Ten rewards show four now and queue six, which later fill banners of four and two. Queued
    /// rewards go behind those already waiting, while the first four replace the banner on screen
    /// at once.
    /// </summary>
    public void SetRewardTip(List<BoxReward> boxRewards)
    {
        EnsureCreated();
        if (boxRewards.Count <= BoxRewardLimit)
        {
            ShowRewardTip(boxRewards);
            return;
        }
        for (var i = BoxRewardLimit; i < boxRewards.Count; i++) residueBoxQueue.Enqueue(boxRewards[i]);
        ShowRewardTip(boxRewards.GetRange(0, BoxRewardLimit));
    }

    /// <summary>Shows the next banner of waiting rewards, if any.</summary>
    public void CheckResidueRewardTip()
    {
        if (residueBoxQueue.Count == 0) return;
        var next = new List<BoxReward>(BoxRewardLimit);
        while (next.Count < BoxRewardLimit && residueBoxQueue.Count > 0) next.Add(residueBoxQueue.Dequeue());
        ShowRewardTip(next);
    }

    /// <summary>
    /// Clears the old banner, then plays the opening: the content shrinks from double size while it
    /// fades in, and then the frame widens to BannerWidth. The cards come only after that, each on
    /// its own timer.
    /// </summary>
    void ShowRewardTip(List<BoxReward> rewards)
    {
        RecoveryReward();
        rewardContent.SceneObject.SetActive(true);
        isOpenReward = false;
        var group = FadeGroup();
        var content = rewardContent;
        var frame = rewardTipTran;
        content.LocalScale = new Vector3(2, 2, 0);
        group.Alpha = 0;
        frame.SizeDelta = rewardTipSize;

        curSequence = Tween.Sequence().SetTarget(this).SetDelay(0.2f);
        curSequence.Append(Tween.To(() => content.LocalScale, s => content.LocalScale = s, Vector3.One, 0.4f).SetEase(Ease.InQuint));
        curSequence.Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f));
        curSequence.Append(Tween.To(() => frame.SizeDelta, s => frame.SizeDelta = s, new Vector2(BannerWidth, rewardTipSize.Y), 0.3f)
            .SetEase(Ease.OutBack).SetDelay(0.2f));
        curSequence.OnComplete(() =>
        {
            for (var i = 0; i < rewards.Count; i++)
            {
                // The callback runs after the loop has ended, so it needs its own copies; the loop
                // variable itself would by then hold its final value. Cards arrive 0.3 seconds
                // apart: the first after 0.3, the fourth after 1.2.
                var reward = rewards[i];
                var isLast = i == rewards.Count - 1;
                Keep(TimerUtil.AttachTimer(this, (i + 1) * 0.3f, () => AddReward(reward, isLast)));
            }
        });
        // Counted from this call, not from the end of the opening. With the default duration and
        // four rewards, that is 3 * 2 + 4 * 0.3 = 7.2 seconds.
        Keep(TimerUtil.AttachTimer(this, tipDuration * 2 + rewards.Count * 0.3f, HideRewardTip));
    }

    void AddReward(BoxReward reward, bool isLast)
    {
        var card = rewardPrefab(rewardGrid);
        card.SceneObject.SetActive(true);
        card.SetBoxRewardInfo(reward, cards);
        rewardItemList.Add(card);
        AudioMgr.PostEvent(EVENTS.PLAY_HERO_COMEOUT, SceneObject);
        // The card shows its back for 0.3 seconds before it turns. The last one also unlocks
        // closing by tap.
        Keep(TimerUtil.AttachTimer(this, 0.3f, () =>
        {
            card.PlayChangeAni();
            if (isLast) isOpenReward = true;
        }));
    }

    /// <summary>
    /// Reached from the timer or from a tap. It starts the closing sequence and then looks for
    /// waiting rewards. If there are some, ShowRewardTip calls RecoveryReward, which kills this
    /// sequence, and the next banner takes over directly; otherwise the sequence runs out and
    /// RecoveryReward cleans up.
    /// </summary>
    void HideRewardTip()
    {
        curSequence?.Kill();
        var group = FadeGroup();
        var content = rewardContent;
        var frame = rewardTipTran;
        curSequence = Tween.Sequence().SetTarget(this);
        curSequence.Append(Tween.To(() => frame.SizeDelta, s => frame.SizeDelta = s, rewardTipSize, 0.3f).SetEase(Ease.InBack));
        curSequence.Append(Tween.To(() => content.LocalScale, s => content.LocalScale = s, new Vector3(0.4f, 0.4f, 0.4f), 0.4f).SetEase(Ease.InOutBack));
        curSequence.Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.2f).SetDelay(0.5f));
        curSequence.OnComplete(RecoveryReward);
        isOpenReward = false;
        CheckResidueRewardTip();
    }

    /// <summary>
    /// Brings the banner back to its resting state: no tween, timers or cards, content off, and
    /// scale, alpha and frame size restored. It runs both before a banner opens and after one has
    /// closed, so it must also work when there is nothing to clear.
    /// </summary>
    void RecoveryReward()
    {
        curSequence?.Kill();
        curSequence = null;
        foreach (var timer in curTimers) timer.Cancel();
        curTimers.Clear();
        foreach (var card in rewardItemList) SceneObject.Destroy(card.SceneObject);
        rewardItemList.Clear();
        rewardContent.SceneObject.SetActive(false);
        rewardContent.LocalScale = Vector3.One;
        FadeGroup().Alpha = 1;
        rewardTipTran.SizeDelta = rewardTipSize;
    }

    void Keep(ITimer? timer)
    {
        if (timer != null) curTimers.Add(timer);
    }

    CanvasGroup FadeGroup() => fadeGroup ??= rewardContent.SceneObject.GetOrAddComponent<CanvasGroup>();

    // ---- info bubble --------------------------------------------------------------------------

    public void SetItemInfoTip(Transform itemTran, string title, string? desc)
    {
        // A target that is not a RectTransform has no canvas bounds to place the bubble by, so the
        // call is ignored.
        if (itemTran is not RectTransform item) return;
        EnsureCreated();
        itemInfoContent.SceneObject.SetActive(true);
        var descLabel = Label(itemDescText);
        var titleLabel = Label(itemTitleText);
        itemDescText.SceneObject.SetActive(false);
        lineImage.SceneObject.SetActive(false);
        itemTitleText.text = title;
        var titleSize = new Vector2(titleLabel.PreferredWidth, titleLabel.PreferredHeight);
        ((RectTransform)itemTitleText.Transform).SizeDelta = titleSize;
        // 36 and 22 are the paddings of the bubble's column in TipsLayout, 18 on each side and 11
        // above and below. Change them together.
        var frame = titleSize + new Vector2(36, 22);

        if (!string.IsNullOrEmpty(desc))
        {
            itemDescText.text = desc;
            itemDescText.SceneObject.SetActive(true);
            lineImage.SceneObject.SetActive(true);
            var descRect = (RectTransform)itemDescText.Transform;
            // Measured without wrapping first, to learn the natural width. A text of 800 under a
            // title of 200 is then wrapped at 500, while under a title of 900 it stays on one
            // line.
            descLabel.HorizontalOverflow = HorizontalWrapMode.Overflow;
            var descSize = new Vector2(descLabel.PreferredWidth, descLabel.PreferredHeight);
            if (descSize.X > descMaxWidth && descSize.X > titleSize.X)
            {
                descLabel.HorizontalOverflow = HorizontalWrapMode.Wrap;
                // The width has to be set before the height is read, because the wrapped height
                // depends on it.
                descRect.SizeDelta = new Vector2(descMaxWidth, 0);
                descSize = new Vector2(descMaxWidth, descLabel.PreferredHeight);
            }
            descRect.SizeDelta = descSize;
            // 16 is the line's height of 4 plus two column gaps of 6. A title of 200 by 40 with a
            // description of 300 by 60 gives a frame of 336 by 138.
            frame.Y += descSize.Y + 16;
            if (descSize.X > titleSize.X) frame.X = descSize.X + 36;
        }
        itemInfoTran.SizeDelta = frame;
        ((RectTransform)lineImage.Transform).SizeDelta = new Vector2(frame.X - 36, 4);
        PlaceBubble(item, frame);
        isOpenInfo = true;
    }

    static Text Label(I18TextProxy proxy) => proxy.GetComponent<Text>()
        ?? throw new InvalidOperationException($"{proxy.Name} has no text to lay out");

    /// <summary>
    /// Puts the bubble above the item, or below it when the top would stick out, then pushes it
    /// back inside the root's bounds. In a 1000 by 1000 root, a 300 by 100 bubble for an item 80
    /// high centred at (100, 950) would reach 1090, so it goes below, to y 861, and x moves from
    /// 100 to 150.
    /// </summary>
    void PlaceBubble(RectTransform item, Vector2 frameSize)
    {
        var root = (RectTransform)itemInfoContent;
        var bounds = root.CanvasBounds;
        var (w, h) = (bounds.Width, bounds.Height);
        var itemBounds = item.CanvasBounds;
        var halfItem = itemBounds.Height / 2;
        var offset = frameSize / 2;
        rectTranOffset = offset;
        var x = itemBounds.Center.X - bounds.X;
        var y = itemBounds.Center.Y - bounds.Y;

        var cy = y + halfItem + offset.Y;
        if (cy + offset.Y > h) cy = y - halfItem - offset.Y + 1;
        var cx = x;
        if (x - offset.X < 0) cx = offset.X;
        else if (x + offset.X > w) cx = w - offset.X;
        if (cy - offset.Y < 0) cy = offset.Y + 1;
        else if (cy + offset.Y > h) cy = h - offset.Y + 1;
        itemInfoTran.CanvasPosition = new Vector2(bounds.X + cx, bounds.Y + cy);
    }

    /// <summary>Info bubble for a hero card or a ceil card; <paramref name="arg"/> is its id.</summary>
    public void SetItemInfoTip(Transform itemTran, TipsType tipType, string arg)
    {
        // Closed first, so an unknown id or a missing card source leaves no bubble of an earlier
        // item on screen.
        CloseInfo();
        string title, desc;
        switch (tipType)
        {
            case TipsType.CeilCard:
                var ceil = cards?.GetCeilConfigByID(arg);
                if (ceil == null) return;
                title = i18nUtil.GetText("吉祥物碎片") + " " + RarityName(ceil.name, (int)ceil.rarity);
                desc = Subhead("自身属性") + i18nUtil.Format(ceil.desc, cards!.GetCeilBuffTextToken(arg, 0));
                break;
            case TipsType.HeroCard:
                var hero = cards?.GetHeroConfigByID(arg);
                if (hero == null) return;
                title = i18nUtil.GetText("收费员碎片") + " " + RarityName(hero.name, (int)hero.rarity);
                var tokens = cards!.GetHeroBuffTextToken(arg, 0);
                var args = new object?[tokens.Count];
                for (var i = 0; i < tokens.Count; i++) args[i] = tokens[i];
                desc = Subhead("自身属性") + i18nUtil.Format(hero.desc, args) + "\n"
                    + Subhead("羁绊效果") + i18nUtil.Format(hero.assistBuffConfig.desc, cards.GetHeroAssistBuffTextToken(arg, 0));
                break;
            default:
                title = "";
                desc = "";
                break;
        }
        SetItemInfoTip(itemTran, title, desc);
    }

    static string RarityName(string name, int rarity) => ColorUtil.SetTextColor(i18nUtil.GetText(name), ColorUtil.GetColorByRarity(rarity));

    /// <summary>
    /// Builds a grey heading four points smaller than the description's font, so 30 gives a size of
    /// 26. The invariant culture keeps the number in the tag independent of the player's language.
    /// </summary>
    string Subhead(string key)
    {
        var size = ((int)MathF.Round(Label(itemDescText).FontSize) - 4).ToString(CultureInfo.InvariantCulture);
        return "<size=" + size + ">" + ColorUtil.SetTextColor(i18nUtil.GetText(key) + "：\n", ConstValue.Color.TextGrey) + "</size>";
    }

    void CloseInfo()
    {
        itemInfoContent.SceneObject.SetActive(false);
        isOpenInfo = false;
    }

    // ---- taps ---------------------------------------------------------------------------------

    public void Update()
    {
        if (!TryGetPress(out var press)) return;
        if (isOpenInfo && itemInfoContent.SceneObject.ActiveSelf)
        {
            var centre = itemInfoTran.CanvasBounds.Center;
            // The edges count as inside: a 300 by 100 bubble accepts taps up to 150 sideways and
            // 50 up or down from its centre.
            var inside = MathF.Abs(press.X - centre.X) <= rectTranOffset.X && MathF.Abs(press.Y - centre.Y) <= rectTranOffset.Y;
            if (!inside) CloseInfo();
        }
        if (isOpenReward) HideRewardTip();
    }

    /// <summary>
    /// Reports a press only in the frame where a single touch begins. Holding, moving or using two
    /// fingers gives false.
    /// </summary>
    static bool TryGetPress(out Vector2 position)
    {
        var touches = Touches.Current;
        if (touches.Count == 1)
        {
            var touch = touches[0];
            if (touch.Phase == TouchPhase.Began)
            {
                position = touch.Position;
                return true;
            }
        }
        position = default;
        return false;
    }

    void EnsureCreated()
    {
        if (hasCreated) return;
        // Set before the call, so OnCreated runs once even if something in it comes back here.
        hasCreated = true;
        OnCreated();
    }

    protected override void OnDestroy()
    {
        // The tweens and timers hold callbacks that write to this panel's objects, so they must
        // stop when it goes.
        contentMove?.Kill();
        curSequence?.Kill();
        foreach (var timer in curTimers) timer.Cancel();
        curTimers.Clear();
    }
}
