using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>
/// How the company writes its buffs: income as a multiplier with two decimals, serving time as a
/// percent with one, city builds as whole seconds; rounded half to even, in the shortest form.
/// </summary>
public static class CompanyBuffText
{
    /// <summary>The hero's text colour when their hobby is the room's.</summary>
    public static readonly SKColor HobbyGreen = new(0, 255, 0, 255);

    /// <summary>
    /// Rounds through the float's own decimal digits, so a sum like 0.15f (0.150000006 as a double)
    /// writes as "15" and never as "15.000001".
    /// </summary>
    public static double Round(float x, int decimals) => (double)Math.Round((decimal)x, decimals, MidpointRounding.ToEven);

    public static string Short(double x) => DisplayNumber.General(x);

    /// <summary>The room line's format key and argument; an empty key for a kind the rooms do not show.</summary>
    public static (string format, string arg) RoomLine(PropertyType type, float sum) => type switch
    {
        PropertyType.Income => ("收入增加x{0}", Short(Round(1 + sum, 2))),
        PropertyType.ServeDuration => ("减少过闸时间{0}%", Short(Round(sum * 100, 1))),
        PropertyType.CityBuildDuration => ("减少城市建设时间{0}秒", Short(Round(sum, 0))),
        _ => ("", ""),
    };

    /// <summary>One hero's text, also the form of the company totals.</summary>
    public static string HeroText(PropertyType type, float buff) => type switch
    {
        PropertyType.Income => "x" + Short(Round(1 + buff, 2)),
        PropertyType.ServeDuration => "-" + Short(Round(buff * 100, 1)) + "%",
        PropertyType.CityBuildDuration => "-" + Short(Round(buff, 0)) + i18nUtil.GetText("秒"),
        _ => "",
    };

    /// <summary>A hero's portrait and what they bring to a room of this kind, in green when it is their hobby.</summary>
    public static void ShowHero(Image icon, Text effectText, CompanyHeroInfo hero, PropertyType type)
    {
        icon.Sprite = HeroPortraits.Get(hero.heroInfo.heroConfig);
        effectText.Value = HeroText(type, hero.heroBuff);
        effectText.Color = hero.isHobby ? HobbyGreen : Art.Theme.Palette.TextOnColor;
    }
}
