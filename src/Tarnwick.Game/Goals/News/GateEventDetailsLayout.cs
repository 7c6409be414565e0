using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// The booth's event list, for the gate panel to lay over its own page: a cream sheet with its title,
/// the rows of the events reaching the booth, and the button that puts it away.
/// </summary>
public static class GateEventDetailsLayout
{
    public static GateEventDetailsUI Build(RectTransform parent)
    {
        var sheet = Kit.Node("GateEventDetails", parent);
        sheet.Stretch();
        var face = sheet.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Panel;
        face.Type = ImageType.Sliced;
        var column = sheet.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Large, Theme.Spacing.Large, Theme.Spacing.Large, Theme.Spacing.Large);
        column.Spacing = Theme.Spacing.Medium;
        column.ChildForceExpandWidth = true;

        var title = Kit.Row(Theme.Spacing.Small, Kit.Picture(GoalsIcons.Notebook, 72), Kit.Label("岗位事件", TextStyle.Heading));
        title.SetParent(sheet);
        var list = GoalsKit.ListBox("GateEventList", 760, EventItemLayout.Build, out var rows);
        list.SetParent(sheet);
        var empty = Kit.Label("这个岗位暂时没有事件", TextStyle.Body, out var emptyText);
        emptyText.Color = Theme.Palette.TextSoft;
        empty.SetParent(list);
        empty.Stretch(new Edges(Theme.Spacing.Large));
        empty.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        var back = Kit.Button("返回", Tone.Neutral, out var cancel, null, 300);
        back.SceneObject.Name = "GateEventBack";
        Kit.Row(back).SetParent(sheet);

        sheet.SceneObject.SetActive(false);
        return sheet.Add(new GateEventDetailsUI { scrollRectList = rows, cancelBtn = cancel, emptyNote = empty });
    }
}
