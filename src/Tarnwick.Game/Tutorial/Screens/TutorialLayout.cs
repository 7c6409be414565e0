using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Specific;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// A station's tutorial scene: the canvas hands and spotlights go on, the guide's speech panel, the
/// templates the scripts make things from, the darkening on the station camera, the gate, the trigger
/// manager and one specific tutorial per scripted lesson.
/// </summary>
public static class TutorialLayout
{
    public const string CanvasName = "TutorialCanvas";
    public const string HandUp = "HandTutorial";
    public const string HandDown = "HandTutorialDown";
    public const string MaskName = "RectMask";
    public const string ArrowName = "NoteArrow";

    /// <summary>The first booth, whose tolls and empty seat start the first lessons.</summary>
    public const string FirstBoothPath = "Road/Tollgate1";

    /// <summary>The second booth: a car waiting there with nobody inside sends the player back to the shop.</summary>
    public const string SecondBoothPath = "Road/Tollgate2";
    public const string FirstCoinPath = "UIRoot/Layer FullScreen/TollgateTable/CoinBubble";

    /// <summary>The booth panel's ceil view, which the two ceil lessons watch.</summary>
    public const string GateCeilPath = "UIRoot/Layer FullScreen/GateUpgrade/Sheet/CeilBlock";

    /// <summary>Every template a script may create from.</summary>
    public static readonly string[] TemplateNames = [HandUp, HandDown, MaskName, ArrowName];

    /// <summary>Switched-off objects the scripts wait on by name, found anywhere under the UI root.</summary>
    public static readonly string[] HiddenEntityNames = ["HeroDetail", "CeilDetail", "UnpackBack", "CoinBubble", "ServeBar", "CeilGrid"];

    public static TutorialScene Build(UIRoot ui, Camera camera)
    {
        var canvas = Kit.Node(CanvasName, ui.Layer(UILayerEnum.Tutorial));
        canvas.Stretch();
        var dialog = NPCDialogLayout.Build(ui.Layer(UILayerEnum.Tutorial));

        var dark = camera.SceneObject.AddComponent(new DarkEffect());
        dark.Enabled = false;

        var hidden = new List<SceneObject>();
        foreach (var name in HiddenEntityNames)
            if (Descendant(ui.Root, name) is { } found) hidden.Add(found);

        var envObject = new SceneObject("TutorialEnv");
        var env = envObject.AddComponent(new TutorialEnv
        {
            tutorialCanvasTransform = canvas,
            hideEntityArr = hidden,
            prefabArr =
            [
                new TutorialTemplate(HandUp, parent => Hand(parent, pointingUp: true)),
                new TutorialTemplate(HandDown, parent => Hand(parent, pointingUp: false)),
                new TutorialTemplate(MaskName, Mask),
                new TutorialTemplate(ArrowName, Arrow),
            ],
        });

        var guide = new SceneObject("Tutorials");
        var trigger = guide.AddComponent<TutorialEnableTrigger>();
        var triggers = guide.AddComponent<TGTutorialTriggerManager>();
        new SceneObject(TutorialNames.OpenBox, guide.Transform).AddComponent(new ShopTutorial { _tutorialClass = TutorialNames.OpenBox, tollgateTriggerPath = SecondBoothPath });
        new SceneObject(TutorialNames.CollectCoin, guide.Transform).AddComponent(new CollectCoinTutorial { _tutorialClass = TutorialNames.CollectCoin, targetUIPath = FirstCoinPath });
        foreach (var name in TutorialNames.Common)
            new SceneObject(name, guide.Transform).AddComponent(new CommonTutorial { _tutorialClass = name, redirectStartPhaseByUI = true });
        new SceneObject(TutorialNames.ComposeCeil, guide.Transform).AddComponent(new ComposeCeilTutorial { _tutorialClass = TutorialNames.ComposeCeil, gateCeilUIPath = GateCeilPath });
        new SceneObject(TutorialNames.UseGateCeil, guide.Transform).AddComponent(new UseGateCeilTutorial { _tutorialClass = TutorialNames.UseGateCeil, gateCeilUIPath = GateCeilPath });
        new SceneObject(DetailMapTutorial.TutorialName, guide.Transform).AddComponent(new DetailMapTutorial());
        new SceneObject(BuildRewardTutorial.TutorialName, guide.Transform).AddComponent(new BuildRewardTutorial());
        new SceneObject(TutorialNames.Company, guide.Transform).AddComponent(new CompanyTutorial { _tutorialClass = TutorialNames.Company });
        new SceneObject(UnlockMapTutorial.TutorialName, guide.Transform).AddComponent(new UnlockMapTutorial());

        return new TutorialScene(env, dialog, trigger, triggers);
    }

