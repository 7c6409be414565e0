/*
 * Tests the asset loader that the project installer binds, using a catalogue with one picture and
 * one text asset. Results arrive through callbacks or a request object some frames after the call,
 * so the tests step the runtime before reading them. The last test uses the static facade with no
 * project context started.
 */
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.World.Resources;

namespace Tarnwick.Game.Tests.Framework.World;

public class ResourceMgrTests
{
    sealed record Picture(string Name);

    /// <summary>
    /// The catalogue must be filled and handed to the installer before the loader is resolved. The
    /// caller owns the returned runtime and has to dispose it.
    /// </summary>
    static (GameTestRuntime Rt, IResourceMgr Loader, ResourceCatalog Catalog) Start()
    {
        var rt = new GameTestRuntime();
        var catalog = new ResourceCatalog();
        catalog.Register("logo", () => new Picture("logo"));
        catalog.Register("privacy", () => new TextAsset("privacy", "policy text"));
        var app = ProjectContext.Start(new ProjectContextInstaller { Resources = catalog });
        return (rt, app.Resolve<IResourceMgr>(), catalog);
    }

    [Fact]
    public void Callbacks_get_handles_from_1_and_a_cancelled_one_is_dropped_while_its_load_still_runs()
    {
        var (rt, loader, _) = Start();
        using var _ = rt;
        var got = new List<string>();

        var first = loader.LoadAsyncCB<Picture>("logo", p => got.Add("first " + p?.Name));
        var second = loader.LoadAsyncCB<Picture>("logo", p => got.Add("second " + p?.Name));
        // A load without a callback still uses up a handle, here 3.
        var silent = loader.LoadAsyncCB<Picture>("logo", null);
        // Only the first callback is dropped; the second asks for the same path and must still get
        // its picture.
        loader.CancelLoadAsyncCB(first);
        rt.Step(3);

        Assert.Equal((1, 2, 3), (first, second, silent));
        Assert.Equal(["second logo"], got);
    }

    [Fact]
    public void A_callback_never_runs_in_the_frame_that_asked_even_for_an_asset_that_is_ready()
    {
        var (rt, loader, _) = Start();
        using var _ = rt;
        var request = loader.LoadAsync<Picture>("logo");
        Assert.True(request.KeepWaiting);
        rt.Step(2);
        Assert.Equal("logo", request.Asset!.Name);
        Assert.Equal(1f, request.Progress);

        var delivered = false;
        // The picture is already loaded by now, yet the callback must not run inside this call, so
        // callers can store the handle first. It also stays out of the next frame and comes within
        // the two after that.
        loader.LoadAsyncCB<Picture>("logo", _ => delivered = true);
        Assert.False(delivered);
        rt.Step();
        Assert.False(delivered);
        rt.Step(2);
        Assert.True(delivered);
    }

    [Fact]
    public void A_missing_path_or_an_asset_of_another_type_arrives_as_nothing()
    {
        var (rt, loader, _) = Start();
        using var _ = rt;
        var got = new List<object?>();

        loader.LoadAsyncCB<Picture>("nowhere", p => got.Add(p));
        // The path exists but holds a TextAsset, so asking for a Picture gives null, just like an
        // unknown path. The callback still runs, and callers must check for null.
        loader.LoadAsyncCB<Picture>("privacy", p => got.Add(p));
        loader.LoadAsyncCB<TextAsset>("privacy", t => got.Add(t?.text));
        rt.Step(3);

        Assert.Equal([null, null, "policy text"], got);
    }

    [Fact]
    public void The_facade_before_installation_warns_and_returns_nothing()
    {
        using var rt = new GameTestRuntime();

        Assert.Null(ResourceUtil.LoadAsync<TextAsset>("privacy"));
        // Real handles start at 1, so -1 cannot be mistaken for one.
        Assert.Equal(-1, ResourceUtil.LoadAsyncCB<TextAsset>("privacy", _ => { }));
        ResourceUtil.CancelLoadAsyncCB(1);

        // Both load calls log the same text, and the cancel adds no third line.
        Assert.Equal(2, rt.Logs.Lines.Count(l => l.Message == "[ResourceUtil].LoadAsync: not init."));
    }
}
