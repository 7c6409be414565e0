using System.Globalization;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>How the vehicle screens write unlock progress.</summary>
public static class VehicleQuantity
{
    /// <summary>Progress over count, as the list shows it: "37/200".</summary>
    public static string Text(int progress, int count) =>
        progress.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A count in short: below 1000 as it is, else in thousands to one decimal with "k" (1500 is "1.5k", 2000 is "2k").</summary>
    public static string Short(int n)
    {
        if (n < 1000) return n.ToString(CultureInfo.InvariantCulture);
        var thousands = Math.Round(n / 1000.0, 1, MidpointRounding.ToEven);
        return thousands.ToString(CultureInfo.InvariantCulture) + "k";
    }
}
