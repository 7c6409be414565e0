using System.Numerics;
using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The menu row's highlight: a gold glow behind the chosen button's icon, which pops up in place or
/// slides in from the side the highlight came from, and leaves towards the button chosen next. The
/// state a trigger enters carries the trigger's name, so the button shows which one it last played.
/// </summary>
public static class MenuButtonMotion
{
    public const string ChoiceCommon = "ChoiceCommon";
    public const string ChoiceLeft = "ChoiceLeft";
    public const string ChoiceRight = "ChoiceRight";
    public const string CloseCommon = "CloseCommon";
    public const string CloseLeft = "CloseLeft";
    public const string CloseRight = "CloseRight";

    /// <summary>The resting state, before any highlight.</summary>
    public const string Common = "Common";

    /// <summary>The animated parts of a menu button.</summary>
    public const string GlowPath = "Content/Glow";
    public const string IconPath = "Content/Icon";

    /// <summary>The icon's resting place above the button's label.</summary>
    public static readonly Vector3 IconRest = new(0, 18, 0);

    const float Seconds = 0.22f;
    const float Slide = 110;
    static readonly Vector3 IconLifted = IconRest + new Vector3(0, 16, 0);
    static readonly Vector3 IconBig = new(1.16f);

    static AnimationClip Choose(string name, float fromX) => new AnimationClip(name)
        .Float(GlowPath, PanelMotion.AlphaProperty, Key.At(0, 0f), Key.At(Seconds * 0.6f, 1f))
        .LocalPosition(GlowPath, Key.At(0, new Vector3(fromX, 0, 0), Ease.OutCubic), Key.At(Seconds, Vector3.Zero))
        .LocalScale(GlowPath, Key.At(0, new Vector3(fromX == 0 ? 0.5f : 0.9f), Ease.OutBack), Key.At(Seconds, Vector3.One))
        .LocalPosition(IconPath, Key.At(0, IconRest, Ease.OutBack), Key.At(Seconds, IconLifted))
        .LocalScale(IconPath, Key.At(0, Vector3.One, Ease.OutBack), Key.At(Seconds, IconBig));

    static AnimationClip Close(string name, float toX) => new AnimationClip(name)
        .Float(GlowPath, PanelMotion.AlphaProperty, Key.At(0, 1f), Key.At(Seconds, 0f))
        .LocalPosition(GlowPath, Key.At(0, Vector3.Zero, Ease.InCubic), Key.At(Seconds, new Vector3(toX, 0, 0)))
        .LocalScale(GlowPath, Key.At(0, Vector3.One), Key.At(Seconds, new Vector3(toX == 0 ? 0.5f : 0.9f)))
        .LocalPosition(IconPath, Key.At(0, IconLifted, Ease.OutQuad), Key.At(Seconds, IconRest))
        .LocalScale(IconPath, Key.At(0, IconBig, Ease.OutQuad), Key.At(Seconds, Vector3.One));

    static readonly AnimationClip Rest = new AnimationClip(Common)
        .Float(GlowPath, PanelMotion.AlphaProperty, Key.At(0, 0f))
        .LocalPosition(IconPath, Key.At(0, IconRest))
        .LocalScale(IconPath, Key.At(0, Vector3.One));

    /// <summary>One controller serves every menu button; each animator keeps its own state.</summary>
    public static AnimatorController Controller { get; } = Build();

    static AnimatorController Build()
    {
        var controller = new AnimatorController("Menu button");
        controller.AddState(Common, Rest);
        // "Right" arrives from the right-hand neighbour and "Left" from the left; a close leaves towards the next.
        (string name, AnimationClip clip)[] states =
        [
            (ChoiceCommon, Choose(ChoiceCommon, 0)), (ChoiceLeft, Choose(ChoiceLeft, -Slide)), (ChoiceRight, Choose(ChoiceRight, Slide)),
            (CloseCommon, Close(CloseCommon, 0)), (CloseLeft, Close(CloseLeft, -Slide)), (CloseRight, Close(CloseRight, Slide)),
        ];
        foreach (var (name, clip) in states)
        {
            controller.Trigger(name);
            controller.AddState(name, clip);
            controller.TransitionFromAny(name).OnTrigger(name).AllowSelf();
        }
        return controller;
    }
}
