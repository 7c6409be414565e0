namespace Tarnwick.Game.Shop.Boxes;

/// <summary>The shop manager's analytics report of a good, as the box manager needs it.</summary>
public interface IBoxGoodsReporter
{
    void SendUserBehaviorOfGoods(GoodsType goods, PayType pay, double count);
}
