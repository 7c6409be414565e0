/*
 * Takes ad calls by name through OnCall and answers with text messages to one scene object. Init
 * has to come first, because the ids it stores decide whether a later request succeeds. A request
 * sets a loaded flag and showing uses it up, so each showing needs its own request. The bridge
 * queues the answers, so none arrives inside the call that caused it.
 */
using System.Text;
using System.Text.Json;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// The ad network's plugin, played locally: every request loads at once, and a video is a placeholder
/// of a few seconds that earns its reward when watched to the end and nothing when skipped.
/// </summary>
public sealed class LocalAdPlugin(PluginBridge bridge, IAdPlaceholder placeholder) : LocalPlugin(bridge)
{
    public const string PluginClassName = "com.quillmoor.xiaomi.MimoADContentPlugin";

    /// <summary>The scene object the ad service answers on.</summary>
    public const string CallbackObject = "MimoADServer";

    public const float VideoSeconds = 3f;

    string? videoAdId;
    string? popupAdId;
    bool videoLoaded;
    bool popupLoaded;
    bool videoShowing;

    public override string ClassName => PluginClassName;

    protected override void OnCall(string method, string[] args)
    {
        switch (method)
        {
            case "Init":
                Expect(method, args, 4);
                // The count check has already proved that indexes 2 and 3 exist; the first two
                // arguments are accepted but not used.
                videoAdId = args[2];
                popupAdId = args[3];
                break;
            case "RequestVideoAD":
                Expect(method, args, 0);
                RequestVideo();
                break;
            case "PlayVideoAD":
                Expect(method, args, 0);
                PlayVideo();
                break;
            case "RequestPopupAD":
                Expect(method, args, 0);
                RequestPopup();
                break;
            case "ShowPopupAD":
                Expect(method, args, 0);
                ShowPopup();
                break;
            default:
                throw Unknown(method);
        }
    }

    void RequestVideo()
    {
        // Before Init the id is null, which counts as a failed request just as an empty id does.
        videoLoaded = !string.IsNullOrEmpty(videoAdId);
        // An empty answer is how the network says the request failed.
        Bridge.SendMessage(CallbackObject, "OnVideoADLoadMsg", videoLoaded ? videoAdId : "");
    }

    void PlayVideo()
    {
        // A refused play is still answered, so the game hears an end for each call. All three
        // values false marks it as never played, while a skipped video sends false, true, true.
        if (!videoLoaded || videoShowing)
        {
            SendVideoClosed(false, false, false);
            return;
        }
        // Both flags change before the placeholder is called, so the state holds even if it calls
        // back at once.
        videoLoaded = false;
        videoShowing = true;
        placeholder.ShowVideo(VideoSeconds,
            () => { videoShowing = false; SendVideoClosed(true, false, true); },
            () => { videoShowing = false; SendVideoClosed(false, true, true); });
    }

    void RequestPopup()
    {
        // Unlike the video answer, this one carries "true" or an error text, not the ad id.
        popupLoaded = !string.IsNullOrEmpty(popupAdId);
        Bridge.SendMessage(CallbackObject, "OnLoadPopupCB", popupLoaded ? "true" : "popup ad unit is not set up");
    }

    void ShowPopup()
    {
        if (!popupLoaded)
        {
            Log.Warning("LocalAdPlugin: ShowPopupAD without a loaded popup");
            return;
        }
        popupLoaded = false;
        placeholder.ShowPopup(() => Bridge.SendMessage(CallbackObject, "OnClosePopupCB", ""));
    }

    void SendVideoClosed(bool validity, bool isSkip, bool hasPlayAD)
    {
        using var buffer = new MemoryStream();
        // The inner using block must end before the buffer is read, since disposing the writer
        // flushes the JSON into it.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("codeId", videoAdId ?? "");
            json.WriteBoolean("validity", validity);
            json.WriteBoolean("isSkip", isSkip);
            json.WriteBoolean("hasPlayAD", hasPlayAD);
            json.WriteEndObject();
        }
        Bridge.SendMessage(CallbackObject, "OnVideoADFinishedMsg", Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
