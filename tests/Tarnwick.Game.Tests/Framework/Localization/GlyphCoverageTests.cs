using System.Text;
using System.Text.RegularExpressions;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;

namespace Tarnwick.Game.Tests.Framework.Localization;

public sealed partial class GlyphCoverageTests
{
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex Quoted();

    /// <summary>
    /// Every text the game can show comes from a table or a quoted literal in the game's code; a
    /// character the typeface lacks would be drawn as an empty box, so each of them must be in the font.
    /// </summary>
    [Fact]
    public void The_font_has_a_glyph_for_every_character_of_the_tables_and_the_games_texts()
    {
        // The checkout's own tables and code: a build may also copy the tables beside the tests.
        var checkout = new DirectoryInfo(AppContext.BaseDirectory);
        while (checkout != null && !File.Exists(Path.Combine(checkout.FullName, "Tarnwick.sln"))) checkout = checkout.Parent;
        Assert.NotNull(checkout);
        var content = new ContentFolder(Path.Combine(checkout.FullName, "content"));
        UiContent.SetRoot(content.Root);
        var game = Path.Combine(checkout.FullName, "src", "Tarnwick.Game");
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var tables = 0;
        foreach (var file in Directory.EnumerateFiles(content.Root, "*.*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) is not (".json" or ".txt")) continue;
            Check(file, File.ReadAllText(file), missing);
            tables++;
        }
        Assert.True(tables > 30, "the tables were found");
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match literal in Quoted().Matches(File.ReadAllText(file))) Check(file, literal.Value, missing);
        }
        Assert.Null(UiFonts.FirstMissing("收费站"));
        Assert.NotNull(UiFonts.FirstMissing("收费站\U0001F984"));
        Assert.True(missing.Count == 0, string.Join("\n", missing.Select(m => $"{m.Key}: {m.Value}")));
    }

    static void Check(string file, string text, SortedDictionary<string, string> missing)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 0x80 || Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
            if (UiFonts.FirstMissing(rune.ToString()) is not { } lack) continue;
            missing.TryAdd($"U+{lack.Value:X4} '{lack}'", Path.GetFileName(file));
        }
    }
}
