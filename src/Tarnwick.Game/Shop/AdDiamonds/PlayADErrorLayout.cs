/*
 * Builds the ad overlay's object tree in code and hands its parts to a new PlayADErrorUI. The
 * texts, the pictures and the confirm button sit in one dialog, and PlayADErrorUI decides which of
 * them show in each state. Nothing is hidden here except the dialog's own close button.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>The ad overlay: a clear sheet that takes every tap, and a small dialog for the loading and error notes.</summary>
public static class PlayADErrorLayout
{
    public const string ConfirmButtonName = "PlayADErrorConfirm";

    public static PlayADErrorUI Build(Transform parent)
    {
        var root = Kit.Node("PlayADErrorPanel", parent);
        root.Stretch();
        var block = root.SceneObject.AddComponent<Image>();
        block.Color = Theme.Palette.Clear;

        var loading = Kit.Picture(Icons.Ad, 180);
        var playing = Kit.Label(i18nUtil.GetText("广告加载中，请稍候…"), TextStyle.Body);
        var waiting = Kit.Label(i18nUtil.GetText("正在确认广告结果…"), TextStyle.Body);
        // Picture and text share one column, so the error note is switched as a single object.
        var error = Kit.Column(Kit.Row(Kit.Picture(Screens.ShopArt.AdTrouble, 200)), Kit.Label(i18nUtil.GetText("广告暂时无法播放\n请稍后再试"), TextStyle.Body));
        error.SceneObject.Name = "PlayError";
        var confirm = Kit.Button(i18nUtil.GetText("知道了"), Tone.Neutral, out var confirmBtn);
        confirm.SceneObject.Name = ConfirmButtonName;
        var dialog = Kit.Dialog(i18nUtil.GetText("广告"), out var close, loading, playing, waiting, error, Kit.Row(confirm));
        // Without the close button the dialog cannot be dismissed while an ad is starting; the
        // confirm button, shown in the error state, is the way out.
        close.SceneObject.SetActive(false);
        dialog.SetParent(root);
        // showNode is the dialog and not the root, so the dialog can be hidden while the clear
        // sheet goes on blocking taps.
        return root.Add(new PlayADErrorUI
        {
            uiName = UINameEnum.PlayADError,
            uiInfo = new UIInfo(UILayerEnum.Message),
            canForce = false,
            loadingAnimationImage = loading.SceneObject,
            playingTxt = playing.SceneObject,
            waitResultTxt = waiting.SceneObject,
            playErrorTxt = error.SceneObject,
            confirmBtn = confirmBtn,
            showNode = dialog.SceneObject,
        });
    }
}
