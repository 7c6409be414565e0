using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Map.Screens;

/// <summary>One service place's card input: the place, the map's income per second and the card's callbacks.</summary>
public sealed class MapServiceItemInfo
{
    public required MapServiceInfo info;
    public required double mapIncome;
    public required Action<string> setHeroCallback;
    public required Action<string> upgradeCallback;
    public required Action<MapServiceCarEntity> collectCallback;
    public required ICurrencyManager currencyMgr;
    public required MapServiceCarEntity.Pool carPool;
}
