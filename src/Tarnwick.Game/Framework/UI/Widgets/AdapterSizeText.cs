using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>Two texts kept equal: one sizes the layout, the other is the one shown.</summary>
public sealed class AdapterSizeText : Component
{
    public I18TextProxy? sizeText { get; init; }
    public I18TextProxy? showText { get; init; }

    public void SetText(string text)
    {
        if (sizeText != null) sizeText.text = text;
        if (showText != null) showText.text = text;
    }

    public void SetFormatText(string formatStr, object?[] paramArr)
    {
        sizeText?.SetFormatText(formatStr, paramArr);
        showText?.SetFormatText(formatStr, paramArr);
    }

    /// <summary>The colour of the shown text only.</summary>
    public Vector4 color
    {
        get => showText?.color ?? Vector4.One;
        set
        {
            if (showText != null) showText.color = value;
        }
    }
}
