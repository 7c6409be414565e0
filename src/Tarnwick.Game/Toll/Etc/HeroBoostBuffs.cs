using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Etc;

/// <summary>The boost lengths heroes add: every recruited hero counts, whether it serves in a booth or rests.</summary>
public static class HeroBoostBuffs
{
    /// <summary>The sum of <c>effectValue</c> over the own buffs of that kind of every recruited hero.</summary>
    public static float Sum(IHeroManager heroManager, PropertyType propertyType)
    {
        // Boost lengths are read every frame; the game runs on one thread, so one pair of lists serves every call.
        var sum = 0f;
        heroManager.GetAllCanWorkHeroInfo(heroes);
        foreach (var hero in heroes)
        {
            heroManager.GetHeroBuffs(hero.heroConfig.heroID, buffs);
            foreach (var buff in buffs)
                if (buff.propertyType == propertyType) sum += buff.effectValue;
        }
        heroes.Clear();
        buffs.Clear();
        return sum;
    }

    static readonly List<HeroInfo> heroes = new();
    static readonly List<BuffConfig> buffs = new();
}
