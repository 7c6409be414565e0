using System.Numerics;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>A drawn label: a text sink that also has a colour (RGBA in 0..1) and a size.</summary>
public interface ITextLabel : ITextSink
{
    Vector4 Color { get; set; }
    float FontSize { get; }
}
