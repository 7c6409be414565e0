/*
 * Keeps idle cars for reuse, filling the queue up front and making more when Spawn finds it empty.
 * A spawned car stands still until its Init is given a path, and Recycle takes that path away
 * again.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Map.Screens;

public sealed partial class MapCarEntity
{
    /// <summary>Idle cars waiting under the pool's root; a car is made from a template chosen at random.</summary>
    public sealed class Pool
    {
        readonly Transform root;
        readonly IReadOnlyList<Func<Transform, MapCarEntity>> templates;
        readonly Queue<MapCarEntity> container = new();

        public Pool(Transform root, IReadOnlyList<Func<Transform, MapCarEntity>> templates, int capacity)
        {
            this.root = root;
            this.templates = templates;
            for (var i = 0; i < capacity; i++) container.Enqueue(NewEntity());
        }

        public int IdleCount => container.Count;

        public MapCarEntity NewEntity()
        {
            // Needs at least one template, as there is nothing to pick from an empty list.
            var make = templates[Runtime.Current.Random.Range(0, templates.Count)];
            var car = make(root);
            car.hasRecycle = true;
            car.SceneObject.SetActive(false);
            return car;
        }

        public MapCarEntity Spawn()
        {
            var car = container.Count > 0 ? container.Dequeue() : NewEntity();
            car.SceneObject.SetActive(true);
            car.hasRecycle = false;
            return car;
        }

        public void Recycle(MapCarEntity car)
        {
            // Idle cars carry the flag from creation on, so returning one twice is ignored; queued
            // twice, it could be handed to two users at once.
            if (car.hasRecycle) return;
            car.hasRecycle = true;
            car.Recycle();
            container.Enqueue(car);
            car.SceneObject.SetActive(false);
            car.Transform.SetParent(root);
        }
    }
}
