/*
 * Connects the rate and close buttons of the review prompt to a review service and the UI control.
 * A tap on rate only starts the request; the panel closes later, when the service raises its event
 * with success. InitDP has to run before OnCreated, which subscribes to the service at once.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>Asks the player to rate the game and hands the request to the review service; a failed request leaves it open.</summary>
public sealed class ReviewUI : BasePanelUI
{
    public required Button reviewBtn { get; init; }
    public required Button closeBtn { get; init; }

    IReviewServer reviewServer = null!;
    IUIControl uiControl = null!;
    bool subscribed;

    public void InitDP(IReviewServer reviewServer, IUIControl uiControl)
    {
        this.reviewServer = reviewServer;
        this.uiControl = uiControl;
    }

    protected override void OnCreated()
    {
        reviewBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            reviewServer.OpenReview();
        });
        closeBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            uiControl.CloseUI(UINameEnum.Review, SwitchUIStyleEnum.Synchro);
        });
        reviewServer.onOpenReviewEvent += OnOpenReviewCB;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        // The flag keeps this from reaching a null reviewServer when the object is destroyed
        // before OnCreated ran.
        if (subscribed) reviewServer.onOpenReviewEvent -= OnOpenReviewCB;
        subscribed = false;
    }

    void OnOpenReviewCB(bool success)
    {
        if (success) uiControl.CloseUI(UINameEnum.Review, SwitchUIStyleEnum.Synchro);
    }
}
