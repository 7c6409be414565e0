/*
 * Shows one reward and counts its cards up. SetBoxRewardInfo lays the card face down and stores
 * the reward with its managers; PlayChangeAni starts the flip; OnFinishPlayChangeAni then chooses
 * the hero, ceil or diamond face. Heroes and ceil items share PlayCards, which rolls the numbers,
 * fills the bar and fires the rarity's light, while diamonds only roll a count. The rolls and the
 * bar are tweens tied to this component and end with it.
 */
using System.Globalization;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// One reward card of the box-opening screen. It comes face down; its flip shows the hero, the ceil
/// item or the diamonds, with the card bar filling from the cards held before to those held now and
/// the rarity's light behind it.
/// </summary>
public sealed class BoxRewardElement : SceneComponentBase
{
    public const float CountSeconds = 0.8f;

    public required SceneObject heroCer { get; init; }
    public required SceneObject ceilCer { get; init; }
    public required SceneObject otherCer { get; init; }
    public required SceneObject back { get; init; }
    public required SceneObject front { get; init; }
    public required RectTransform processBG { get; init; }
    public required RectTransform processValue { get; init; }
    public required Text target { get; init; }
    public required Text value { get; init; }
    public required Text addCount { get; init; }
    public required Text addOther { get; init; }
    public required Text nameText { get; init; }
    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required Button rewardInfoBtn { get; init; }
    public required Sprite diamondSprite { get; init; }
    public CardMotion? animator { get; set; }

    IHeroManager? heroManager;
    ICeilManager? ceilManager;
    Action<BoxReward, RectTransform>? curCallback;

    public BoxReward? boxReward { get; private set; }

    /// <summary>The share of the bar filled now, 0 to 1.</summary>
    public float fill { get; private set; }

    /// <summary>
    /// Added once and reading the fields at click time, so a card given another reward reports the
    /// new one; before any reward a click does nothing.
    /// </summary>
    protected override void Awake() => rewardInfoBtn.OnClick.AddListener(() =>
    {
        if (boxReward != null) curCallback?.Invoke(boxReward, (RectTransform)Transform);
    });

    /// <summary>
    /// A null manager is accepted, but the matching hero or ceil face then stays unfilled, because
    /// its play method returns early.
    /// </summary>
    public void SetBoxRewardInfo(BoxReward reward, IHeroManager? heroManager, ICeilManager? ceilManager, Action<BoxReward, RectTransform>? callback)
    {
        boxReward = reward;
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        curCallback = callback;
        var isHero = reward.boxRewardType == BoxRewardType.Hero;
        heroCer.SetActive(isHero);
        // Diamonds start under the ceil container too; PlayOtherInfoAni swaps it for the other one
        // after the flip.
        ceilCer.SetActive(!isHero);
        otherCer.SetActive(false);
        back.SetActive(true);
        front.SetActive(false);
        animator?.PopIn();
    }

    /// <summary>
    /// Without an animator this does nothing, and the card stays face down until ShowFace or
    /// OnFinishPlayChangeAni is called.
    /// </summary>
    public void PlayChangeAni() => animator?.SetTrigger("Change");

    /// <summary>Turns the face up; the motion calls it halfway through the flip.</summary>
    public void ShowFace()
    {
        back.SetActive(false);
        front.SetActive(true);
    }

    public void OnFinishPlayChangeAni()
    {
        if (boxReward == null) return;
        // Harmless to repeat after the flip's own call, and it turns the card up if that call
        // never came.
        ShowFace();
        switch (boxReward.boxRewardType)
        {
            case BoxRewardType.Ceil: PlayCeilInfoAni(); break;
            case BoxRewardType.Hero: PlayHeroInfoAni(); break;
            default: PlayOtherInfoAni(); break;
        }
    }

    public void PlayHeroInfoAni()
    {
        if (boxReward == null || heroManager == null) return;
        var info = heroManager.GetHeroInfoByID(boxReward.id);
        // Takes the config from the info when it has one, else looks it up by id; with neither,
        // the face is left as it was.
        var config = info.heroConfig ?? heroManager.GetHeroConfigByID(boxReward.id);
        if (config == null) return;
        icon.Sprite = HeroPortraits.Get(config);
        nameText.Value = config.name;
        PlayCards(info.level, info.cardCount, config.levelInfos.Length, l => config.levelInfos[l].upgradeNeedCards, config.rarity);
        AudioMgr.PostEvent(config.rarity switch
        {
            Rarity.Purple => EVENTS.PLAY_GET_LEGEND_HERO2,
            Rarity.Orange => EVENTS.PLAY_GET_LEGEND_HERO3,
            _ => EVENTS.PLAY_GET_LEGEND_HERO,
        }, SceneObject);
    }

