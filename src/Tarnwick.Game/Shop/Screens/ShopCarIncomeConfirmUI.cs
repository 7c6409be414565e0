/*
 * Shows and carries out a trade of diamonds for the present income of a number of cars.
 * SetComfirmData stores the offer and fills the texts; a tap on confirm checks the balance, moves
 * both currencies, plays the effects and hides the view. InitDP must come first, since both steps
 * read the two managers.
 */
using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>The confirm view of a car-income offer: what that many cars earn now, paid in diamonds.</summary>
public sealed class ShopCarIncomeConfirmUI : SceneComponentBase
{
    public required Text titleText { get; init; }
    public required Text moneyText { get; init; }
    public required Text priceText { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button closeBtn { get; init; }
    public CoinEmitter? coinEmitter { get; init; }

    GateManager gateManager = null!;
    ICurrencyManager currencyManager = null!;
    int carCount;
    int diamondCount;

    public void InitDP(GateManager gateManager, ICurrencyManager currencyManager)
    {
        this.gateManager = gateManager;
        this.currencyManager = currencyManager;
    }

    protected override void Awake()
    {
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        closeBtn.OnClick.AddListener(() => SceneObject.SetActive(false));
    }

    public void SetComfirmData(int carCount, int diamondCount)
    {
        this.carCount = carCount;
        this.diamondCount = diamondCount;
        titleText.Value = i18nUtil.Format("{0}辆车收益为：", carCount);
        moneyText.Value = NumberFormat.changeNumberToString(gateManager.GetAvgEachCarInCome() * carCount, 2);
        priceText.Value = diamondCount.ToString(CultureInfo.InvariantCulture);
        // A balance equal to the price is enough: 50 diamonds buy an offer of 50.
        confirmBtn.Interactable = currencyManager.getDiamond() >= diamondCount;
    }

    void OnConfirmClick()
    {
        // The balance can have changed since the button was set, so it is read again before
        // anything is taken.
        if (currencyManager.getDiamond() < diamondCount) return;
        var reason = string.Format(CultureInfo.InvariantCulture, "Shop Car Income {0}", diamondCount);
        currencyManager.changeDiamond(-diamondCount, reason);
        // The average is read anew, so the payout follows the rate at the moment of the tap.
        currencyManager.changeMoney(gateManager.GetAvgEachCarInCome() * carCount, reason);
        coinEmitter?.OnEmit(true);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        SceneObject.SetActive(false);
    }
}
