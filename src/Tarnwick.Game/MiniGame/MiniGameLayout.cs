/*
 * Builds the invitation dialog in one pass and returns it hidden. Build makes the picture, the
 * blurb, a row of three winnings through Win and the start button, wraps them in the kit's dialog,
 * then adds a MiniGameUI to the dialog and hands it the parts it drives. No click is wired here:
 * MiniGameUI attaches its own listeners to the two buttons.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Race;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.MiniGame;

/// <summary>The race invitation: the racing car on its track, what the race pays, and the green start button.</summary>
public static class MiniGameLayout
{
    public const string Title = "极速狂飙";
    public const string Blurb = "拖动赛车躲开来车，收集金币钻石，冲过终点！";

    public static MiniGameUI Build(Transform parent)
    {
        var picture = BoostDialogParts.Illustration(RaceIcons.Invitation, out _, 420);
        picture.SceneObject.Name = "MiniGamePicture";
        var blurb = Kit.Label(Blurb, TextStyle.Body, out var blurbText);
        blurbText.FontSize = Theme.Type.Label;
        blurbText.MaxSize = Theme.Type.Label;
        TextLabel.Localise(blurbText);
        var wins = Kit.Row(Theme.Spacing.Large, Win(Icons.Coin, "金币"), Win(Icons.Diamond, "钻石"), Win(RaceIcons.Boost, "加速"));

        var enter = Kit.Button("开始比赛", Tone.Buy, out var enterButton, RaceIcons.Flag, 520);
        enter.SceneObject.Name = "MiniGameEnterButton";

        var dialog = Kit.Dialog(Title, out var close, picture, blurb, wins, Kit.Row(enter));
        dialog.SceneObject.Name = "MiniGamePanel";
        close.SceneObject.Name = "MiniGameCloseButton";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);

        // The picture goes in as miniGameTran, which MiniGameUI scales up from half size on each
        // show and puts back to full size on hide, so that bounce moves the picture and not the
        // whole dialog.
        return dialog.Add(new MiniGameUI
        {
            uiName = UINameEnum.MiniGame,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            closeBtn = close,
            enterBtn = enterButton,
            miniGameTran = picture,
        });
    }

    static RectTransform Win(Sprite icon, string label)
    {
        var picture = Kit.Picture(icon, Theme.Size.IconMedium);
        var text = Kit.Label(label, TextStyle.Caption, out var t);
        TextLabel.Localise(t);
        return Kit.Column(picture, text);
    }
}
