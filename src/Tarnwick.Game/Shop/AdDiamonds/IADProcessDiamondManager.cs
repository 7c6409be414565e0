namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>The shared count of the boost ads that pays diamonds after five; no rule of its own.</summary>
public interface IADProcessDiamondManager
{
    int GetADProcessCount();
    void SetADProcessCount(int count);
}
