/*
 * Shows one reward on a card with a back and a front. SetBoxRewardInfo comes first: it fills the
 * front from the reward and the optional card services, and lays the card face down. PlayChangeAni
 * then squeezes the card to nothing, swaps the sides through ShowFace and widens it again. The
 * running sequence is kept so that a new turn or the card's destruction can stop it.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>One reward card of the tips banner: it comes face down and turns to show the reward.</summary>
public sealed class RewardCardUI : SceneComponentBase
{
    /// <summary>
    /// The latest turn, kept so it can be killed; null until the first one.
    /// </summary>
    Sequence? turning;

    public required RectTransform back { get; init; }
    public required RectTransform front { get; init; }
    public required Image frameImage { get; init; }
    public required Image pictureImage { get; init; }
    public required I18TextProxy nameText { get; init; }
    public required I18TextProxy countText { get; init; }

    public BoxReward? reward { get; private set; }

    /// <summary>Fills the card's face; it stays face down until <see cref="PlayChangeAni"/>.</summary>
    public void SetBoxRewardInfo(BoxReward boxReward, ITipsCardInfo? cards)
    {
        reward = boxReward;
        var (name, rarity, icon) = Describe(boxReward, cards);
        frameImage.Sprite = KitArt.CardFrame(KitTones.Of(rarity));
        // The reward's own picture wins; the type icon stands in when there is no service or it
        // returns none.
        pictureImage.Sprite = cards?.GetRewardPicture(boxReward) ?? icon;
        nameText.text = name;
        countText.text = "x" + boxReward.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        back.SceneObject.SetActive(true);
        front.SceneObject.SetActive(false);
        // A turn scales the card's width, so full size is restored along with the face-down state.
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Picks name, rarity and fallback icon by reward type. A hero or ceil whose config is not
    /// found gets a general fragment name and a blue frame; any other type is shown as diamonds,
    /// without using the id.
    /// </summary>
    static (string Name, CardRarity Rarity, Sprite Icon) Describe(BoxReward reward, ITipsCardInfo? cards)
    {
        switch (reward.boxRewardType)
        {
            case BoxRewardType.Hero:
                var hero = cards?.GetHeroConfigByID(reward.id);
                return (hero?.name ?? "收费员碎片", RarityOf(hero?.rarity), TipsIcons.HeroCard);
            case BoxRewardType.Ceil:
                var ceil = cards?.GetCeilConfigByID(reward.id);
                return (ceil?.name ?? "吉祥物碎片", RarityOf(ceil?.rarity), TipsIcons.CeilCard);
            default:
                return ("钻石", CardRarity.Blue, Icons.Diamond);
        }
    }

    /// <summary>
    /// Null, from a missing config, falls to blue like any rarity not listed.
    /// </summary>
    static CardRarity RarityOf(Rarity? rarity) => rarity switch
    {
        Rarity.Purple => CardRarity.Purple,
        Rarity.Orange => CardRarity.Orange,
        _ => CardRarity.Blue,
    };

    /// <summary>Turns the card over: it narrows to an edge, shows its face and widens again.</summary>
    public void PlayChangeAni()
    {
        // Two sequences would both write the scale, so the earlier one is stopped first.
        turning?.Kill();
        var t = Transform;
        turning = Tween.Sequence().SetTarget(this);
        turning.Append(Tween.To(() => t.LocalScale.X, x => t.LocalScale = new Vector3(x, 1, 1), 0f, 0.15f).SetEase(Ease.InQuad));
        // The sides swap at zero width, 0.15 s in, where the change cannot be seen; the whole turn
        // takes 0.35 s.
        turning.AppendCallback(ShowFace);
        // OutBack carries the width slightly past 1 before it settles.
        turning.Append(Tween.To(() => t.LocalScale.X, x => t.LocalScale = new Vector3(x, 1, 1), 1f, 0.2f).SetEase(Ease.OutBack));
    }

    void ShowFace()
    {
        back.SceneObject.SetActive(false);
        front.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Stops the tween from writing to the transform of a destroyed card.
    /// </summary>
    protected override void OnDestroy() => turning?.Kill();
}
