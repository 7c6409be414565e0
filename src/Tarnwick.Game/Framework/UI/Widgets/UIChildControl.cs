using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>
/// One alpha for every image and localised text below it, for animations that fade a whole
/// group; the sub-trees in <see cref="ignoreList"/> keep their own.
/// </summary>
public sealed class UIChildControl : Component
{
    /// <summary>The name clips animate the alpha by.</summary>
    public const string AlphaProperty = "m_alpha";

    readonly List<Image> imageList = new();
    readonly List<I18TextProxy> textList = new();
    bool hasInit;

    static UIChildControl() => AnimationBindings.RegisterFloat<UIChildControl>(AlphaProperty, (c, v) => c.m_alpha = v);

    public List<RectTransform> ignoreList { get; init; } = new();

    float mAlpha = 1;

    /// <summary>The animated value; every write applies it.</summary>
    public float m_alpha
    {
        get => mAlpha;
        set
        {
            mAlpha = value;
            ApplyAlpha(value);
        }
    }

    /// <summary>Reads the animated value; writing applies a value without keeping it.</summary>
    public float alpha
    {
        get => mAlpha;
        set => ApplyAlpha(value);
    }

    protected override void Start()
    {
        hasInit = false;
        Collect();
    }

    void Collect()
    {
        if (hasInit) return;
        hasInit = true;
        imageList.Clear();
        textList.Clear();
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            if (!Ignored(image.Transform)) imageList.Add(image);
        foreach (var text in SceneObject.GetComponentsInChildren<I18TextProxy>(includeInactive: true))
            if (!Ignored(text.Transform)) textList.Add(text);
    }

    bool Ignored(Transform t)
    {
        for (var node = t; node != null; node = node.Parent)
        {
            foreach (var ignored in ignoreList)
                if (ReferenceEquals(node, ignored)) return true;
            if (ReferenceEquals(node, Transform)) return false;
        }
        return false;
    }

    void ApplyAlpha(float value)
    {
        Collect();
        var a = (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
        foreach (var image in imageList) image.Color = image.Color.WithAlpha(a);
        foreach (var text in textList)
        {
            var c = text.color;
            text.color = c with { W = Math.Clamp(value, 0, 1) };
        }
    }
}
