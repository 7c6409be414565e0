/*
 * Builds one task row and wires its live parts into a TaskItemUI. The kit supplies each piece,
 * layout groups place them from left to right, and the texts start as placeholders that
 * SetTaskItemData overwrites for each task. The method returns the outer cell, while the component
 * sits on the row inside it.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>The task row: the clipboard, the task and its bar, the diamonds and stars it pays, the reward button.</summary>
public static class TaskItemLayout
{
    public static RectTransform Build()
    {
        // The outer cell only adds side padding around the row, so the row's background stops
        // short of the cell's edges.
        var cell = Kit.Node("TaskCell");
        var cellColumn = cell.SceneObject.AddComponent<VerticalLayoutGroup>();
        cellColumn.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, 0, 0);
        cellColumn.ChildForceExpandWidth = true;

        var row = Kit.Node("TaskRow", cell);
        var face = row.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        // Slicing stretches the middle of the sprite and keeps its corners in shape at whatever
        // width the row gets.
        face.Type = ImageType.Sliced;
        // The background takes no pointer hits, leaving the reward button as the part meant for
        // clicks.
        face.RaycastTarget = false;
        GoalsKit.Sized(row, -1, Theme.Size.RowHeight);
        var line = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, 14, 22);
        line.Spacing = Theme.Spacing.Small;
        line.ChildAlignment = TextAnchor.MiddleLeft;

        Kit.Picture(GoalsIcons.Task, 96).SetParent(row);

        var words = Kit.Node("Words", row);
        var wordsColumn = words.SceneObject.AddComponent<VerticalLayoutGroup>();
        wordsColumn.Spacing = 10;
        wordsColumn.ChildForceExpandWidth = true;
        wordsColumn.ChildAlignment = TextAnchor.MiddleLeft;
        GoalsKit.Grow(words, 300);
        // Starts empty because the title is formatted with the task's target only when data
        // arrives.
        var title = Kit.Label("", TextStyle.Body, out var taskText, TextAnchor.MiddleLeft);
        taskText.BestFit = true;
        taskText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        title.SetParent(words);
        // The bar component is handed on to TaskItemUI, which sets a fill from 0 to 1 and a label
        // such as "3/10".
        Kit.Bar(out var bar, Tone.Buy, 330).SetParent(words);

        var rewards = Kit.Node("Rewards", row);
        var rewardsColumn = rewards.SceneObject.AddComponent<VerticalLayoutGroup>();
        rewardsColumn.Spacing = 4;
        rewardsColumn.ChildAlignment = TextAnchor.MiddleLeft;
        GoalsKit.Sized(rewards, 120, -1);
        // Picture and count share one parent, so switching off diamondGroup hides both when a task
        // pays no diamonds.
        var diamonds = Kit.Row(4, Kit.Picture(Icons.Diamond, 44), Kit.Label("x0", TextStyle.Body, out var diamondText, TextAnchor.MiddleLeft));
        // Kit.Row creates the layout group itself, so its alignment is changed afterwards to line
        // both rewards up on the left.
        diamonds.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        diamonds.SetParent(rewards);
        var stars = Kit.Row(4, Kit.Picture(Icons.Star, 44), Kit.Label("x0", TextStyle.Body, out var starText, TextAnchor.MiddleLeft));
        stars.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        stars.SetParent(rewards);

        var button = Kit.Button("领奖", Tone.Neutral, out var rewardBtn, null, 170);
        button.SceneObject.Name = "TaskRewardButton";
        button.SetParent(row);
        // Kit.Button does not hand back its label here, so it is fetched for TaskItemUI to
        // translate.
        var label = button.SceneObject.GetComponentInChildren<Text>(true)!;

        // Added last, since its required properties need the parts built above.
        row.Add(new TaskItemUI
        {
            taskText = taskText,
            processBar = bar,
            diamondCount = diamondText,
            diamondGroup = diamonds.SceneObject,
            starCount = starText,
            starGroup = stars.SceneObject,
            rewardBtn = rewardBtn,
            rewardText = label,
        });
        return cell;
    }
}
