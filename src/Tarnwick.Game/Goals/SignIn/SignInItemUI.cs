/*
 * Shows one day card and reacts to presses on it. SetData is the way in: it stores the day and the
 * tips control, draws the reward through SignInArt, and starts or removes the stamp when the
 * signed state differs from what is on show. Settle cuts the stamp's animation short, and a press
 * opens a tip chosen by the reward's type.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>One day of the sign-in week: its reward in its frame, the day's number, and the stamp once signed.</summary>
public sealed class SignInItemUI : Component
{
    public required Image border { get; init; }
    public required Image icon { get; init; }
    public required Text dayText { get; init; }
    public required Text countText { get; init; }
    public required RectTransform receiveMark { get; init; }
    public required Image receiveImage { get; init; }
    public required Button infoBtn { get; init; }

    public SignInInfo? info { get; private set; }
    /// <summary>
    /// The signed state last applied to the stamp, compared in SetData so that a refresh without a
    /// change does not play it again.
    /// </summary>
    bool shownReceived;
    TipsControl? tips;
    Sequence? stamp;

    protected override void Awake() => infoBtn.OnClick.AddListener(OnInfoClick);

    /// <summary>Fills the day; the stamp lands with a bounce when it turns on while shown.</summary>
    public void SetData(int day, SignInInfo info, int amount, IHeroSetting heroSetting, ICeilSetting ceilSetting, TipsControl tips)
    {
        this.info = info;
        this.tips = tips;
        var config = info.signInConfig;
        SignInArt.Apply(config, heroSetting, ceilSetting, icon, border);
        dayText.Value = i18nUtil.Format("第{0}天", day);
        // The amount comes from the caller because what a day pays depends on the build, as
        // SignInManager.AmountOf decides.
        countText.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
        // Both the remembered state and the mark's real visibility must agree with the data; a
        // mark switched on or off elsewhere is therefore put right here.
        if (info.isReceive == shownReceived && receiveMark.SceneObject.ActiveSelf == info.isReceive) return;
        shownReceived = info.isReceive;
        // A stamp still running would go on writing scale and alpha over the values set below.
        stamp?.Kill();
        if (!info.isReceive)
        {
            receiveMark.SceneObject.SetActive(false);
            return;
        }
        receiveMark.SceneObject.SetActive(true);
        // The mark shrinks from double to normal size in 0.4 seconds while the tick fades in over
        // the first 0.3. Alpha is a byte but is tweened from 0 to 1: 51 reads as 0.2, and 0.5 is
        // written back as 127.
        receiveMark.LocalScale = new Vector3(2);
        receiveImage.Color = receiveImage.Color.WithAlpha(51);
        var mark = receiveMark;
        var image = receiveImage;
        stamp = Tween.Sequence()
            .Append(Tween.Scale(mark, 1f, 0.4f).SetEase(Ease.InQuint))
            .Join(Tween.To(() => image.Color.Alpha / 255f, a => image.Color = image.Color.WithAlpha((byte)(a * 255)), 1f, 0.3f))
            .SetTarget(this);
    }

    /// <summary>Puts the stamp in its final state at once (a panel shown again does not replay it).</summary>
    public void Settle()
    {
        // Killing the stamp may leave it half way, so the end values are written by hand. Whether
        // the mark is visible stays as SetData left it.
        stamp?.Kill();
        receiveMark.LocalScale = Vector3.One;
        receiveImage.Color = receiveImage.Color.WithAlpha(255);
    }

    void OnInfoClick()
    {
        // Both are null until SetData has run, and a press before that does nothing.
        if (info == null || tips == null) return;
        var config = info.signInConfig;
        // Diamonds and coins need only a name, while cards pass their id so that the tip can be
        // about that very card.
        switch (config.rewardType)
        {
            case SignInReward.diamond:
                tips.SetItemInfoTip(Transform, i18nUtil.GetText("钻石"), null);
                break;
            case SignInReward.coin:
                tips.SetItemInfoTip(Transform, i18nUtil.GetText("金币"), null);
                break;
            case SignInReward.heroCard:
                tips.SetItemInfoTip(Transform, TipsType.HeroCard, config.rewardCardID);
                break;
            case SignInReward.ceilCard:
                tips.SetItemInfoTip(Transform, TipsType.CeilCard, config.rewardCardID);
                break;
        }
    }
}
