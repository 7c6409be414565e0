using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// A booth's money sign: the bar that fills while a car is served, the floating plus-and-toll text,
/// and the tappable coin bubble whose five character slots roll, rightmost first, to a new total.
/// </summary>
public sealed class TollgateTableUI : SceneComponentBase, IUpdate
{
    public const int SlotCount = 5;
    public const string PlayNumberTrigger = "PlayNumber";
    public const string CollectCloseTrigger = "CollectCloseTrigger";

    const float RollSeconds = 0.5f;
    const float RollStagger = 0.1f;
    const float BounceHeight = 10f;
    const float BounceSeconds = 0.1f;
    const float TollTextRise = 60f;
    const float TollTextSeconds = 0.9f;

    public required Text moneyTxt { get; init; }
    public Animator? moneyTxtAnimator { get; init; }
    public required Image serveProgress { get; init; }
    public required Button coinCollectBtn { get; init; }
    public required RectTransform collectIncomeTran { get; init; }
    public Animator? coinCollectAni { get; init; }

    /// <summary>Makes one more character slot under the row, shaped like the row's template slot.</summary>
    public Func<RectTransform, Transform>? slotFactory { get; init; }

    /// <summary>The bubble's close step when no clip drives it.</summary>
    public TollgateCollectUI? collectUI { get; init; }

    public float beginTime { get; private set; }
    public float endTime { get; private set; }
    public float reduceTime { get; private set; }
    public Text[] curTexts { get; private set; } = [];
    public Text[] newTexts { get; private set; } = [];
    public Action? collectCallback { get; private set; }
    public float moveOffset { get; private set; }

    /// <summary>The characters the slots show or are rolling to, left to right.</summary>
    readonly char[] target = new char[SlotCount];
    float tollTextRest;
    bool built;

    static float Now => (float)Time.Elapsed;

    /// <summary>The bubble's text now, the five characters the slots are showing or rolling to.</summary>
    public string ShownTotal => new(target);

    public bool IsCollectShown => collectCallback != null;

    protected override void Awake() => Build();

    /// <summary>
    /// Sets the sign up once. The booth may bank money on it during the scene's first refresh, before
    /// the sign's own start, so every entry point makes sure it is built.
    /// </summary>
    void Build()
    {
        if (built) return;
        built = true;
        InitIncomeText(SlotCount);
        tollTextRest = ((RectTransform)moneyTxt.Transform).AnchoredPosition.Y;
        moneyTxt.Enabled = false;
        serveProgress.Transform.Parent?.SceneObject.SetActive(false);
        CancelCoinCollect();
        coinCollectBtn.OnClick.AddListener(OnCollectBtnClick);
    }

    void InitIncomeText(int count)
    {
        if (collectIncomeTran.ChildCount != 1 || slotFactory == null) return;
        var template = collectIncomeTran.GetChild(0);
        curTexts = new Text[count];
        newTexts = new Text[count];
        for (var i = 0; i < count; i++)
        {
            var slot = i == 0 ? template : slotFactory(collectIncomeTran);
            curTexts[i] = slot.GetChild(0).SceneObject.GetComponent<Text>()!;
            newTexts[i] = slot.GetChild(1).SceneObject.GetComponent<Text>()!;
        }
        moveOffset = ((RectTransform)newTexts[0].Transform).AnchoredPosition.Y;
    }

    public void Update()
    {
        var now = Now;
        if (now <= beginTime || now >= endTime) return;
        serveProgress.FillAmount = (now + reduceTime - beginTime) / (endTime - beginTime);
    }

    // ---- service bar --------------------------------------------------------------------------

    public void ShowServeProcess(float second)
    {
        Build();
        beginTime = Now;
        endTime = beginTime + second;
        reduceTime = 0;
        serveProgress.FillAmount = 0;
        serveProgress.Transform.Parent?.SceneObject.SetActive(true);
    }

    /// <summary>A road tap jumps the bar forward by the seconds it cut.</summary>
    public void RefreshServeProcess(float second) => reduceTime += second;

    public void CancelServeProcess()
    {
        Build();
        serveProgress.Transform.Parent?.SceneObject.SetActive(false);
    }

    // ---- toll text ----------------------------------------------------------------------------

