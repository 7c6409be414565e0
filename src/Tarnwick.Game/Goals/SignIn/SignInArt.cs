using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>
/// The picture and frame of a sign-in reward: diamonds framed by their amount, coins in a plain frame,
/// cards by their hero's or mascot's rarity. An id that is not configured shows no picture.
/// </summary>
public static class SignInArt
{
    public static void Apply(SignInConfig config, IHeroSetting heroSetting, ICeilSetting ceilSetting, Image icon, Image border)
    {
        icon.Enabled = true;
        switch (config.rewardType)
        {
            case SignInReward.diamond:
                icon.Sprite = Icons.Diamond;
                border.Sprite = KitArt.CardFrame(DiamondFrame(config.rewardCount));
                break;
            case SignInReward.coin:
                icon.Sprite = Icons.Coin;
                border.Sprite = KitArt.CardFrame(Theme.Palette.TabOn);
                break;
            case SignInReward.heroCard:
                if (heroSetting.TryGetHeroConfig(config.rewardCardID, out var hero))
                {
                    icon.Sprite = RewardArt.HeroPicture(hero);
                    border.Sprite = KitArt.CardFrame(RewardArt.OfRarity(hero.rarity));
                }
                else NoPicture(icon, border);
                break;
            case SignInReward.ceilCard:
                if (ceilSetting.TryGetCeilConfig(config.rewardCardID, out var ceil))
                {
                    icon.Sprite = RewardArt.CeilPicture(ceil);
                    border.Sprite = KitArt.CardFrame(RewardArt.OfRarity(ceil.rarity));
                }
                else NoPicture(icon, border);
                break;
        }
    }

    static void NoPicture(Image icon, Image border)
    {
        icon.Enabled = false;
        border.Sprite = KitArt.CardFrame(Theme.Palette.TabOn);
    }

    /// <summary>Below 100 plain, then blue, purple and orange from 100, 300 and 500.</summary>
    public static Tint DiamondFrame(int count) => count switch
    {
        < 100 => Theme.Palette.TabOn,
        < 300 => Theme.Palette.RarityBlue,
        < 500 => Theme.Palette.RarityPurple,
        _ => Theme.Palette.RarityOrange,
    };
}
