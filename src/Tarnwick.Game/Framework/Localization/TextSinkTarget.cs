namespace Tarnwick.Game.Framework.Localization;

/// <summary>Writes a term's translation into a text, or the term itself when it has none.</summary>
public sealed class TextSinkTarget(ITextSink sink) : ILocalizeTarget
{
    public ITextSink Sink => sink;

    public void OnLocalized(Localize source, string mainTranslation, string secondaryTranslation)
    {
        var shown = mainTranslation.Length > 0 ? mainTranslation : source.Term;
        if (sink.Text != shown) sink.Text = shown;
    }
}
