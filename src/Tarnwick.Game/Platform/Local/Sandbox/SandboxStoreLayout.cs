/*
 * Builds the dialog for one product and returns its view with the three buttons attached, but
 * without any answers to give. The caller must still place the view under a canvas and call Open
 * on it.
 */
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Platform.Local.Sandbox;

/// <summary>The payment sheet of the sandbox store: the product, its price, and a plain word that nothing is charged.</summary>
public static class SandboxStoreLayout
{
    public const string Title = "沙盒商店";
    public const string Notice = "这是测试用的沙盒商店。\n确认后商品照常发放，但不会扣除任何费用。";
    public const string PayButtonName = "SandboxPayButton";
    public const string CancelButtonName = "SandboxCancelButton";

    public static SandboxStoreSheetView Build(StoreProduct product)
    {
        var pay = Kit.Button(i18nUtil.GetText("确认（不扣费）"), Tone.Buy, out var payBtn, width: 380);
        pay.SceneObject.Name = PayButtonName;
        var cancel = Kit.Button(i18nUtil.GetText("取消"), Tone.Danger, out var cancelBtn, width: 300);
        cancel.SceneObject.Name = CancelButtonName;
        // The dialog supplies its own close button, which the view treats as a cancel.
        var dialog = Kit.Dialog(i18nUtil.GetText(Title), out var close,
            Kit.Picture(Icons.Diamond, 160),
            Kit.Label(product.title, TextStyle.Heading),
            Kit.Label(product.priceString, TextStyle.Number),
            Kit.Label(i18nUtil.GetText(Notice), TextStyle.Caption),
            Kit.Gap(Theme.Spacing.Small),
            Kit.Row(cancel, pay));
        // The buttons are set in the initializer, before Add attaches the view, so they are there
        // when Awake adds its listeners.
        return dialog.Add(new SandboxStoreSheetView { payBtn = payBtn, cancelBtn = cancelBtn, closeBtn = close });
    }
}
