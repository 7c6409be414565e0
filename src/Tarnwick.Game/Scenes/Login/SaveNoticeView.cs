/*
 * Shows the save store's notices in one shared dialog, where a newer message replaces the one on
 * display. Awake hides the dialog, subscribes to the store and replays the notices it already
 * holds; OnDestroy unsubscribes.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>Tells the player when the save had to be set aside or could not be written.</summary>
public sealed class SaveNoticeView : Component
{
    public required SceneObject dialog;
    public required Text messageTxt;
    public required Button okBtn;
    public required Button closeBtn;

    SqlitePreferences? store;

    protected override void Awake()
    {
        okBtn.OnClick.AddListener(Hide);
        closeBtn.OnClick.AddListener(Hide);
        dialog.SetActive(false);
        store = Runtime.Current.System<StorageSystem>().Store;
        if (store == null) return;
        store.Notice += Show;
        // Notices raised before this view existed would otherwise be missed. With two waiting, the
        // second one's text stays up.
        for (var i = 0; i < store.Notices.Count; i++) Show(store.Notices[i]);
    }

    protected override void OnDestroy()
    {
        if (store != null) store.Notice -= Show;
    }

    void Show(StorageNotice notice)
    {
        messageTxt.Value = notice.Message;
        dialog.SetActive(true);
        dialog.Transform.SetAsLastSibling();
    }

    void Hide() => dialog.SetActive(false);
}
