/*
 * Assembles the kit's nodes, images and labels into the tiles, icons and scrolling lists of the
 * goal panels. Builders return the new rectangle for the caller to place and hand back through out
 * parameters the parts that are filled later. Sized and Grow instead adjust a rectangle that
 * exists and return it, so calls can be nested. ListBox sizes its frame through Sized.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Goals.Screens;

/// <summary>Small pieces the goal screens share, built from the kit.</summary>
public static class GoalsKit
{
    /// <summary>A reward tile: a rarity frame with a picture and its count under it.</summary>
    public static RectTransform RewardTile(string name, Sprite picture, Tint frame, out Image border, out Image icon, out Text count, float size = 180)
    {
        // Offsets are shares of size, so the tile scales as a whole: at 180 the picture is about
        // 104 square and starts 18 below the top, and the count is a band about 50 high, 11 above
        // the bottom.
        var rt = Kit.Node(name);
        rt.SizeDelta = new Vector2(size);
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = e.MinWidth = size;
        e.PreferredHeight = e.MinHeight = size;
        border = rt.SceneObject.AddComponent<Image>();
        border.Sprite = KitArt.CardFrame(frame);
        border.Type = ImageType.Sliced;
        var pic = Kit.Node("Icon", rt);
        pic.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -size * 0.1f), new Vector2(size * 0.58f));
        icon = pic.SceneObject.AddComponent<Image>();
        icon.Sprite = picture;
        icon.PreserveAspect = true;
        // The picture takes no pointer hits, so a press on it reaches whatever lies behind.
        icon.RaycastTarget = false;
        var label = Kit.Label("x0", TextStyle.NumberOnDark, out count);
        label.SetParent(rt);
        label.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, size * 0.06f), new Vector2(-16, size * 0.28f));
        return rt;
    }

    /// <summary>A picture of a fixed size, pinned nowhere: for rows and headers.</summary>
    public static RectTransform Icon(Sprite sprite, float size, out Image image)
    {
        var rt = Kit.Picture(sprite, size);
        // Relies on the kit putting the Image on the returned node itself, not on a child.
        image = rt.SceneObject.GetComponent<Image>()!;
        return rt;
    }

    /// <summary>A label that takes the room left in its row.</summary>
    public static RectTransform Grow(RectTransform rt, float minWidth = 80)
    {
        var e = rt.SceneObject.GetOrAddComponent<LayoutElement>();
        // Minimum and preferred width are equal, so the row first grants just minWidth and the
        // flexible share then adds what is left over.
        e.FlexibleWidth = 1;
        e.MinWidth = minWidth;
        e.PreferredWidth = minWidth;
        return rt;
    }

    /// <summary>Fixes a rectangle's size inside a layout.</summary>
    public static RectTransform Sized(RectTransform rt, float width, float height)
    {
        var e = rt.SceneObject.GetOrAddComponent<LayoutElement>();
        // A negative width or height leaves that axis as it was: Sized(view, -1, height) in
        // ListBox fixes the height alone.
        if (width >= 0) e.PreferredWidth = e.MinWidth = width;
        if (height >= 0) e.PreferredHeight = e.MinHeight = height;
        rt.SizeDelta = new Vector2(width >= 0 ? width : rt.SizeDelta.X, height >= 0 ? height : rt.SizeDelta.Y);
        return rt;
    }

    /// <summary>A scrolling list box of a fixed height whose rows stack in its content.</summary>
    public static RectTransform ListBox(string name, float height, Func<RectTransform> cellFactory, out GoalsList list, float spacing = 16)
    {
        var view = Kit.Node(name);
        var inset = view.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        view.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Medium;
        Sized(view, -1, height);
        var content = Kit.Node("Content", view);
        // Anchored and pivoted at the top edge, so the content grows downwards as the fitter
        // follows its rows, and position 0 is the top that GoalsList.RefillCells scrolls back to.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(0, 0, 16, 16);
        column.Spacing = spacing;
        column.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });
        // No row exists yet: cellFactory first runs in RefillCells, once the caller has set
        // TotalCount.
        list = view.SceneObject.AddComponent(new GoalsList { Scroll = scroll, Content = content, CellFactory = cellFactory });
        return view;
    }
}
