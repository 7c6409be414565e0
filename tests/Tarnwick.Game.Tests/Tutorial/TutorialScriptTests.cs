/*
 * Checks how tutorial JSON becomes TutorialInfo and command objects through TutorialSetting. Read
 * wraps the texts as assets and runs Initialize, so a malformed text throws inside Read, while
 * Commands puts a bare command array into a one-phase tutorial and returns its parsed list. The
 * tests go from ordering and command fields to the panel condition and the errors that stop
 * loading. Keys such as scrpits are spelled as the reader expects them, so correcting them in a
 * text would break it.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tests.Tutorial;

public class TutorialScriptTests
{
    static TutorialSetting Read(params string[] texts)
    {
        var setting = new TutorialSetting(texts.Select((t, i) => new TextAsset($"t{i}.json", t)).ToList());
        setting.Initialize();
        return setting;
    }

    /// <summary>
    /// The doubled dollar sign makes double braces the inserted value and leaves single braces as
    /// plain JSON.
    /// </summary>
    static List<ICommand> Commands(string commands) =>
        Read($$"""{"tutorialClass": "A", "scrpits": [{"scriptSequence": {{commands}}}]}""").GetTutorialConfig("A")!.scrpits[0].scriptScriptList!;

    [Fact]
    public void A_single_object_and_an_array_read_alike_and_priorities_count_across_texts_in_order()
    {
        var setting = Read(
            """[{"tutorialClass": "A", "scrpits": []}, {"tutorialClass": "B", "scrpits": []}]""",
            """{"tutorialClass": "C", "enableCondition": {}, "scrpits": [{}]}""");
        // Priority is the running position over all texts: A and B take 0 and 1 from the first,
        // and C carries on with 2 in the second.
        Assert.Equal([0, 1, 2], new[] { "A", "B", "C" }.Select(n => setting.GetTutorialConfig(n)!.priority));
        Assert.Null(setting.GetTutorialConfig("A")!.enableCondition);
        Assert.NotNull(setting.GetTutorialConfig("C")!.enableCondition);
        Assert.Null(setting.GetTutorialConfig("D"));
        // A second Initialize must start over: adding to the old entries would give six, or trip
        // the error for a tutorial defined twice.
        setting.Initialize();
        Assert.Equal(3, setting.AllConfig().Count());
    }

    [Fact]
    public void Commands_are_read_by_name_in_any_case_with_their_fields_and_bad_ones_are_dropped_with_a_warning()
    {
        var sink = new MemoryLogSink();
        // Log sinks are shared, so the finally block takes this one out even when an assertion
        // fails.
        Log.AddSink(sink);
        try
        {
            var list = Commands("""
                [
                  {"command": "pausegame"},
                  {"command": "PauseGame", "skip": true},
                  {"TODO": "the map part"},
                  {"TODO": "x", "command": "Nope"},
                  {"comand": "PauseGame"},
                  {"command": "None"},
                  {"command": "OpenUI", "ui": "map"},
                  {"command": "OpenUI", "ui": 12},
                  {"command": "WaitInterval", "Interval": 1.5},
                  {"command": "CreateRectMask", "targetPos": {"x": 3}, "sizeDelta": {"x": 1, "y": 2}, "unknown": 4},
                  {"command": "SetGiftByBoxManager", "giftCode": "G", "heroReward": [{"heroID": "H", "count": 2}], "ceilReward": [{"ceilID": "C", "count": 1}]}
                ]
                """);
            Assert.Equal(new CommonCommand(CommandType.PauseGame), list[0]);
            Assert.Equal(new CommonCommand(CommandType.PauseGame, true), list[1]);
            Assert.Equal(new CommonCommand(CommandType.None), list[2]);
            Assert.Equal(new OpenUICommand { ui = UINameEnum.Map }, list[3]);
            // A panel may be given by name in any case or by number, and both forms must yield
            // equal commands.
            Assert.Equal(list[3], list[4]);
            // The text says "Interval" with a capital, so field names ignore case as well.
            Assert.Equal(1.5f, ((WaitIntervalCommand)list[5]).interval);
            var mask = (CreateRectMaskCommand)list[6];
            // The y missing from targetPos reads as 0, and the unknown key does not cost the
            // command its place.
            Assert.Equal((3f, 0f, 1f, 2f), (mask.targetPos.X, mask.targetPos.Y, mask.sizeDelta.X, mask.sizeDelta.Y));
            var gift = (SetGiftByBoxManagerCommand)list[7];
            Assert.Equal(("H", 2, "C"), (gift.heroReward![0].heroID, gift.heroReward[0].count, gift.ceilReward![0].ceilID));
            Assert.Equal(8, list.Count);
            // The lone placeholder is silent; the placeholder with a second key and the misspelt key are not.
            Assert.Equal(2, sink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("[TutorialSetting] [ToCommand]: [", StringComparison.Ordinal)));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Theory]
    [InlineData("""["mainui", "NoSuchPanel"]""", new[] { UINameEnum.MainUI })]
    [InlineData("""["None"]""", new UINameEnum[0])]
    [InlineData("""["Map", "Shop", "map"]""", new[] { UINameEnum.Shop, UINameEnum.Map })]
    public void The_panel_condition_keeps_only_real_panels(string forceUI, UINameEnum[] expected)
    {
        var info = Read($$"""{"tutorialClass": "A", "enableCondition": {"forceUI": {{forceUI}}, "coin": 500, "frontTutorial": ["B"], "map": ["HuaNan"]}, "scrpits": []}""").GetTutorialConfig("A")!;
        var condition = info.enableCondition!;
        // Both sides are sorted because a set promises no order. "Map" and "map" fall together
        // into one panel, and unknown names and None are left out without failing the read.
        Assert.Equal(expected.OrderBy(x => x), condition.forceUISet!.OrderBy(x => x));
        Assert.Equal((500.0, "B", "HuaNan"), (condition.coin, condition.frontTutorial![0], condition.mapSet!.Single()));
    }

    [Theory]
    [InlineData("""{"scrpits": []}""", "tutorialClass")]
    [InlineData("""{"tutorialClass": "A"}""", "scrpits")]
    [InlineData("""[{"tutorialClass": "A", "scrpits": []}, {"tutorialClass": "A", "scrpits": []}]""", "twice")]
    [InlineData("""{"tutorialClass": "A", "scrpits": [{"scriptSequence": {"command": "PauseGame"}}]}""", "A phase 0")]
    public void A_malformed_script_stops_the_start_naming_the_tutorial_and_phase(string text, string named)
    {
        // The message must say what to mend: the missing key, that a name came twice, or the
        // tutorial and its phase, counted from 0. The last case fails because scriptSequence is a
        // single object, although a whole text may be one.
        var e = Assert.Throws<ConfigException>(() => Read(text));
        Assert.Contains(named, e.Message);
    }
}
