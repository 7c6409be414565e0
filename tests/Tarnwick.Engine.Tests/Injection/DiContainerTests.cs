/*
 * Checks the container's injection, lifecycle and scoping with small nested classes that record
 * what is done to them. The lifecycle tests bind, call Build, and then read the counts or the
 * order list the services wrote to; the scope tests open children with CreateChild and look across
 * the boundary. Each test creates its TestRuntime before any container, and stepping that runtime
 * is what drives Tick.
 */
using Tarnwick.Engine.Injection;

namespace Tarnwick.Engine.Tests.Injection;

public class DiContainerTests
{
    interface IGate { }

    sealed class Gate : IGate, IInitializable
    {
        public Hero? Hero;
        public List<string>? Order;
        /// <summary>
        /// Gets its arguments after construction, which is what lets Gate and Hero each need the
        /// other. Initialize depends on it having run, since Order is null until then.
        /// </summary>
        void InitDP(Hero hero, List<string> order) { Hero = hero; Order = order; }
        public void Initialize() => Order!.Add("gate");
    }

    sealed class Hero : IInitializable, ITickable, IDisposable
    {
        public IGate? Gate;
        public int Ticks;
        public bool Disposed;
        List<string>? order;
        void InitDP(IGate gate, List<string> order) { Gate = gate; this.order = order; }
        public void Initialize() => order!.Add("hero");
        public void Tick() => Ticks++;
        public void Dispose() => Disposed = true;
    }

    sealed class Signal { public int Value; }

    sealed class Lamp : IGate { }

    [Fact]
    public void Method_injection_cycles_resolve_then_initialise_in_order_then_tick()
    {
        using var rt = new TestRuntime();
        var order = new List<string>();
        var c = new DiContainer();
        c.BindInstance(order);
        c.BindInterfacesAndSelfTo<Gate>().AsSingle();
        c.BindInterfacesAndSelfTo<Hero>().AsSingle();
        // Gate is bound first, yet Hero, which has no explicit order, must start before Gate's 10.
        c.BindExecutionOrder<Gate>(10);
        c.Build();
        var hero = c.Resolve<Hero>();
        Assert.Same(c.Resolve<IGate>(), hero.Gate);
        Assert.Same(hero, c.Resolve<Gate>().Hero);
        Assert.Equal(["hero", "gate"], order);
        rt.Step(3);
        Assert.Equal(3, hero.Ticks);
        c.Dispose();
        // Steps once more after disposal: the count must stay at 3, so the runtime no longer ticks
        // hero.
        rt.Step();
        Assert.Equal(3, hero.Ticks);
        Assert.True(hero.Disposed);
    }

    [Fact]
    public void Child_scopes_see_parents_and_signals_reach_the_declaring_bus()
    {
        using var rt = new TestRuntime();
        var app = new DiContainer();
        app.DeclareSignal<Signal>();
        app.Build();
        Assert.False(app.HasBinding<IGate>());
        var heard = 0;
        var level = app.CreateChild(c => c.BindInterfacesAndSelfTo<Lamp>().AsSingle().NonLazy());
        level.Signals.Subscribe<Signal>(s => heard += s.Value);
        // Fired on the parent, but heard by a subscriber that joined through the child, which
        // declares no such signal itself.
        app.Signals.Fire(new Signal { Value = 2 });
        Assert.Equal(2, heard);
        Assert.True(level.HasBinding<IGate>());
        Assert.Null(app.TryResolve<IGate>());
    }

    sealed class Counter : IInitializable
    {
        public static int Made;
        public int Initialised;
        public Counter() => Made++;
        public void Initialize() => Initialised++;
    }

    sealed class Other : IInitializable
    {
        public int Initialised;
        public void Initialize() => Initialised++;
    }

    [Fact]
    public void Bindings_that_share_a_lifecycle_contract_are_each_made_and_started_once()
    {
        using var rt = new TestRuntime();
        // The count is static and outlives a single container, so it starts from zero here.
        Counter.Made = 0;
        var c = new DiContainer();
        c.Bind(typeof(IInitializable), typeof(Counter)).To<Counter>().AsSingle();
        c.Bind(typeof(IInitializable), typeof(Other)).To<Other>().AsSingle();
        c.Build();
        Assert.Equal(1, Counter.Made);
        Assert.Equal(1, c.Resolve<Counter>().Initialised);
        Assert.Equal(1, c.Resolve<Other>().Initialised);
    }

    sealed class Station(object payload) : IInitializable
    {
        public object Payload { get; } = payload;
        public void Initialize() { }
    }

    [Fact]
    public void A_disposed_child_scope_leaves_nothing_of_its_bindings_in_the_parent()
    {
        using var rt = new TestRuntime();
        var app = new DiContainer();
        app.Build();
        var payloads = new List<WeakReference>();
        for (var i = 0; i < 3; i++) payloads.Add(OpenAndCloseStation(app));
        // Collects twice because objects with finalizers can keep others reachable until those
        // finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(payloads, p => Assert.False(p.IsAlive, "a closed station's binding is still held by the parent scope"));
    }

    /// <summary>
    /// Kept out of line so its locals are gone once it returns; inlined, they could keep the
    /// payload alive through the collection and fail the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference OpenAndCloseStation(DiContainer app)
    {
        var payload = new byte[1024];
        var station = app.CreateChild(c =>
        {
            // The lambda captures payload, so a parent that kept even this binding would keep the
            // array alive.
            c.Bind<Station>().FromMethod(_ => new Station(payload)).AsSingle().NonLazy();
            c.BindInterfacesAndSelfTo<Lamp>().AsSingle();
        });
        Assert.Same(payload, station.Resolve<Station>().Payload);
        station.Dispose();
        return new WeakReference(payload);
    }
}
