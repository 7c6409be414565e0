namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>A part that holds services of a level scene and must let go of them when its object leaves that scene.</summary>
public interface IUnloadDenpendence
{
    void UnInject();
}
