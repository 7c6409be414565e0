namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>A row of the buff table as written.</summary>
public sealed class BuffConfigUnParse
{
    public string id = "";
    public string propertyType = "";
    public float percent;
    public float effectValue;
}

public sealed class BuffContainer : ListContainer<BuffConfigUnParse> { }
