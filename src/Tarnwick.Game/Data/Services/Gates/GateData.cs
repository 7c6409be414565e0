namespace Tarnwick.Game.Data.Services.Gates;

/// <summary>The stored state of one toll gate. A copy: change it through the gate data service.</summary>
public struct GateData
{
    /// <summary>Gate number, 1 to 6.</summary>
    public int no;
    public bool unlocked;
    public int level;
    /// <summary>The hero serving in the booth; empty for none.</summary>
    public string heroID = "";
    public int skinLevel;
    /// <summary>The ceil item placed in the booth; empty for none.</summary>
    public string ceilID = "";
    /// <summary>Toll banked on the booth and not yet collected.</summary>
    public double saveMoney;

    public GateData() { }

    public GateData(int no) { this.no = no; }
}
