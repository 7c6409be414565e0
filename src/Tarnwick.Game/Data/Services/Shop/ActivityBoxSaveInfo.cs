namespace Tarnwick.Game.Data.Services.Shop;

/// <summary>How often one activity box was bought. A copy.</summary>
public struct ActivityBoxSaveInfo
{
    public string id;
    public int count;
}
