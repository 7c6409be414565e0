/*
 * Creates a new canvas for each Show and passes it to the view as its root, so ending the sheet
 * destroys the canvas too.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Platform.Local.Sandbox;

/// <summary>Shows the payment sheet over everything else on its own canvas, kept across scene switches.</summary>
public sealed class SandboxStoreOverlay : ISandboxStoreSheet
{
    public const int SortOrder = 30100;

    /// <summary>
    /// Ending a sheet does not clear this, so check IsDone before treating it as open.
    /// </summary>
    public SandboxStoreSheetView? Current { get; private set; }

    public void Show(StoreProduct product, Action pay, Action cancel)
    {
        var canvas = UiCanvas.Create("SandboxStore", SortOrder);
        Runtime.Current.Scenes.MoveToPersistent(canvas.SceneObject);
        var view = SandboxStoreLayout.Build(product);
        view.Transform.SetParent(canvas.Transform);
        ((RectTransform)view.Transform).Stretch();
        view.Open(canvas.SceneObject, pay, cancel);
        Current = view;
    }
}
