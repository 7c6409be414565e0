/*
 * Checks the finer points of the settings panel on a SettingRig, which builds the panel without
 * the whole game. Each test varies what the rig is given, such as the client build, the cloud, the
 * channel or the picture profile, and reads the drawn text, the active objects and the stored
 * keys. The last test goes on to build a volume by hand, to see a stored choice applied at start.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Tests.Framework.UI.Setting;

public class SettingDetailTests
{
    /// <summary>
    /// Reads the Text component beside the proxy, so the assertions see what is drawn.
    /// </summary>
    static string Drawn(Tarnwick.Game.Framework.Localization.I18TextProxy proxy) => proxy.GetComponent<Text>()!.Value;

    /// <summary>
    /// GA adds no suffix, the other two add their name in brackets. The Beta row also closes
    /// customer service, which must hide the note.
    /// </summary>
    [Theory]
    [InlineData(BuildTypeEnum.GA, false, "Verstion 1.2.3")]
    [InlineData(BuildTypeEnum.Alpha, false, "Verstion 1.2.3(Alpha)")]
    [InlineData(BuildTypeEnum.Beta, true, "Verstion 1.2.3(Beta)")]
    public void The_version_line_names_the_build_type_except_for_a_release_and_the_service_note_follows_the_build(BuildTypeEnum type, bool closeService, string line)
    {
        using var rig = new SettingRig(new ClientSetting { clientVerstion = "1.2.3", buildType = type, closeCustomerService = closeService });
        Assert.Equal(line, Drawn(rig.Panel.clientText));
        Assert.Equal(!closeService, rig.Panel.qqInfoText.ActiveSelf);
    }

    [Fact]
    public void The_counter_shows_the_frames_of_the_last_fifth_of_a_second()
    {
        using var rig = new SettingRig();
        // Frame lengths a binary clock keeps exactly: the counter updates at the first frame past 0.2 s.
        rig.Panel.Show(true);
        // Six frames of 1/32 s make 0.1875 s, short of 0.2, so the rate is still 0. The seventh
        // makes 0.21875 s, and 7 / 0.21875 = 32. Then four frames of 1/16 s make 0.25 s, and 4 /
        // 0.25 = 16.
        rig.Ui.Step(6, 1f / 32);
        Assert.Equal(0, rig.Panel.shownFrameRate);
        rig.Ui.Step(1, 1f / 32);
        Assert.Equal(32, rig.Panel.shownFrameRate);
        rig.Ui.Step(4, 1f / 16);
        Assert.Equal(16, rig.Panel.shownFrameRate);
        Assert.Equal("16", Drawn(rig.Panel.frameText));
    }

    [Fact]
    public void The_channel_id_and_the_cloud_save_show_only_when_the_channel_and_the_cloud_offer_them()
    {
        using (var plain = new SettingRig())
        {
            Assert.False(plain.Panel.channelCustonIDText.SceneObject.ActiveSelf);
            Assert.False(plain.Panel.cloudSaveBtn.SceneObject.ActiveSelf);
        }
        var channel = new EmptyChannelSettingUI { enableCustonIdShow = true, idName = "账号", custonID = "A-17" };
        using var offered = new SettingRig(cloud: new FakeCloud(), channel: channel);
        Assert.Equal("账号:A-17", Drawn(offered.Panel.channelCustonIDText));
        Assert.True(offered.Panel.cloudSaveBtn.SceneObject.ActiveInHierarchy);
        Assert.True(offered.Panel.cloudSaveBtn.Press());
        Assert.True(offered.Panel.saveDetailUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_tilt_shift_effect_its_switch_reads_off_and_changes_and_stores_nothing()
    {
        // This profile has film grain but no tilt shift, so the tilt shift switch has nothing to
        // act on.
        using var rig = new SettingRig(profile: new PostProfile { filmGrain = new() });
        var label = rig.Panel.tiltShiftBtn.Transform.Find("BtnText")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal("模糊特效：关", label.Value);
        Assert.True(rig.Panel.tiltShiftBtn.Press());
        Assert.Equal("模糊特效：关", label.Value);
        Assert.False(LocalStore.HasKey(ConstValue.TILTSHIFT_SWITCH));
        // The film grain key shows that the start did store the effect it had, so the missing tilt
        // shift key is not just a start that stored nothing.
        Assert.True(LocalStore.HasKey(ConstValue.FILMGRAIN_SWITCH));
    }

    [Fact]
    public void The_first_start_stores_the_picture_as_it_is_and_later_starts_apply_the_stored_choice()
    {
        using (var first = new SettingRig())
        {
            // The default of -1 tells a missing key from a stored 0.
            Assert.Equal(1, LocalStore.GetInt(ConstValue.TILTSHIFT_SWITCH, -1));
            Assert.Equal(0, LocalStore.GetInt(ConstValue.FILMGRAIN_SWITCH, -1));
        }
        using var ui = new UiScope();
        // Both values are the opposite of what the first start stored, so the checks below pass
        // only if the stored choice overrides the profile.
        LocalStore.SetInt(ConstValue.TILTSHIFT_SWITCH, 0);
        LocalStore.SetInt(ConstValue.FILMGRAIN_SWITCH, 1);
        var profile = PostProfile.Station();
        var volume = new Tarnwick.Engine.Scenes.SceneObject("Volume");
        // The object stays inactive until the profile is injected and both components are in
        // place, so the control starts with everything it needs.
        volume.SetActive(false);
        ui.App.CreateChild(c => c.BindInstance(profile)).Inject(volume.AddComponent(new PostVolume()));
        var control = volume.AddComponent(new Tarnwick.Game.Framework.UI.Setting.VolumeControl());
        volume.SetActive(true);
        Assert.False(control.tiltShiftActive);
        Assert.True(control.filmGrainActive);
        Assert.False(profile.tiltShift!.Active);
    }
}
