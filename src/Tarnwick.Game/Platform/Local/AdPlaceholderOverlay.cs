using Tarnwick.Engine;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Platform.Local;

/// <summary>Shows the placeholder over everything else, the loading cover included, on its own canvas.</summary>
public sealed class AdPlaceholderOverlay : IAdPlaceholder
{
    public const int SortOrder = 30000;

    /// <summary>The placeholder on screen, if any.</summary>
    public AdPlaceholderView? Current { get; private set; }

    public void ShowVideo(float seconds, Action watchedToEnd, Action skipped) => Open(true).PlayVideo(seconds, watchedToEnd, skipped);

    public void ShowPopup(Action closed) => Open(false).ShowPopup(closed);

    AdPlaceholderView Open(bool video)
    {
        var canvas = UiCanvas.Create("AdPlaceholder", SortOrder);
        // Kept across scene switches: the ad decides when it ends, not the scene.
        Runtime.Current.Scenes.MoveToPersistent(canvas.SceneObject);
        var view = AdPlaceholderLayout.Build(video);
        view.Transform.SetParent(canvas.Transform);
        ((RectTransform)view.Transform).Stretch();
        view.Root = canvas.SceneObject;
        Current = view;
        return view;
    }
}
