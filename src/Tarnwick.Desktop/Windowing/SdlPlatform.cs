using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Windowing;

/// <summary>Text input, the clipboard and links on SDL.</summary>
public sealed unsafe class SdlPlatform(GlWindow window, SdlEventTranslator translator) : IPlatform
{
    public bool IsTextInputActive => SDL_TextInputActive(window.Handle);

    public void StartTextInput(Vector4 designRect)
    {
        // The input method places its candidate window under this rectangle, in window points.
        var rect = translator.ToWindowRect(designRect);
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        if (!SDL_TextInputActive(window.Handle)) SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput()
    {
        if (SDL_TextInputActive(window.Handle)) SDL_StopTextInput(window.Handle);
    }

    public string GetClipboard() => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";

    public void SetClipboard(string text)
    {
        if (!SDL_SetClipboardText(text)) Log.Warning($"[SdlPlatform] clipboard: {SDL_GetError()}");
    }

    /// <summary>Opens web links in the player's browser; anything else (files, other programs' schemes) is refused.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"[SdlPlatform] not a web link, not opened: {url}");
            return;
        }
        if (!SDL_OpenURL(uri.AbsoluteUri)) Log.Warning($"[SdlPlatform] could not open {uri.AbsoluteUri}: {SDL_GetError()}");
    }
}
