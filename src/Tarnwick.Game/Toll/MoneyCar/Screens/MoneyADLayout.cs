using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Etc.Screens;

namespace Tarnwick.Game.Toll.MoneyCar.Screens;

/// <summary>The money-car dialog: the truck, the sum in big gold numbers, the five-ad progress and the blue button.</summary>
public static class MoneyADLayout
{
    public const string Title = "运钞车";
    public const string Blurb = "运钞车送来一大笔钱";

    public static MoneyADUI Build(Transform parent, CounterFlyTargets targets)
    {
        var picture = BoostDialogParts.Illustration(BoostIcons.MoneyTruck, out _);
        var blurb = Kit.Label(Blurb, TextStyle.Heading, out var blurbText);
        TextLabel.Localise(blurbText);
        var amount = BoostDialogParts.BigNumber("MoneyCarAmount", Icons.Coin, out var amountText, "0");
        var coins = amount.Add(new CoinEmitter { target = targets.money, effectPrefab = FlyEffects.Coin, effectNode = targets.effectNode });
        var progress = AdProgressLayout.Build("MoneyCar", targets, out var row);

        var confirm = Kit.AdButton("领 取", out var confirmButton, 460);
        confirm.SceneObject.Name = "MoneyCarConfirmButton";
        var confirmText = BoostDialogParts.ButtonText(confirm);
        var leftCount = BoostDialogParts.LeftCount("MoneyCarLeftCount", out var leftCountText);

        var dialog = Kit.Dialog(Title, out var close, picture, blurb, amount, progress, Kit.Row(confirm), leftCount);
        dialog.SceneObject.Name = "MoneyADPanel";
        close.SceneObject.Name = "MoneyCarCloseButton";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new MoneyADUI
        {
            uiName = UINameEnum.MoneyAD,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            clostBtn = close,
            confirmBtn = confirmButton,
            confirmText = confirmText,
            moneyAmountText = amountText,
            leftCount = leftCountText,
            progress = row,
            coinEmitter = coins,
        });
    }
}
