/*
 * Formats level, multiplier, seconds and money values as text, and holds label patterns whose {0}
 * takes the gate number.
 */
using System.Globalization;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>The small number texts the gate screens share, in one format.</summary>
public static class GateScreenTexts
{
    public const string GateTitle = "{0}号收费岗";
    public const string ServingAtGate = "{0}号岗服务中";
    public const string ServingOnServiceArea = "服务区工作中";

    public static string Level(int level) => "Lv." + level.ToString(CultureInfo.InvariantCulture);

    public static string Times(double times) => "x" + NumberFormat.changeNumberToString(times, 1);

    /// <summary>
    /// Shows at most one decimal and drops a zero one: 2.5 gives 2.5s and 3 gives 3s.
    /// </summary>
    public static string Seconds(double seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture) + "s";

    public static string Money(double money) => NumberFormat.changeNumberToString(money, 2);
}
