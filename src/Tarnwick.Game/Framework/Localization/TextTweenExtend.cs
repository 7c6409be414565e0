using System.Text;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>Typing a text out letter by letter through its wrapper.</summary>
public static class TextTweenExtend
{
    const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const string Lower = "abcdefghijklmnopqrstuvwxyz";
    const string Digits = "0123456789";

    /// <summary>
    /// Types <paramref name="endValue"/> over the wrapper's current text in <paramref name="duration"/>
    /// seconds, each step written through the wrapper's <c>text</c>; with rich text, tags take no time.
    /// Past the typed part the rest of the old text shows, or with scrambling random characters that
    /// change every frame. It ends on exactly <paramref name="endValue"/>, and destroying the wrapper ends it.
    /// </summary>
    public static TypewriterTween DOText(this I18TextProxy target, string? endValue, float duration, bool richTextEnabled = true,
        ScrambleMode scrambleMode = ScrambleMode.None, string? scrambleChars = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (endValue == null)
        {
            Log.Warning("DOText: the text to type is null; typing an empty text instead");
            endValue = "";
        }
        var scramble = scrambleMode == ScrambleMode.None ? null : ScrambleSet(scrambleMode, scrambleChars);
        var typer = new Typer(target, endValue, scramble);
        var tween = Tween.Typewriter(typer.Write, endValue, duration, richTextEnabled, scramble == null ? target.text : "");
        typer.Tween = tween;
        if (scramble != null) tween.OnUpdate(typer.Refresh);
        return tween.SetTarget(target);
    }

    static string ScrambleSet(ScrambleMode mode, string? custom) => mode switch
    {
        ScrambleMode.Uppercase => Upper,
        ScrambleMode.Lowercase => Lower,
        ScrambleMode.Numerals => Digits,
        ScrambleMode.Custom when !string.IsNullOrEmpty(custom) => custom,
        _ => Upper + Lower + Digits,
    };

    sealed class Typer(I18TextProxy target, string endValue, string? scramble)
    {
        readonly StringBuilder builder = new();
        string typed = "";

        public TypewriterTween? Tween { get; set; }

        public void Write(string shown)
        {
            typed = shown;
            Refresh();
        }

        public void Refresh()
        {
            var missing = Tween == null ? 0 : Tween.VisibleLength - Tween.Shown;
            // Fully typed shows the end text alone: an old text longer than it must not trail behind.
            if (missing <= 0) target.text = endValue;
            else if (scramble == null) target.text = typed;
            else target.text = Scrambled(missing);
        }

        string Scrambled(int missing)
        {
            var random = Runtime.Current.Random;
            builder.Clear().Append(typed);
            for (var i = 0; i < missing; i++) builder.Append(scramble![random.Range(0, scramble.Length)]);
            return builder.ToString();
        }
    }
}
