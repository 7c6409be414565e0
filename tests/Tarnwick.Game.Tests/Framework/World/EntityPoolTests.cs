/*
 * Tests the object pools on two levels: a global pool that owns typed templates and makes copies
 * ahead, and a level pool that hands out copies and takes them back through RecycleUtl. The Level
 * fixture builds the app container, the global pool, a child container and a car template whose
 * parts write to one shared log. A test spawns from the level pool, recycles at once or after a
 * delay, runs frames, and then reads the log and the active state. The log's order shows when
 * parts are told about a spawn or a despawn.
 */
using System.Numerics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Tests.Framework.World;

public class EntityPoolTests
{
    /// <summary>A reusable part that says what it saw.</summary>
    sealed class Part(List<string> log, string tag) : Component, IReusePoolable
    {
        IEntityPool? pool;
        public bool InjectedBeforeAwake;
        /// <summary>
        /// Called by injection and not by any code here. The container hands in the pool, and Awake
        /// then records whether that happened first.
        /// </summary>
        void InitDP(IEntityPool pool) => this.pool = pool;
        protected override void Awake() => InjectedBeforeAwake = pool != null;
        /// <summary>
        /// The active state is written down at the moment of the call, so the log shows whether the
        /// object was already or still active.
        /// </summary>
        public void OnSpawned() => log.Add($"{tag} spawned, active {SceneObject.ActiveSelf}");
        public void OnDespawned() => log.Add($"{tag} despawned, active {SceneObject.ActiveSelf}");
        public void UnInject() => log.Add($"{tag} uninjected");
    }

    sealed class Level : IDisposable
    {
        public readonly GameTestRuntime Rt = new();
        public readonly List<string> Log = new();
        public readonly DiContainer Scope;
        public readonly IEntityPool Pool;
        public readonly SceneTemplate Car;

        public Level(params GlobalEntityPool.EntityItem[] rows)
        {
            // The order matters: the app container comes first, then the global pool, and then the
            // child scope that binds that pool. The level pool is created with the scope and put
            // on its root object.
            var app = ProjectContext.Start(new ProjectContextInstaller());
            var global = new SceneObject("GlobalPool").AddComponent(new GlobalEntityPool { entityPrefabsArr = rows });
            Scope = app.CreateChild(c =>
            {
                c.BindInstance<IGlobalEntityPool>(global);
                c.Bind<IEntityPool>().To<EntityPool>().AsSingle().NonLazy().FromNewComponentOnRoot();
            }, new SceneObject("LevelScope"));
            Pool = Scope.Resolve<IEntityPool>();
            Car = Template("Car", Log);
        }

        public static SceneTemplate Template(string name, List<string> log) => new(name, parent =>
        {
            var car = new SceneObject(name, parent);
            // Position and scale differ from the usual zero and one, so a reset to plain defaults
            // instead of the template's values would be noticed.
            car.Transform.LocalPosition = new Vector3(1, 2, 3);
            car.Transform.LocalScale = new Vector3(2);
            car.AddComponent(new Part(log, "body"));
            // A part on a child object shows that injection and the spawn calls reach the whole
            // hierarchy, root first.
            new SceneObject("Wheel", car.Transform).AddComponent(new Part(log, "wheel"));
            return car;
        });

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void A_recycled_copy_comes_back_looking_new_and_its_parts_hear_spawn_and_despawn_in_order()
    {
        using var level = new Level();
        var car = level.Pool.Spwan(level.Car);
        Assert.True(car.GetComponent<Part>()!.InjectedBeforeAwake);
        Assert.Equal(["body spawned, active True", "wheel spawned, active True"], level.Log);

        car.Transform.LocalPosition = new Vector3(40, 0, 9);
        car.Transform.LocalScale = Vector3.One;
        level.Log.Clear();
        RecycleUtl.Recycle(car);
        // The second call on an object already back in the pool must do nothing; otherwise the log
        // would hold the despawn lines twice.
        RecycleUtl.Recycle(car);
        Assert.Equal(["body despawned, active True", "wheel despawned, active True"], level.Log);
        Assert.False(car.ActiveSelf);

        // The freed copy is used again with the template's position and scale. It is then in use,
        // so the next request has to make a new one.
        Assert.Same(car, level.Pool.Spwan(level.Car));
        Assert.True(car.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), car.Transform.LocalPosition);
        Assert.Equal(new Vector3(2), car.Transform.LocalScale);
        Assert.NotSame(car, level.Pool.Spwan(level.Car));
        Assert.NotSame(car, level.Pool.Spwan(Level.Template("Car", level.Log)));
    }

