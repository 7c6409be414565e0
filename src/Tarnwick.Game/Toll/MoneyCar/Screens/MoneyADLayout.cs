/*
 * Builds the money-car dialog: the shared ADCarDialog gets this car's texts, icon and amount row,
 * and a MoneyADUI is added to its panel, wired to the parts it returns. The row is made first
 * because the dialog takes it as content. Its "0" stands only until MoneyADUI.OnShow writes the
 * current sum.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.DoubleIncome.Screens;

namespace Tarnwick.Game.Toll.MoneyCar.Screens;

/// <summary>The money-car dialog: the truck, the sum in big gold numbers, the five-ad progress and the blue button.</summary>
public static class MoneyADLayout
{
    public const string Title = "运钞车";
    public const string Blurb = "运钞车送来一大笔钱";

    public static MoneyADUI Build(Transform parent, CounterFlyTargets targets)
    {
        var amount = BoostDialogParts.BigNumber("MoneyCarAmount", Icons.Coin, out var amountText, "0");
        // Sits on the amount row and is also handed to MoneyADUI, which fires it after a payment
        // and clears its coins on hiding.
        var coins = amount.Add(new CoinEmitter { target = targets.money, effectPrefab = FlyEffects.Coin, effectNode = targets.effectNode });
        var d = ADCarDialog.Build(parent, targets, "MoneyCar", "MoneyADPanel", Title, BoostIcons.MoneyTruck, Blurb, amount);
        return d.Panel.Add(new MoneyADUI
        {
            uiName = UINameEnum.MoneyAD,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            clostBtn = d.Close,
            confirmBtn = d.Confirm,
            confirmText = d.ConfirmText,
            moneyAmountText = amountText,
            leftCount = d.LeftCount,
            progress = d.Progress,
            coinEmitter = coins,
        });
    }
}
