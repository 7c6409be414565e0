namespace Tarnwick.Tools.Campaign;

/// <summary>What one played campaign measured; a figure never reached stays null.</summary>
public sealed class CampaignFigures
{
    public double? Gate2Minutes { get; set; }
    public int? Map2Day { get; set; }
    public int? FinishDay { get; set; }
    public int MissionsLeft { get; set; }
    public double LongestDryMinutes { get; set; }
    public int DaysPlayed { get; set; }
    public bool SecondGateOpen { get; set; }
}
