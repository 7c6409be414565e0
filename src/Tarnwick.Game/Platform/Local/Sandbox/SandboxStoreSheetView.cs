/*
 * Awake wires the buttons, Open supplies the answers and the object to destroy, and a click on any
 * button goes through End, which lets only the first one count.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Platform.Local.Sandbox;

/// <summary>The payment sheet: pay or cancel, once; either ends the sheet.</summary>
public sealed class SandboxStoreSheetView : Component
{
    public required Button payBtn { get; init; }
    public required Button cancelBtn { get; init; }
    public required Button closeBtn { get; init; }

    SceneObject? root;
    Action? onPay;
    Action? onCancel;

    public bool IsDone { get; private set; }

    protected override void Awake()
    {
        // The lambda reads the field when clicked, so Open may set the answers after Awake has
        // run.
        payBtn.OnClick.AddListener(() => End(onPay));
        cancelBtn.OnClick.AddListener(() => End(onCancel));
        closeBtn.OnClick.AddListener(() => End(onCancel));
    }

    public void Open(SceneObject root, Action pay, Action cancel)
    {
        this.root = root;
        onPay = pay;
        onCancel = cancel;
    }

    void End(Action? answer)
    {
        if (IsDone) return;
        // Set before the answer runs, so a click arriving meanwhile is ignored.
        IsDone = true;
        if (root != null) SceneObject.Destroy(root);
        answer?.Invoke();
    }
}
