using System.Text;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// Reveals a text one character at a time through a setter, writing only when another character
/// shows. With rich text, tags such as <c>&lt;color=#f00&gt;</c> take no time and never show half
/// written, and tags still open at the cut are closed so the shown part stays well formed. A
/// surrogate pair counts as one character. Past the revealed part, the rest of a starting text
/// (if given) still shows, as if typed over.
/// </summary>
public sealed class TypewriterTween : Tween
{
    readonly Action<string> setter;
    readonly string text;
    readonly string from;
    readonly int[] visibleEnds; // for each visible character, where it ends in the text
    readonly (int Start, int End, string Name, bool Closing)[] tags;
    readonly HashSet<string> pairedTags;
    readonly StringBuilder builder = new();
    readonly List<string> open = new();
    int shown = -1;

    internal TypewriterTween(Action<string> setter, string text, float seconds, bool richText, string from) : base(seconds)
    {
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.text = text ?? "";
        this.from = from ?? "";
        var ends = new List<int>();
        var found = new List<(int, int, string, bool)>();
        pairedTags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < this.text.Length;)
        {
            if (richText && TryReadTag(this.text, i, out var end, out var name, out var closing))
            {
                found.Add((i, end, name, closing));
                if (closing) pairedTags.Add(name);
                i = end;
                continue;
            }
            i += char.IsHighSurrogate(this.text[i]) && i + 1 < this.text.Length && char.IsLowSurrogate(this.text[i + 1]) ? 2 : 1;
            ends.Add(i);
        }
        visibleEnds = ends.ToArray();
        tags = found.ToArray();
    }

    /// <summary>Characters that take time to type (tags excluded).</summary>
    public int VisibleLength => visibleEnds.Length;

    /// <summary>How many characters show now.</summary>
    public int Shown => Math.Max(0, shown);

    protected override void Apply(float eased)
    {
        var n = visibleEnds.Length;
        var count = eased >= 1f ? n : Math.Clamp((int)(eased * n), 0, n);
        if (count == shown) return;
        shown = count;
        setter(Compose(count));
    }

    string Compose(int count)
    {
        var n = visibleEnds.Length;
        var cut = count == 0 ? 0 : count == n ? text.Length : visibleEnds[count - 1];
        builder.Clear();
        builder.Append(text, 0, cut);
        if (count < n)
        {
            // Close what is open at the cut, innermost first.
            open.Clear();
            foreach (var (start, _, name, closing) in tags)
            {
                if (start >= cut) break;
                if (!pairedTags.Contains(name)) continue;
                if (!closing) open.Add(name);
                else if (open.LastIndexOf(name) is var k and >= 0) open.RemoveAt(k);
            }
            for (var i = open.Count - 1; i >= 0; i--) builder.Append("</").Append(open[i]).Append('>');
        }
        // The old text shows through only while typing: the finished line is exactly the new one.
        if (count < n && from.Length > count) builder.Append(from, count, from.Length - count);
        return builder.ToString();
    }

    static bool TryReadTag(string s, int at, out int end, out string name, out bool closing)
    {
        end = at;
        name = "";
        closing = false;
        if (s[at] != '<') return false;
        var i = at + 1;
        if (i < s.Length && s[i] == '/') { closing = true; i++; }
        var nameStart = i;
        while (i < s.Length && (char.IsAsciiLetterOrDigit(s[i]) || s[i] == '-') && (i > nameStart || char.IsAsciiLetter(s[i]))) i++;
        if (i == nameStart) return false;
        var nameEnd = i;
        while (i < s.Length && s[i] != '>' && s[i] != '<') i++;
        if (i >= s.Length || s[i] != '>') return false;
        if (!closing && nameEnd < i && s[nameEnd] != '=' && s[nameEnd] != ' ') return false;
        name = s.Substring(nameStart, nameEnd - nameStart).ToLowerInvariant();
        end = i + 1;
        return true;
    }
}
