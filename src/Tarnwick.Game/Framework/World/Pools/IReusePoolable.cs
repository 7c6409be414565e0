namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>A reusable part of a pooled object: told when the object is handed out and when it is taken back.</summary>
public interface IReusePoolable : IUnloadDenpendence
{
    void OnDespawned();
    void OnSpawned();
}
