/*
 * Exercises the heroes that walk about the station: who walks, where a figure starts and how the
 * turn triggers steer it. Tests that need a station build their own StaffRig, so no state passes
 * between them. Seeding restarts the game and replaces the rig's gates, figures and hero manager,
 * so it has to come before those are read or changed. After that, gate notices or direct calls
 * reach the hero manager, and the figures it has made can be read back from the rig's Figures.Made
 * list.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Tests.Staff;

public class HeroWalkerTests
{
    [Fact]
    public void When_the_booth_figures_stand_recruits_come_out_five_seconds_apart_unless_they_serve_by_then()
    {
        using var rig = new StaffRig();
        // Dazhuang is at level 0 with cards only, so it is not yet recruited and must not turn up
        // among the walkers, while the three at level 1 may.
        rig.SeedHeroes(("Xiaoli", 1, 0), ("Afang", 1, 0), ("Laozhou", 1, 0), ("Dazhuang", 0, 3));
        // Written straight into the booth table, which raises no OnSetHeroInGate: the manager has
        // to ask the gates where Xiaoli is when its turn comes.
        rig.Gates.Heroes[(StaffRig.Map, 1)] = "Xiaoli";
        rig.Gates.FiguresReady();

        rig.Run(4.9f);
        Assert.Empty(rig.HeroManager.IdleHeros); // Xiaoli's turn at 0 s found it serving
        rig.Run(0.3f);
        Assert.Equal(["Afang"], rig.HeroManager.IdleHeros.Keys);
        // The clock stands at about 5.2 s. Laozhou's turn falls at 10 s, inside the next run,
        // which ends near 10.7 s, and finds it in a booth, so it is skipped.
        rig.Gates.SetHero(3, "Laozhou");
        rig.Run(5.5f);
        Assert.Equal(["Afang"], rig.HeroManager.IdleHeros.Keys);

        var afang = rig.Figures.Made.Single();
        Assert.Equal("hero.Afang", afang.Name);
        Assert.True(afang.Walking);
        var born = Array.FindIndex(rig.BornPoints, p => p.Position == afang.Transform.Position);
        Assert.InRange(born, 0, 3);
        Assert.Equal(rig.BornPoints[born].LocalScale, afang.Transform.LocalScale);
    }

    [Fact]
    public void A_hero_put_into_a_booth_leaves_the_walk_and_one_taken_out_walks_again()
    {
        using var rig = new StaffRig();
        rig.SeedHeroes(("Xiaoli", 2, 0), ("Afang", 2, 0));
        rig.Gates.SetHero(1, "Xiaoli");
        rig.HeroManager.AddIdleHero(rig.Heroes.GetHeroInfoByID("Afang"));
        // A second add of a walking hero must not make a second figure, and Xiaoli, already in
        // booth 1, must not be added at all.
        rig.HeroManager.AddIdleHero(rig.Heroes.GetHeroInfoByID("Afang"));
        rig.HeroManager.AddIdleHero(rig.Heroes.GetHeroInfoByID("Xiaoli"));
        Assert.Equal(["Afang"], rig.HeroManager.IdleHeros.Keys);
        var afang = rig.Figures.Made.Single();

        rig.Gates.SetHero(2, "Afang");
        Assert.True(afang.SceneObject.IsDestroyed);
        rig.Gates.TakeOut(1);
        Assert.Equal(["Xiaoli"], rig.HeroManager.IdleHeros.Keys);
        rig.Gates.TakeOut(4); // an empty booth names nobody
        Assert.Single(rig.HeroManager.IdleHeros);
    }

    [Fact]
    public void Walkers_start_on_the_first_four_born_points_only_each_about_as_often()
    {
        using var rig = new StaffRig();
        rig.SeedHeroes(("Xiaoli", 1, 0));
        var info = rig.Heroes.GetHeroInfoByID("Xiaoli");
        var used = new int[rig.BornPoints.Length];
        // 400 starts over four points average 100 each, so the bounds of 60 to 140 leave wide room
        // for a random pick. The walker is removed every round because adding a hero that already
        // walks keeps the old figure and would draw no new point.
        for (var i = 0; i < 400; i++)
        {
            rig.HeroManager.AddIdleHero(info);
            var at = rig.HeroManager.IdleHeros["Xiaoli"].Transform.Position;
            used[Array.FindIndex(rig.BornPoints, p => p.Position == at)]++;
            rig.HeroManager.RemoveIdleHero("Xiaoli");
        }
        // The rig sets up five points; the one at index 4 is there to show that it stays unused.
        Assert.Equal(0, used[4]);
        Assert.All(used.Take(4), n => Assert.InRange(n, 60, 140));
    }

    [Fact]
    public void A_recruit_walks_from_the_recruit_point_and_keeps_that_walker_through_its_upgrade()
    {
        using var rig = new StaffRig();
        rig.SeedHeroes(("Xiaoli", 0, 1), ("Afang", 1, 0));
        rig.Gates.Heroes[(StaffRig.Map, 2)] = "Afang";

        var walker = rig.Heroes.GetInitialHero(rig.Heroes.GetHeroInfoByID("Xiaoli"));
        Assert.NotNull(walker);
        Assert.Equal(rig.RecruitPoint.Position, walker.Transform.Position);
        // Asking again returns the walker already made, and the upgrade from level 0 to 1 that
        // follows must not add another: one figure is made in all.
        Assert.Same(walker, rig.Heroes.GetInitialHero(rig.Heroes.GetHeroInfoByID("Xiaoli")));
        rig.Heroes.upgrade("Xiaoli");
        Assert.Single(rig.Figures.Made);
        Assert.Null(rig.Heroes.GetInitialHero(rig.Heroes.GetHeroInfoByID("Afang")));
    }

    [Fact]
    public void Turn_triggers_steer_hero_figures_and_let_anything_else_pass()
    {
        using var rig = new StaffRig();
        // The collider sits on the same object as the figure, which ties a hero's body to its
        // figure. The car has a collider but no figure, so of the two entries one counts as a
        // turn.
        var figure = new SceneObject("hero").AddComponent(new Figure());
        var body = figure.SceneObject.AddComponent(new BoxCollider());
        var car = new SceneObject("car").AddComponent(new BoxCollider());
        var around = new SceneObject("end").AddComponent(new HeroTurnAroundTrigger());
        around.OnTriggerEnter(body);
        around.OnTriggerEnter(car);
        Assert.Equal(1, figure.Turns);

        var crossing = new SceneObject("crossing").AddComponent(new HeroTurnBornTrigger());
        var seen = new HashSet<float>();
        // A heading of 200 turns a quarter to either side, to 110 or 290. It is set back each
        // round because 110 lies outside the turning range and would end the turns. Forty rounds
        // make it very unlikely to miss a side if both are equally likely.
        for (var i = 0; i < 40; i++)
        {
            figure.Transform.Rotation = MathUtil.FromEulerDegrees(0, 200, 0);
            crossing.OnTriggerEnter(body);
            seen.Add(MathF.Round(figure.Transform.EulerAngles.Y));
        }
        Assert.Equal([110f, 290f], seen.Order());
        figure.Transform.Rotation = MathUtil.FromEulerDegrees(0, 90, 0);
        crossing.OnTriggerEnter(body);
        Assert.Equal(90f, MathF.Round(figure.Transform.EulerAngles.Y));
    }

    /// <summary>
    /// The lower bound, 179, is included, while a full circle counts as 0 and goes straight on. A
    /// negative heading is taken as its positive equal: -90 is 270 and turns.
    /// </summary>
    [Theory]
    [InlineData(178.9f, false)]
    [InlineData(179f, true)]
    [InlineData(180f, true)]
    [InlineData(270f, true)]
    [InlineData(359.9f, true)]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(-90f, true)]
    public void Only_headings_from_179_up_to_360_degrees_turn_at_a_crossing(float heading, bool turns) =>
        Assert.Equal(turns, HeroTurnBornTrigger.TurnsAt(heading));

    [Fact]
    public void Managers_bound_without_station_points_start_on_their_own_and_a_walker_without_a_born_point_is_logged()
    {
        // With no station points the installer gets null, and the rig destroys its own hero object
        // and resolves the manager the container supplies, which has no born points.
        using var rig = new StaffRig(stationPoints: false);
        rig.Money(2000);
        Assert.True(rig.Company.GetCompanyBtnRedPoint());
        Assert.Same(rig.HeroManager, rig.Heroes);
        Assert.NotNull(rig.Resolve<CeilManager>());

        rig.Heroes.AddCardCount("Xiaoli", 1);
        rig.Heroes.upgrade("Xiaoli");
        rig.HeroManager.AddIdleHero(rig.Heroes.GetHeroInfoByID("Xiaoli"));
        Assert.Null(rig.Heroes.GetInitialHero(rig.Heroes.GetHeroInfoByID("Xiaoli")));
        Assert.Empty(rig.Figures.Made);
        Assert.True(rig.Rt.Logs.Contains("[HeroManager] AddIdleHero: the station has no born point for walkers"));
    }
}