    static SceneObject? Descendant(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>A white-gloved hand whose fingertip sits on the node's origin, nudging towards it, with a note on the far side.</summary>
    static SceneObject Hand(Transform? parent, bool pointingUp)
    {
        var root = Kit.Node(pointingUp ? HandUp : HandDown, parent);
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var bob = Kit.Node(GuideMotion.Bob, root);
        bob.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var sign = pointingUp ? 1f : -1f;
        var hand = Kit.Node("Hand", bob);
        // The fingertip is 15 left of the picture's middle and 98 above it.
        hand.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(15, -98 * sign), new Vector2(180, 200));
        hand.LocalScale = new Vector3(1, sign, 1);
        var handImage = hand.SceneObject.AddComponent<Image>();
        handImage.Sprite = TutorialArt.Hand;
        handImage.RaycastTarget = false;
        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = pointingUp ? GuideMotion.HandUpController : GuideMotion.HandDownController;
        animator.UpdateMode = AnimationUpdateMode.Unscaled;

        var note = Kit.Node("Note", root);
        note.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -230 * sign), new Vector2(380, 110));
        var bubble = note.SceneObject.AddComponent<Image>();
        bubble.Sprite = TutorialArt.NoteBubble;
        bubble.Type = ImageType.Sliced;
        bubble.RaycastTarget = false;
        var label = Kit.Label("", TextStyle.Heading, out var text);
        label.SetParent(note);
        label.Stretch(new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 12, 20));
        text.BestFit = true;
        var shown = TextLabel.Localise(text);
        root.SceneObject.AddComponent(new HandTutorialNote { showText = shown, textNode = note.SceneObject });
        return root.SceneObject;
    }

    /// <summary>The spotlight: the screen darkened in four panels around a rounded hole with a gold rim.</summary>
    static SceneObject Mask(Transform? parent)
    {
        var root = Kit.Node(MaskName, parent);
        root.Stretch();
        var show = Hole(root, "SpotShow", visible: true, out var showPanels);
        var hit = Hole(root, "SpotHit", visible: false, out var hitPanels);
        var mask = root.SceneObject.AddComponent(new RectMask
        {
            sceneSizeRT = root,
            borderRadiusShowImage = show,
            topBackgroundShowImage = showPanels[0],
            bottomBackgroundShowImage = showPanels[1],
            leftBackGroundShowImage = showPanels[2],
            rightBackGroundShowImage = showPanels[3],
            borderRadiusImage = hit,
            topBackgroundImage = hitPanels[0],
            bottomBackgroundImage = hitPanels[1],
            leftBackGroundImage = hitPanels[2],
            rightBackGroundImage = hitPanels[3],
        });
        _ = mask;
        return root.SceneObject;
    }

    /// <summary>
    /// A hole and the four panels that hang off its edges. The visible set is drawn and lets taps
    /// through; the hit set is clear and swallows every tap outside the hole.
    /// </summary>
    static RectTransform Hole(RectTransform root, string name, bool visible, out RectTransform[] panels)
    {
        var hole = Kit.Node(name, root);
        hole.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(240, 240));
        var veil = visible ? Theme.Palette.Backdrop.WithAlpha(TutorialArt.SpotVeilAlpha) : Theme.Palette.Clear;
        RectTransform Panel(string side, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
        {
            var panel = Kit.Node(side, hole);
            panel.Set(anchorMin, anchorMax, pivot, Vector2.Zero, Vector2.Zero);
            if (visible)
            {
                // The engine's darkening sheet: an even veil with no holes of its own.
                panel.SceneObject.AddComponent(new HoleOverlay { Color = veil, RaycastTarget = false });
                return panel;
            }
            // The clear twin takes the taps that land outside the hole; an empty text paints nothing.
            var catcher = panel.SceneObject.AddComponent<Text>();
            catcher.Value = "";
            catcher.RaycastTarget = true;
            return panel;
        }
        panels =
        [
            Panel("Top", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0)),
            Panel("Bottom", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1)),
            Panel("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0.5f)),
            Panel("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 0.5f)),
        ];
        if (!visible) return hole;
        // A gold rim, so the hole reads as a spotlight.
        var rim = Kit.Node("Rim", hole);
        rim.Stretch(new Edges(-8, -8, -8, -8));
        var rimImage = rim.SceneObject.AddComponent<Image>();
        rimImage.Sprite = TutorialArt.SpotRim;
        rimImage.Type = ImageType.Sliced;
        rimImage.RaycastTarget = false;
        return hole;
    }

    /// <summary>The bobbing arrow the shop tip puts over a good.</summary>
    static SceneObject Arrow(Transform? parent)
    {
        var root = Kit.Node(ArrowName, parent);
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(80, 100));
        var bob = Kit.Node(GuideMotion.Bob, root);
        bob.Stretch();
        var image = bob.SceneObject.AddComponent<Image>();
        image.Sprite = TutorialArt.Arrow;
        image.RaycastTarget = false;
        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = GuideMotion.HandDownController;
        return root.SceneObject;
    }
}

/// <summary>The parts of a station's tutorial that its scope binds.</summary>
public sealed record TutorialScene(TutorialEnv Env, NPCDialog Dialog, TutorialEnableTrigger Gate, TGTutorialTriggerManager Triggers);
