using System.Reflection;
using Autofac;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Injection;

/// <summary>
/// A scope of services on top of Autofac. Installers declare bindings, then <see cref="Build"/>
/// constructs every eager instance, injects all of them (the InitDP methods, which may form cycles),
/// initialises them in start-up order, and hands tickables to the frame loop.
/// </summary>
public sealed class DiContainer : IDisposable
{
    static readonly Dictionary<Type, MethodInfo[]> injectMethodCache = new();
    static readonly Type[] lifecycleContracts = [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IFixedTickable), typeof(IDisposable)];

    readonly DiContainer? parent;
    readonly List<Binding> bindings = new();
    readonly Dictionary<Type, int> executionOrder = new();
    readonly List<object> created = new();
    readonly HashSet<object> injected = new(ReferenceEqualityComparer.Instance);
    readonly List<SceneObject> ownedObjects = new();
    readonly List<DiContainer> children = new();
    readonly int depth;
    readonly SortedSet<string> unboundOptionals = new(StringComparer.Ordinal);
    ILifetimeScope? scope;
    bool building;

    public DiContainer(SceneObject? root = null, DiContainer? parent = null)
    {
        this.parent = parent;
        depth = parent == null ? 0 : parent.depth + 1;
        Root = root;
        Signals = new SignalBus(parent?.Signals);
        parent?.children.Add(this);
    }

    /// <summary>The scope's own object, where "on the scope root" components go.</summary>
    public SceneObject? Root { get; }
    public DiContainer? Parent => parent;
    public SignalBus Signals { get; }
    public bool IsBuilt => scope != null;
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The optional collaborators this scope left empty, as "Class.Method(Contract)" (a constructor
    /// reads ".ctor"): the seams a wiring check holds against the short list of those a scene truly lacks.
    /// </summary>
    public IReadOnlyCollection<string> UnboundOptionals => unboundOptionals;

    // ---- declaring ------------------------------------------------------------------------

    public BindingBuilder Bind<T>() => Bind(typeof(T));

    public BindingBuilder Bind(params Type[] contracts)
    {
        if (IsBuilt) throw new InvalidOperationException("bindings are closed once the scope has built");
        var b = new Binding { Contracts = contracts, Implementation = contracts.Length == 1 && !contracts[0].IsInterface && !contracts[0].IsAbstract ? contracts[0] : null };
        bindings.Add(b);
        return new BindingBuilder(b);
    }

    public BindingBuilder BindInterfacesAndSelfTo<T>() => Bind([typeof(T), .. typeof(T).GetInterfaces()]).To<T>();
    public BindingBuilder BindInterfacesTo<T>() => Bind(typeof(T).GetInterfaces()).To<T>();

    public void BindInstance<T>(T instance) where T : class => Bind<T>().FromInstance(instance);

    /// <summary>Lower initialises first; the default is 0.</summary>
    public void BindExecutionOrder<T>(int order) => executionOrder[typeof(T)] = order;

    public void DeclareSignal<T>() => Signals.DeclareSignal<T>();

    /// <summary>True when this scope or a parent binds the contract.</summary>
    public bool HasBinding<T>() => HasBinding(typeof(T));

    public bool HasBinding(Type contract)
    {
        for (var c = this; c != null; c = c.parent)
            if (c.bindings.Exists(b => Array.IndexOf(b.Contracts, contract) >= 0)) return true;
        return contract == typeof(DiContainer) || contract == typeof(SignalBus);
    }

    // ---- starting -------------------------------------------------------------------------

    public void Build() => Build(null);

    /// <summary>
    /// Builds the scope. The components under <paramref name="sceneRoots"/> (a scene's own objects,
    /// inactive ones included) are injected once each after the eager instances exist and before
    /// anything initialises, so a scene's services see its objects' collaborators in place.
    /// </summary>
    public void Build(IReadOnlyList<SceneObject>? sceneRoots)
    {
        if (IsBuilt) throw new InvalidOperationException("scope already built");
        if (parent is { IsBuilt: false }) throw new InvalidOperationException("a child scope builds after its parent");
        building = true;
        scope = parent?.scope != null ? parent.scope.BeginLifetimeScope(Register) : BuildRoot();
        try
        {
            for (var i = 0; i < bindings.Count; i++)
            {
                var b = bindings[i];
                if (b.Source == BindingSource.Instance) Track(b.Instance!);
                else if (b.Eager || b.Contracts.Any(c => Array.IndexOf(lifecycleContracts, c) >= 0)) scope.ResolveKeyed<object>(KeyOf(i));
            }
            if (sceneRoots != null)
                foreach (var root in sceneRoots.ToArray())
                    foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true)) InjectOnce(c);
            // Inject everything made so far; injecting can make more, which join the end of the list.
            for (var i = 0; i < created.Count; i++) InjectOnce(created[i]);
            foreach (var o in ownedObjects) o.SetActive(true);
            var order = created.Select((o, i) => (o, i)).Where(p => p.o is IInitializable)
                .OrderBy(p => OrderOf(p.o.GetType())).ThenBy(p => p.i).Select(p => (IInitializable)p.o).ToList();
            foreach (var init in order) Initialise(init);
            var ticks = Runtime.Current.System<TickableSystem>();
            foreach (var o in created) ticks.Add(o);
        }
        finally { building = false; }
    }

    ILifetimeScope BuildRoot()
    {
        var cb = new ContainerBuilder();
        Register(cb);
        return cb.Build();
    }

    void Register(ContainerBuilder cb)
    {
        cb.RegisterInstance(this).AsSelf().ExternallyOwned();
        cb.RegisterInstance(Signals).AsSelf().ExternallyOwned();
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var binding = b;
            var key = KeyOf(i);
            switch (b.Source)
            {
                case BindingSource.Instance:
                    cb.RegisterInstance(b.Instance!).As(b.Contracts).ExternallyOwned();
                    break;
                case BindingSource.Type:
                    var t = b.Implementation ?? throw new InvalidOperationException($"{b.Contracts[0].Name} is bound to no implementation");
                    NoteUnboundConstructorOptionals(t);
                    // Keyed by the binding too, so start-up makes exactly this binding even when others share a contract.
                    var reg = cb.RegisterType(t).As(b.Contracts).Keyed<object>(key).ExternallyOwned().OnActivated(e => Track(e.Instance));
                    if (b.Single) reg.SingleInstance(); else reg.InstancePerDependency();
                    break;
                default:
                    var r = cb.Register(_ => Make(binding)).As(b.Contracts).Keyed<object>(key).ExternallyOwned();
                    if (b.Single) r.SingleInstance(); else r.InstancePerDependency();
                    break;
            }
        }
    }

    /// <summary>
    /// The key a binding is also registered under, so that start-up makes exactly that binding. It is
    /// the scope's depth and the binding's place, not the binding: a parent registry remembers every
    /// key its children ask about, and keys that repeat from one station to the next keep that bounded.
    /// </summary>
    BindingKey KeyOf(int index) => new(depth, index);

    readonly record struct BindingKey(int Depth, int Index);

    object Make(Binding b)
    {
        object made;
        switch (b.Source)
        {
            case BindingSource.Method:
                made = b.Method!(this);
                break;
            case BindingSource.NewComponentOnNewObject:
                var obj = new SceneObject(b.ObjectName ?? b.Implementation!.Name, Root?.Transform);
                // Asleep until injected, so Awake sees its collaborators.
                if (building) { obj.SetActive(false); ownedObjects.Add(obj); }
                made = obj.AddComponent(b.Implementation!);
                if (!building) { InjectOnce(made); obj.SetActive(true); }
                ownedObjectsForDisposal.Add(obj);
                break;
            default:
                var root = Root ?? throw new InvalidOperationException($"{b.Implementation!.Name} needs a scope root");
                made = root.AddComponent(b.Implementation!);
                break;
        }
        Track(made);
        return made;
    }

    readonly List<SceneObject> ownedObjectsForDisposal = new();

    void Track(object instance)
    {
        if (created.Contains(instance)) return;
        created.Add(instance);
        if (building) return;
        // Made after start-up: inject and start it at once.
        InjectOnce(instance);
        if (instance is IInitializable init) Initialise(init);
        Runtime.Current.System<TickableSystem>().Add(instance);
    }

    int OrderOf(Type t)
    {
        for (var c = this; c != null; c = c.parent)
            if (c.executionOrder.TryGetValue(t, out var o)) return o;
        return 0;
    }

    static void Initialise(IInitializable init)
    {
        try { init.Initialize(); }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"{init.GetType().Name}.Initialize"); }
    }

    // ---- resolving and injecting ------------------------------------------------------------

    ILifetimeScope Scope => scope ?? throw new InvalidOperationException("scope not built yet");

    public T Resolve<T>() where T : notnull => (T)Resolve(typeof(T));

    public object Resolve(Type contract)
    {
        if (Scope.TryResolve(contract, out var found)) return found;
        throw new InvalidOperationException($"nothing binds {contract.Name} in this scope or its parents");
    }

    public T? TryResolve<T>() where T : class => Scope.TryResolve(typeof(T), out var o) ? (T)o : null;

    /// <summary>Calls the object's InitDP methods with collaborators from this scope.</summary>
    public void Inject(object target)
    {
        injected.Remove(target);
        InjectOnce(target);
    }

    void InjectOnce(object target)
    {
        if (!injected.Add(target)) return;
        foreach (var m in InjectMethods(target.GetType()))
        {
            var ps = m.GetParameters();
            var args = new object?[ps.Length];
            for (var i = 0; i < ps.Length; i++)
            {
                var p = ps[i];
                if (Scope.TryResolve(p.ParameterType, out var value)) args[i] = value;
                else if (IsOptional(p))
                {
                    args[i] = p.HasDefaultValue ? p.DefaultValue : null;
                    unboundOptionals.Add($"{target.GetType().Name}.{m.Name}({p.ParameterType.Name})");
                }
                else throw new InvalidOperationException($"{target.GetType().Name}.{m.Name} needs {p.ParameterType.Name}, which nothing binds");
            }
            try { m.Invoke(target, args); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Diagnostics.Log.Exception(e.InnerException, $"{target.GetType().Name}.{m.Name}");
            }
        }
    }

    static bool IsOptional(ParameterInfo p) => p.GetCustomAttribute<OptionalAttribute>() != null || p.HasDefaultValue;

    /// <summary>The container fills a constructor's optional parameters itself; this notes those it will leave empty.</summary>
    void NoteUnboundConstructorOptionals(Type implementation)
    {
        var ctor = implementation.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
        if (ctor == null) return;
        foreach (var p in ctor.GetParameters())
            if (IsOptional(p) && !HasBinding(p.ParameterType)) unboundOptionals.Add($"{implementation.Name}..ctor({p.ParameterType.Name})");
    }

    static MethodInfo[] InjectMethods(Type type)
    {
        lock (injectMethodCache)
        {
            if (injectMethodCache.TryGetValue(type, out var cached)) return cached;
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            var methods = chain.SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(m => m.Name is "InitDP" or "InitDp" || m.GetCustomAttribute<InjectAttribute>() != null)
                .Where(m => m.GetBaseDefinition() == m) // an override is called once, through its base
                .ToArray();
            injectMethodCache[type] = methods;
            return methods;
        }
    }

    /// <summary>Injects every component under the root, inactive ones included.</summary>
    public void InjectHierarchy(SceneObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true)) Inject(c);
    }

    /// <summary>Makes an object of an unbound type, filling its constructor and InitDP from this scope.</summary>
    public T Instantiate<T>() where T : class
    {
        var ctor = typeof(T).GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
        var args = ctor.GetParameters().Select(p => Resolve(p.ParameterType)).ToArray();
        var made = (T)ctor.Invoke(args);
        Inject(made);
        return made;
    }

    /// <summary>Starts a child scope that sees this one's services.</summary>
    public DiContainer CreateChild(Action<DiContainer> install, SceneObject? root = null)
    {
        var child = new DiContainer(root, this);
        install(child);
        child.Build();
        return child;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var child in children.ToArray()) child.Dispose();
        parent?.children.Remove(this);
        var ticks = Runtime.CurrentOrNull?.FindSystem<TickableSystem>();
        for (var i = created.Count - 1; i >= 0; i--)
        {
            var o = created[i];
            ticks?.Remove(o);
            if (o is IDisposable d && o is not Component && !IsOwnInstance(o))
            {
                try { d.Dispose(); }
                catch (Exception e) { Diagnostics.Log.Exception(e, $"{o.GetType().Name}.Dispose"); }
            }
        }
        foreach (var o in ownedObjectsForDisposal) SceneObject.Destroy(o);
        scope?.Dispose();
        created.Clear();
    }

    bool IsOwnInstance(object o) => ReferenceEquals(o, this) || ReferenceEquals(o, Signals);
}
