/*
 * Opens the settings dialog in a running station and works through its switches by tapping them.
 * One table pairs each tile with its label, its storage key and a function that reads the state
 * from the part of the game it controls, and a single loop checks that all of these agree after
 * each tap.
 */
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Scenes;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Framework.UI.Setting;

public class SettingPanelTests
{
    const string Switches = "UIRoot/Layer PopUpWindow/Dialog 设置/Frame/Switches/";

    static string Label(string tile) => SceneObject.Find(Switches + tile + "/BtnText")!.GetComponent<Text>()!.Value;
    /// <summary>
    /// The mask image lies over a switch that is off, so veiled means off.
    /// </summary>
    static bool Veiled(string tile) => SceneObject.Find(Switches + tile + "/BtnMask")!.GetComponent<Image>()!.Enabled;

    /// <summary>
    /// Picks the camera by its scene's name, since cameras of other scenes may be live too, and
    /// throws if no station camera is found.
    /// </summary>
    static PostEffects StationPicture()
    {
        foreach (var camera in EngineCamera.Live)
            if (camera.SceneObject.Scene?.Name.StartsWith("Station-", StringComparison.Ordinal) == true) return camera.GetComponent<PostEffects>()!;
        throw new InvalidOperationException("no station camera");
    }

    [Fact]
    public void Every_switch_flips_its_owner_stores_the_choice_and_shows_it_and_the_picture_switches_follow()
    {
        using var run = new GameRun(GameRun.NewDataFolder("settings"));
        run.EnterStation();
        run.Tap("SettingButton");
        run.Host.Step(20);

        // Labels must match the drawn text exactly, including the plain colon and space of the
        // frame rate tile. The owner functions are run anew at each check, so they see the state
        // after the tap.
        var tiles = new (string Tile, string Label, string Key, Func<bool> Owner)[]
        {
            ("Music", "音乐：", ConstValue.MUSIC_PLAYER, () => AudioMgr.musicSwitch),
            ("Sound", "音效：", ConstValue.SOUND_PLAYER, () => AudioMgr.soundSwitch),
            ("Antialiasing", "抗锯齿：", ConstValue.ANTIALIASING_SWITCH, () => StationPicture().AntiAliasing != AntiAliasingMode.None),
            ("TiltShift", "模糊特效：", ConstValue.TILTSHIFT_SWITCH, () => StationPicture().TiltShift.Active),
            ("FilmGrain", "磨砂特效：", ConstValue.FILMGRAIN_SWITCH, () => StationPicture().FilmGrain.Active),
            ("HightFrame", "高帧率: ", ConstValue.HIGHT_FRAME_SWITCH, () => Time.TargetFrameRate == 60),
        };
        foreach (var (tile, label, key, owner) in tiles)
        {
            // Two flips test both directions and leave each setting as it was found. If music
            // starts on, the first tap stores 0, draws 关 and shows the mask, and the second stores
            // 1, draws 开 and clears it.
            for (var flip = 0; flip < 2; flip++)
            {
                var was = owner();
                Assert.Equal(label + (was ? "开" : "关"), Label(tile));
                run.Tap(Switches + tile);
                run.Host.Step();
                Assert.NotEqual(was, owner());
                Assert.Equal(was ? 0 : 1, LocalStore.GetInt(key, -1));
                Assert.Equal(label + (was ? "关" : "开"), Label(tile));
                Assert.Equal(was, Veiled(tile));
            }
        }
    }
}
