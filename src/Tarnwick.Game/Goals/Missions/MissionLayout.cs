/*
 * Builds the mission panel in code and returns its MissionUI component. Build creates the pieces
 * from top to bottom, keeping the texts, buttons and nodes that must change later, then stacks
 * them in one dialog under the given parent. Those references are handed to MissionUI, and the
 * dialog is left inactive. The class holds no state, so each call makes a separate panel.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>The mission panel: the flag and the mission, its progress or tick, the reward tiles, and the way to the mission's map.</summary>
public static class MissionLayout
{
    public static MissionUI Build(Transform parent)
    {
        var flag = Kit.Picture(GoalsIcons.Flag, 180);

        var descBox = Kit.Node("Mission");
        GoalsKit.Sized(descBox, -1, 110);
        var desc = Kit.Label("", TextStyle.Heading, out var descText);
        desc.SetParent(descBox);
        desc.Stretch(new Edges(0, 0, 0, 24));
        // The line is a node of its own, and MissionUI receives it as descLineTran beside the
        // text, so the two can be adjusted separately.
        var underline = Kit.Node("Underline", descBox);
        underline.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(400, 6));
        var lineImage = underline.SceneObject.AddComponent<Image>();
        lineImage.Sprite = KitArt.BarTrack;
        lineImage.Type = ImageType.Sliced;
        lineImage.Color = Theme.Palette.CreamEdge;

        var progress = Kit.Label("", TextStyle.Number, out var progressText);
        GoalsKit.Sized(progress, -1, 80);
        // The round face and the tick are separate nodes, both passed to MissionUI, so the tick
        // can be switched while the face stays. The tick is a child of the face and disappears
        // with it.
        var mark = Kit.Node("ProgressMark");
        GoalsKit.Sized(mark, 80, 80);
        var markFace = mark.SceneObject.AddComponent<Image>();
        markFace.Sprite = KitArt.RoundFace(Theme.Palette.TabOn, false);
        var tick = Kit.Node("Tick", mark);
        tick.Stretch(new Edges(10));
        var tickImage = tick.SceneObject.AddComponent<Image>();
        tickImage.Sprite = Icons.Check;
        tickImage.PreserveAspect = true;
        var progressRow = Kit.Row(progress, mark);

        var rewardTitle = Kit.Label("任务奖励", TextStyle.Caption);
        var diamond = GoalsKit.RewardTile("MissionDiamond", Icons.Diamond, Theme.Palette.RarityPurple, out var diamondFace, out _, out var diamondText, 170);
        var diamondButton = diamond.SceneObject.AddComponent<Button>();
        // The button sits on the tile's root, so it has to be told which graphic is its face.
        diamondButton.TargetGraphic = diamondFace;
        var star = GoalsKit.RewardTile("MissionStar", Icons.Star, Theme.Palette.RarityOrange, out var starFace, out _, out var starText, 170);
        var starButton = star.SceneObject.AddComponent<Button>();
        starButton.TargetGraphic = starFace;
        var rewards = Kit.Row(Theme.Spacing.Large, diamond, star);

        // Three labels form one sentence around the map name. Just the middle text is kept, and
        // the whole row is handed over as skipMapHolder so it can be hidden together.
        var mapNote = Kit.Row(Theme.Spacing.Tiny, Kit.Label("这个任务在", TextStyle.Body), Kit.Label("", TextStyle.Heading, out var mapText), Kit.Label("完成", TextStyle.Body));
        mapNote.SceneObject.Name = "SkipMap";
        mapText.Color = Theme.Palette.Ad.Shade;
        var skip = Kit.Button("跳转", Tone.Buy, out var skipButton, null, 460);
        skip.SceneObject.Name = "MissionSkipMap";
        // The caption is looked up inside the finished button, which must therefore contain a
        // Text; without one the next line would fail.
        var skipLabel = skip.SceneObject.GetComponentInChildren<Text>(true)!;
        skipLabel.RichTextEnabled = true;
        var skipRow = Kit.Row(skip);

        var dialog = Kit.Dialog("主线任务", out var close, Kit.Row(flag), descBox, progressRow, rewardTitle, rewards, mapNote, skipRow);
        dialog.SceneObject.Name = "MissionPanel";
        close.SceneObject.Name = "MissionClose";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Switched off before MissionUI is added, so the panel starts hidden. The initializer
        // below runs before Add is entered, so the component already has its references when it is
        // attached.
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new MissionUI
        {
            uiName = UINameEnum.Mission,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            closeBtn = close,
            skipBtn = skipButton,
            skipBtnText = skipLabel,
            missionDesc = descText,
            missionProgress = progressText,
            descLineTran = underline,
            skipMapText = mapText,
            skipMapHolder = mapNote.SceneObject,
            progressMark = mark.SceneObject,
            progressTick = tick.SceneObject,
            diamondBtn = diamondButton,
            diamondCount = diamondText,
            starBtn = starButton,
            starCount = starText,
        });
    }
}
