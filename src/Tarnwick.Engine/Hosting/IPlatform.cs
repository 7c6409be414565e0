using System.Numerics;

namespace Tarnwick.Engine.Hosting;

/// <summary>What the game asks of the machine it runs on: text input, the clipboard, links.</summary>
public interface IPlatform
{
    /// <summary>Starts text entry; <paramref name="designRect"/> (x, y, width, height in design units) places the input method's window.</summary>
    void StartTextInput(Vector4 designRect);
    void StopTextInput();
    bool IsTextInputActive { get; }
    string GetClipboard();
    void SetClipboard(string text);
    void OpenUrl(string url);
}

/// <summary>The platform of a headless run: a clipboard in memory and nothing to open.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    string clipboard = "";

    public bool IsTextInputActive { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public void StartTextInput(Vector4 designRect) => IsTextInputActive = true;
    public void StopTextInput() => IsTextInputActive = false;
    public string GetClipboard() => clipboard;
    public void SetClipboard(string text) => clipboard = text;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
