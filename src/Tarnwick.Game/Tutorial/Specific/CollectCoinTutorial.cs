/*
 * Polls a screen element and starts its lesson when that element is active while the main page has
 * focus. StartListen resolves the element, subscribes to focus changes and tests once at once;
 * after that Update tests again on each call. The focus handler only maintains panelOk, plus an
 * immediate test when the main page returns.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Starts when a screen element (a booth's coin bubble) shows while the main page has the focus.</summary>
public sealed class CollectCoinTutorial : BaseSpecificTutorial, IUpdate
{
    IUIControl uiControl = null!;
    bool panelOk, listening;

    /// <summary>The element whose showing starts the tutorial; found by this path when not set.</summary>
    public SceneObject? targetUI { get; set; }
    public string targetUIPath { get; init; } = "";

    public void InitDP(TutorialControl tutorialControl, IUIControl uiControl)
    {
        this.tutorialControl = tutorialControl;
        this.uiControl = uiControl;
    }

    public override void StartListen()
    {
        // A target set beforehand wins over the path. If the lookup fails, targetUI stays null and
        // listening stays false, so a later StartListen searches again.
        targetUI ??= FindTarget();
        if (targetUI == null || listening) return;
        listening = true;
        uiControl.OnChangeForceEvent += OnForceCB;
        panelOk = uiControl.currentForceUI == UINameEnum.MainUI;
        Update();
    }

    SceneObject? FindTarget()
    {
        if (string.IsNullOrEmpty(targetUIPath)) return null;
        var slash = targetUIPath.IndexOf('/');
        // Splits at the first slash: "A/B/C" finds root "A", then "B/C" beneath it. A path without
        // a slash yields null.
        var root = slash < 0 ? null : SceneObject.Find(targetUIPath[..slash]);
        return root?.Transform.Find(targetUIPath[(slash + 1)..])?.SceneObject;
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        uiControl.OnChangeForceEvent -= OnForceCB;
    }

    void OnForceCB(UINameEnum panel)
    {
        panelOk = panel == UINameEnum.MainUI;
        if (panelOk) Update();
    }

    public void Update()
    {
        if (!listening || !panelOk || targetUI == null) return;
        if (targetUI.ActiveInHierarchy) Trigger();
    }

    protected override void OnDestroy() => CancelListen();
}
