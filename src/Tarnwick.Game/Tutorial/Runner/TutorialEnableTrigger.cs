using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>
/// Opens the way for tutorials once the main page holds the focus and every arrival panel (offline
/// reward, sign-in and the like) has been shown and closed, whichever of the two comes last.
/// </summary>
public sealed class TutorialEnableTrigger : Component, ITutorialEnableTrigger
{
    IUIControl uiControl = null!;
    ILoginAutoOpenControl autoOpen = null!;
    bool listening;

    public bool pass { get; private set; }

    public event Action? onPassEvent;

    public void InitDP(IUIControl uiControl, ILoginAutoOpenControl autoOpen)
    {
        this.uiControl = uiControl;
        this.autoOpen = autoOpen;
    }

    protected override void Start()
    {
        uiControl.OnChangeForceEvent += Evaluate;
        autoOpen.onAutoOpenFinishEvent += OnAutoOpenFinishCB;
        listening = true;
        Evaluate(uiControl.currentForceUI);
    }

    void OnAutoOpenFinishCB()
    {
        if (!pass) Evaluate(uiControl.currentForceUI);
    }

    void Evaluate(UINameEnum panel)
    {
        if (panel != UINameEnum.MainUI || pass || !autoOpen.finish) return;
        pass = true;
        Unsubscribe();
        onPassEvent?.Invoke();
    }

    void Unsubscribe()
    {
        if (!listening) return;
        listening = false;
        uiControl.OnChangeForceEvent -= Evaluate;
        autoOpen.onAutoOpenFinishEvent -= OnAutoOpenFinishCB;
    }

    protected override void OnDestroy() => Unsubscribe();
}
