/*
 * Checks that HeroFigureFactory puts the mesh from HeroFigures.Build on a hero's station figure,
 * and makes no figure for an empty prefab name.
 */
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Staff.Figures;

namespace Tarnwick.Game.Tests.Staff;

public class HeroFigureFactoryTests
{
    [Fact]
    public void The_figure_in_the_station_is_the_one_on_the_heros_card()
    {
        using var rt = new TestRuntime();
        var factory = new HeroFigureFactory();
        var li = new HeroConfig { heroID = "Li", heroPrefab = "hero.li", sex = HeroSex.Male, age = 22, rarity = Rarity.Blue };
        var fang = new HeroConfig { heroID = "Fang", heroPrefab = "hero.fang", sex = HeroSex.Female, age = 30, rarity = Rarity.Orange };

        foreach (var hero in new[] { li, fang })
        {
            var figure = factory.CreateFigure(hero)!;
            // Same compares references, so Build must return one shared mesh when called again for
            // a hero; an equal copy would fail.
            Assert.Same(HeroFigures.Build(hero), figure.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh);
        }
        Assert.Null(factory.CreateFigure(new HeroConfig { heroID = "Ghost", heroPrefab = "" }));
    }
}
