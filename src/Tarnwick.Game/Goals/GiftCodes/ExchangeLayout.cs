/*
 * Builds the gift-code panel's object tree in code and returns it, switched off, as an ExchangeUI
 * that holds references to its controls. Build only makes and places things: the click and submit
 * handlers are attached in ExchangeUI.OnCreated. Those handlers use the services given to
 * ExchangeUI.InitDP without a check, so InitDP has to run before a button is used.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.GiftCodes;

/// <summary>The gift-code panel: the gift picture, the code field with its paste button, and the exchange button.</summary>
public static class ExchangeLayout
{
    public static ExchangeUI Build(Transform parent)
    {
        var gift = Kit.Picture(GoalsIcons.Gift, 200);
        var hint = Kit.Label("输入礼包码，领取专属好礼", TextStyle.Body, out var hintText);
        hintText.Color = Theme.Palette.TextSoft;

        var field = Kit.Node("GiftCodeField");
        var fieldFace = field.SceneObject.AddComponent<Image>();
        fieldFace.Sprite = KitArt.Inset;
        fieldFace.Type = ImageType.Sliced;
        GoalsKit.Sized(field, 560, 120);
        var placeholder = Kit.Label("请输入礼包码", TextStyle.Body, out var placeholderText, TextAnchor.MiddleLeft);
        placeholderText.Color = Theme.Palette.TextSoft;
        placeholder.SetParent(field);
        // The same edges as the typed text below, so the prompt and the first typed character
        // start at the same place.
        placeholder.Stretch(new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 10, 10));
        var typed = Kit.Label("", TextStyle.Heading, out var typedText, TextAnchor.MiddleLeft);
        typedText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        typedText.BestFit = true;
        typed.SetParent(field);
        typed.Stretch(new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 10, 10));
        // The limit is the constant GiftCodeManager.CheckCode tests, so a code of 32 characters
        // fits the field and passes the length test, while a 33rd is held back here and would be
        // refused there.
        var input = field.SceneObject.AddComponent(new InputField
        {
            TextComponent = typedText,
            Placeholder = placeholderText,
            CharacterLimit = GiftCodeManager.MaxCodeLength,
        });
        var paste = Kit.Button("粘贴", Tone.Neutral, out var pasteButton, null, 180);
        paste.SceneObject.Name = "GiftCodePaste";
        var fieldRow = Kit.Row(Theme.Spacing.Small, field, paste);

        var exchange = Kit.Button("兑换", Tone.Buy, out var exchangeButton, GoalsIcons.Gift, 420);
        exchange.SceneObject.Name = "GiftCodeExchange";

        var dialog = Kit.Dialog("礼包兑换", out var close, Kit.Row(gift), hint, fieldRow, Kit.Row(exchange));
        dialog.SceneObject.Name = "ExchangePanel";
        close.SceneObject.Name = "ExchangeClose";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Switched off before the panel component is added, so the caller receives a hidden panel.
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new ExchangeUI
        {
            uiName = UINameEnum.ExchangeGiftCode,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            codeInput = input,
            exchangeBtn = exchangeButton,
            closeBtn = close,
            pasteBtn = pasteButton,
        });
    }
}
