/*
 * Holds an on/off state that clicks and code both change through Set, which may refuse a
 * switch-off on the group's behalf, refreshes the checkmark, has the group switch off the others,
 * and then raises OnValueChanged.
 */
namespace Tarnwick.Engine.UI;

/// <summary>An on/off control; its <see cref="Checkmark"/> shows while on. In a group, one is on at a time.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (enabled), hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value); }

    void Set(bool value)
    {
        if (isOn == value) { ShowCheckmark(); return; }
        if (!value && group != null && !group.AllowSwitchOff && group.IsOnlyOn(this)) return;
        // Must be set before NotifyOn: the group switches the others off through this same method,
        // and they may go off only because this one already counts as on. Their events therefore
        // fire before this one's.
        isOn = value;
        ShowCheckmark();
        if (isOn) group?.NotifyOn(this);
        OnValueChanged.Invoke(isOn);
    }

    void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
        UiSystem.MarkChanged();
    }

    protected override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !isOn;
    }

    protected override void OnDestroy() => group?.Unregister(this);
}
