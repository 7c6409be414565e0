using System.Numerics;

namespace Tarnwick.Engine.Physics;

/// <summary>Anything that can say whether a world point lies inside it; particle triggers test against these.</summary>
public interface IPointVolume
{
    bool ContainsPoint(Vector3 worldPoint);
}
