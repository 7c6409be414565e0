/*
 * Builds the double-reward dialog in code and returns the TaskDoubleRewardUI attached to it. The
 * kit's out parameters hand back the live texts, border and buttons, and these go straight into
 * the component's required properties, so the panel need not search for them by name. Amounts are
 * left for the panel to fill in when it shows.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>The double-reward panel: the reward tiles, a note on the ad, and the two ways to take it.</summary>
public static class DoubleRewardLayout
{
    public static TaskDoubleRewardUI Build(Transform parent)
    {
        // The diamond border is kept because the panel changes its frame with the amount; the star
        // tile's border stays as built and is discarded.
        var diamond = GoalsKit.RewardTile("DiamondReward", Icons.Diamond, Theme.Palette.RarityBlue, out var border, out _, out var diamondText, 220);
        var star = GoalsKit.RewardTile("StarReward", Icons.Star, Theme.Palette.RarityOrange, out _, out _, out var starText, 220);
        var tiles = Kit.Row(Theme.Spacing.Large, diamond, star);
        var note = Kit.Label("看一段视频，钻石翻倍！", TextStyle.Body, out var noteText);
        noteText.Color = Theme.Palette.TextSoft;
        var take = Kit.Button("领取", Tone.Buy, out var confirm, null, 300);
        take.SceneObject.Name = "DoubleRewardTake";
        var twice = Kit.AdButton("双倍领取", out var adConfirm, 380);
        twice.SceneObject.Name = "DoubleRewardAd";
        // The ad button's label is looked up, since the panel swaps its text between the double
        // offer and loading.
        var adLabel = twice.SceneObject.GetComponentInChildren<Text>(true)!;
        var buttons = Kit.Row(Theme.Spacing.Medium, take, twice);

        var dialog = Kit.Dialog("恭喜获得", out var close, Kit.Gap(10), tiles, note, buttons);
        dialog.SceneObject.Name = "DoubleRewardPanel";
        close.SceneObject.Name = "DoubleRewardClose";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Hidden before the component is added, so the dialog stays out of sight until it is
        // opened.
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new TaskDoubleRewardUI
        {
            uiName = UINameEnum.DoubleReward,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            confirmBtn = confirm,
            adConfirmBtn = adConfirm,
            closeBtn = close,
            adConfirmBtnText = adLabel,
            diamondGroup = diamond.SceneObject,
            starGroup = star.SceneObject,
            diamondCountTxt = diamondText,
            starCountTxt = starText,
            diamondBoder = border,
        });
    }
}
