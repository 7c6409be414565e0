using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.UI;

/// <summary>A panel that writes down what the panel manager and its base did to it.</summary>
public sealed class ProbePanel : BasePanelUI
{
    public List<string> Calls { get; } = new();
    public Action<object?>? OnSetData { get; set; }

    public override void SetData(object? data)
    {
        Calls.Add($"SetData {data}");
        OnSetData?.Invoke(data);
    }

    public override void SetForce(bool hasForce) => Calls.Add($"SetForce {hasForce}");
    protected override void OnCreated() => Calls.Add("OnCreated");
    protected override void OnShow(bool shutAnim) => Calls.Add($"OnShow {shutAnim}");
    protected override void OnHide(bool shutAnim) => Calls.Add($"OnHide {shutAnim}");
}

/// <summary>A show/hide animation that ends only when the test says so.</summary>
public sealed class ManualAction : BaseUIAction
{
    public int Shows { get; private set; }
    public int Hides { get; private set; }

    public override void ShowAction() => Shows++;
    public override void HideAction() => Hides++;
    public void FinishShow() => TriggerShowCompleteHandle();
    public void FinishHide() => TriggerHideCompleteHandle();
}
