/*
 * Tests the bridge that stands between the game and platform plugins, in both directions. Answers
 * from a plugin are queued by SendMessage and delivered to a named scene object on the next frame,
 * and only to methods marked PluginCallback. Calls to a plugin go through a class handle that
 * works until it is disposed.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Platform.Local;

public class PluginBridgeTests
{
    /// <summary>
    /// Covers the kinds of target: a public and a private callback, one without a parameter, a
    /// public method without the mark, and one that throws.
    /// </summary>
    sealed class Receiver : Component
    {
        public readonly List<string> Heard = new();

        [PluginCallback] public void OnText(string msg) => Heard.Add("text " + msg);
        [PluginCallback] void OnNothing() => Heard.Add("nothing");
        public void NotOffered(string msg) => Heard.Add("not offered " + msg);
        [PluginCallback] public void Throws(string msg) => throw new InvalidOperationException("bad answer " + msg);
    }

    [Fact]
    public void Plugin_answers_reach_only_offered_callbacks_of_the_named_object_on_the_next_frame()
    {
        using var rt = new GameTestRuntime(allowErrors: true);
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        var bridge = PluginBridge.Current;

        bridge.SendMessage("Receiver", "OnText", "loaded");
        bridge.SendMessage("Receiver", "OnNothing", "ignored text");
        bridge.SendMessage("Receiver", "NotOffered", "x");
        bridge.SendMessage("Nobody", "OnText", "y");
        bridge.SendMessage("Receiver", "Throws", "z");
        // Sent after the callback that throws, to show that one failure does not stop the rest of
        // the queue and that a null text is still delivered.
        bridge.SendMessage("Receiver", "OnText", null);
        Assert.Empty(receiver.Heard);

        rt.Step();
        Assert.Equal(["text loaded", "nothing", "text "], receiver.Heard);
        Assert.True(rt.Logs.Contains("\"Receiver\" offers no callback NotOffered"));
        Assert.True(rt.Logs.Contains("no active object \"Nobody\""));
        // The unknown method and the unknown object are logged but are not errors; only the
        // exception counts as one.
        Assert.StartsWith("Receiver.Throws: bad answer z", Assert.Single(rt.Logs.Errors));
        Assert.Equal(0, bridge.PendingCallbacks);
    }

    [Fact]
    public void A_class_the_platform_lacks_has_no_objects_and_a_released_handle_cannot_be_used()
    {
        using var rt = new GameTestRuntime();
        var bridge = PluginBridge.Current;
        LocalPlugins.RegisterMissing(bridge, new NoPlaceholder());

        // A missing class still gives a handle. It says so through Exists and returns null instead
        // of throwing.
        using (var missing = bridge.FindClass("com.example.Missing"))
        {
            Assert.False(missing.Exists);
            Assert.Null(missing.GetStatic("instance"));
        }

        var handle = bridge.FindClass(LocalAccountPlugin.PluginClassName);
        var plugin = handle.GetStatic("instance");
        Assert.NotNull(plugin);
        // Calls that the plugin does not accept, here Init with an extra text and Logout without
        // arguments, throw instead of being ignored.
        Assert.Throws<PluginException>(() => plugin.Call("Init", "unexpected"));
        Assert.Throws<PluginException>(() => plugin.Call("Logout"));
        handle.Dispose();
        Assert.Throws<ObjectDisposedException>(() => handle.GetStatic("instance"));
    }

    /// <summary>
    /// Registration needs a placeholder, but no ad belongs in this test, so any request to show one
    /// throws.
    /// </summary>
    sealed class NoPlaceholder : IAdPlaceholder
    {
        public void ShowVideo(float seconds, Action watchedToEnd, Action skipped) => throw new InvalidOperationException("not shown in this test");
        public void ShowPopup(Action closed) => throw new InvalidOperationException("not shown in this test");
    }
}