    /// <summary>
    /// lookAt counts from the first recycle, which is due at 2 s. An immediate recycle at 1 s must
    /// cancel it, or the respawned car would vanish before 2.5 s. A new 2 s delay at 1 s moves the
    /// due time to 3 s, so the car is in use at 2.5 and gone at 3.2.
    /// </summary>
    [Theory]
    [InlineData("at once after 1 s", 2.5f, true)]
    [InlineData("again after 1 s", 2.5f, true)]
    [InlineData("again after 1 s", 3.2f, false)]
    public void A_later_recycle_replaces_a_pending_delayed_one(string second, float lookAt, bool inUse)
    {
        using var level = new Level();
        var car = level.Pool.Spwan(level.Car);

        RecycleUtl.Recycle(car, 2);
        level.Rt.Run(1);
        if (second == "at once after 1 s")
        {
            RecycleUtl.Recycle(car);
            // Taking the same copy out again is what makes a leftover timer visible, as it would
            // switch off a car that is in use.
            Assert.Same(car, level.Pool.Spwan(level.Car));
        }
        else RecycleUtl.Recycle(car, 2);
        level.Rt.Run(lookAt - 1);

        Assert.Equal(inUse, car.ActiveSelf);
    }

    [Fact]
    public void A_delayed_recycle_of_a_destroyed_object_does_nothing_and_one_without_a_pendant_is_destroyed()
    {
        using var level = new Level();
        var car = level.Pool.Spwan(level.Car);
        var plain = new SceneObject("Plain");

        // Both delays end after 1 s. The car is destroyed before that, so its parts must not hear
        // a despawn. The plain object came from no pool and is destroyed instead, but not before
        // its delay is over: still there at 0.5 s, gone at 1.5 s.
        RecycleUtl.Recycle(car, 1);
        RecycleUtl.Recycle(plain, 1);
        SceneObject.Destroy(car);
        level.Rt.Run(0.5f);
        Assert.False(plain.IsDestroyed);
        level.Rt.Run(1);

        Assert.True(plain.IsDestroyed);
        Assert.DoesNotContain(level.Log, l => l.Contains("despawned", StringComparison.Ordinal));
    }

    [Fact]
    public void The_global_pool_makes_its_rows_ahead_one_frame_after_start_and_skips_a_repeated_type()
    {
        var log = new List<string>();
        // Both rows use the same type, so the second is dropped with a log line and its count of 5
        // must not appear among the children.
        using var level = new Level(
            new GlobalEntityPool.EntityItem(EntityType.None, Level.Template("Prop", log), 2),
            new GlobalEntityPool.EntityItem(EntityType.None, Level.Template("Other", log), 5));
        Assert.True(level.Rt.Logs.Contains("[GlobalEntityPool] entity type repeat: None"));
        var global = level.Rt.Test.Runtime.Scenes.Find("GlobalPool")!.Transform;

        // The first frame makes nothing; the copies appear in the second and wait inactive under
        // the global pool.
        level.Rt.Step();
        Assert.Equal(0, global.ChildCount);
        level.Rt.Step();
        Assert.Equal(2, global.ChildCount);
        Assert.All(global.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        var prop = level.Pool.Spwan(EntityType.None)!;
        Assert.True(prop.ActiveSelf);
        // The copy was made by the global pool, yet its pendant names the level pool that handed
        // it out.
        Assert.Same(level.Pool, prop.GetComponent<ReusePendant>()!.entityPool);
        // Just one pair of lines: making the two copies ahead called no spawn handlers.
        Assert.Equal(["body spawned, active True", "wheel spawned, active True"], log);
    }

    [Fact]
    public void A_typed_request_for_a_type_the_global_pool_does_not_hold_gives_nothing_with_a_warning()
    {
        using var level = new Level();
        Assert.Null(level.Pool.Spwan(EntityType.None));
        Assert.True(level.Rt.Logs.Contains("[GlobalEntityPool] no template of entity type None"));
    }
}
