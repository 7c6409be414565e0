using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Etc;

/// <summary>The boost lengths heroes add: every recruited hero counts, whether it serves in a booth or rests.</summary>
public static class HeroBoostBuffs
{
    /// <summary>The sum of <c>effectValue</c> over the own buffs of that kind of every recruited hero.</summary>
    public static float Sum(IHeroManager heroManager, PropertyType propertyType)
    {
        var sum = 0f;
        foreach (var hero in heroManager.GetAllCanWorkHeroInfo())
            foreach (var buff in heroManager.GetHeroBuffs(hero.heroConfig.heroID))
                if (buff.propertyType == propertyType) sum += buff.effectValue;
        return sum;
    }
}
