namespace Tarnwick.Game.Framework.Localization;

/// <summary>Where a localised text ends up: the UI's text components implement it.</summary>
public interface ITextSink
{
    string Text { get; set; }
}
