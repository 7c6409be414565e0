/*
 * Builds the garage panel's node tree in code and hands the parts that change to the components
 * that drive them. Build makes the list, wraps it in a dialog, lays the detail view over it and
 * returns a VehicleUI holding the references. Cell is the list's factory and makes one card with
 * its VehicleItemUI, using Line, BonusLine and ProgressBar for the words and the bar. Nothing is
 * kept here between calls. Positions are measured with y upwards, so a distance down from a
 * parent's top is written as a negative y, and the Edges insets run left, right, top, bottom.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// The garage panel: a tall dialog holding the scrolling list of vehicle cards, and over it the
/// detail view, a dark showroom where one model turns on a lit podium.
/// </summary>
public static class VehicleLayout
{
    public const string Title = "我的车库";
    /// <summary>
    /// Heads the ribbon of the detail view, whereas Title heads the dialog.
    /// </summary>
    public const string GetTitle = "新车入库";
    public const string TapHint = "点击欣赏";
    public const string UnlockLabel = "解锁";
    public const string ReturnLabel = "返回";

    const float FrameWidth = 1010;
    const float ListHeight = 1420;
    /// <summary>
    /// Serves both as the list's estimate and as the row height given to VehicleUI, so the two
    /// agree.
    /// </summary>
    const float RowHeight = 300;
    const float CardWidth = FrameWidth - 2 * Theme.Spacing.Huge;
    /// <summary>
    /// Shared by the bar and by the count inside the fill's clip; the two counts only line up while
    /// both use it.
    /// </summary>
    const float BarWidth = 220;

    public static VehicleUI Build(Transform parent)
    {
        // The list comes first because the dialog takes it as its content.
        var list = List(out var scroll, out var viewport);
        var dialog = Kit.Dialog(Title, out var close, list);
        dialog.SceneObject.Name = "VehiclePanel";
        dialog.SetParent(parent);
        // Relies on the dialog having a child named "Frame". Only the width is replaced; the
        // height stays as the dialog made it.
        var frame = (RectTransform)dialog.Find("Frame")!;
        frame.SizeDelta = new Vector2(FrameWidth, frame.SizeDelta.Y);
        PanelMotion.AddDialogMotion(dialog);

        var recycling = viewport.SceneObject.AddComponent(new RecyclingList
        {
            Scroll = scroll,
            CellFactory = Cell,
            Spacing = Theme.Spacing.Small,
            PaddingTop = Theme.Spacing.Tiny,
            PaddingBottom = Theme.Spacing.Medium,
            EstimatedRowHeight = RowHeight,
        });

        // Added to the dialog after its frame, so the detail view lies over the list.
        var detail = Detail(dialog, out var parts);
        // The panel starts hidden, and VehicleUI goes on last because its members refer to parts
        // made above.
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new VehicleUI
        {
            uiName = UINameEnum.Vehicle,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            rowHeight = RowHeight,
            closeBtn = close,
            returnBtn = parts.returnButton,
            scrollRectList = recycling,
            unlockContent = detail.SceneObject,
            unlockContentTran = parts.content,
            unlockInfoTran = parts.info,
            unlockRawEffect = parts.effect,
            unlockTitle = parts.title,
            unlockRawImage = parts.image,
            unlockNameText = parts.name,
            unlockDescText = parts.desc,
        });
    }

    /// <summary>The sunken, clipped viewport the cards scroll in.</summary>
    static RectTransform List(out ScrollRect scroll, out RectTransform viewport)
    {
        var box = Kit.Node("VehicleList");
        var inset = box.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        var size = box.SceneObject.AddComponent<LayoutElement>();
        // Preferred and minimum height are the same, so a tight layout cannot squeeze the list
        // below 1420.
        size.PreferredHeight = ListHeight;
        size.MinHeight = ListHeight;

        viewport = Kit.Node("Viewport", box);
        viewport.Stretch(new Edges(0, 0, 4, 4));
        viewport.SceneObject.AddComponent(new RectMask { CornerRadius = Theme.Radius.Medium });
        // Hit-testable, so a drag between cards still scrolls.
        viewport.SceneObject.AddComponent<Image>().Color = Theme.Palette.Clear;
        var content = Kit.Node("Content", viewport);
        scroll = viewport.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, Viewport = viewport });
        return box;
    }

    /// <summary>One vehicle's card: the podium with the model on the left, its words on the right.</summary>
    public static RectTransform Cell()
    {
        // The outer node is the row and carries VehicleItemUI; the card inside is narrower by a
        // small margin on the left and right.
        var cell = Kit.Node("VehicleItem");
        var card = Kit.Node("Card", cell);
        card.Stretch(new Edges(Theme.Spacing.Small, Theme.Spacing.Small, 0, 0));
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        face.Type = ImageType.Sliced;
        // The whole card is the tap area for showing the vehicle off. Podium, model, badge and
        // words turn off RaycastTarget so that a tap on them still reaches it; the unlock button
        // is a button of its own.
        var info = card.SceneObject.AddComponent<Button>();
        info.TargetGraphic = face;

        var podium = Kit.Node("Podium", card);
        podium.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), VehicleArt.PodiumSize);
        var podiumImage = podium.SceneObject.AddComponent<Image>();
        podiumImage.Sprite = VehicleArt.LitPodium;
        podiumImage.RaycastTarget = false;
        var mesh = Kit.Node("Mesh", podium);
        // The picture is a square as high as the podium. Lowering it by 0.3 of its side puts the
        // point 30% up the picture exactly at PodiumFloor. That share belongs with the ListLift
        // that VehicleItemUI passes to SlotRect, so a change to one needs the other, or the
        // vehicle floats or sinks.
        var meshSide = VehicleArt.PodiumSize.Y;
        // The list looks a little up the texture, so the vehicle's floor sits on the podium's top.
        mesh.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, VehicleArt.PodiumFloor - meshSide * 0.3f), new Vector2(meshSide));
        var meshImage = mesh.SceneObject.AddComponent<RawImage>();
        meshImage.RaycastTarget = false;

        var badge = Kit.Node("State", card);
        Kit.Pin(badge, new Vector2(1, 1), new Vector2(-58, -58), new Vector2(72));
        var state = badge.SceneObject.AddComponent<Image>();
        state.Sprite = Icons.Lock;
        state.PreserveAspect = true;
        state.RaycastTarget = false;

        var words = Kit.Node("Words", card);
        // The 18 repeats the podium's own offset from the card's edge; move both together.
        var left = 18 + VehicleArt.PodiumSize.X + Theme.Spacing.Medium;
        // The wide inset on the right leaves room for the state badge in the corner.
        words.Stretch(new Edges(left, 104, 30, 30));

        // Owned: name, bonus and the hint that a tap shows it off.
        var owned = Kit.Node("Owned", words);
        // Owned and Locked fill the same space and both start switched on;
        // VehicleItemUI.ShowVehicleItem leaves just one of them showing.
        owned.Stretch();
        var name = Line(owned, "", TextStyle.Heading, 0, 64);
        var desc = BonusLine(owned, 74);
        var hint = Line(owned, TapHint, TextStyle.Caption, 142, 44);
        hint.SceneObject.Name = "Hint";

        // Locked: the same lines, then the route's condition and the progress, or the unlock button.
        var locked = Kit.Node("Locked", words);
        locked.Stretch();
        var lockName = Line(locked, "", TextStyle.Heading, 0, 64);
        // The coin is handed out here, unlike in the owned block, because an unknown vehicle has
        // to hide it.
        var lockDesc = BonusLine(locked, 70, out var lockCoin);
        // Name, bonus and condition take 0 to 64, 70 to 118 and 124 to 164 from the top; the bar
        // and button hang from the bottom instead. In a row of 300 the words have 240 to share.
        var condition = Line(locked, "", TextStyle.Caption, 124, 40);
        var bar = ProgressBar(locked, out var fill, out var lockQuantity, out var unlockQuantity);

        var unlock = Kit.Button(UnlockLabel, Tone.Buy, out var unlockButton, width: 180);
        unlock.SetParent(locked);
        // Sits in the bottom right corner, opposite the bar, and reaches 8 below the words into
        // their 30 margin.
        unlock.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(0, -8), new Vector2(180, 104));
        // The face must be on the button's own node; it is the image VehicleItemUI fades while the
        // button waits to be pressed.
        var unlockFace = unlock.SceneObject.GetComponent<Image>()!;

        cell.Add(new VehicleItemUI
        {
            unlockInfoTran = locked,
            infoBlock = owned.SceneObject,
            nameText = name,
            descText = desc,
            unlockNameText = lockName,
            unlockDescText = lockDesc,
            unlockDescIcon = lockCoin,
            unlockConditionText = condition,
            unlockQuantityText = unlockQuantity,
            lockQuantityText = lockQuantity,
            unlockSliderImage = fill,
            progressBar = bar.SceneObject,
            unlockBtn = unlockButton,
            unlockBtnImage = unlockFace,
            infoBtn = info,
            meshRawImage = meshImage,
            vehicleStateImage = state,
            podiumImage = podiumImage,
            lockSprite = Icons.Lock,
            unlockSprite = Icons.Check,
            litPodium = VehicleArt.LitPodium,
            darkPodium = VehicleArt.DarkPodium,
            meshGrayColor = VehicleArt.Silhouette,
        });
        return cell;
    }

    /// <summary>
    /// Lays one line across the parent's full width, top units below its upper edge: a top of 124
    /// with a height of 40 covers 124 to 164. Long text runs on past the edge rather than wrapping
    /// onto the line below. The proxy returned is what later sets the text.
    /// </summary>
    static I18TextProxy Line(RectTransform parent, string initial, TextStyle style, float top, float height)
    {
        var rt = Kit.Label(initial, style, out var text, TextAnchor.MiddleLeft);
        rt.SetParent(parent);
        rt.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, -top), new Vector2(0, height));
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return TextLabel.Localise(text);
    }

    /// <summary>A coin and the toll bonus beside it.</summary>
    static I18TextProxy BonusLine(RectTransform parent, float top) => BonusLine(parent, top, out _);

    /// <summary>
    /// The coin is 44 high beside a text line of 48, so it sits 2 lower to share the line's middle.
    /// </summary>
    static I18TextProxy BonusLine(RectTransform parent, float top, out SceneObject icon)
    {
        var coin = Kit.Node("Coin", parent);
        icon = coin.SceneObject;
        coin.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -top - 2), new Vector2(44));
        var image = coin.SceneObject.AddComponent<Image>();
        image.Sprite = Icons.Coin;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rt = Kit.Label("", TextStyle.Body, out var text, TextAnchor.MiddleLeft);
        rt.SetParent(parent);
        // Text starts 54 in, the coin's 44 and a gap of 10, and is 54 narrower so that it still
        // ends at the parent's right edge. VehicleItemUI.IndentDesc reads this 54 as the place to
        // return to after an unknown vehicle.
        rt.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(54, -top), new Vector2(-54, 48));
        text.Color = Theme.Palette.Text;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return TextLabel.Localise(text);
    }

    /// <summary>
    /// The progress bar: its count written light over the dark track and, clipped to the fill, dark
    /// over the green, so it reads wherever the fill's edge falls.
    /// </summary>
    static RectTransform ProgressBar(RectTransform parent, out Image fill, out Text lockQuantity, out Text unlockQuantity)
    {
        var bar = Kit.Node("Progress", parent);
        bar.Set(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 18), new Vector2(BarWidth, Theme.Size.BarHeight));
        var track = bar.SceneObject.AddComponent<Image>();
        track.Sprite = KitArt.BarTrack;
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;

        var fillNode = Kit.Node("Fill", bar);
        fillNode.Stretch(new Edges(3, 3, 3, 6));
        fill = fillNode.SceneObject.AddComponent<Image>();
        fill.Sprite = KitArt.BarFill(Theme.Palette.Buy);
        // A filled image shows only the share given by FillAmount, so the node keeps its full
        // width and the fill's edge has to be followed by the clip below.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        // Made before the clip, so the dark count inside the clip is drawn over this light one.
        lockQuantity = QuantityText(bar, Theme.Palette.TextOnColor);
        lockQuantity.SceneObject.Name = "LockQuantity";
        ((RectTransform)lockQuantity.Transform).Stretch(new Edges(0, 0, 0, 3));

        var clip = Kit.Node("FillClip", bar);
        // Starts with no width at the bar's left edge and the bar's full height; FillClip gets the
        // fill and this node to keep the two together.
        clip.Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        clip.SceneObject.AddComponent<RectMask>();
        // This count keeps the full BarWidth however narrow the clip is, so its letters stay put
        // while the clip uncovers them. Its rise of 1.5 and height of 3 less give the same box as
        // the light count's bottom inset of 3; the two must match or the letters show double at
        // the fill's edge.
        unlockQuantity = QuantityText(clip, Theme.Palette.TextOutline);
        unlockQuantity.SceneObject.Name = "UnlockQuantity";
        ((RectTransform)unlockQuantity.Transform).Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(0, 1.5f), new Vector2(BarWidth, -3));
        bar.SceneObject.AddComponent(new FillClip { fill = fill, clip = clip });
        return bar;
    }

    /// <summary>
    /// Both counts come from here, so style and size cannot differ; only the colour does.
    /// </summary>
    static Text QuantityText(RectTransform parent, SkiaSharp.SKColor color)
    {
        var rt = Kit.Label("", TextStyle.Caption, out var text);
        rt.SetParent(parent);
        text.Color = color;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The parts of the detail view the panel drives.</summary>
    sealed record DetailParts(RectTransform content, RectTransform info, RectTransform effect, SceneObject title, RawImage image, I18TextProxy name, I18TextProxy desc, Button returnButton);

    /// <summary>The showroom over the list: sparkles drifting behind the model, its name and bonus below, and the way back.</summary>
    static RectTransform Detail(RectTransform dialog, out DetailParts parts)
    {
        var root = Kit.Node("VehicleDetail", dialog);
        root.Stretch();
        // Its image keeps RaycastTarget on, unlike the decoration in this view, so taps and drags
        // stop here and do not reach the cards behind.
        var dim = Kit.Node("Backdrop", root);
        dim.Stretch();
        // Darker than a dialog's dim: the garage behind steps back while a model is shown off.
        dim.SceneObject.AddComponent<Image>().Color = Theme.Palette.Backdrop.WithAlpha(225);

        var content = Kit.Node("Content", root);
        content.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -10), new Vector2(VehicleArt.StageSize.X, 1420));

        var stage = Kit.Node("Stage", content);
        stage.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, VehicleArt.StageSize);
        var stageImage = stage.SceneObject.AddComponent<Image>();
        stageImage.Sprite = VehicleArt.Stage;
        stageImage.RaycastTarget = false;

        // The mask sits 8 inside the stage's edge and cuts off the sparkles, whose node moves
        // through it.
        var sparkleView = Kit.Node("Sparkles", stage);
        sparkleView.Stretch(new Edges(8, 8, 8, 8));
        sparkleView.SceneObject.AddComponent(new RectMask { CornerRadius = Theme.Radius.Medium });
        var effect = Kit.Node("Effect", sparkleView);
        // It slides down one period, from half a period up to half a period down, and starts again.
        effect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, VehicleArt.SparklePeriod * 0.5f), VehicleArt.SparkleSize);
        var sparkles = effect.SceneObject.AddComponent<Image>();
        sparkles.Sprite = VehicleArt.Sparkles;
        sparkles.RaycastTarget = false;

        // Comes after the sparkles under the same stage, so the model is drawn in front of them.
        var mesh = Kit.Node("Mesh", stage);
        // With a side of 580 the picture is lowered by 313.2, which puts the floor line at
        // StageFloor.
        const float meshSide = 580;
        // The detail view shows its slot as it is: the vehicle's floor is 54% up the picture.
        mesh.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, VehicleArt.StageFloor - meshSide * 0.54f), new Vector2(meshSide));
        var image = mesh.SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;

        var ribbon = Kit.Node("Title", content);
        // Its middle lies 10 above the content's top, so of its 130 height 75 stand above that
        // edge and 55 hang over the stage.
        ribbon.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(620, 130));
        var ribbonImage = ribbon.SceneObject.AddComponent<Image>();
        ribbonImage.Sprite = KitArt.Ribbon;
        ribbonImage.Type = ImageType.Sliced;
        ribbonImage.RaycastTarget = false;
        var titleText = Kit.Label(GetTitle, TextStyle.Title, out var titleLabel);
        titleText.SetParent(ribbon);
        // The larger inset at the bottom lifts the words 15 above the ribbon's middle.
        titleText.Stretch(new Edges(84, 84, 8, 38));
        TextLabel.Localise(titleLabel);

        var info = Kit.Node("Info", content);
        // Centred 240 below the content's middle, which in a height of 1420 places the plate from
        // 855 to 1045 below the top.
        info.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -240), new Vector2(760, 190));
        var plate = info.SceneObject.AddComponent<Image>();
        plate.Sprite = KitArt.Panel;
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        var nameRect = Kit.Label("", TextStyle.Title, out var nameText);
        nameRect.SetParent(info);
        // Takes 20 to 96 below the plate's top, with 30 free on either side.
        nameRect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(-60, 76));
        nameText.Color = Theme.Palette.Text;
        nameText.OutlineWidth = 0;
        nameText.ShadowColor = Theme.Palette.Clear;
        var bonus = Kit.Node("Bonus", info);
        // A box of its own lets coin and text be placed as one under the name. It takes 100 to 160
        // of the plate's 190, and the 6 passed to BonusLine centres the 48 line in its 60.
        bonus.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(360, 60));
        var desc = BonusLine(bonus, 6);

        var back = Kit.Button(ReturnLabel, Tone.Neutral, out var returnButton);
        back.SetParent(content);
        back.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(Theme.Size.ButtonWidth, Theme.Size.ButtonHeight));
        back.SceneObject.Name = "VehicleReturn";

        // Hidden apart from the dialog, so opening the garage shows the list alone until this node
        // is switched on.
        root.SceneObject.SetActive(false);
        // The ribbon's words are fixed, so only its node is handed over; name and bonus go as
        // proxies because they change with the vehicle.
        parts = new DetailParts(content, info, effect, ribbon.SceneObject, image, TextLabel.Localise(nameText), desc, returnButton);
        return root;
    }
}
