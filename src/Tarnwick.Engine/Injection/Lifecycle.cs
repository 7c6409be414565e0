namespace Tarnwick.Engine.Injection;

/// <summary>Runs once the scope has built and every instance has been injected, in start-up order.</summary>
public interface IInitializable { void Initialize(); }

/// <summary>Called every frame while its scope lives.</summary>
public interface ITickable { void Tick(); }

/// <summary>Called every frame after the late updates while its scope lives.</summary>
public interface ILateTickable { void LateTick(); }

/// <summary>Called on every fixed step while its scope lives.</summary>
public interface IFixedTickable { void FixedTick(); }

/// <summary>Marks a method that receives collaborators after construction, like the conventional InitDP.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute { }

/// <summary>Marks a field or parameter that may stay empty when nothing is bound.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class OptionalAttribute : Attribute { }
