using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.SaveNotice;

/// <summary>
/// Tells the player when the save had to be set aside, its journal was damaged, or it could not be
/// written; at a quit with writes still failing it holds the window until the player lets it close.
/// </summary>
public sealed class SaveNoticeView : Component
{
    public required SceneObject dialog;
    public required Text messageTxt;
    public required Button okBtn;
    public required Button quitBtn;
    public required Button closeBtn;

    SqlitePreferences? store;
    bool quitting;

    /// <summary>The note on screen now, if any.</summary>
    public StorageNotice? Showing { get; private set; }

    protected override void Awake()
    {
        okBtn.OnClick.AddListener(Hide);
        quitBtn.OnClick.AddListener(Hide);
        closeBtn.OnClick.AddListener(Hide);
        dialog.SetActive(false);
        store = Runtime.Current.System<StorageSystem>().Store;
        if (store == null) return;
        store.Notice += Show;
        for (var i = 0; i < store.Notices.Count; i++) Show(store.Notices[i]);
    }

    protected override void OnDestroy()
    {
        if (store != null) store.Notice -= Show;
    }

    void Show(StorageNotice notice)
    {
        quitting = notice.Kind == StorageNoticeKind.UnsavedAtQuit;
        Showing = notice;
        messageTxt.Value = notice.Message;
        okBtn.SceneObject.SetActive(!quitting);
        quitBtn.SceneObject.SetActive(quitting);
        // At a quit the one way out is the button that says what it does.
        closeBtn.SceneObject.SetActive(!quitting);
        dialog.SetActive(true);
        dialog.Transform.SetAsLastSibling();
    }

    void Hide()
    {
        dialog.SetActive(false);
        Showing = null;
        // Closing the note at a quit is the player's word that the unsaved play may go.
        if (quitting) Runtime.Current.App.ReleaseQuit();
        quitting = false;
    }
}