    public void PlayCeilInfoAni()
    {
        if (boxReward == null || ceilManager == null) return;
        var info = ceilManager.GetCeilInfoByID(boxReward.id);
        var config = info.ceilConfig ?? ceilManager.GetCeilConfigByID(boxReward.id);
        if (config == null) return;
        icon.Sprite = ShopPictures.Ceil(config);
        nameText.Value = config.name;
        PlayCards(info.level, info.cardCount, config.levelInfos.Length, l => config.levelInfos[l].upgradeNeedCards, config.rarity);
        AudioMgr.PostEvent(EVENTS.PLAY_GET_LEGEND_HERO, SceneObject);
    }

    public void PlayOtherInfoAni()
    {
        if (boxReward == null) return;
        heroCer.SetActive(false);
        ceilCer.SetActive(false);
        otherCer.SetActive(true);
        icon.Sprite = diamondSprite;
        nameText.Value = "钻石";
        var rgba = ColorUtil.GetColorByDiamond(boxReward.count);
        // The components are fractions of one, so 0.5 becomes 127.
        border.Color = new SkiaSharp.SKColor((byte)(rgba.X * 255), (byte)(rgba.Y * 255), (byte)(rgba.Z * 255));
        var t = addOther;
        Tween.NumberRoll(s => t.Value = "+" + s, 0, boxReward.count, CountSeconds, Whole).SetTarget(this);
    }

    /// <summary>
    /// Expects cards to include this reward already: the count before it is cards minus k. With 15
    /// cards held, 5 of them new, and 20 needed, the bar runs from 0.5 to 0.75 and the number from
    /// 10 to 15.
    /// </summary>
    void PlayCards(int level, int cards, int levels, Func<int, int> needAt, Rarity rarity)
    {
        var k = boxReward!.count;
        // Uses the next level's need, or the last level's own at the top: with five levels, both
        // level 3 and level 4 read entry 4, which keeps the index in range.
        var need = needAt(level + 1 < levels ? level + 1 : level);
        target.Value = NumberFormat.changeNumberToString(need, 2);
        // A need of zero shows a full bar and avoids dividing by zero; a surplus of cards is
        // capped at full.
        var from = need <= 0 ? 1f : Math.Min((cards - k) / (float)need, 1f);
        var to = need <= 0 ? 1f : Math.Min(cards / (float)need, 1f);
        // Must come before the tween, which takes its starting point from fill.
        SetFill(from);
        Tween.To(() => fill, SetFill, to, CountSeconds).SetTarget(this);
        var v = value;
        Tween.NumberRoll(s => v.Value = s, cards - k, cards, CountSeconds, Whole).SetTarget(this);
        var a = addCount;
        Tween.NumberRoll(s => a.Value = "+" + s, 0, k, CountSeconds, Whole).SetTarget(this);
        border.Sprite = KitArt.CardFrame(KitTones.Of(ShopPictures.CardRarityOf(rarity)));
        border.Color = SkiaSharp.SKColors.White;
        PlayRarityEffect(rarity);
    }

    void SetFill(float share)
    {
        fill = share;
        var width = processBG.Rect.Width;
        // SizeDelta is the difference from the anchored width, so the value bar has to be
        // stretched across its background. On a width of 200, a share of 1 gives 0 and a share of
        // 0.25 gives -150.
        processValue.SizeDelta = processValue.SizeDelta with { X = width * share - width };
    }

    /// <summary>
    /// Any rarity but orange and purple gets the blue light; diamonds get none.
    /// </summary>
    public void PlayRarityEffect(Rarity rarity)
    {
        if (animator == null || boxReward == null || boxReward.boxRewardType is not (BoxRewardType.Hero or BoxRewardType.Ceil)) return;
        animator.SetTrigger(rarity switch { Rarity.Orange => "Orange", Rarity.Purple => "Purple", _ => "Blue" });
    }

    /// <summary>
    /// Rounds down so that a rolling number shows its final value only on reaching it: 4.9 still
    /// reads 4.
    /// </summary>
    static string Whole(double x) => Math.Floor(x).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The tweens write to this card's texts and bar, so they must not outlive it.
    /// </summary>
    protected override void OnDestroy() => Tween.KillTweensOf(this);
}
