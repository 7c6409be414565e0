/*
 * Runs the settings panel that SettingLayout builds. InitDP takes in the services, OnCreated wires
 * the buttons and settles what this build offers, and OnShow brings the labels up to date and
 * restarts the frame count that Update keeps. A click on a switch goes through Flip, which writes
 * the opposite value to the owning service, then reads it back to redraw the tile. The panel keeps
 * no copy of a switch's state, so the services remain the one source for it.
 */
using System.Globalization;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI.CloudSave;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.UI.Setting;

/// <summary>
/// The settings panel: six switches, a live frame-rate counter, the build's version, the service
/// note, the channel's own id when it asks for one, and the way into the cloud save when the cloud
/// offers it. Each switch belongs to the service that applies and stores it; the panel only reads
/// the state, flips it and shows it.
/// </summary>
public sealed class SettingUI : BasePanelUI, IUpdate
{
    public const string VersionPrefix = "Verstion ";
    /// <summary>
    /// Seconds over which frames are counted before the shown rate changes.
    /// </summary>
    const float FrameWindow = 0.2f;
    const string On = "开";
    const string Off = "关";
    /// <summary>
    /// Shared by all instances and never emptied; it grows by one entry for each different rate
    /// shown.
    /// </summary>
    static readonly Dictionary<int, string> frameTexts = new();

    IUIControl? uictl;
    VolumeControl? volumeControl;
    CameraControl? cameraControl;
    ClientSetting? clientSetting;
    IGameWorld? gameWorld;
    IChannelSettingUI? channelCustonInfo;
    ICloudServer? cloudServer;
    /// <summary>
    /// Frames counted since lastUpdateShowTime; the two are reset together, or the next rate would
    /// be wrong.
    /// </summary>
    int frames;
    double lastUpdateShowTime;

    /// <summary>Label colour of a switch that is on.</summary>
    public SKColor BtnOpenColor { get; init; } = SKColors.Black;

    /// <summary>Label colour of a switch that is off.</summary>
    public SKColor BtnCloseColor { get; init; } = SKColors.Black;

    public required Button closeBtn { get; init; }
    public required Button musicBtn { get; init; }
    public required Button soundBtn { get; init; }
    public required Button antialiasingBtn { get; init; }
    public required Button hightFrameBtn { get; init; }
    public required Button tiltShiftBtn { get; init; }
    public required Button filmGrainBtn { get; init; }
    public required Button cloudSaveBtn { get; init; }
    public required SceneObject cloudLayerNode { get; init; }
    public required I18TextProxy frameText { get; init; }
    public required I18TextProxy clientText { get; init; }
    public required I18TextProxy channelCustonIDText { get; init; }
    public required SceneObject qqInfoText { get; init; }
    public required SetCloudSaveDetailUI saveDetailUI { get; init; }

    /// <summary>The frame rate last shown.</summary>
    public int shownFrameRate { get; private set; }

    /// <summary>
    /// OnCreated reads the cloud server and the channel info once only, so this has to run before
    /// it; services set later would not change the cloud button or the id line.
    /// </summary>
    void InitDP(IUIControl uictl, VolumeControl volumeControl, CameraControl cameraControl, ClientSetting clientSetting,
        IGameWorld gameWorld, IChannelSettingUI channelCustonInfo, ICloudServer cloudServer)
    {
        this.uictl = uictl;
        this.volumeControl = volumeControl;
        this.cameraControl = cameraControl;
        this.clientSetting = clientSetting;
        this.gameWorld = gameWorld;
        this.channelCustonInfo = channelCustonInfo;
        this.cloudServer = cloudServer;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        musicBtn.OnClick.AddListener(() => Flip(musicBtn, Switch.Music));
        soundBtn.OnClick.AddListener(() => Flip(soundBtn, Switch.Sound));
        antialiasingBtn.OnClick.AddListener(() => Flip(antialiasingBtn, Switch.Antialiasing));
        tiltShiftBtn.OnClick.AddListener(() => Flip(tiltShiftBtn, Switch.TiltShift));
        filmGrainBtn.OnClick.AddListener(() => Flip(filmGrainBtn, Switch.FilmGrain));
        hightFrameBtn.OnClick.AddListener(() => Flip(hightFrameBtn, Switch.HightFrame));
        cloudSaveBtn.OnClick.AddListener(OnCloudSaveClick);

        // Comparing with true makes a missing cloud server count as one without the function.
        var cloud = cloudServer?.IsCloudFunction == true;
        cloudSaveBtn.SceneObject.SetActive(cloud);
        // The row is hidden along with its button, so no empty row object stays active in the
        // dialog.
        cloudLayerNode.SetActive(cloud);

        // Matches only when a channel is present and asks for its id to be shown; a null name or
        // id becomes empty text.
        if (channelCustonInfo is { enableCustonIdShow: true } channel)
        {
            channelCustonIDText.SceneObject.SetActive(true);
            channelCustonIDText.SetFormatText("{0}:{1}", channel.idName ?? "", channel.custonID ?? "");
        }
        else channelCustonIDText.SceneObject.SetActive(false);
    }

    protected override void OnShow(bool shutAnim)
    {
        // Switches can change while the panel is closed, so each one is read afresh at every show.
        foreach (var s in AllSwitches) Refresh(ButtonOf(s), s);
        if (clientSetting != null)
        {
            var version = VersionPrefix + clientSetting.clientVerstion;
            // A GA build with version 1.4.0 shows "Verstion 1.4.0"; any other build type is added
            // in brackets.
            if (clientSetting.buildType != BuildTypeEnum.GA) version += "(" + clientSetting.buildType + ")";
            clientText.text = version;
            qqInfoText.SetActive(!clientSetting.closeCustomerService);
        }
        // Starts a new window, so time spent hidden does not drag down the first rate shown.
        lastUpdateShowTime = Time.RealtimeSinceStartup;
        frames = 0;
    }

