using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The double-income time left, in the look of the ETC time beside it: a dark pill with the boost's
/// medal, its name in gold and "mm:ss". It takes no taps, so the station under it stays draggable.
/// </summary>
public static class IncomeTimesLayout
{
    public static readonly Vector2 Size = new(360, 80);

    public static IncomeTimesUI Build(RectTransform parent, string name)
    {
        var widget = Kit.Node(name, parent);
        widget.SizeDelta = Size;
        var badge = Kit.Node("Badge", widget);
        badge.Stretch();
        var bg = badge.SceneObject.AddComponent<Image>();
        bg.Sprite = KitArt.Pill;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;

        // The medal hangs off the title text, so hiding the title hides both.
        var titleRect = Kit.Label("双倍收入", TextStyle.NumberOnDark, out var titleText, TextAnchor.MiddleLeft);
        titleRect.SetParent(widget);
        titleRect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18 + Theme.Size.IconSmall, 0), new Vector2(140, 72));
        titleText.FontSize = Theme.Type.Caption;
        titleText.MaxSize = Theme.Type.Caption;
        titleText.Color = Theme.Palette.Gold;
        var medal = Kit.Node("Medal", titleRect);
        medal.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(Theme.Size.IconSmall));
        var medalImage = medal.SceneObject.AddComponent<Image>();
        medalImage.Sprite = BoostIcons.DoubleIncome;
        medalImage.PreserveAspect = true;
        medalImage.RaycastTarget = false;

        var timeRect = Kit.Label("00:00", TextStyle.NumberOnDark, out var time, TextAnchor.MiddleRight);
        timeRect.SetParent(widget);
        timeRect.Stretch(new Edges(190, 26, 6, 6));
        time.FontSize = Theme.Type.Heading;
        time.MaxSize = Theme.Type.Heading;
        return widget.Add(new IncomeTimesUI { leftTime = time, title = TextLabel.Localise(titleText), bg = bg });
    }
}
