/*
 * Checks how LocalStore turns values into preference entries, what it does with entries it cannot
 * read, and how the in-memory CacheStore differs. Records and lists are stored as JSON text and
 * longs as decimal text. A value that does not read gives the caller's default, and its text is
 * copied to a numbered key beside the original and logged. GameTestRuntime supplies the
 * preferences, which tests also write directly to plant bad values.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Store;

public class LocalStoreTests
{
    enum Kind { Low, High, Legend }

    /// <summary>
    /// Mixes an enum, a list and a float to pin the stored form. The read-only property must stay
    /// out of the JSON, since only public fields are stored.
    /// </summary>
    sealed class Record
    {
        public string id = "";
        public Kind kind;
        public List<int> levels = new();
        public float rate;
        public int Ignored => 42;
    }

    [Fact]
    public void Records_are_json_of_their_public_fields_in_order_with_enums_as_numbers()
    {
        using var rt = new GameTestRuntime();
        LocalStore.SetData("r", new Record { id = "深圳", kind = Kind.Legend, levels = [1, 2], rate = 0.1f });
        // Pins four things at once: field order, Legend written as 2, Chinese text left unescaped,
        // and the float written as 0.1 without the extra digits of a widened double.
        Assert.Equal("""{"id":"深圳","kind":2,"levels":[1,2],"rate":0.1}""", LocalStore.GetString("r", null));
        var back = LocalStore.GetData("r", new Record());
        Assert.Equal(("深圳", Kind.Legend, 0.1f), (back.id, back.kind, back.rate));
        Assert.Equal([1, 2], back.levels);
    }

    [Fact]
    public void Lists_are_wrapped_in_one_object_and_a_missing_key_gives_back_the_very_default()
    {
        using var rt = new GameTestRuntime();
        var fallback = new List<string> { "x" };
        Assert.Same(fallback, LocalStore.GetList("none", fallback));
        LocalStore.SetList("names", new List<string>());
        var empty = LocalStore.GetList("names", fallback);
        // A stored empty list is a value of its own and must not be mistaken for a missing key,
        // which would return the fallback holding x.
        Assert.Empty(empty);
        Assert.NotSame(fallback, empty);
        LocalStore.SetList("names", new List<string> { "a", "b" });
        Assert.Equal("""{"data":["a","b"]}""", LocalStore.GetString("names", ""));
        Assert.False(LocalStore.HasKey("none"));
    }

    [Fact]
    public void Longs_are_decimal_text()
    {
        using var rt = new GameTestRuntime();
        LocalStore.SetLong("l", -5);
        Assert.Equal("-5", LocalStore.GetString("l", null));
        Assert.Equal(-5, LocalStore.GetLong("l", 0));
        // This number is above 2^53, so passing it through a double would change it.
        Assert.Equal(999999999999999999, LocalStore.GetLong("missing", 999999999999999999));
        LocalStore.SetString("empty", "");
        Assert.True(LocalStore.HasKey("empty"));
    }

    /// <summary>
    /// Each row gives the stored text, a read of key k and the expected result. They cover broken
    /// JSON, a bare null, a list cut short, a wrong element type, and numbers that are empty,
    /// malformed or too large for a long. In the list with a null entry the good record is still
    /// returned, yet the original text is set aside all the same.
    /// </summary>
    public static TheoryData<string, Func<object?>, object?> Unreadable => new()
    {
        { "{oops", () => LocalStore.GetData("k", new Record { id = "fresh" }).id, "fresh" },
        { "null", () => LocalStore.GetData("k", new Record { id = "fresh" }).id, "fresh" },
        { "{\"data\":[1,", () => LocalStore.GetList("k", new List<int> { 7 }).Single(), 7 },
        { "{\"data\":[\"a\"]}", () => LocalStore.GetList("k", new List<int> { 7 }).Single(), 7 },
        { "{\"data\":[null,{\"id\":\"kept\"}]}", () => LocalStore.GetList("k", new List<Record>()).Single().id, "kept" },
        { "", () => LocalStore.GetLong("k", 12), 12L },
        { "12x", () => LocalStore.GetLong("k", 12), 12L },
        { "99999999999999999999", () => LocalStore.GetLong("k", 12), 12L },
        { "not a number", () => LocalStore.GetInt("k", 3), 3 },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_value_that_does_not_read_gives_the_default_is_kept_aside_and_is_logged_once(string stored, Func<object?> read, object? expected)
    {
        using var rt = new GameTestRuntime();
        rt.Prefs.SetString("k", stored);

        Assert.Equal(expected, read());
        // Reads again because callers may do so often; the result must repeat without a second log
        // line.
        Assert.Equal(expected, read());

        Assert.Equal(stored, rt.Prefs.GetString("k" + LocalStore.UnreadableMark + "1"));
        Assert.Single(rt.Logs.Lines, l => l.Message.Contains("\"k\" could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_where_a_number_belongs_and_a_number_where_a_text_belongs_read_as_missing_and_old_copies_stay()
    {
        using var rt = new GameTestRuntime();
        // Takes the first copy number in advance, so the bad value stored under k later must go to
        // number 2 and not overwrite it.
        rt.Prefs.SetString("k" + LocalStore.UnreadableMark + "1", "an older copy");
        rt.Prefs.SetString("count", "x");
        rt.Prefs.SetInt("name", 42);
        rt.Prefs.SetInt("zero", 0);

        Assert.Equal(5, LocalStore.GetInt("count", 5));
        // The entry holds the integer 42, so a text read gives the default, and the number is kept
        // aside as text.
        Assert.Equal("fresh", LocalStore.GetString("name", "fresh"));
        Assert.Equal(0, LocalStore.GetInt("zero", 0));
        Assert.Equal("42", rt.Prefs.GetString("name" + LocalStore.UnreadableMark + "1"));

        rt.Prefs.SetString("k", "{oops");
        Assert.Null(LocalStore.GetData<Record?>("k", null));
        Assert.Equal("an older copy", rt.Prefs.GetString("k" + LocalStore.UnreadableMark + "1"));
        Assert.Equal("{oops", rt.Prefs.GetString("k" + LocalStore.UnreadableMark + "2"));
        // The three are count, name and k. The stored zero adds none, so a real 0 is not taken for
        // an unreadable value.
        Assert.Equal(3, rt.Logs.Lines.Count(l => l.Message.Contains("could not be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_cache_replaces_on_set_and_forgets_everything_on_delete_all()
    {
        using var rt = new GameTestRuntime();
        CacheStore.SetInt("n", 1);
        CacheStore.SetInt("n", 2);
        Assert.Equal(2, CacheStore.GetInt("n", 0));
        Assert.Equal(7, CacheStore.GetInt("absent", 7));
        var shared = new List<string>();
        CacheStore.SetCacheObject("list", shared);
        Assert.Same(shared, CacheStore.GetCacheObject<List<string>>("list", []));
        // The cache keeps the value as an int and does not convert it, so the getter must match
        // the type that was set.
        Assert.Throws<InvalidCastException>(() => CacheStore.GetFloat("n", 0));
        CacheStore.DeleteAll();
        Assert.False(CacheStore.HasKey("n") || CacheStore.HasKey("list"));
        // Nothing done through the cache reached the preferences, so its contents last no longer
        // than the process.
        Assert.Empty(rt.Prefs.Keys);
    }
}
