/*
 * Builds one dialog for both kinds of ad and returns the view holding its close button, bar and
 * countdown; the flag picks the title and the reward rule, while the view shows or hides the bar
 * and countdown when it starts.
 */
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Platform.Local;

/// <summary>The placeholder's screen: a dialog that says plainly that no real ad plays here.</summary>
public static class AdPlaceholderLayout
{
    public const string VideoTitle = "广告占位";
    public const string PopupTitle = "弹窗广告占位";
    public const string Notice = "这是广告的占位画面。\n本机不会播放真实广告，也不会联网。";
    public const string VideoRule = "看完即可领取奖励，中途关闭没有奖励。";

    public static AdPlaceholderView Build(bool video)
    {
        var rule = Kit.Label(i18nUtil.GetText(VideoRule), TextStyle.Caption);
        var dialog = Kit.Dialog(i18nUtil.GetText(video ? VideoTitle : PopupTitle), out var close,
            Kit.Picture(Icons.Ad, 200),
            Kit.Label(i18nUtil.GetText(Notice), TextStyle.Body),
            rule,
            Kit.Bar(out var bar, Tone.Ad),
            Kit.Label("", TextStyle.Heading, out var countdown));
        // A popup has no watched-to-end outcome, so the rule about watching through would not
        // apply to it.
        rule.SceneObject.SetActive(video);
        return dialog.Add(new AdPlaceholderView { closeBtn = close, progressBar = bar, countdownTxt = countdown });
    }
}
