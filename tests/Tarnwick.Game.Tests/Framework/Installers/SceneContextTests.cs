/*
 * Checks how SceneContext ties a container to a loaded scene: which parent it gets, when scene
 * objects are injected and when the scope ends. Scenes are registered as callbacks that build
 * objects in code, and loading one runs its callback and starts the context inside it. Greeter is
 * bound in the app scope, so a Probe that holds its text proves that injection reached up the
 * chain of parents. Each test starts ProjectContext before loading any scene.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Installers;

namespace Tarnwick.Game.Tests.Framework.Installers;

public class SceneContextTests
{
    sealed class Greeter
    {
        public string Text = "hello";
    }

    /// <summary>A scene service that reads what a scene object was given when the scope initialises.</summary>
    sealed class Starter(Probe probe) : IInitializable
    {
        public string? SeenAtStart;
        public void Initialize() => SeenAtStart = probe.Greeting;
    }

    /// <summary>
    /// Shows whether ending a scope also disposes the singletons it owns.
    /// </summary>
    sealed class Tracker : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    sealed class Probe : Component
    {
        public string? Greeting;
        public bool GreetedBeforeAwake;
        /// <summary>
        /// Nothing here calls this method; the container finds it and passes in the Greeter, so its
        /// name is part of the injection contract.
        /// </summary>
        void InitDP(Greeter greeter) => Greeting = greeter.Text;
        /// <summary>
        /// Records the order at the moment of waking. If injection came after Awake, Greeting would
        /// still be null and the flag would stay false.
        /// </summary>
        protected override void Awake() => GreetedBeforeAwake = Greeting != null;
    }

    [Fact]
    public void A_scene_scope_sees_its_parent_injects_the_scene_before_starting_and_ends_with_the_scene()
    {
        using var rt = new GameTestRuntime();
        var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = c => c.BindInstance(new Greeter()) });
        Probe? probe = null;
        SceneContext? parentContext = null, childContext = null;
        rt.Test.Runtime.Scenes.Register("Parent", _ =>
            parentContext = new SceneObject("Context").AddComponent(new SceneContext { SceneBindings = c => c.Bind<Tracker>().AsSingle().NonLazy() }));
        rt.Test.Runtime.Scenes.Register("Child", _ =>
        {
            // The probe is added before the context exists, yet it must still be injected before
            // its Awake.
            probe = new SceneObject("Probe").AddComponent(new Probe());
            childContext = new SceneObject("Context").AddComponent(new SceneContext { ParentSceneName = "Parent" });
        });

        var parentScene = rt.Test.LoadScene("Parent", _ => { });
        // Additive loading keeps the parent scene, and with it the scope the child needs, alive.
        rt.Test.LoadScene("Child", _ => { }, LoadMode.Additive);

        // With no ParentSceneName the scope hangs from the app; with one, it hangs from that
        // scene's scope. The child's probe therefore gets its Greeter from two levels up.
        Assert.Same(app, parentContext!.Container!.Parent);
        Assert.Same(parentContext.Container, childContext!.Container!.Parent);
        Assert.Equal("hello", probe!.Greeting);
        Assert.True(probe.GreetedBeforeAwake);
        // Resolved before the unload, because the container is disposed afterwards.
        var tracker = parentContext.Container.Resolve<Tracker>();

        // Unloading just the parent must end the child's scope too, although the child scene
        // itself was not unloaded.
        rt.Test.Runtime.Scenes.Unload(parentScene);
        Assert.True(parentContext.Container.IsDisposed);
        Assert.True(childContext.Container.IsDisposed);
        Assert.True(tracker.Disposed);
    }

    [Fact]
    public void Scene_objects_are_injected_before_the_scope_initialises()
    {
        using var rt = new GameTestRuntime();
        ProjectContext.Start(new ProjectContextInstaller { InstallSettings = c => c.BindInstance(new Greeter()) });
        SceneContext? context = null;
        rt.Test.Runtime.Scenes.Register("Level", _ =>
        {
            var probe = new SceneObject("Probe").AddComponent(new Probe());
            context = new SceneObject("Context").AddComponent(new SceneContext
            {
                SceneBindings = c =>
                {
                    // Starter takes this probe in its constructor and reads it in Initialize.
                    // NonLazy has it built with the scope, so SeenAtStart would be null if the
                    // scope initialised before the scene was injected.
                    c.BindInstance(probe);
                    c.Bind<Starter>().AsSingle().NonLazy();
                },
            });
        });

        rt.Test.LoadScene("Level", _ => { });

        Assert.Equal("hello", context!.Container!.Resolve<Starter>().SeenAtStart);
    }

    [Fact]
    public void A_scene_whose_parent_scene_is_not_loaded_gets_no_scope_and_says_why()
    {
        // Errors are allowed because the refused scope reports itself through the log.
        using var rt = new GameTestRuntime(allowErrors: true);
        ProjectContext.Start(new ProjectContextInstaller());
        SceneContext? context = null;
        rt.Test.Runtime.Scenes.Register("Orphan", _ =>
            context = new SceneObject("Context").AddComponent(new SceneContext { ParentSceneName = "MainScene" }));

        rt.Test.LoadScene("Orphan", _ => { });

        // MainScene was never loaded, so the context keeps a null Container and doesn't fall back
        // to the app scope.
        Assert.Null(context!.Container);
        Assert.True(rt.Logs.Contains("[SceneContext] Orphan: its parent scene MainScene has no running scope"));
    }
}
