using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll;

/// <summary>The pieces the boost and idle-income dialogs share: the big picture, the big number, the day's count, a button's changing label.</summary>
public static class BoostDialogParts
{
    /// <summary>The "today left" line under a dialog's button.</summary>
    public static RectTransform LeftCount(string name, out I18TextProxy text)
    {
        var label = Kit.Label("今日剩余次数:{0}", TextStyle.Caption, out var t);
        label.SceneObject.Name = name;
        text = TextLabel.Localise(t);
        return label;
    }

    /// <summary>The dialog's illustration, framed large at the top.</summary>
    public static RectTransform Illustration(Sprite sprite, out Image image, float height = 300)
    {
        var rt = Kit.Node("Illustration " + sprite.Name);
        image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredHeight = height;
        e.MinHeight = height;
        e.PreferredWidth = height * sprite.Size.X / sprite.Size.Y;
        rt.SizeDelta = new Vector2(e.PreferredWidth, height);
        return rt;
    }

    /// <summary>A kit button's label, made localised, for views that change what a button says.</summary>
    public static I18TextProxy ButtonText(RectTransform button) =>
        TextLabel.Localise(button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException(button.SceneObject.Name + " has no label"));

    /// <summary>A big number in a sunken box with its picture: an amount, a countdown.</summary>
    public static RectTransform BigNumber(string name, Sprite icon, out Text number, string initial)
    {
        var box = Kit.Amount(icon, out number, initial);
        box.SceneObject.Name = name;
        number.FontSize = Theme.Type.Number + 12;
        number.MaxSize = Theme.Type.Number + 12;
        return box;
    }

    /// <summary>A dark pill strip of a fixed height across the dialog, for a line of light text.</summary>
    public static RectTransform Strip(string name, float height)
    {
        var strip = Kit.Node(name);
        var face = strip.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Pill;
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        var size = strip.SceneObject.AddComponent<LayoutElement>();
        size.PreferredHeight = height;
        size.MinHeight = height;
        return strip;
    }
}
