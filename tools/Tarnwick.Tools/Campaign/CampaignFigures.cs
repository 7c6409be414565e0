namespace Tarnwick.Tools.Campaign;

/// <summary>What one played campaign measured; a figure never reached stays null.</summary>
public sealed class CampaignFigures
{
    public double? Gate2Minutes { get; set; }
    public int? Map2Day { get; set; }
    public int? Map3Day { get; set; }
    public int? Map4Day { get; set; }
    public int? FinishDay { get; set; }
    public int MissionsLeft { get; set; }
    public double LongestDryMinutes { get; set; }
    public int DaysPlayed { get; set; }
    public bool SecondGateOpen { get; set; }

    /// <summary>Every booth opening in the order it happened: region, booth number, play minute.</summary>
    public List<(string Map, int No, double Minute)> BoothOpenings { get; } = [];

    /// <summary>Play minutes before the finish with no mission left to work on.</summary>
    public double MissionDryMinutes { get; set; }

    /// <summary>Play minutes before the finish with no task rung left to reach in any ladder.</summary>
    public double TaskDryMinutes { get; set; }

    /// <summary>The play minute at which each task type's ladder had no rung left, for the types that ran out before the finish.</summary>
    public Dictionary<string, double> TaskLaddersEnded { get; } = [];

    /// <summary>Visits before the finish, and those of them in which no task rung fell due.</summary>
    public int Visits { get; set; }
    public int VisitsWithoutRung { get; set; }
    public int RungsReached { get; set; }

    /// <summary>Play minutes spent in each region before the finish.</summary>
    public Dictionary<string, double> RegionMinutes { get; } = [];

    /// <summary>What a player coming back on day 10 finds: the mission, the task types with a rung ahead, and how soon the next booth opens.</summary>
    public string? Day10Mission { get; set; }
    public int? Day10TaskTypesOpen { get; set; }
    public double? Day10Minute { get; set; }
    public double? Day10NextBoothMinutes { get; set; }

    public double PlayMinutes { get; set; }

    /// <summary>Play minutes between each booth opening and the next; an unfinished campaign also counts the wait still running.</summary>
    public List<double> BoothWaits(bool skipFirstRegion)
    {
        var waits = new List<double>();
        for (var i = 1; i < BoothOpenings.Count; i++)
        {
            // The first region's six are the guided start: only waits between two openings after its sixth count.
            if (skipFirstRegion && i <= CampaignPlayer.GatesPerMap) continue;
            waits.Add(BoothOpenings[i].Minute - BoothOpenings[i - 1].Minute);
        }
        if (FinishDay == null && BoothOpenings.Count > 0) waits.Add(PlayMinutes - BoothOpenings[^1].Minute);
        return waits;
    }
}
