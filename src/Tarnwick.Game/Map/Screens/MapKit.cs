using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Map.Screens;

/// <summary>The few pieces the map screens share on top of the widget kit: scrolling lists, pictures, rich labels.</summary>
static class MapKit
{
    /// <summary>A sunken, clipped box of a fixed height whose content column scrolls vertically.</summary>
    public static RectTransform ScrollList(string name, float height, out RectTransform content, out ScrollRect scroll, float spacing = Theme.Spacing.Small)
    {
        var view = Kit.Node(name);
        var inset = view.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        view.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Medium;
        var size = view.SceneObject.AddComponent<LayoutElement>();
        size.PreferredHeight = height;
        size.MinHeight = height;
        content = Kit.Node("Content", view);
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, Theme.Spacing.Small, Theme.Spacing.Small);
        column.Spacing = spacing;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });
        return view;
    }

    /// <summary>An image pinned in its parent at a place and size, taking no taps.</summary>
    public static Image Pic(RectTransform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = Kit.Node(name, parent);
        Kit.Pin(rt, anchor, offset, size);
        var img = rt.SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A text pinned in its parent, with rich colour tags on.</summary>
    public static Text Words(RectTransform parent, string name, string value, TextStyle style, Vector2 anchor, Vector2 offset, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Kit.Label(value, style, out var text, align);
        rt.SceneObject.Name = name;
        rt.SetParent(parent);
        Kit.Pin(rt, anchor, offset, size);
        text.RichTextEnabled = true;
        return text;
    }

    /// <summary>A layout label with rich colour tags on.</summary>
    public static RectTransform Line(string value, TextStyle style, out Text text, float width, float height, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var rt = Kit.Label(value, style, out text, align);
        text.RichTextEnabled = true;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.MinWidth = width;
        e.PreferredHeight = height;
        e.MinHeight = height;
        return rt;
    }

    /// <summary>A sliced surface of the kit filling its rectangle.</summary>
    public static Image Surface(RectTransform rt, Sprite sprite, bool taps = false)
    {
        var img = rt.SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Type = ImageType.Sliced;
        img.RaycastTarget = taps;
        return img;
    }

    /// <summary>A fixed-size rectangle for a layout.</summary>
    public static RectTransform Box(string name, float width, float height)
    {
        var rt = Kit.Node(name);
        rt.SizeDelta = new Vector2(width, height);
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.MinWidth = width;
        e.PreferredHeight = height;
        e.MinHeight = height;
        return rt;
    }

    /// <summary>A clear, tappable rectangle over a marker or a picture.</summary>
    public static Button HitArea(RectTransform rt)
    {
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = Theme.Palette.Clear;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = img;
        // The area stays clear in every state; the marker under it is what the player sees.
        var clear = Theme.Palette.Clear;
        button.Visual = new ColorTintVisual { Normal = clear, Highlighted = clear, Pressed = clear, Disabled = clear };
        return button;
    }

    public static readonly SKColor DarkPlate = new(0x3A, 0x26, 0x14, 0xC8);
}
