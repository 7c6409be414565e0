using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Boosts;

/// <summary>One account key, read and written at once; absent reads 0.</summary>
public sealed class ADProcessForDiamondService : IADProcessForDiamondService
{
    public const string ADProgressCountKey = "ADProgressCountKey";

    public int GetADProgressCount() => AccountLocalStore.GetInt(ADProgressCountKey, 0);
    public void SetADProgressCount(int count) => AccountLocalStore.SetInt(ADProgressCountKey, count);
}
