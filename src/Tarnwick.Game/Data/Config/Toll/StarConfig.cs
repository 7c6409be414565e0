namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>One round of the star bar.</summary>
public sealed class StarConfig
{
    public int round;
    public int finalTargetStar;
    public List<StarConfigDetail> details = new();
}

/// <summary>One step of a round: the stars it needs and its reward in a normal and a purchase build.</summary>
public sealed class StarConfigDetail
{
    public int starTarget;
    public int diamond;
    public int payDiamond;
}

/// <summary>A round as written; it has no enum field, so the detail rows are shared with the typed record.</summary>
public sealed class StarConfigUnParse
{
    public int round;
    public int finalTargetStar;
    public List<StarConfigDetail> details = new();
}

public sealed class StarContainer : ListContainer<StarConfigUnParse> { }
