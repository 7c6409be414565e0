/*
 * Flies coin and diamond bursts from an emitter to a counter on a test canvas and follows them
 * from emission through arrival back to the pool. The emitters of a test share the pool and zoom
 * source held in the fields, and time passes only through the scope, so each stage can be
 * inspected. Sound is observed as a count of voices, which tells an arrival from a burst that was
 * taken back. The final test is separate: it samples a blinking renderer at fixed steps.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class FlyToTests : IDisposable
{
    readonly UiScope scope = new();
    readonly FlyEffectPool pool = new();
    readonly RectTransform panel;
    readonly RectTransform counter;
    readonly Zoom zoom = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so pool, canvas and sound probe start afresh. The
    /// counter has to be made a target here, before an emitter is pointed at it.
    /// </summary>
    public FlyToTests()
    {
        SoundProbe.Listen();
        panel = Kit.Node("Panel", scope.Canvas.Transform);
        panel.Stretch();
        counter = Kit.Node("Coin icon", panel);
        counter.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(120, 1840), new Vector2(88, 88));
        FlyEffects.MakeTarget(counter);
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The node is placed before the emitter joins it, then InitDP hands over pool and zoom. The
    /// closing step lets the component start and the layout settle, so callers can emit at once.
    /// </summary>
    T Emitter<T>(T emitter, Vector2 at) where T : FlyEmitter
    {
        var node = Kit.Node("Button", panel);
        node.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), at, new Vector2(200, 120));
        var made = node.Add(emitter);
        made.InitDP(pool, zoom);
        scope.Step();
        return made;
    }

    CoinEmitter Coins() => Emitter(new CoinEmitter { target = counter, effectPrefab = FlyEffects.Coin, effectNode = panel }, new Vector2(540, 700));

    [Fact]
    public void Coins_fly_into_the_counter_play_the_arrival_sound_and_go_back_to_the_pool()
    {
        var coins = Coins();
        coins.OnEmit(true);
        var effect = Assert.Single(coins.Flying);
        Assert.Equal(new Vector2(540, 700), ((RectTransform)effect.Transform).CanvasPosition);
        scope.Run(0.55f, 1f / 60);
        UiRender.Save("tarnwick-flyto.png");
        // Together with the 0.55 s above this makes 1.6 s, enough for the burst to land and be
        // returned; the picture is taken while it is under way.
        scope.Run(1.05f, 1f / 60);
        Assert.True(SoundProbe.Voices > 0);
        Assert.Empty(coins.Flying);
        Assert.Equal(1, pool.IdleCount(FlyEffects.Coin));

        // The pooled burst flies again, this time without a target: it must not home on the old one.
        SoundProbe.Listen();
        coins.OnEmit(false);
        // Being the same object proves the reuse, so a target left from the first flight would
        // still be on it if the pool or emitter failed to clear it.
        Assert.Same(effect, Assert.Single(coins.Flying));
        Assert.Null(effect.target);
        scope.Run(1.6f, 1f / 60);
        Assert.Equal(0, SoundProbe.Voices);
    }

    [Fact]
    public void A_flying_burst_repaints_around_each_coin_and_not_the_sky_between_them()
    {
        var coins = Coins();
        var damage = new List<SkiaSharp.SKRect>();
        coins.OnEmit(true);
        var effect = Assert.Single(coins.Flying);
        var system = effect.SceneObject.GetComponent<Engine.Particles.ParticleSystem>()!;
        scope.Step();
        // Reading the damage also uses it up, so this call throws the first frame's areas away
        // before the measured frames begin.
        UiSystem.Current.TryGetDamage(damage); // the burst's first frame may change what lies over what
        for (var frame = 0; frame < 20; frame++)
        {
            scope.Run(1f / 30, 1f / 30);
            damage.Clear();
            // A false result means the whole canvas is to be redrawn, in which case there are no
            // areas to compare with the coins.
            Assert.True(UiSystem.Current.TryGetDamage(damage), $"frame {frame} repainted everything");
            var particles = new Engine.Particles.Particle[system.MaxParticles];
            var n = system.GetParticles(particles);
            for (var i = 0; i < n; i++)
            {
                // Damage counts y down from the top, particles y up from the bottom.
                var at = new SkiaSharp.SKPoint(particles[i].Position.X, UiSystem.DesignHeight - particles[i].Position.Y);
                Assert.Contains(damage, d => d.Contains(at));
                // A coin's own box, not one round the whole spread burst.
                var reach = particles[i].StartSize + 8;
                // The first assertion would pass with one large box round everything; this one
                // demands a box no wider or higher than the coin's start size plus 8 units of
                // margin.
                Assert.Contains(damage, d => d.Contains(at) && d.Width <= reach && d.Height <= reach);
            }
            // The coins travel from x 540 towards x 120, so this point near the top right corner
            // lies off their way and must stay untouched.
            Assert.DoesNotContain(damage, d => d.Contains(1040, 40));
        }
    }

    [Fact]
    public void Nothing_flies_from_a_hidden_panel_and_hiding_one_takes_its_bursts_back_silently()
    {
        var coins = Coins();
        panel.SceneObject.SetActive(false);
        // Emitting from an inactive panel has to be a no-op, not a burst that waits and appears
        // once the panel returns.
        coins.OnEmit(true);
        Assert.Empty(coins.Flying);

        panel.SceneObject.SetActive(true);
        coins.OnEmit(true);
        scope.Run(0.3f, 1f / 30);
        // The burst is taken back 0.3 s into its flight. The 1.5 s that follow would cover its
        // arrival, so zero voices shows that no late sound was left scheduled.
        coins.RemoveAllParmoves();
        Assert.Empty(coins.Flying);
        scope.Run(1.5f, 1f / 30);
        Assert.Equal(0, SoundProbe.Voices);
        Assert.Equal(1, pool.IdleCount(FlyEffects.Coin));
    }

    [Fact]
    public void Diamonds_shrink_with_the_zoom_and_keep_following_it_after_their_panel_was_hidden()
    {
        zoom.scale = 10;
        var diamonds = Emitter(new DiamondEmitter { target = counter, effectPrefab = FlyEffects.Diamond, effectNode = panel, isFlowerCameraScale = true }, new Vector2(540, 700));
        Assert.Equal(1f, diamonds.cameraScale);
        diamonds.OnEmit();
        var designed = diamonds.Flying[0].particle.StartSize.Max;
        diamonds.RemoveAllParmoves();

        // Hiding and showing the panel runs the emitter's disable and enable handling, after which
        // it must still hear zoom changes.
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        zoom.Pinch(20);
        // The factor follows the lower end of the range over the current size: 10 / 10 is 1 at the
        // start and 10 / 20 is 0.5 after the pinch.
        Assert.Equal(0.5f, diamonds.cameraScale);
        diamonds.OnEmit();
        Assert.Equal(designed / 2, diamonds.Flying[0].particle.StartSize.Max, 3);
    }

    [Fact]
    public void A_blinking_renderer_is_off_first_then_on_and_off_by_its_two_intervals()
    {
        var lamp = new SceneObject("Lamp").AddComponent<Tarnwick.Engine.Meshes.MeshRenderer>();
        lamp.SceneObject.AddComponent(new BlinkRenderer { target = lamp, interval = 0.5f, disableInterval = 1f });
        var seen = new List<bool>();
        for (var i = 0; i < 30; i++)
        {
            scope.Step(1, 0.125f);
            seen.Add(lamp.Enabled);
        }
        // Each sample is taken after its step, so the fourth already stands at 0.5 s and shows the
        // lamp on: three zeros, then four ones for 0.5 s, then eight zeros for 1 s.
        var runs = string.Concat(seen.Select(on => on ? '1' : '0'));
        // Eighths of a second: off 0.5 s, on 0.5 s, off 1 s, on again.
        Assert.StartsWith("0001111000000001111", runs);
    }

    sealed class Zoom : ICameraZoomSource
    {
        public Vector2 scaleRange => new(10, 30);
        public float scale { get; set; } = 10;
        public event Action<Vector2, float>? onScaleChangeEvent;

        /// <summary>
        /// The size is stored before the event goes out, so a listener that reads scale instead of
        /// the argument gets the same value.
        /// </summary>
        public void Pinch(float size)
        {
            scale = size;
            onScaleChangeEvent?.Invoke(scaleRange, size);
        }
    }
}
