using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Game.Data.Config.Staff;

public interface ICeilSetting
{
    /// <summary>The item, or nothing with the log "ceilID:" + id + ", no exist".</summary>
    CeilConfig? GetCeilConfig(string ceilID);
    bool TryGetCeilConfig(string ceilID, [NotNullWhen(true)] out CeilConfig? config);
    CeilConfig[] GetAllCeilConfig();
    List<CeilConfig> GetCeilConfigByColor(Rarity ceilRarity);
}
