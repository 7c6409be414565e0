namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>One buff. <c>percent</c> is a fraction (0.1 is ten per cent); <c>effectValue</c> an amount in the property's unit.</summary>
public sealed class BuffConfig
{
    public string id = "";
    public PropertyType propertyType;
    public float percent;
    public float effectValue;
}