    public void ShowMoneyTxt(double num)
    {
        Build();
        moneyTxt.Enabled = true;
        moneyTxt.Value = "+" + NumberFormat.changeNumberToString(num, 2);
        if (moneyTxtAnimator?.Controller != null)
        {
            moneyTxtAnimator.SetTrigger(PlayNumberTrigger);
            return;
        }
        // Without a clip the text floats up from its rest and goes.
        var rt = (RectTransform)moneyTxt.Transform;
        Tween.KillTweensOf(rt);
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, tollTextRest);
        Tween.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y), tollTextRest + TollTextRise, TollTextSeconds)
            .SetEase(Ease.OutCubic).SetTarget(rt).OnComplete(() => moneyTxt.Enabled = false);
    }

    // ---- coin bubble --------------------------------------------------------------------------

    public void ShowCoinCollect(double income, Action? callback, bool isTween)
    {
        Build();
        if (callback == null) return;
        collectCallback = callback;
        coinCollectBtn.Interactable = true;
        coinCollectBtn.SceneObject.SetActive(true);
        var text = FitSlots(NumberFormat.collectNumberToString(income));
        var changed = false;
        for (var i = 0; i < SlotCount; i++) changed |= SetSlot(i, text[i], isTween);
        if (isTween && !changed) Bounce();
    }

    /// <summary>The compact text in exactly five characters: blanks on the left, or nines and its tail when it runs over.</summary>
    public static string FitSlots(string text)
    {
        if (text.Length <= SlotCount) return text.PadLeft(SlotCount);
        var keep = SlotCount - NumberFormat.collectNumberMaxDigit().Length;
        return new string('9', keep) + text[^keep..];
    }

    public void CancelCoinCollect()
    {
        Build();
        for (var i = 0; i < SlotCount; i++) SetSlot(i, i == SlotCount - 1 ? '0' : ' ', isTween: false);
        collectCallback = null;
        coinCollectBtn.Interactable = false;
        if (coinCollectAni?.Controller != null) coinCollectAni.SetTrigger(CollectCloseTrigger);
        else if (collectUI != null) collectUI.CloseCoinCollect();
        else coinCollectBtn.SceneObject.SetActive(false);
    }

    public void OnCollectBtnClick()
    {
        collectCallback?.Invoke();
        CancelCoinCollect();
    }

    /// <summary>Returns whether the slot takes a new character.</summary>
    bool SetSlot(int i, char ch, bool isTween)
    {
        if (curTexts.Length == 0) return false;
        var changed = target[i] != ch;
        target[i] = ch;
        var cur = curTexts[i];
        var next = newTexts[i];
        var curRt = (RectTransform)cur.Transform;
        var nextRt = (RectTransform)next.Transform;
        if (!isTween)
        {
            Tween.KillTweensOf(curRt);
            Tween.KillTweensOf(nextRt);
            SetY(curRt, 0);
            SetY(nextRt, moveOffset);
            cur.Value = ch.ToString();
            return changed;
        }
        if (!changed) return false;
        // A roll still running ends where it was going, so the next roll starts from a settled slot.
        Tween.KillTweensOf(curRt, complete: true);
        Tween.KillTweensOf(nextRt, complete: true);
        next.Value = ch.ToString();
        var delay = (SlotCount - i) * RollStagger;
        Tween.To(() => nextRt.AnchoredPosition.Y, y => SetY(nextRt, y), 0f, RollSeconds).SetDelay(delay).SetTarget(nextRt);
        Tween.To(() => curRt.AnchoredPosition.Y, y => SetY(curRt, y), -moveOffset, RollSeconds).SetDelay(delay).SetTarget(curRt)
            .OnComplete(() =>
            {
                cur.Value = next.Value;
                SetY(curRt, 0);
                SetY(nextRt, moveOffset);
            });
        return true;
    }

    void Bounce()
    {
        Tween.KillTweensOf(collectIncomeTran, complete: true);
        var rest = collectIncomeTran.AnchoredPosition.Y;
        Tween.To(() => collectIncomeTran.AnchoredPosition.Y, y => SetY(collectIncomeTran, y), rest + BounceHeight, BounceSeconds)
            .SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutCubic).SetTarget(collectIncomeTran);
    }

    static void SetY(RectTransform rt, float y) => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
}
