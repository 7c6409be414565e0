/*
 * Builds the settings dialog in code and returns the SettingUI that drives it. Build makes the
 * switch grid, the info box and the cloud row, stacks them in a kit dialog, and passes the buttons
 * and text proxies gathered through out parameters to the panel. SwitchTile and InfoBox create the
 * pieces and leave the changing texts to SettingUI, which fills them when it is created, shown or
 * updated. The two classes also share child names: SettingUI finds a tile's label and veil by the
 * names given here.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI.CloudSave;

namespace Tarnwick.Game.Framework.UI.Setting;

/// <summary>
/// The settings dialog: the six switches as picture tiles in two columns, the frame rate, version and
/// service note in a sunken box, and the cloud-save button; the cloud-save view opens over it.
/// </summary>
public static class SettingLayout
{
    /// <summary>
    /// This text is itself handed to the localiser for translation, so rewording it also changes
    /// what is looked up.
    /// </summary>
    public const string ServiceNote = "本游戏为单机版，没有在线客服。遇到问题时，可以查看用户数据文件夹里的运行日志。";
    /// <summary>
    /// Two columns of 394 with a gap of 20 make the grid 808 wide; six tiles in three rows of 136
    /// with gaps of 18 make it 444 high.
    /// </summary>
    static readonly Vector2 TileSize = new(394, 136);

    /// <summary>
    /// Returns the panel with its dialog still inactive, so nothing shows until something opens it.
    /// </summary>
    public static SettingUI Build(Transform parent)
    {
        var grid = Kit.Node("Switches");
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = TileSize;
        cells.Spacing = new Vector2(20, 18);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 2;
        cells.ChildAlignment = TextAnchor.UpperCenter;
        SwitchTile(grid, "Music", SettingIcons.Music, out var music);
        SwitchTile(grid, "Sound", SettingIcons.Sound, out var sound);
        SwitchTile(grid, "Antialiasing", SettingIcons.Antialias, out var antialiasing);
        SwitchTile(grid, "TiltShift", SettingIcons.TiltShift, out var tiltShift);
        SwitchTile(grid, "FilmGrain", SettingIcons.FilmGrain, out var filmGrain);
        SwitchTile(grid, "HightFrame", SettingIcons.HighFrame, out var hightFrame);

        var info = InfoBox(out var frameText, out var clientText, out var channelText, out var note);
        var cloudButton = Kit.Button("云存档", Tone.Ad, out var cloudSave, SettingIcons.Cloud, 520);
        var cloudRow = Kit.Row(cloudButton);
        cloudRow.SceneObject.Name = "CloudLayer";

        var dialog = Kit.Dialog("设置", out var close, grid, info, cloudRow);
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // The cloud-save view is a child of this dialog, so it can only be seen while the settings
        // dialog is active.
        var cloud = CloudSaveLayout.Build(dialog);
        dialog.SceneObject.SetActive(false);

        // The required references are set in the initializer, before Add attaches the panel to the
        // dialog.
        return dialog.Add(new SettingUI
        {
            uiName = UINameEnum.Setting,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            BtnOpenColor = Theme.Palette.Text,
            BtnCloseColor = Theme.Palette.TextSoft,
            closeBtn = close,
            musicBtn = music,
            soundBtn = sound,
            antialiasingBtn = antialiasing,
            hightFrameBtn = hightFrame,
            tiltShiftBtn = tiltShift,
            filmGrainBtn = filmGrain,
            cloudSaveBtn = cloudSave,
            cloudLayerNode = cloudRow.SceneObject,
            frameText = frameText,
            clientText = clientText,
            channelCustonIDText = channelText,
            qqInfoText = note,
            saveDetailUI = cloud,
        });
    }

    /// <summary>A switch: its picture, its label ("BtnText") and the veil drawn over it while off ("BtnMask").</summary>
    static void SwitchTile(RectTransform grid, string name, Sprite icon, out Button button)
    {
        var tile = Kit.Node(name, grid);
        var face = tile.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        face.Type = ImageType.Sliced;

        var picture = Kit.Node("Icon", tile);
        picture.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.Spacing.Medium, 2), new Vector2(Theme.Size.IconMedium));
        var image = picture.SceneObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        // The picture lets the pointer through, so a press on it counts as a press on the tile.
        image.RaycastTarget = false;

        // Starts empty because SettingUI.Refresh writes both the switch's name and its state.
        var label = Kit.Label("", TextStyle.Heading, out var text, TextAnchor.MiddleLeft);
        // SettingUI.Refresh searches for this exact name; after a rename the label would stay
        // blank, with no error.
        label.SceneObject.Name = "BtnText";
        label.SetParent(tile);
        // The left inset adds up the picture's margin, its width and a small gap, so the text
        // begins clear of the picture.
        label.Stretch(new Edges(Theme.Spacing.Medium + Theme.Size.IconMedium + Theme.Spacing.Small, Theme.Spacing.Small, 8, 14));
        text.FontSize = Theme.Type.Label;
        text.MaxSize = Theme.Type.Label;
        // Puts the I18TextProxy on the label object, where Refresh looks for it.
        TextLabel.Localise(text);

        // Created after the picture and label so that it lies over them. Refresh finds it by this
        // name and turns only its Image on or off.
        var veil = Kit.Node("BtnMask", tile);
        veil.Stretch();
        var mask = veil.SceneObject.AddComponent<Image>();
        mask.Sprite = KitArt.Row;
        mask.Type = ImageType.Sliced;
        mask.Color = Theme.Palette.Disabled.Shade.WithAlpha(150);
        // Without this the veil would catch the pointer while the switch is off, and it covers the
        // whole tile.
        mask.RaycastTarget = false;

        // The button sits on the tile itself because Refresh looks for the label and veil among
        // the button's own children.
        button = tile.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
    }

    /// <summary>
    /// Builds the sunken box of text lines. Three lines come out as proxies because the panel
    /// rewrites them; the note comes out as an object because the panel only shows or hides it.
    /// </summary>
    static RectTransform InfoBox(out I18TextProxy frameText, out I18TextProxy clientText, out I18TextProxy channelText, out SceneObject note)
    {
        var box = Kit.Node("Info");
        var inset = box.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        inset.RaycastTarget = false;
        var column = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Large, Theme.Spacing.Large, Theme.Spacing.Medium, Theme.Spacing.Medium + 4);
        column.Spacing = Theme.Spacing.Tiny;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        // The caption and the number are separate labels, so the counter rewrites the digits
        // alone.
        var frameRow = Kit.Row(Theme.Spacing.Tiny,
            Line("当前帧率：", out _),
            Line("0", out var frame));
        // Relies on Kit.Row having put a HorizontalLayoutGroup on the row; without one this line
        // throws.
        frameRow.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        frameRow.SetParent(box);
        // The version and channel lines start empty; SettingUI fills the first in OnShow and the
        // second in OnCreated.
        Line("", out var client).SetParent(box);
        Line("", out var channel).SetParent(box);
        var noteRect = Line(ServiceNote, out _);
        noteRect.SetParent(box);

        frameText = frame;
        clientText = client;
        channelText = channel;
        note = noteRect.SceneObject;
        return box;
    }

    /// <summary>
    /// Makes one wrapping caption line. Localise writes the initial text to the proxy, so fixed
    /// captions are translated with no further call.
    /// </summary>
    static RectTransform Line(string initial, out I18TextProxy proxy)
    {
        var rt = Kit.Label(initial, TextStyle.Caption, out var text, TextAnchor.MiddleLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        proxy = TextLabel.Localise(text);
        return rt;
    }
}
