/*
 * Builds small pieces of UI in code: placed images and texts, card-progress bars, sliced surfaces
 * and a screen-covering backdrop. Picture and Words make a kit node or label and pass it through
 * Place, which parents it and pins it to one anchor point. CardBar puts a track, a fill and three
 * texts together and returns the parts a screen updates later. Nothing is remembered between
 * calls, so the caller owns what it gets back and must keep the references it needs.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>Small layout helpers the staff and company screens share: placed pictures, texts and card bars.</summary>
public static class StaffLayoutParts
{
    /// <summary>
    /// Anchors are fractions of the parent with y running upwards, so (0, 1) is the top left corner
    /// and (0.5, 0) the middle of the bottom edge.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);

    /// <summary>A rectangle placed by an anchor point of its parent (its pivot at the same point).</summary>
    public static RectTransform Place(RectTransform rt, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.SetParent(parent);
        // Minimum anchor, maximum anchor and pivot coincide, so the size is absolute and does not
        // follow the parent's.
        rt.Set(anchor, anchor, anchor, position, size);
        return rt;
    }

    public static Image Picture(RectTransform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false)
    {
        var rt = Place(Kit.Node(name), parent, anchor, position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        // A sliced sprite may be stretched to any size, while a plain picture keeps its
        // proportions inside the given size.
        if (sliced) image.Type = ImageType.Sliced;
        else image.PreserveAspect = true;
        return image;
    }

    public static Text Words(RectTransform parent, string name, string initial, TextStyle style, TextAnchor align, Vector2 anchor, Vector2 position, Vector2 size, bool localise = false)
    {
        var rt = Place(Kit.Label(initial, style, out var text, align), parent, anchor, position, size);
        rt.SceneObject.Name = name;
        text.RaycastTarget = false;
        // Opt-in, so numbers and ready-made strings stay as they were passed.
        if (localise) TextLabel.Localise(text);
        return text;
    }

    /// <summary>A card bar: the track, its fill anchored on the left, and "value / target" over it.</summary>
    public static (RectTransform track, RectTransform fill, Text value, Text target) CardBar(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var track = Picture(parent, "ProgressBg", KitArt.BarTrack, anchor, position, size, sliced: true).RectTransform;
        var fillRect = Kit.Node("ProgressValue", track);
        // Anchored to the full height of the track's left edge with its pivot there, so the fill
        // starts at zero width and grows rightwards. Set only the X of its SizeDelta: a Y of 0
        // means the track's full height.
        fillRect.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 0));
        var fill = fillRect.SceneObject.AddComponent<Image>();
        fill.Sprite = KitArt.BarFill(Theme.Palette.Buy);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        var value = Number(track, "Value", TextAnchor.MiddleRight, new Vector2(0, 0), new Vector2(0.5f, 1), new Edges(0, 12, 0, 2), fontSize);
        // The slash is anchored to a line of no width at the centre; its negative insets open a
        // box around that line.
        Number(track, "Slash", TextAnchor.MiddleCenter, new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Edges(-12, -12, 0, 2), fontSize).Value = "/";
        var target = Number(track, "Target", TextAnchor.MiddleLeft, new Vector2(0.5f, 0), new Vector2(1, 1), new Edges(12, 0, 0, 2), fontSize);
        return (track, fillRect, value, target);
    }

    static Text Number(RectTransform parent, string name, TextAnchor align, Vector2 min, Vector2 max, Edges inset, float fontSize)
    {
        var rt = Kit.Label("", TextStyle.NumberOnDark, out var text, align);
        rt.SceneObject.Name = name;
        rt.SetParent(parent);
        // Turns edge insets into an offset and a size change around a centred pivot. A left inset
        // of 12 with a right one of 0 shifts the centre by 6 and narrows the box by 12, so just
        // the left edge moves.
        rt.Set(min, max, new Vector2(0.5f), new Vector2((inset.Left - inset.Right) / 2, (inset.Bottom - inset.Top) / 2), new Vector2(-inset.Left - inset.Right, -inset.Top - inset.Bottom));
        text.FontSize = fontSize;
        text.MaxSize = fontSize;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A dimmed full cover that takes the taps under an overlay.</summary>
    public static Image Backdrop(RectTransform parent, SKColor? colour = null)
    {
        var rt = Kit.Node("Backdrop", parent);
        rt.Stretch();
        var dim = rt.SceneObject.AddComponent<Image>();
        dim.Color = colour ?? Theme.Palette.Backdrop;
        return dim;
    }

    /// <summary>The kit button's label text, for views that rename the button.</summary>
    public static Text LabelOf(RectTransform button) => button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true)[0];

    /// <summary>
    /// Adds the image to a rectangle that already exists, leaving its place and size alone. Taps
    /// are ignored unless asked for.
    /// </summary>
    public static Image Surface(RectTransform rt, Sprite sprite, bool takesTaps = false)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = takesTaps;
        return image;
    }
}
