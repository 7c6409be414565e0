/*
 * Assembles the consent dialog and the message box from kit parts while the login scene is being
 * built. Each method turns off the corner button, parents and hides the dialog, then returns a
 * component on it that holds the controls it will drive. The message texts start empty;
 * LoginPrivacyUI and LoginPopupUI fill them before showing.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>The login scene's two dialogs, both hidden until they are needed.</summary>
public static class LoginDialogsLayout
{
    /// <summary>
    /// Serves as both preferred and minimum height, so a long policy scrolls inside the box instead
    /// of stretching the dialog.
    /// </summary>
    const float PolicyHeight = 900;

    /// <summary>The privacy policy in a scrolling box, with the refuse and accept buttons under it.</summary>
    public static LoginPrivacyUI Privacy(Transform parent)
    {
        var view = Kit.Node("PolicyView");
        var inset = view.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        view.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Medium;
        var size = view.SceneObject.AddComponent<LayoutElement>();
        size.PreferredHeight = PolicyHeight;
        size.MinHeight = PolicyHeight;

        var content = Kit.Node("Content", view);
        // Anchored along the top edge with its pivot there, so the content grows downwards as the
        // fitter follows the text height.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Large, Theme.Spacing.Large, Theme.Spacing.Medium, Theme.Spacing.Large);
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var policy = Kit.Label("", TextStyle.Body, out var policyText, TextAnchor.UpperLeft);
        policy.SetParent(content);
        policyText.LineSpacing = 1.15f;
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });

        var intro = Kit.Label("开始营业前，请阅读并同意以下隐私政策：", TextStyle.Body, out var introText, TextAnchor.MiddleLeft);
        introText.Color = Theme.Palette.TextSoft;
        var dialog = Kit.Dialog("隐私政策", out var close,
            intro,
            view,
            Kit.Row(Kit.Button("不同意", Tone.Danger, out var refuse), Kit.Button("同意", Tone.Buy, out var accept)));
        // Refusing closes the game, so it has to be chosen on purpose: the corner button is not offered.
        close.SceneObject.SetActive(false);
        dialog.SetParent(parent);
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new LoginPrivacyUI
        {
            rectTran = Frame(dialog),
            desText = policyText,
            confirmBtn = accept,
            cancelBtn = refuse,
            textScroll = scroll,
        });
    }

    /// <summary>A message over the start screen with one button; its last confirmation closes the game.</summary>
    public static LoginPopupUI Popup(Transform parent)
    {
        var dialog = Kit.Dialog("提示", out var close,
            Kit.Label("", TextStyle.Body, out var message),
            Kit.Button("确定", Tone.Neutral, out var confirm));
        // LoginPopupUI listens to the confirm button alone, which moves the queue on or quits, so
        // no other way out is offered.
        close.SceneObject.SetActive(false);
        dialog.SetParent(parent);
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new LoginPopupUI { rectTran = Frame(dialog), tipText = message, confirmBtn = confirm });
    }

    /// <summary>
    /// The component sits on the whole dialog, but its pop animation scales this inner frame. A
    /// missing frame throws while the scene is built, not at the first show.
    /// </summary>
    static RectTransform Frame(RectTransform dialog) =>
        (RectTransform)(dialog.Find("Frame") ?? throw new InvalidOperationException("the kit's dialog has no frame"));
}
