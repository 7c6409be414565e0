/*
 * Builds the loading cover as an inactive panel and supplies its artwork and its show and hide
 * animations. Build stacks the sky, three bursts, the emblem and a caption under one root, then
 * gives the images to LoadingUI, which swaps their sprites whenever it picks another look. The
 * looks are drawn once and kept in a static array, so every cover built shares the same sprites.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Actions;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The loading cover: the emblem on a burst of sunlight over the whole screen, with two smaller
/// bursts at the corners. It fades in and out; the emblem pops as it comes.
/// </summary>
public static class LoadingUILayout
{
    const float Fade = 0.25f;
    static LoadingLogoVariant[]? variants;

    /// <summary>
    /// Tracks find their targets by path: the empty path is the root, which carries the
    /// CanvasGroup, and "Logo" must match the node name used in Build. The pop lasts 0.35 seconds,
    /// a little longer than the fade of 0.25.
    /// </summary>
    static AnimationClip ShowClip { get; } = new AnimationClip("Loading show")
        .Float("", PanelMotion.AlphaProperty, Key.At(0, 0f), Key.At(Fade, 1f))
        .LocalScale("Logo", Key.At(0, new Vector3(0.85f), Ease.OutBack), Key.At(Fade + 0.1f, Vector3.One));

    static AnimationClip HideClip { get; } = new AnimationClip("Loading hide")
        .Float("", PanelMotion.AlphaProperty, Key.At(0, 1f), Key.At(Fade, 0f));

    /// <summary>The three looks, one per sky of the emblem.</summary>
    public static LoadingLogoVariant[] Variants => variants ??=
    [
        new(LogoArt.EmblemUnder(0), Burst(Theme.Palette.Ad)),
        new(LogoArt.EmblemUnder(1), Burst(Theme.Palette.Neutral)),
        new(LogoArt.EmblemUnder(2), Burst(Theme.Palette.Ribbon)),
    ];

    public static LoadingUI Build(Transform parent, UILayerEnum layer = UILayerEnum.Message)
    {
        var root = Kit.Node("Loading", parent);
        root.Stretch();
        var sky = root.SceneObject.AddComponent<Image>();
        sky.Color = Theme.Palette.CreamHighlight;
        root.SceneObject.AddComponent<CanvasGroup>();

        // The first look only fills the images at build time; SetData draws one at random.
        var first = Variants[0];
        var backings = new[]
        {
            Picture(root, "Burst", first.backing, new Vector2(0.5f, 0.55f), 1500),
            Picture(root, "Burst TopLeft", first.backing, new Vector2(0.02f, 0.95f), 620),
            Picture(root, "Burst BottomRight", first.backing, new Vector2(0.98f, 0.06f), 620),
        };
        // The show clip scales this holder, so the emblem inside pops while the bursts and the
        // caption keep their size.
        var logoRoot = Kit.Node("Logo", root);
        logoRoot.Set(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.55f), new Vector2(0.5f), Vector2.Zero, new Vector2(520));
        var logo = Picture(logoRoot, "Emblem", first.main, new Vector2(0.5f), 520);
        var label = Kit.Label("加载中…", TextStyle.Heading);
        label.SetParent(root);
        // Hangs from its top edge 300 units below the emblem's centre; the emblem reaches 260
        // down, which leaves a gap of 40.
        label.Set(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.55f), new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(600, 80));

        root.SceneObject.AddComponent(new UIActionByAnimation { showClip = ShowClip, closeClip = HideClip });
        root.SceneObject.SetActive(false);
        return root.Add(new LoadingUI
        {
            uiName = UINameEnum.Loading,
            uiInfo = new UIInfo(layer),
            canForce = false,
            logoImage = logo,
            backingImages = backings,
            logoVariants = Variants,
        });
    }

    /// <summary>
    /// Centres a square picture on a point given as a fraction of the parent, so a burst anchored
    /// near a corner runs off the screen. The aspect is preserved, so a sprite that is not square
    /// fits inside without stretching.
    /// </summary>
    static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 anchor, float size)
    {
        var rt = Kit.Node(name, parent);
        rt.Set(anchor, anchor, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Soft rays of sunlight in a tint's face and highlight, fading toward the edge.</summary>
    static Sprite Burst(Tint tint) => Sprite.FromDrawing(new Vector2(600), c =>
    {
        const float mid = 300;
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
            [tint.Highlight, tint.Highlight.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, mid, glow);
        using var ray = new SKPaint { IsAntialias = true };
        // The rays fade to nothing at the radius, which hides the straight outer edge of each
        // wedge.
        ray.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
            [tint.Face.WithAlpha(150), tint.Face.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var builder = new SKPathBuilder();
        const int rays = 12;
        for (var i = 0; i < rays; i++)
        {
            // Each ray fills half of its 30 degree share: ray 0 runs from 0 to 15 degrees, ray 1
            // from 30 to 45, with equal gaps between.
            var a0 = MathF.Tau * i / rays;
            var a1 = a0 + MathF.Tau / rays * 0.5f;
            builder.MoveTo(mid, mid);
            builder.LineTo(mid + MathF.Cos(a0) * mid, mid + MathF.Sin(a0) * mid);
            builder.LineTo(mid + MathF.Cos(a1) * mid, mid + MathF.Sin(a1) * mid);
            builder.Close();
        }
        using var path = builder.Detach();
        c.DrawPath(path, ray);
    }, "burst " + tint.Face);
}
