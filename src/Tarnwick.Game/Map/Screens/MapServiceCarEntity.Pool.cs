/*
 * Keeps idle cars in a queue under one node so that they can be reused. Spawn takes the one that
 * has waited longest, or makes one when the queue is empty, and Recycle stops, hides and queues it
 * again. hasRecycle is true while a car lies in the queue.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Map.Screens;

public sealed partial class MapServiceCarEntity
{
    /// <summary>Idle parked cars, kept hidden under the pool's node.</summary>
    public sealed class Pool
    {
        readonly Queue<MapServiceCarEntity> cars = new();
        readonly Func<Transform, MapServiceCarEntity> carPrefab;

        public Pool(Transform poolTran, Func<Transform, MapServiceCarEntity> carPrefab)
        {
            this.poolTran = poolTran;
            this.carPrefab = carPrefab;
            // Three cars are made ahead; their hasRecycle starts as false, so Recycle accepts
            // them.
            for (var i = 0; i < 3; i++) Recycle(Make());
        }

        public Transform poolTran { get; }
        public int IdleCount => cars.Count;

        MapServiceCarEntity Make() => carPrefab(poolTran);

        public MapServiceCarEntity Spawn(Transform parent)
        {
            var car = cars.Count > 0 ? cars.Dequeue() : Make();
            car.hasRecycle = false;
            car.Transform.SetParent(parent);
            car.SceneObject.SetActive(true);
            return car;
        }

        public void Recycle(MapServiceCarEntity car)
        {
            // Ignores a second return of the same car, which would otherwise be queued twice and
            // handed to two slots.
            if (car.hasRecycle) return;
            car.hasRecycle = true;
            car.StopMove();
            cars.Enqueue(car);
            car.SceneObject.SetActive(false);
            car.Transform.SetParent(poolTran);
        }
    }
}
