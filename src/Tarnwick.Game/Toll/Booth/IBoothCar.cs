using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// What a booth needs of a car on the road: stop it, serve it, mark it served and send it on, and
/// read what it pays. The car component on every vehicle template implements it.
/// </summary>
public interface IBoothCar
{
    SceneObject SceneObject { get; }
    Transform Transform { get; }

    /// <summary>The collider that trips booths; a car's other volumes (its distance sensor) never do.</summary>
    Collider bodyCollider { get; }

    /// <summary>The booth the car queues for; 0 for cars that belong to none.</summary>
    int gateNo { get; }

    /// <summary>The vehicle model's toll bonus, a fraction.</summary>
    float buffPercent { get; }

    /// <summary>The car has paid at a booth; it is never served again.</summary>
    bool isFinishServe { get; }

    void setCarStop();
    void setCarServer();
    void SetCarLike();
    void SetCarFinishServe();
    void setCarMove();
}
