namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>The rewarded boost ads counted toward the five-ad diamond reward.</summary>
public interface IADProcessForDiamondService
{
    int GetADProgressCount();
    void SetADProgressCount(int count);
}
