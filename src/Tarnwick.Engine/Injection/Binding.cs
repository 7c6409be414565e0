using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Injection;

enum BindingSource { Type, Instance, Method, NewComponentOnNewObject, NewComponentOnRoot }

/// <summary>What one Bind call declared; turned into an Autofac registration when the scope builds.</summary>
sealed class Binding
{
    public required Type[] Contracts;
    public Type? Implementation;
    public BindingSource Source = BindingSource.Type;
    public object? Instance;
    public Func<DiContainer, object>? Method;
    public bool Single = true;
    public bool Eager;
    public string? ObjectName;

    public Type ConcreteType => Instance?.GetType() ?? Implementation ?? Contracts[0];
}

/// <summary>The fluent face of a binding: <c>Bind&lt;IFoo&gt;().To&lt;Foo&gt;().AsSingle().NonLazy()</c>.</summary>
public sealed class BindingBuilder
{
    readonly Binding binding;
    internal BindingBuilder(Binding binding) { this.binding = binding; }

    public BindingBuilder To<TImpl>() => To(typeof(TImpl));

    public BindingBuilder To(Type implementation)
    {
        foreach (var c in binding.Contracts)
            if (!c.IsAssignableFrom(implementation)) throw new ArgumentException($"{implementation.Name} is not a {c.Name}");
        binding.Implementation = implementation;
        return this;
    }

    public BindingBuilder AsSingle() { binding.Single = true; return this; }
    public BindingBuilder AsCached() { binding.Single = true; return this; }
    public BindingBuilder AsTransient() { binding.Single = false; return this; }

    /// <summary>Made when the scope starts rather than on first request.</summary>
    public BindingBuilder NonLazy() { binding.Eager = true; return this; }

    public BindingBuilder FromInstance(object instance)
    {
        binding.Source = BindingSource.Instance;
        binding.Instance = instance;
        return this;
    }

    public BindingBuilder FromMethod(Func<DiContainer, object> make)
    {
        binding.Source = BindingSource.Method;
        binding.Method = make;
        return this;
    }

    /// <summary>A fresh scene object holding a new component of the bound type.</summary>
    public BindingBuilder FromNewComponentOnNewObject(string? objectName = null)
    {
        RequireComponent();
        binding.Source = BindingSource.NewComponentOnNewObject;
        binding.ObjectName = objectName;
        return this;
    }

    /// <summary>A new component on the scope's own root object.</summary>
    public BindingBuilder FromNewComponentOnRoot()
    {
        RequireComponent();
        binding.Source = BindingSource.NewComponentOnRoot;
        return this;
    }

    void RequireComponent()
    {
        var t = binding.Implementation ?? binding.Contracts[0];
        if (!typeof(Component).IsAssignableFrom(t)) throw new ArgumentException($"{t.Name} is not a component");
        binding.Implementation = t;
    }
}
