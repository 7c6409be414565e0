/*
 * Builds the node tree of the box-opening screen in code and hands back the UnpackUI that drives
 * it. Build makes the stage, lights, chest, card rows and foot buttons, then passes them to
 * UnpackUI and BoxMotion, which share some of them, such as the glow image. Cards are not made at
 * that time: Build stores a function that calls Card, and UnpackUI runs it for each card with the
 * row it has chosen. The panel and the front of each card start inactive, so later steps must
 * switch them on.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The box-opening screen: a dark stage, the box's turning light and glow, the chest on its button
/// with the tap hint, two rows of reward cards, and the back and again buttons at the foot.
/// </summary>
public static class UnpackLayout
{
    public const string BoxButtonName = "UnpackBox";
    public const string BackButtonName = "UnpackBack";
    public const string AgainButtonName = "UnpackAgain";
    public const string CardName = "RewardCard";
    /// <summary>
    /// One size serves the layout slot, the card inside it and the row height, which comes to 262 +
    /// 20 = 282. A wider card also changes how many fit in a row.
    /// </summary>
    static readonly Vector2 CardSize = new(184, 262);

    /// <summary>
    /// Makes the parts first and UnpackUI near the end, because its required members must exist
    /// when it is constructed. No managers are set here, so InitDP still has to be called on the
    /// result before the panel is used.
    /// </summary>
    public static UnpackUI Build(Transform parent, ShopFlyTargets targets)
    {
        var root = Kit.Node("RewardHeroPanel", parent);
        root.Stretch();
        var stage = root.SceneObject.AddComponent<Image>();
        stage.Color = Theme.Palette.Backdrop.WithAlpha(235);

        // Rays, glow and sparks hang from this node, so moving it moves all the light together. It
        // is placed apart from the chest, so a change to the chest's position needs a matching
        // change here.
        var lightRoot = Kit.Pin(Kit.Node("BoxLight", root), new Vector2(0.5f), new Vector2(0, 260), new Vector2(900));
        var rays = Kit.Node("Rays", lightRoot);
        rays.Stretch();
        var raysImage = rays.SceneObject.AddComponent<Image>();
        raysImage.Sprite = ShopArt.Rays;
        // The light reaches well past the chest; with raycasts off it cannot take a tap meant for
        // the button.
        raysImage.RaycastTarget = false;
        var glow = Kit.Pin(Kit.Node("Glow", lightRoot), new Vector2(0.5f), Vector2.Zero, new Vector2(560));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Sprite = ShopArt.Glow;
        glowImage.RaycastTarget = false;

        var boxRect = Kit.Pin(Kit.Node(BoxButtonName, root), new Vector2(0.5f), new Vector2(0, 240), new Vector2(420, 370));
        var chest = Kit.Node("Chest", boxRect);
        chest.Stretch();
        var chestImage = chest.SceneObject.AddComponent<Image>();
        // Only the starting picture: SetRewardInfo hands the real box type to BoxMotion.SetBox for
        // every opening.
        chestImage.Sprite = ShopArt.Chest(Data.Config.Shop.BoxType.Low);
        chestImage.PreserveAspect = true;
        var boxBtn = boxRect.SceneObject.AddComponent<Button>();
        // The button's own node carries no image, so the chest picture on its child serves as the
        // target graphic.
        boxBtn.TargetGraphic = chestImage;
        // The chest answers with its own motion; a disabled tint would grey it out as it bursts.
        boxBtn.Visual = StillVisual.Instance;

        var sparks = new RectTransform[12];
        for (var i = 0; i < sparks.Length; i++)
        {
            // Sizes alternate so the burst looks uneven: sparks 0, 2, 4 are 64 units, sparks 1, 3,
            // 5 are 44. Each starts at the centre of the light.
            sparks[i] = Kit.Pin(Kit.Node("Spark", lightRoot), new Vector2(0.5f), Vector2.Zero, new Vector2(i % 2 == 0 ? 64 : 44));
            var img = sparks[i].SceneObject.AddComponent<Image>();
            img.Sprite = ShopArt.Spark;
            img.Color = Theme.Palette.Gold;
            img.RaycastTarget = false;
            // Kept inactive so that no spark shows over the closed box; BoxMotion receives the
            // array.
            sparks[i].SceneObject.SetActive(false);
        }

        var flash = Kit.Node("Flash", root);
        flash.Stretch();
        var flashImage = flash.SceneObject.AddComponent<Image>();
        // Covers the whole panel, so it starts fully transparent and ignores raycasts; otherwise
        // it would hide the stage or swallow taps on the chest.
        flashImage.Color = Theme.Palette.CreamHighlight.WithAlpha(0);
        flashImage.RaycastTarget = false;

        // Made without a parent here and attached to the root near the end of Build.
        var hint = Kit.Pin(Kit.Label(i18nUtil.GetText("点击宝箱开启"), TextStyle.Title), new Vector2(0.5f), new Vector2(0, -40), new Vector2(700, 90));

        // The rows are 300 units apart and 282 high, which leaves 18 units between them.
        var panel1 = CardRow("Row1", root, -260);
        var panel2 = CardRow("Row2", root, -560);

        var back = Kit.Button(i18nUtil.GetText("返回"), Tone.Neutral, out var backBtn, width: 340);
        // Replaces the node's name with a fixed one, so finding the button does not depend on its
        // translated caption.
        back.SceneObject.Name = BackButtonName;
        var again = Kit.Button(i18nUtil.GetText("再开一次"), Tone.Buy, out var againBtn, width: 400);
        again.SceneObject.Name = AgainButtonName;
        var price = Kit.Node("AgainDiamond", again);
        // As a child of the again button, the price hides along with it, yet UnpackUI can also
        // switch it off alone for boxes that show no price.
        Kit.Pin(price, new Vector2(0.5f, 1), new Vector2(0, 34), new Vector2(190, 64));
        var tag = price.SceneObject.AddComponent<Image>();
        tag.Sprite = KitArt.Pill;
        tag.Type = ImageType.Sliced;
        tag.RaycastTarget = false;
        var diamondIcon = Kit.Pin(Kit.Picture(Icons.Diamond, 48), new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(48));
        diamondIcon.SetParent(price);
        // RefreshActivityBoxInfo overwrites this text when the buttons appear for a box with a
        // price.
        var priceText = Kit.Label("200", TextStyle.NumberOnDark, out var againDiamondCount);
        priceText.SetParent(price);
        // The 64 units on the left keep the number clear of the diamond, which is 48 wide.
        priceText.Stretch(new Edges(64, 12, 4, 4));
        var buttons = Kit.Pin(Kit.Row(Theme.Spacing.Huge, back, again), new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(1000, 160));
        buttons.SetParent(root);

        // UnpackUI gets the nodes as init-only members, so they cannot be swapped afterwards. The
        // card function keeps hold of targets and makes a new card under whichever row it is
        // given.
        var ui = root.Add(new UnpackUI
        {
            uiName = UINameEnum.RewardHero,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            panel1 = panel1,
            panel2 = panel2,
            backBtn = backBtn,
            againBtn = againBtn,
            rewardElementPrefab = row => Card(row, targets),
            boxAnimator = root.Add(new BoxMotion
            {
                chest = chest,
                chestImage = chestImage,
                rays = rays,
                raysImage = raysImage,
                glowImage = glowImage,
                flashImage = flashImage,
                sparks = sparks,
            }),
            boxBtn = boxBtn,
            boxLight = glowImage,
            againDiamond = price.SceneObject,
            againDiamondCount = againDiamondCount,
            tapHint = hint.SceneObject,
            diamondEmitter = lightRoot.Add(new DiamondEmitter { target = targets.diamond, effectPrefab = FlyEffects.Diamond, effectNode = targets.effectNode }),
        });
        // BoxState needs the finished UnpackUI, and UnpackUI needs BoxMotion to be constructed, so
        // this last link can only be set once both exist.
        ui.boxAnimator.state = boxRect.Add(new BoxState { unpackUI = ui });
        // Attached after the flash, the rows and the buttons, so the hint comes after them in the
        // root's child order.
        hint.SetParent(root);
        // Switched off only when the tree is complete, so the panel stays hidden until it is
        // opened.
        root.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Makes an empty row that centres whatever cards are added, so a short row stays in the
    /// middle.
    /// </summary>
    static RectTransform CardRow(string name, RectTransform root, float y)
    {
        // Five cards need 5 * 184 + 4 * 16 = 984 of the 1040 units; a sixth would need 1184.
        // UnpackUI.FirstRowCards relies on this width.
        var row = Kit.Pin(Kit.Node(name, root), new Vector2(0.5f), new Vector2(0, y), new Vector2(1040, CardSize.Y + 20));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>One reward card: the back, and the face with frame, picture, name, kind tag, card bar and counts.</summary>
    public static BoxRewardElement Card(RectTransform row, ShopFlyTargets targets)
    {
        // The slot is what the row lays out, while the card inside it is what CardMotion gets to
        // move. Keeping them apart stops the layout and the motion from competing over one
        // position.
        var slot = Kit.Node(CardName, row);
        var size = slot.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = CardSize.X;
        size.PreferredHeight = CardSize.Y;
        slot.SizeDelta = CardSize;

        // Larger than the card, so the light shows around its edges; as a child of the slot it
        // adds nothing to the width the row reserves.
        var light = Kit.Pin(Kit.Node("RarityLight", slot), new Vector2(0.5f), Vector2.Zero, new Vector2(330));
        var lightImage = light.SceneObject.AddComponent<Image>();
        lightImage.Sprite = ShopArt.Glow;
        lightImage.RaycastTarget = false;
        var rays = Kit.Pin(Kit.Node("RarityRays", slot), new Vector2(0.5f), Vector2.Zero, new Vector2(380));
        var raysImage = rays.SceneObject.AddComponent<Image>();
        raysImage.Sprite = ShopArt.Rays;
        raysImage.RaycastTarget = false;

        var card = Kit.Pin(Kit.Node("Card", slot), new Vector2(0.5f), Vector2.Zero, CardSize);
        var back = Kit.Node("Back", card);
        back.Stretch();
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.Sprite = ShopArt.CardBack;

        var front = Kit.Node("Front", card);
        front.Stretch();
        var border = front.SceneObject.AddComponent<Image>();
        border.Sprite = KitArt.CardFrame(Theme.Palette.RarityBlue);
        border.Type = ImageType.Sliced;
        var pic = Kit.Pin(Kit.Node("Icon", front), new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(140));
        var icon = pic.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = Kit.Pin(Kit.Label("", TextStyle.NumberOnDark, out var nameText), new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(170, 40));
        name.SetParent(front);
        nameText.FontSize = Theme.Type.Caption;
        nameText.MaxSize = Theme.Type.Caption;

        // Both tags take the same corner, so only one of them can be readable at a time;
        // BoxRewardElement receives both.
        var heroTag = Tag(front, "收费员", Theme.Palette.Ad.Face);
        var ceilTag = Tag(front, "吉祥物", Theme.Palette.Buy.Face);

        var bar = Kit.Pin(Kit.Node("CardBar", front), new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(160, 40));
        var track = bar.SceneObject.AddComponent<Image>();
        track.Sprite = KitArt.BarTrack;
        track.Type = ImageType.Sliced;
        var fill = Kit.Node("Fill", bar);
        // The anchors stretch the fill across the bar and the size is an offset from that: 160 -
        // 160 gives width 0, an empty bar. An offset of -80 would be half full and 0 full. The
        // left pivot makes it grow rightwards.
        fill.Set(Vector2.Zero, new Vector2(1, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(-160, 0));
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = KitArt.BarFill(Theme.Palette.Buy);
        fillImage.Type = ImageType.Sliced;
        var counts = Kit.Node("Counts", bar);
        counts.Stretch();
        var countRow = counts.SceneObject.AddComponent<HorizontalLayoutGroup>();
        countRow.ChildAlignment = TextAnchor.MiddleCenter;
        countRow.Spacing = 0;
        // Value, slash and target are separate texts so each number can change alone. Their widths
        // are 60 + 16 + 60 = 136, inside the bar's 160.
        Small(counts, "0", out var value);
        Small(counts, "/", out _);
        Small(counts, "0", out var target);

        var add = Kit.Pin(Kit.Label("", TextStyle.NumberOnDark, out var addCount), new Vector2(1, 1), new Vector2(-30, -22), new Vector2(110, 50));
        add.SetParent(front);
        addCount.Color = Theme.Palette.Gold;

        // Holds the amount text at the same height as the card bar, so the two are alternatives
        // and not meant to show together.
        var other = Kit.Node("Other", front);
        other.Stretch();
        var addOther = Kit.Pin(Kit.Label("", TextStyle.NumberOnDark, out var addOtherText), new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(170, 44));
        addOther.SetParent(other);

        // The button sits on the card and not on the slot, so the area that takes taps follows the
        // card as it moves.
        var infoBtn = card.SceneObject.AddComponent<Button>();
        infoBtn.TargetGraphic = border;
        infoBtn.Visual = StillVisual.Instance;

        var element = slot.Add(new BoxRewardElement
        {
            heroCer = heroTag,
            ceilCer = ceilTag,
            otherCer = other.SceneObject,
            back = back.SceneObject,
            front = front.SceneObject,
            processBG = bar,
            processValue = fill,
            target = target,
            value = value,
            addCount = addCount,
            addOther = addOtherText,
            nameText = nameText,
            icon = icon,
            border = border,
            rewardInfoBtn = infoBtn,
            diamondSprite = Icons.Diamond,
        });
        // Created after the element because its callbacks are bound to the element's own methods;
        // the element then gets the motion back through its animator member.
        element.animator = slot.Add(new CardMotion
        {
            card = card,
            light = lightImage,
            lightRays = rays,
            onFlipped = element.OnFinishPlayChangeAni,
            showFace = element.ShowFace,
        });
        // A card arrives with its back showing; the face stays off until the flip.
        front.SceneObject.SetActive(false);
        return element;
    }

    /// <summary>
    /// Builds a coloured pill with a translated caption. The node name uses the untranslated text,
    /// so it stays the same in every language.
    /// </summary>
    static SceneObject Tag(RectTransform front, string text, SkiaSharp.SKColor color)
    {
        var tag = Kit.Pin(Kit.Node("Tag " + text, front), new Vector2(0, 1), new Vector2(56, -24), new Vector2(104, 40));
        var img = tag.SceneObject.AddComponent<Image>();
        img.Sprite = KitArt.Pill;
        img.Type = ImageType.Sliced;
        img.Color = color;
        img.RaycastTarget = false;
        var label = Kit.Label(i18nUtil.GetText(text), TextStyle.NumberOnDark, out var t);
        label.SetParent(tag);
        label.Stretch(new Edges(4, 4, 2, 2));
        t.FontSize = Theme.Type.Caption;
        t.MaxSize = Theme.Type.Caption;
        return tag.SceneObject;
    }

    /// <summary>
    /// Adds one fixed-width piece to a count row and hands back its text for later updates.
    /// </summary>
    static void Small(RectTransform parent, string initial, out Text text)
    {
        var rt = Kit.Label(initial, TextStyle.NumberOnDark, out text);
        rt.SetParent(parent);
        text.FontSize = Theme.Type.Caption;
        text.MaxSize = Theme.Type.Caption;
        // A number too long for its width runs over the edge instead of wrapping onto a second
        // line.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        // The slash gets 16 units and a number 60, whatever its digits, so the row does not shift
        // as the values change.
        e.PreferredWidth = initial == "/" ? 16 : 60;
        e.PreferredHeight = 36;
    }
}
