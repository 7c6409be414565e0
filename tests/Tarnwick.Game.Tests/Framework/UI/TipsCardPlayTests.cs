/*
 * Plays the running game through GoalsRun and checks the tips panel against the configs held by
 * the hero and ceil managers. One test taps sign-in days and reads the info bubble, the other
 * exchanges a gift code and reads the reward cards. Names, colours and pictures are taken from the
 * configs, so a change to those does not break the tests.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Screens;
using Tarnwick.Game.Tests.Goals;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Framework.UI;

/// <summary>The hero and item cards of the tips panel in the running game, from the staff it really has.</summary>
public class TipsCardPlayTests
{
    [Fact]
    public void Tapping_a_hero_or_item_day_of_the_sign_in_shows_its_name_in_colour_and_its_buffs()
    {
        // The sign-in window is left open because its day tiles are what the test taps.
        using var game = new GoalsRun(GameRun.NewDataFolder("tips-cards-sign-in"), closeSignIn: false);
        var tips = game.Resolve<TipsControl>();
        var hero = game.Resolve<IHeroManager>().GetHeroConfigByID("Xiaoli")!;
        var ceil = game.Resolve<ICeilManager>().GetCeilConfigByID("Zhaocaimao")!;

        // Day 2 gives Xiaoli's cards, day 4 the lucky cat's.
        game.Tap("Day2");
        Assert.True(tips.isOpenInfo, "a hero day opens the card bubble");
        Assert.Contains("收费员碎片", tips.itemTitleText.text);
        Assert.Contains(ColorUtil.SetTextColor(hero.name, ColorUtil.GetColorByRarity((int)hero.rarity)), tips.itemTitleText.text);
        Assert.Contains("自身属性", tips.itemDescText.text);
        Assert.Contains("羁绊效果", tips.itemDescText.text);
        // A leftover {0} would mean a buff text was shown without its number filled in.
        Assert.DoesNotContain("{0}", tips.itemDescText.text);

        // The bubble from day 2 was not closed here, so it is the title and name, more than
        // isOpenInfo, that show the content changed.
        game.Tap("Day4");
        Assert.True(tips.isOpenInfo, "an item day opens the card bubble");
        Assert.Contains("吉祥物碎片", tips.itemTitleText.text);
        Assert.Contains(ColorUtil.SetTextColor(ceil.name, ColorUtil.GetColorByRarity((int)ceil.rarity)), tips.itemTitleText.text);
        Assert.Contains("自身属性", tips.itemDescText.text);
        Assert.DoesNotContain("{0}", tips.itemDescText.text);
    }

    [Fact]
    public void A_reward_banner_names_each_hero_and_item_and_shows_its_own_picture()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("tips-cards-banner"));
        var tips = game.Resolve<TipsControl>();
        var hero = game.Resolve<IHeroManager>().GetHeroConfigByID("Xiaoli")!;
        var ceil = game.Resolve<ICeilManager>().GetCeilConfigByID("Lvluo")!;

        // The opening gift: diamonds, Xiaoli's cards and Lvluo's.
        game.Open(UINameEnum.ExchangeGiftCode);
        GameRun.Find<InputField>("GiftCodeField")!.Text = "KAIYEDAJI";
        game.Tap("GiftCodeExchange");
        // The cards are awaited for up to 3 seconds, as they need not be there right after the
        // tap.
        game.Run.StepUntil(() => tips.RewardCards.Count == 3, 3);

        var cards = tips.RewardCards;
        // Cards keep the order of the gift, so index 0 is the diamonds, 1 the hero and 2 the item.
        Assert.Equal(hero.name, cards[1].nameText.text);
        // Same compares references, so the portrait lookup must return one shared sprite per hero.
        // Drawing an equal picture anew would fail.
        Assert.Same(HeroPortraits.Get(hero), cards[1].pictureImage.Sprite);
        Assert.Equal(ceil.name, cards[2].nameText.text);
        Assert.Same(CeilIcons.Get(ceil), cards[2].pictureImage.Sprite);
    }
}
