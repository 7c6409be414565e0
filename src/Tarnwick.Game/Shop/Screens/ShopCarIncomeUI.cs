using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>An offer of the income of a number of cars for diamonds; its button opens the confirm view.</summary>
public sealed class ShopCarIncomeUI : SceneComponentBase
{
    public required int price { get; init; }
    public required int carCount { get; init; }
    public required Button buyBtn { get; init; }
    public required ShopCarIncomeConfirmUI shopCarIncomeConfirmUI { get; init; }

    protected override void Awake() => buyBtn.OnClick.AddListener(() =>
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        shopCarIncomeConfirmUI.SceneObject.SetActive(true);
        shopCarIncomeConfirmUI.SetComfirmData(carCount, price);
    });
}
