using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Platform.Analytics.Feeds;

/// <summary>Reports the props the station's cars drop and the goods bought in its shop to the analytics hub; lives with its station.</summary>
public sealed class UserBehaviourDisposeScene : Component
{
    UserBehaviorUploadSet hub = null!;
    PropPool propPool = null!;
    IShopManager? shopMgr;
    // Kept for the mission reports; the feed listens to no mission event.
    public IMissionManager missionManager { get; private set; } = null!;
    bool subscribed;

    void InitDP(IEnumerable<IUserBehaviorUpload> uploadList, PropPool propPool, IShopManager shopMgr, IMissionManager missionManager)
    {
        hub = new UserBehaviorUploadSet(uploadList);
        this.propPool = propPool;
        this.shopMgr = shopMgr;
        this.missionManager = missionManager;
        propPool.onDropPropTypeEvent += hub.DropItemEvent;
        if (shopMgr != null) shopMgr.OnPurchaseGoodsEvent += OnPurchaseGoodsCB;
        subscribed = true;
    }

    void OnPurchaseGoodsCB(GoodsType goods, PayType pay, double count) =>
        hub.PurchaseGoodsInShopEvent(new PurchaseGoodsEvent { GoodsType = (int)goods, PayType = (int)pay, count = count });

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        propPool.onDropPropTypeEvent -= hub.DropItemEvent;
        if (shopMgr != null) shopMgr.OnPurchaseGoodsEvent -= OnPurchaseGoodsCB;
    }
}
