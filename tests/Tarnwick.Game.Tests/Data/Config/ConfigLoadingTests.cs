/*
 * Checks how content tables become bound settings. Some tests run a whole installation, loading
 * through ConfigInstaller and then binding into a container; others build one table from inline
 * JSON and call Initialize or Prepare before looking rows up. Tests that need bad content edit the
 * copy held by ContentFixture. The last test covers the search for the content folder itself.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class ConfigLoadingTests
{
    [Fact]
    public void The_installer_binds_the_loaded_instances_themselves()
    {
        using var runtime = new TestRuntime();
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        var container = new DiContainer();
        config.InstallBindings(container);
        container.Build();
        // Assert.Same compares references, so a container that built an equal setting of its own
        // would fail here.
        Assert.Same(config.heroSetting, container.Resolve<IHeroSetting>());
        Assert.Same(config.buffSetting, container.Resolve<IBuffSetting>());
        Assert.Same(config.mapConfig, container.Resolve<MapConfig>());
        Assert.Same(config.gameSetting, container.Resolve<Tarnwick.Game.Data.Config.Build.GameSetting>());
        Assert.Same(config.progressSetting, container.Resolve<GameProgressSetting>());
        Assert.Same(config.tutorialSetting, container.Resolve<Tarnwick.Game.Data.Config.Tutorial.ITutorialSetting>());
        // The flag stays false when the installation stops early, as the next test shows, so here
        // it proves that the map step ran.
        Assert.True(config.mapConfig.hasInit);
        Assert.NotEmpty(container.Resolve<ITaskSetting>().taskDic);
    }

    [Fact]
    public void An_unknown_enum_name_stops_the_installation_at_its_step_with_the_earlier_steps_bound()
    {
        using var runtime = new TestRuntime();
        using var content = new ContentFixture();
        // Differs from the member GiftCode only in the case of one letter, so enum names must
        // match exactly. Index 1 is the second row, which the message repeats as list[1].
        content.Edit(MessageSetting.FileName, n => n["list"]![1]!["msgType"] = "Giftcode");
        var config = ConfigInstaller.Load(content.Folder);
        var container = new DiContainer();
        var e = Assert.Throws<ConfigException>(() => config.InstallBindings(container));
        Assert.Equal("MessageSetting.json, list[1]: msgType \"Giftcode\" is not a MsgType member", e.Message);
        // The two binding checks lie on either side of the failing step: nothing is rolled back,
        // so a container is left partly filled after a ConfigException.
        Assert.True(container.HasBinding<IBuffSetting>());
        Assert.False(container.HasBinding<IMessageSetting>());
        Assert.False(config.mapConfig.hasInit);
    }

    /// <summary>
    /// The third text must open the message and the fourth may stand anywhere in it. JSON that is
    /// cut off has no row to name, so its prefix ends at the file name. In the last case 3000000000
    /// is above the int limit of 2147483647, and the message must blame diamond, not the count of
    /// 1e40 that comes before it.
    /// </summary>
    [Theory]
    [InlineData(BuffSetting.FileName, """{"list":[{"id":"a","propertyType":"Income","percent":0.1},{"id":"b","propertyType":"Income","percent":"lots"}]}""", "BuffSetting.json, list[1]:", "percent")]
    [InlineData(BuffSetting.FileName, """{"list":[{"id":"a","propertyType":"Income"},{"id":"a","propertyType":"Income"}]}""", "BuffSetting.json, list[1]:", "listed twice")]
    [InlineData(BuffSetting.FileName, """{"list":[{"id":"a","propertyType":"Income",""", "BuffSetting.json", "line")]
    [InlineData(CarSetting.FileName, """{"carRageSet":{"carRageProbabilty":0.3}}""", "CarSetting.json", "carRageProbabilty")]
    [InlineData(TaskSetting.FileName, """{"list":[{"id":"t","taskType":"SumMoney","count":1e40,"reward":{"diamond":3000000000}}]}""", "TaskSetting.json, list[0]:", "diamond")]
    public void A_malformed_table_names_its_file_row_and_reason(string file, string text, string where, string reason)
    {
        using var runtime = new TestRuntime();
        using var content = new ContentFixture();
        content.Write(file, text);
        var e = Assert.Throws<ConfigException>(() => content.Install());
        Assert.StartsWith(where, e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Omitted_numbers_read_as_zero_and_omitted_lists_as_empty()
    {
        var buffs = new BuffSetting(new TextAsset("b.json", """{"list":[{"id":"a","propertyType":"ServeDuration"}]}"""));
        buffs.Initialize();
        Assert.Equal(0f, buffs.GetBuffInfo("a")!.percent);
        // The unknown key "extra" is let through here, whereas the misspelt carRageProbabilty in
        // the theory above is refused.
        var stars = new StarSetting(new TextAsset("s.json", """{"list":[{"round":1}], "extra": 1}"""));
        stars.Initialize();
        // Assert.Empty fails on null, so a row without details must hold a real, empty list, and
        // so must a file without any rows.
        Assert.Empty(stars.starConfigArr[0].details);
        var none = new StarSetting(new TextAsset("s.json", "{}"));
        none.Initialize();
        Assert.Empty(none.starConfigArr);
    }

    [Fact]
    public void A_doubled_hero_ends_the_hero_index_while_a_doubled_room_keeps_the_first()
    {
        using var runtime = new TestRuntime(allowErrors: true);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var heroes = ConfigJson.ReadAsset<HeroSetting>(new TextAsset(HeroSetting.FileName,
            """{"heroArr":[{"heroID":"A"},{"heroID":"B"},{"heroID":"A"},{"heroID":"C"}]}"""));
        // Indexing stops at the second A, in heroArr[2]. B at index 1 is already in, while C at
        // index 3 is never reached, so its lookup gives null and logs the id.
        heroes.Prepare();
        Assert.NotNull(heroes.GetHeroConfig("B"));
        Assert.Null(heroes.GetHeroConfig("C"));
        Assert.True(log.Contains("heroID:C, no exist"));
        Assert.True(log.Contains("HeroSetting.json, heroArr[2]"));

        var rooms = ConfigJson.ReadAsset<CompanySetting>(new TextAsset(CompanySetting.FileName,
            """{"companyRoomArr":[{"roomID":"R","roomName":"first"},{"roomID":"R","roomName":"second"},{"roomID":"S"}]}"""));
        // Here a repeat is skipped and the loop goes on: the first R keeps its name and S, which
        // follows the repeat, is still found.
        rooms.Prepare();
        Assert.Equal("first", rooms.GetCampanyRoomConfig("R")!.roomName);
        Assert.NotNull(rooms.GetCampanyRoomConfig("S"));
        Assert.True(log.Contains("roomID:R, is repeat"));

        var noRooms = ConfigJson.ReadAsset<CompanySetting>(new TextAsset(CompanySetting.FileName, "{}"));
        noRooms.Prepare();
        Assert.Empty(noRooms.GetAllCampanyRoomConfig());
    }

    [Fact]
    public void Content_is_found_from_a_build_folder_of_the_checkout()
    {
        var content = ContentFolder.Locate();
        Assert.True(File.Exists(Path.Combine(content.ConfigRoot, MapConfig.FileName)));
        // From a root folder, where no content is expected, the search must throw rather than
        // return an empty result.
        Assert.Throws<DirectoryNotFoundException>(() => ContentFolder.Locate(Path.GetPathRoot(Path.GetTempPath())));
    }
}