    public void Update()
    {
        frames++;
        var now = Time.RealtimeSinceStartup;
        var elapsed = now - lastUpdateShowTime;
        // Past this point elapsed is at least the window, so the division below cannot be by zero.
        if (elapsed < FrameWindow) return;
        // Rounds up: 13 frames in 0.21 s is 61.9 and shows 62. The tiny subtraction keeps
        // floating-point noise from lifting an exact rate, so 12 frames in 0.2 s stays 60 and does
        // not become 61.
        shownFrameRate = (int)Math.Ceiling(frames / elapsed - 1e-9);
        frameText.text = FrameText(shownFrameRate);
        lastUpdateShowTime = now;
        frames = 0;
    }

    // One text per rate, made once: the counter changes five times a second.
    static string FrameText(int rate)
    {
        if (!frameTexts.TryGetValue(rate, out var text))
        {
            text = rate.ToString(CultureInfo.InvariantCulture);
            frameTexts[rate] = text;
        }
        return text;
    }

    /// <summary>
    /// ButtonOf, LabelKey, Read and Write all treat HightFrame as their default case, so a new
    /// member without its own case in each would silently act as the high-frame switch.
    /// </summary>
    enum Switch { Music, Sound, Antialiasing, TiltShift, FilmGrain, HightFrame }

    static readonly Switch[] AllSwitches = [Switch.Music, Switch.Sound, Switch.Antialiasing, Switch.TiltShift, Switch.FilmGrain, Switch.HightFrame];

    Button ButtonOf(Switch s) => s switch
    {
        Switch.Music => musicBtn,
        Switch.Sound => soundBtn,
        Switch.Antialiasing => antialiasingBtn,
        Switch.TiltShift => tiltShiftBtn,
        Switch.FilmGrain => filmGrainBtn,
        _ => hightFrameBtn,
    };

    /// <summary>
    /// The text handed to the localiser, with {0} standing for the on or off word. Changing a
    /// character here changes what is looked up.
    /// </summary>
    static string LabelKey(Switch s) => s switch
    {
        Switch.Music => "音乐：{0}",
        Switch.Sound => "音效：{0}",
        Switch.Antialiasing => "抗锯齿：{0}",
        Switch.TiltShift => "模糊特效：{0}",
        Switch.FilmGrain => "磨砂特效：{0}",
        _ => "高帧率: {0}",
    };

    /// <summary>
    /// A switch whose service is missing reads as off.
    /// </summary>
    bool Read(Switch s) => s switch
    {
        Switch.Music => AudioMgr.musicSwitch,
        Switch.Sound => AudioMgr.soundSwitch,
        Switch.Antialiasing => cameraControl?.cameraAntialiasing == true,
        Switch.TiltShift => volumeControl?.tiltShiftActive == true,
        Switch.FilmGrain => volumeControl?.filmGrainActive == true,
        _ => gameWorld?.hightFrameSwitch == true,
    };

    /// <summary>
    /// The setter of the owning service applies the value. With no service the write is dropped,
    /// and the switch goes on reading as off.
    /// </summary>
    void Write(Switch s, bool value)
    {
        switch (s)
        {
            case Switch.Music: AudioMgr.musicSwitch = value; break;
            case Switch.Sound: AudioMgr.soundSwitch = value; break;
            case Switch.Antialiasing: if (cameraControl != null) cameraControl.cameraAntialiasing = value; break;
            case Switch.TiltShift: if (volumeControl != null) volumeControl.tiltShiftActive = value; break;
            case Switch.FilmGrain: if (volumeControl != null) volumeControl.filmGrainActive = value; break;
            default: if (gameWorld != null) gameWorld.hightFrameSwitch = value; break;
        }
    }

    void Flip(Button button, Switch s)
    {
        Write(s, !Read(s));
        // Reads the state again instead of trusting the value just asked for. If VolumeControl has
        // no tilt-shift settings, for example, its setter ignores the write and the tile still
        // shows off.
        Refresh(button, s);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }

    /// <summary>
    /// Draws one tile from the service's state, finding the label and veil by the child names
    /// SettingLayout gives them. A missing part is skipped without an error.
    /// </summary>
    void Refresh(Button button, Switch s)
    {
        var on = Read(s);
        if (button.Transform.Find("BtnText")?.SceneObject is { } label)
        {
            var text = label.GetComponent<I18TextProxy>();
            text?.SetFormatText(LabelKey(s), on ? On : Off);
            // The proxy carries only the words; the colour goes straight to the drawn Text on the
            // same object.
            if (label.GetComponent<Text>() is { } drawn) drawn.Color = on ? BtnOpenColor : BtnCloseColor;
        }
        // The veil's object stays active and only its image is switched, so it shows exactly while
        // the switch is off.
        if (button.Transform.Find("BtnMask")?.SceneObject.GetComponent<Image>() is { } mask) mask.Enabled = !on;
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        // Closing goes through the panel manager, not by hiding the dialog here; without a manager
        // the click only plays its sound.
        uictl?.CloseUI(UINameEnum.Setting, SwitchUIStyleEnum.Synchro);
    }

    void OnCloudSaveClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // Opens the nested view directly, not through the panel manager, and leaves this panel
        // open beneath it.
        saveDetailUI.Show(false);
    }
}
