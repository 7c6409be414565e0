using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Game.Data.Config.Staff;

public interface IHeroSetting
{
    /// <summary>The hero, or nothing with the log "heroID:" + id + ", no exist".</summary>
    HeroConfig? GetHeroConfig(string heroID);
    bool TryGetHeroConfig(string heroID, [NotNullWhen(true)] out HeroConfig? config);
    HeroConfig[] GetAllHeroConfig();

    /// <summary>A new list of the heroes of that rarity, in table order.</summary>
    List<HeroConfig> GetHeroConfigByColor(Rarity heroRarity);
}
