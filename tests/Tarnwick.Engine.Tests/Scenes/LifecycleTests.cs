/*
 * Checks the order of component callbacks, how active state passes down the object tree, and how
 * scenes load and unload. Each test builds its scene inside a LoadScene callback, and LoadScene
 * itself steps one frame, so that frame's callbacks have already run when it returns. Probe
 * records callback names in call order for the tests to compare, while Thrower fails in its
 * update. Disposing the TestRuntime also fails a test that logged an error, unless it asked for
 * allowErrors.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Scenes;

public class LifecycleTests
{
    sealed class Probe : Component, IUpdate, ILateUpdate
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        public void Update() => Calls.Add("update");
        public void LateUpdate() => Calls.Add("late");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    sealed class Thrower : Component, IUpdate
    {
        public void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Wake_enable_start_update_disable_destroy_run_in_order()
    {
        using var rt = new TestRuntime();
        Probe? probe = null;
        rt.LoadScene("a", _ => probe = new SceneObject("p").AddComponent<Probe>());
        // The frame that finishes the load also starts and updates what it woke.
        Assert.Equal(["awake", "enable", "start", "update", "late"], probe!.Calls);
        probe.Calls.Clear();
        probe.SceneObject.SetActive(false);
        rt.Step();
        // The object is already inactive and its disable recorded, so destroying it must add only
        // "destroy" and not a second "disable".
        SceneObject.Destroy(probe.SceneObject);
        Assert.Equal(["disable", "destroy"], probe.Calls);
    }

    [Fact]
    public void Never_active_objects_are_not_woken_and_follow_their_ancestors()
    {
        using var rt = new TestRuntime();
        Probe? child = null;
        SceneObject? parent = null;
        rt.LoadScene("a", _ =>
        {
            parent = new SceneObject("parent");
            parent.SetActive(false);
            // The component is added under an inactive parent, so awake must wait. The child's own
            // flag stays true; only its place in the hierarchy makes it inactive.
            child = new SceneObject("child", parent.Transform).AddComponent<Probe>();
        });
        Assert.Empty(child!.Calls);
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        parent!.SetActive(true);
        Assert.Equal(["awake", "enable"], child.Calls);
        // Switching off the component leaves its object active, which is why the two flags
        // asserted below differ.
        child.Enabled = false;
        Assert.True(child.SceneObject.ActiveInHierarchy);
        Assert.False(child.IsActiveAndEnabled);
        Assert.Equal("disable", child.Calls[^1]);
    }

    [Fact]
    public void Destroy_and_reparent_show_at_once_and_late_calls_are_harmless()
    {
        using var rt = new TestRuntime();
        SceneObject? root = null, a = null, b = null;
        rt.LoadScene("a", _ =>
        {
            root = new SceneObject("root");
            a = new SceneObject("a", root.Transform);
            b = new SceneObject("b", root.Transform);
        });
        SceneObject.Destroy(a);
        Assert.Equal(1, root!.Transform.ChildCount);
        Assert.True(SceneObject.IsGone(a));
        // Activating or destroying an object that is already gone must neither throw nor log an
        // error, since this runtime does not allow errors.
        a!.SetActive(true);
        SceneObject.Destroy(a);
        b!.Transform.SetParent(null);
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.Same(b, SceneObject.Find("b"));
        Assert.Null(SceneObject.Find("root/a"));
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        using var rt = new TestRuntime(allowErrors: true);
        Probe? probe = null;
        rt.LoadScene("a", _ =>
        {
            new SceneObject("bad").AddComponent<Thrower>();
            probe = new SceneObject("good").AddComponent<Probe>();
        });
        rt.Step();
        // LoadScene ran one frame and Step another, so the good probe has two updates and the
        // thrower two logged errors. The bad object is created first, yet its exception must not
        // keep the probe from updating.
        Assert.Equal(2, probe!.Calls.Count(c => c == "update"));
        Assert.Equal(2, Diagnostics.Log.ErrorCount);
        Assert.Contains("Thrower.Update on bad", Diagnostics.Log.LastError);
    }

    [Fact]
    public void Scene_loads_finish_in_a_later_frame_with_an_unload_notice()
    {
        using var rt = new TestRuntime();
        var unloaded = new List<string>();
        rt.Runtime.Scenes.SceneUnloaded += s => unloaded.Add(s.Name);
        rt.LoadScene("first", _ => new SceneObject("x"));
        rt.Runtime.Scenes.Register("second", _ => new SceneObject("y"));
        // LoadAsync only queues the switch: the old scene is unloaded and the new one built during
        // the next step, so IsDone is still false here.
        var load = rt.Runtime.Scenes.LoadAsync("second");
        Assert.False(load.IsDone);
        rt.Step();
        Assert.True(load.IsDone);
        Assert.Equal(["first"], unloaded);
        Assert.Null(SceneObject.Find("x"));
        Assert.NotNull(SceneObject.Find("y"));
    }
}
