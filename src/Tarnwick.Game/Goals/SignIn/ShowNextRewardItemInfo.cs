/*
 * Keeps a small title and picture in step with the sign-in manager while the object is enabled.
 * InitDP supplies the manager and the card settings; enabling then subscribes to onUpdateSignIn
 * and draws once, and disabling unsubscribes.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>A small preview of the next sign-in reward: "明日签到" once today is signed, "签到" before.</summary>
public sealed class ShowNextRewardItemInfo : SceneComponentBase
{
    SignInManager? signInManager;
    IHeroSetting heroSetting = null!;
    ICeilSetting ceilSetting = null!;
    /// <summary>
    /// True while Refresh is subscribed, so that enabling twice adds one handler only.
    /// </summary>
    bool listening;

    public required Text title { get; init; }
    public required Image icon { get; init; }
    public required Image border { get; init; }

    public void InitDP(SignInManager signInManager, IHeroSetting heroSetting, ICeilSetting ceilSetting)
    {
        this.signInManager = signInManager;
        this.heroSetting = heroSetting;
        this.ceilSetting = ceilSetting;
    }

    protected override void OnEnable()
    {
        if (signInManager == null || listening) return;
        signInManager.onUpdateSignIn += Refresh;
        listening = true;
        Refresh();
    }

    /// <summary>
    /// An OnEnable that ran before InitDP returned without subscribing; this second try catches up,
    /// and does nothing if the first one succeeded.
    /// </summary>
    protected override void OnCreated() => OnEnable();

    protected override void OnDisable()
    {
        if (listening && signInManager != null) signInManager.onUpdateSignIn -= Refresh;
        listening = false;
    }

    void Refresh()
    {
        if (signInManager == null) return;
        title.Value = i18nUtil.GetText(signInManager.HasSignIn() ? "明日签到" : "签到");
        var next = signInManager.GetNextSignRewardInfo();
        // With no next reward the picture is hidden, while the border keeps its last frame.
        icon.Enabled = next != null;
        if (next != null) SignInArt.Apply(next, heroSetting, ceilSetting, icon, border);
    }
}
