/*
 * Builds the readout from nodes with fixed places and attaches an ETCTimeUI to the root, which
 * from then on writes the time and shows or hides the parts. The pill, the title and the time are
 * separate children of the root, because ETCTimeUI switches those three and leaves the root itself
 * active. Neither the pill nor the bolt is a raycast target.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Etc.Screens;

/// <summary>The ETC time left: a dark pill with the bolt and "mm:ss", under the counters at the top of the main page.</summary>
public static class ETCTimeLayout
{
    public static ETCTimeUI Build(Transform parent)
    {
        var root = Kit.Node("ETCTime", parent);
        root.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(300, 80));
        // The element takes no taps: the station under it stays draggable.
        var bgNode = Kit.Node("ETCTimeBg", root);
        bgNode.Stretch();
        var bg = bgNode.SceneObject.AddComponent<Image>();
        bg.Sprite = KitArt.Pill;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;

        var title = Kit.Node("ETCTimeTitle", root);
        title.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(120, 72));
        var bolt = Kit.Node("Bolt", title);
        bolt.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(Theme.Size.IconSmall));
        var boltImage = bolt.SceneObject.AddComponent<Image>();
        boltImage.Sprite = BoostIcons.Bolt;
        boltImage.PreserveAspect = true;
        boltImage.RaycastTarget = false;
        // The label fills the title from the bolt's right edge on: it starts one icon width in and
        // is narrower by the same amount, so both numbers must change together.
        var name = Kit.Label("ETC", TextStyle.NumberOnDark, out var nameText);
        name.SetParent(title);
        name.Set(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(Theme.Size.IconSmall, 0), new Vector2(-Theme.Size.IconSmall, 0));
        nameText.Color = Theme.Palette.Gold;

        var time = Kit.Label("00:00", TextStyle.NumberOnDark, out var timeText);
        time.SceneObject.Name = "ETCTimeLeft";
        time.SetParent(root);
        // The time fills the root less 140 in width, shifted 60 right of the centre. In the 300
        // wide root that is 160 wide, from 130 to 290, so it begins where the title (10 to 130)
        // ends.
        time.Set(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f), new Vector2(60, 0), new Vector2(-140, -12));
        timeText.FontSize = Theme.Type.Heading;
        timeText.MaxSize = Theme.Type.Heading;

        return root.Add(new ETCTimeUI { title = title.SceneObject, leftTime = timeText, bg = bg });
    }
}
