/*
 * Builds the review dialog under a given parent, hidden, and returns the ReviewUI that holds its
 * two buttons; the caller still has to pass that panel its services through InitDP.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>The review prompt: a thumbs-up, a friendly line and the rate button.</summary>
public static class ReviewLayout
{
    public static ReviewUI Build(Transform parent)
    {
        var dialog = Kit.Dialog(i18nUtil.GetText("喜欢收费站吗？"), out var close,
            Kit.Picture(ShopArt.ThumbsUp, 220),
            Kit.Label(i18nUtil.GetText("如果你喜欢这款游戏，给我们一个好评吧！\n你的鼓励是我们更新的动力。"), TextStyle.Body),
            Kit.Row(Kit.Button(i18nUtil.GetText("去评价"), Tone.Buy, out var review)));
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Switched off before the component is added, so the dialog stays out of sight until
        // something activates it.
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new ReviewUI { uiName = UINameEnum.Review, uiInfo = new UIInfo(UILayerEnum.PopUpWindow), reviewBtn = review, closeBtn = close });
    }
}
