using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// The guide's speech panel: a dim veil and a clear tap catcher over the whole screen; at the bottom the station
/// chief's picture standing over a cream speech bubble with her name on a ribbon, the line, and a gold
/// mark that bobs when a tap goes on.
/// </summary>
public static class NPCDialogLayout
{
    public const string GuideName = "站长 小满";
    public const float BubbleHeight = 330;
    const float AvatarScale = 1.0f;
    const byte BackdropAlpha = 110;

    /// <summary>Feelings the scripts may name, each with her voice for it.</summary>
    public static readonly NPCDialog.FeelingAudio[] Feelings =
    [
        new("Idle", "PLAY_TEACH_IDLE"), new("Introduce", "PLAY_TEACH_INTRODUCE"), new("Laugh", "PLAY_TEACH_LAUGH"),
        new("Excited", "PLAY_TEACH_EXCITED"), new("Surprise", "PLAY_TEACH_SURPRISE"),
    ];

    public static NPCDialog Build(RectTransform parent)
    {
        var root = Kit.Node("NPCDialog", parent);
        root.Stretch();

        // The screen she talks about, dimmed so she and her line stand out; a lighter veil than a
        // dialog's, so what she points at stays readable.
        var backdrop = Kit.Node("NPCBackdrop", root);
        backdrop.Stretch();
        var dim = backdrop.SceneObject.AddComponent<Image>();
        dim.Color = Theme.Palette.Backdrop.WithAlpha(BackdropAlpha);
        dim.RaycastTarget = false;

        var catcher = Kit.Node("NPCClickCatcher", root);
        catcher.Stretch();
        // A sheet over the whole screen that takes every tap and paints nothing: an empty text.
        var catcherImage = catcher.SceneObject.AddComponent<Text>();
        catcherImage.Value = "";
        catcherImage.RaycastTarget = true;
        var catcherButton = catcher.SceneObject.AddComponent<Button>();

        var avatar = Kit.Node("NPCAvatar", root);
        // Pivot in the middle, so her animated face rests where the layout puts it.
        avatar.Set(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0.5f), new Vector2(230, BubbleHeight - 40 + GuidePortraits.Height * AvatarScale * 0.5f),
            new Vector2(GuidePortraits.Width, GuidePortraits.Height) * AvatarScale);
        var face = Kit.Node(GuideMotion.FacePath, avatar);
        face.Stretch();
        var avatarImage = face.SceneObject.AddComponent<Image>();
        avatarImage.Sprite = GuidePortraits.Get(GuidePortraits.Faces[0]);
        avatarImage.PreserveAspect = true;
        avatarImage.RaycastTarget = false;
        var animator = avatar.SceneObject.AddComponent<Animator>();
        animator.Controller = GuideMotion.Controller;
        animator.UpdateMode = AnimationUpdateMode.Unscaled;

        var bubble = Kit.Node("NPCDialogNode", root);
        bubble.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, Theme.Spacing.Medium), new Vector2(-2 * Theme.Spacing.Medium, BubbleHeight));
        var bubbleFace = bubble.SceneObject.AddComponent<Image>();
        bubbleFace.Sprite = KitArt.Panel;
        bubbleFace.Type = ImageType.Sliced;
        bubbleFace.RaycastTarget = false;

        var ribbon = Kit.Node("NPCName", bubble);
        ribbon.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(400, 6), new Vector2(330, 96));
        var ribbonImage = ribbon.SceneObject.AddComponent<Image>();
        ribbonImage.Sprite = KitArt.Ribbon;
        ribbonImage.RaycastTarget = false;
        var nameLabel = Kit.Label(GuideName, TextStyle.Button, out _);
        nameLabel.SetParent(ribbon);
        nameLabel.Stretch(new Edges(40, 40, 14, 26));

        var line = Kit.Label("", TextStyle.Heading, out var lineText, TextAnchor.UpperLeft);
        line.SceneObject.Name = "NPCDialogText";
        line.SetParent(bubble);
        line.Stretch(new Edges(Theme.Spacing.Huge, Theme.Spacing.Huge + 20, 76, Theme.Spacing.Large));
        lineText.LineSpacing = 1.2f;
        lineText.RichTextEnabled = true;

        var mark = Kit.Node("NPCClickNote", bubble);
        mark.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(-72, 60), new Vector2(64, 56));
        var markPicture = Kit.Node(GuideMotion.Bob, mark);
        markPicture.Stretch();
        var markImage = markPicture.SceneObject.AddComponent<Image>();
        markImage.Sprite = TutorialArt.TapMark;
        markImage.RaycastTarget = false;
        var bob = mark.SceneObject.AddComponent<Animator>();
        bob.Controller = GuideMotion.TapMarkController;
        bob.UpdateMode = AnimationUpdateMode.Unscaled;
        mark.SceneObject.SetActive(false);

        root.SceneObject.SetActive(false);
        var avatars = new List<Sprite>();
        foreach (var name in GuidePortraits.Faces) avatars.Add(GuidePortraits.Get(name));
        return root.Add(new NPCDialog
        {
            uiName = UINameEnum.NPCDialog,
            uiInfo = new UIInfo(UILayerEnum.Tutorial),
            // The guide talks over a screen; that screen keeps the focus the scripts wait on.
            canForce = false,
            avatarArr = avatars,
            avatarImg = avatarImage,
            dialogText = lineText,
            dialogNode = bubble.SceneObject,
            clickNote = mark.SceneObject,
            clickImg = catcherButton,
            animator = animator,
            feeling2AudioList = Feelings,
        });
    }
}
