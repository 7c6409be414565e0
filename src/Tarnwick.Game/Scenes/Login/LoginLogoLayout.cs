/*
 * Builds the logo as one root node with two children, the emblem and the title ribbon, and hands
 * them to a LoginLogo on that root. LoginLogo fades both through the root's canvas group. When a
 * replacement picture loads, it goes into the emblem's image and the ribbon is switched off.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>The logo at the top of the start screen: the emblem over the game's name on a ribbon.</summary>
public static class LoginLogoLayout
{
    public const string GameTitle = "塔恩维克收费站";

    /// <param name="logoPath">where a store's own logo picture is packaged, if the build has one</param>
    public static LoginLogo Build(Transform parent, string logoPath = "")
    {
        var root = Kit.Node("Logo", parent);
        root.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(760, 600));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var emblem = Kit.Node("Emblem", root);
        emblem.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400));
        var image = emblem.SceneObject.AddComponent<Image>();
        image.Sprite = LogoArt.Emblem;
        // A replacement picture lands in this same 400 by 400 image, so one of another shape is
        // fitted rather than distorted.
        image.PreserveAspect = true;
        image.RaycastTarget = false;

        var ribbon = Kit.Node("Title", root);
        // The emblem reaches 400 down from the root's top and the ribbon starts at 370, so they
        // overlap by 30.
        ribbon.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(720, 150));
        var face = ribbon.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Ribbon;
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        var title = Kit.Label(GameTitle, TextStyle.Title, out var titleText);
        title.SetParent(ribbon);
        title.Stretch(new Edges(96, 96, 14, 44));
        titleText.FontSize = Theme.Type.Number;
        titleText.MaxSize = Theme.Type.Number;
        TextLabel.Localise(titleText);

        return root.Add(new LoginLogo { logoPath = logoPath, logo = image, localizedTitle = ribbon.SceneObject, fadeGroup = group });
    }
}
