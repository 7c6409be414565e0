/*
 * Runs one box opening from closed chest to foot buttons, using rewards it only displays and does
 * not grant. SetData resets the panel through SetRewardInfo, a tap starts the burst, and
 * OpenBoxFinished then schedules a CreateRewardItem call for each reward and a final ShowButtons.
 * The cards and timers lists hold what the current round has made, and ClearAllElement empties
 * both before another round or on leaving. InitDP must supply the managers before any card is made
 * or price refreshed.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Shop.Activity;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The box-opening screen, over rewards already given: the closed box glows in its colour; a tap
/// shakes and bursts it; the cards come out one by one and flip to show what they hold; then the
/// player leaves or buys the same box again. Every reveal timer belongs to the panel and dies with it.
/// </summary>
public sealed class UnpackUI : BasePanelUI
{
    public const int FirstRowCards = 5;
    /// <summary>
    /// The delays of the reveal are all multiples of this, so changing it speeds up or slows down
    /// cards, flips and buttons together.
    /// </summary>
    public const float CardInterval = 0.3f;

    public required RectTransform panel1 { get; init; }
    public required RectTransform panel2 { get; init; }
    public required Button backBtn { get; init; }
    public required Button againBtn { get; init; }
    public required Func<RectTransform, BoxRewardElement> rewardElementPrefab { get; init; }
    public required BoxMotion boxAnimator { get; init; }
    public required Button boxBtn { get; init; }
    public required Image boxLight { get; init; }
    public required SceneObject againDiamond { get; init; }
    public required Text againDiamondCount { get; init; }
    public required SceneObject tapHint { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    /// <summary>
    /// These stay null until InitDP runs, and the null! only quiets the compiler.
    /// </summary>
    IHeroManager heroManager = null!;
    ICeilManager ceilManager = null!;
    IBoxManager boxManager = null!;
    IUIControl uiControl = null!;
    ICurrencyManager currencyManager = null!;
    TipsControl tipsControl = null!;
    IActivityBoxManager activityBoxManager = null!;
    readonly List<BoxRewardElement> cards = new();
    /// <summary>
    /// Holds the panel's own timers, for new cards and the buttons. Flip timers are not in it,
    /// because they belong to the cards.
    /// </summary>
    readonly List<ITimer> timers = new();
    Action<BoxReward, RectTransform>? cardCallback;

    public BoxType boxType { get; private set; }
    public string activityBoxID { get; private set; } = "";
    public List<BoxReward> boxRewards { get; private set; } = new();
    public IReadOnlyList<BoxRewardElement> Cards => cards;

    public void InitDP(IHeroManager heroManager, ICeilManager ceilManager, IBoxManager boxManager, IUIControl uiControl,
        ICurrencyManager currencyManager, TipsControl tipsControl, IActivityBoxManager activityBoxManager)
    {
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        this.boxManager = boxManager;
        this.uiControl = uiControl;
        this.currencyManager = currencyManager;
        this.tipsControl = tipsControl;
        this.activityBoxManager = activityBoxManager;
    }

    protected override void OnCreated()
    {
        // One delegate is made here and handed to every card.
        cardCallback = OnCardInfoCB;
        // Build normally sets the state already; the search covers a panel put together without it
        // and includes inactive children.
        boxAnimator.state ??= SceneObject.GetComponentInChildren<BoxState>(includeInactive: true);
        boxBtn.OnClick.AddListener(OnBoxClick);
        backBtn.OnClick.AddListener(OnBackClick);
        againBtn.OnClick.AddListener(OnAgainClick);
    }

    public override void SetData(object? data)
    {
        // Data of another type, or null, leaves the previous round's state untouched.
        if (data is not BoxRewardData info) return;
        SetRewardInfo(info.rewardList, info.boxType, info.boxColor, info.activityBoxID);
    }

    /// <summary>
    /// Puts the panel back to a closed box. The reward list is kept by reference and read again as
    /// each card appears, so the caller should not change it during the reveal.
    /// </summary>
    public void SetRewardInfo(List<BoxReward> rewards, BoxType type, Vector4 color, string activityID)
    {
        boxRewards = rewards;
        boxType = type;
        // Null becomes an empty string, because the rest of the class tells an activity box by a
        // length above zero.
        activityBoxID = activityID ?? "";
        // An activity box shows the High chest whatever its type says.
        var shown = activityBoxID.Length > 0 ? BoxType.High : type;
        // Channels are expected from 0 to 1 and are cut down to whole bytes, so 0.5 gives 127. The
        // colour's fourth component is ignored in favour of a fixed alpha.
        var light = new SkiaSharp.SKColor((byte)(color.X * 255), (byte)(color.Y * 255), (byte)(color.Z * 255), 230);
        boxLight.Color = light;
        boxAnimator.raysImage.Color = light.WithAlpha(150);
        // These boxes cannot be bought again here. For other types RefreshActivityBoxInfo decides
        // once the buttons show.
        if (type is BoxType.Low or BoxType.GiftPackage) againBtn.Interactable = false;
        ClearAllElement();
        boxBtn.Interactable = true;
        boxBtn.SceneObject.SetActive(true);
        tapHint.SetActive(true);
        againBtn.SceneObject.SetActive(false);
        backBtn.SceneObject.SetActive(false);
        boxAnimator.SetBox(shown);
    }

    protected override void OnShow(bool shutAnim) => boxAnimator.SetTrigger("BoxGetIn");

    /// <summary>
    /// Stops cards and buttons from appearing on a hidden panel. Cards already made stay until
    /// ClearAllElement.
    /// </summary>
    protected override void OnHide(bool shutAnim) => CancelTimers();

    void OnBoxClick()
    {
        if (!boxBtn.Interactable) return;
        AudioMgr.PostEvent(EVENTS.PLAY_OPEN_BOX, SceneObject);
        boxAnimator.SetTrigger("OpenBox");
        // A second tap would start the burst again, so the button stays off until SetRewardInfo
        // turns it back on.
        boxBtn.Interactable = false;
        tapHint.SetActive(false);
    }

    /// <summary>The box is open: the cards come out one by one, then the buttons.</summary>
    public void OpenBoxFinished()
    {
        var n = boxRewards.Count;
        for (var i = 0; i < n; i++)
        {
            // The loop variable is shared by all the callbacks and would equal n by the time the
            // later ones run, so each needs its own copy.
            var index = i;
            Keep(TimerUtil.AttachTimer(this, CardInterval * i, () => CreateRewardItem(index)));
        }
        // With three rewards the cards come at 0, 0.3 and 0.6 and the buttons at 1.8. With none,
        // the buttons are due at once.
        Keep(TimerUtil.AttachTimer(this, 2 * CardInterval * n, ShowButtons));
    }

    void Keep(ITimer? timer)
    {
        if (timer != null) timers.Add(timer);
    }

    /// <summary>
    /// Shows one reward. The index also sets the flip delay, and one past the end of the list is
    /// ignored.
    /// </summary>
    public void CreateRewardItem(int index)
    {
        if (index >= boxRewards.Count) return;
        var reward = boxRewards[index];
        // Diamonds fly out instead of becoming a card, so they use up a turn in the timing but no
        // place in a row.
        if (reward.boxRewardType == BoxRewardType.Diamond)
        {
            diamondEmitter?.OnEmit();
            AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
            return;
        }
        // Counts the cards really placed, not the index, so diamonds do not leave the first row
        // short.
        var row = panel1.ChildCount < FirstRowCards ? panel1 : panel2;
        var card = rewardElementPrefab(row);
        card.SetBoxRewardInfo(reward, heroManager, ceilManager, cardCallback);
        cards.Add(card);
        // The delay starts when the card appears, itself 0.3 * index after the opening. With three
        // cards the flips fall at 0.9, 1.5 and 2.1, so the last comes after the buttons and the
        // player may leave before it.
        var n = boxRewards.Count;
        // A removed card takes its flip with it: the timer belongs to the card.
        TimerUtil.AttachTimer(card, CardInterval * index + CardInterval * n, card.PlayChangeAni);
        AudioMgr.PostEvent(EVENTS.PLAY_HERO_COMEOUT, SceneObject);
    }

    void ShowButtons()
    {
        backBtn.SceneObject.SetActive(true);
        againBtn.SceneObject.SetActive(true);
        if (boxType is BoxType.Low or BoxType.GiftPackage)
        {
            // Returning here skips the refresh, which leaves the again button disabled as
            // SetRewardInfo set it.
            againDiamond.SetActive(false);
            return;
        }
        againDiamond.SetActive(true);
        RefreshActivityBoxInfo();
    }

    /// <summary>
    /// Sets the price and whether the player can buy again. Call it only for boxes that have a
    /// price, since the last branch treats any type but High as Legend.
    /// </summary>
    public void RefreshActivityBoxInfo()
    {
        var diamonds = currencyManager.getDiamond();
        if (activityBoxID.Length > 0)
        {
            var config = activityBoxManager.GetActivityBoxConfig(activityBoxID);
            var price = config?.price ?? 0;
            var left = (config?.countMax ?? 0) - activityBoxManager.GetCount(activityBoxID);
            // Needs a config, enough diamonds and openings left: with countMax 3 and a count of 3,
            // left is 0 and the button is off however many diamonds there are.
            againBtn.Interactable = config != null && diamonds >= price && left > 0;
            againDiamondCount.Value = price.ToString(CultureInfo.InvariantCulture);
        }
        else if (boxType == BoxType.High)
        {
            againBtn.Interactable = diamonds >= ConstValue.HighBoxDiamond;
            againDiamondCount.Value = ConstValue.HighBoxDiamond.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            againBtn.Interactable = diamonds >= ConstValue.LegendBoxDiamond;
            againDiamondCount.Value = ConstValue.LegendBoxDiamond.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Only hero and ceil cards open a tip; a tap on any other kind does nothing.
    /// </summary>
    void OnCardInfoCB(BoxReward reward, RectTransform at)
    {
        if (reward.boxRewardType == BoxRewardType.Hero) tipsControl.SetItemInfoTip(at, TipsType.HeroCard, reward.id);
        else if (reward.boxRewardType == BoxRewardType.Ceil) tipsControl.SetItemInfoTip(at, TipsType.CeilCard, reward.id);
    }

    void OnBackClick()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_CLICK, SceneObject);
        ClearAllElement();
        uiControl.CloseUI(UINameEnum.RewardHero, SwitchUIStyleEnum.Synchro);
    }

    void OnAgainClick()
    {
        if (!againBtn.Interactable) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        // The old cards and timers go, and the panel hides, before the next box is opened, so
        // nothing from this round can run into the new one.
        ClearAllElement();
        Hide(true);
        // The activity ID is tested before the type, as in RefreshActivityBoxInfo, so the box
        // opened matches the price shown. No diamonds are deducted in this branch.
        if (activityBoxID.Length > 0) activityBoxManager.OpenBox(activityBoxID);
        else if (boxType == BoxType.Legend)
        {
            currencyManager.changeDiamond(-ConstValue.LegendBoxDiamond, "BuyLegendBox");
            boxManager.OpenLegendBox();
        }
        else if (boxType == BoxType.High)
        {
            currencyManager.changeDiamond(-ConstValue.HighBoxDiamond, "BuyHighBox");
            boxManager.OpenHighBox();
        }
        else if (boxType == BoxType.Low) boxManager.OpenLowBox();
    }

    /// <summary>Removes every card, and with them their flips; the reveal timers stop too.</summary>
    public void ClearAllElement()
    {
        // Timers go first, so no waiting callback can add a card to the list being emptied.
        CancelTimers();
        foreach (var card in cards) SceneObject.Destroy(card.SceneObject);
        cards.Clear();
    }

    void CancelTimers()
    {
        // Timers that have already fired are still in the list, so Cancel is called on them as
        // well.
        foreach (var t in timers) t.Cancel();
        timers.Clear();
    }
}
