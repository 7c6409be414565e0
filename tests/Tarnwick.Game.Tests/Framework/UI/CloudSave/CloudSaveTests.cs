/*
 * Drives the cloud-save detail panel inside a settings rig with a fake cloud that answers only
 * when the test says so, which lets a test stop in the middle of a transfer. A press moves the
 * panel from None to a check state, confirming starts the cloud call, and the answer brings it
 * back to None with a tip. Tests follow curExecutType, the visible content and the list of calls
 * the fake recorded.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.CloudSave;
using Tarnwick.Game.Tests.Framework.UI.Setting;
using ExecutType = Tarnwick.Game.Framework.UI.CloudSave.SetCloudSaveDetailUI.ExecutType;

namespace Tarnwick.Game.Tests.Framework.UI.CloudSave;

public class CloudSaveTests
{
    /// <summary>
    /// The view is reached through the settings panel's own button, and half a second of UI time
    /// lets it finish opening before a test presses anything.
    /// </summary>
    static SetCloudSaveDetailUI Open(SettingRig rig)
    {
        var view = rig.Panel.saveDetailUI;
        rig.Panel.cloudSaveBtn.Press();
        rig.Ui.Run(0.5f);
        return view;
    }

    static string Drawn(Tarnwick.Game.Framework.Localization.I18TextProxy proxy) => proxy.GetComponent<Text>()!.Value;

    static IEnumerable<string> TipLines(SettingRig rig) => rig.Tips.VisibleTips.Select(t => t.tipText.GetComponent<Text>()!.Value);

    [Fact]
    public void Download_asks_first_works_while_the_cloud_does_and_reports_a_failure_as_a_tip()
    {
        using var rig = new SettingRig(cloud: new FakeCloud());
        var view = Open(rig);
        Assert.True(view.functionContent.ActiveSelf);

        Assert.True(view.downloadBtn.Press());
        Assert.Equal(ExecutType.CheckDownload, view.curExecutType);
        Assert.False(view.functionContent.ActiveSelf);
        Assert.Equal("当前进行<color=#FF0000FF>下载</color>操作\n请确认执行", Drawn(view.recheckText));
        // The mask starts to take raycasts only as UI time passes, so it is read on both sides of
        // the half second.
        Assert.False(view.clickMask.BlocksRaycasts);
        rig.Ui.Run(0.5f);
        Assert.True(view.clickMask.BlocksRaycasts);

        Assert.True(view.confirmBtn.Press());
        // The first press only asked; the call list proves that the cloud is contacted on
        // confirmation and once.
        Assert.Equal(["download"], rig.Cloud.Calls);
        Assert.Equal(ExecutType.Downloading, view.curExecutType);
        Assert.True(view.executContent.ActiveSelf);
        Assert.Equal("正在执行<color=#FF0000FF>下载</color>，请稍候", Drawn(view.executText));

        // The fake holds the call open until here, so the Downloading state above could be
        // inspected at leisure.
        rig.Cloud.Answer(false);
        rig.Ui.Run(0.5f);
        Assert.Equal(ExecutType.None, view.curExecutType);
        Assert.True(view.functionContent.ActiveSelf);
        Assert.Contains("下载失败", TipLines(rig));
    }

    [Fact]
    public void An_answer_while_nothing_runs_is_ignored_and_confirming_with_nothing_chosen_calls_nothing()
    {
        using var rig = new SettingRig(cloud: new FakeCloud());
        var view = Open(rig);

        view.uploadBtn.Press();
        // The cloud answers although no transfer was confirmed. The panel must keep its question
        // open rather than take the answer for its own.
        rig.Cloud.Answer(true);
        Assert.Equal(ExecutType.CheckUpload, view.curExecutType);
        view.cancelBtn.Press();
        Assert.Equal(ExecutType.None, view.curExecutType);

        // The confirmation is hidden with nothing chosen; a press that still reaches it only refreshes.
        view.recheckContent.SceneObject.SetActive(true);
        // With None chosen the press falls back to the function list, and the recorded calls stay
        // empty.
        view.confirmBtn.Press();
        Assert.Empty(rig.Cloud.Calls);
        Assert.True(view.functionContent.ActiveSelf);
        rig.Ui.Run(0.5f);
        Assert.Empty(TipLines(rig));

        // A normal upload afterwards shows that the ignored answer and the empty confirmation left
        // nothing behind.
        view.uploadBtn.Press();
        view.confirmBtn.Press();
        rig.Cloud.Answer(true);
        rig.Ui.Run(0.5f);
        Assert.Equal(["upload"], rig.Cloud.Calls);
        Assert.Contains("上传成功", TipLines(rig));
    }

    [Fact]
    public void A_cloud_that_cannot_take_an_upload_keeps_the_button_off_after_every_refresh()
    {
        using var rig = new SettingRig(cloud: new FakeCloud { IsCanUpload = false });
        var view = Open(rig);
        Assert.False(view.uploadBtn.Interactable);
        // Press reports whether the button took it, so false here means the click handler was not
        // reached.
        Assert.False(view.uploadBtn.Press());

        // Going into the question and back out refreshes the buttons twice; either refresh could
        // switch upload on again if it forgot what the cloud allows.
        view.downloadBtn.Press();
        Assert.False(view.uploadBtn.Interactable);
        view.cancelBtn.Press();
        Assert.False(view.uploadBtn.Interactable);
        Assert.True(view.downloadBtn.Interactable);
    }
}
