/*
 * Reads the star rounds from JSON text into a typed array and finds one by its round number.
 * Before Initialize the array is empty and each search returns null.
 */
namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>The rounds of the star bar, in table order.</summary>
public sealed class StarSetting(TextAsset configFile) : IStarSetting
{
    public const string FileName = "StarSetting.json";

    public TextAsset configFile { get; } = configFile;
    public StarConfig[] starConfigArr { get; private set; } = [];

    public void Initialize()
    {
        var rows = ConfigJson.ReadText<StarContainer>(configFile).list;
        var rounds = new StarConfig[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var details = new List<StarConfigDetail>(rows[i].details.Count);
            foreach (var d in rows[i].details) details.Add(new StarConfigDetail { starTarget = d.starTarget, diamond = d.diamond, payDiamond = d.payDiamond });
            rounds[i] = new StarConfig { round = rows[i].round, finalTargetStar = rows[i].finalTargetStar, details = details };
        }
        // The array is replaced only after all rows are converted, so a failed read keeps the
        // earlier rounds.
        starConfigArr = rounds;
    }

    public StarConfig? GetStarInfo(int id)
    {
        // The id is matched against the round field, not the array index; the first match wins.
        foreach (var s in starConfigArr)
            if (s.round == id) return s;
        return null;
    }
}
