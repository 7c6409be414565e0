/*
 * Hands reads and writes of the ad count to the service given in InitDP and holds no copy, so a
 * read returns what the service has at that moment.
 */
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>Passes the shared boost-ad count straight to its stored value.</summary>
public sealed class ADProcessDiamondManager : SceneComponentBase, IADProcessDiamondManager
{
    IADProcessForDiamondService service = null!;

    public void InitDP(IADProcessForDiamondService service) => this.service = service;

    public int GetADProcessCount() => service.GetADProgressCount();

    public void SetADProcessCount(int count) => service.SetADProgressCount(count);
}
