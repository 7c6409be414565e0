namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>One map's pot of idle income waiting to be collected, as stored.</summary>
public sealed class OtherAreaIncome
{
    public string mapID = "";
    public double moneyAmount;
}
