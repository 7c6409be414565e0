namespace Tarnwick.Game.Data.Config.Toll;

public interface IBuffSetting
{
    IReadOnlyDictionary<string, BuffConfig> buffConfigDict { get; }
    BuffConfig? GetBuffInfo(string id);

    /// <summary>The buff's percent when it exists and is Income, else 0.</summary>
    float GetBuffIncomeTimes(string id);

    /// <summary>The summed percents of the listed Income buffs; unknown ids are skipped.</summary>
    float GetBuffIncomeTimes(IReadOnlyList<string> ids);

    /// <summary>1 - the product of (1 - percent) over the listed ServeDuration buffs; 0 for none.</summary>
    float GetBuffsServeDuration(IReadOnlyList<string> ids);
}
