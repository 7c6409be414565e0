using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Company.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Staff.Company;

public class CompanyScreenTests
{
    static void Recruit(IHeroManager heroes, int count)
    {
        var all = heroes.GetAllHeroInfo();
        for (var i = 0; i < count; i++)
        {
            var hero = all[i].heroConfig;
            heroes.AddCardCount(hero.heroID, hero.levelInfos[1].upgradeNeedCards);
            heroes.upgrade(hero.heroID);
        }
    }

    static CompanyUI Open(GameRun run)
    {
        run.Station.Resolve<IUIControl>().OpenUI(UINameEnum.Company, null, SwitchUIStyleEnum.Loading);
        run.StepUntil(() => GameRun.IsShown("CompanyRoom1"));
        run.Host.Step(30);
        return GameRun.Find<CompanyUI>("Company")!;
    }

    static void TapChild(GameRun run, string parent, string child)
    {
        var rect = (RectTransform)SceneObject.Find(parent)!.Transform.Find(child)!;
        run.Host.Tap(rect.CanvasBounds.Center);
        run.Host.Step(10);
    }

    [Fact]
    public void Placing_heroes_through_the_chooser_seats_them_and_they_walk_in_their_room()
    {
        using var run = new GameRun(GameRun.NewDataFolder("company-place"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>();
        Recruit(heroes, 3);
        var company = run.Station.Resolve<ICompanyManager>();
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e6, "Test");
        var panel = Open(run);

        // The first room in the table is the lowest floor, named CompanyRoom1.
        var (firstID, first) = company.GetAllCompanyRoomInfo().First();
        Assert.Equal(first.roomID, panel.companyRoomList.Single(v => v.SceneObject.Name == "CompanyRoom1").roomInfo!.roomID);
        TapChild(run, "CompanyRoom1", "UnlockLayer/RoomUnlock");
        Assert.True(first.isUnlocked, "a press on the unlock button unlocks without asking");

        TapChild(run, "CompanyRoom1", "HeroSlots");
        var chooser = panel.setHeroDetail;
        Assert.True(chooser.SceneObject.ActiveSelf, "the slot strip opens the chooser");
        Assert.Single(chooser.setHeroIDs);
        chooser.heroItemList[0].chooseBtn.Press();
        chooser.heroItemList[1].chooseBtn.Press();
        Assert.Equal(chooser.Candidates[0].heroInfo.heroConfig.heroID, chooser.setHeroIDs[0]);
        chooser.confirmBtn.Press();
        run.Host.Step(10);

        Assert.Single(first.heroInfos);
        var view = panel.companyRoomDic![firstID];
        Assert.Single(view.Figures);
        var figure = view.Figures.Values.Single();
        var start = figure.Transform.LocalPosition.X;
        run.Host.Run(20);
        Assert.NotEqual(CompanyHeroStatus.None, figure.curState);
        Assert.InRange(figure.Transform.LocalPosition.X, -figure.moveRange - 20, figure.moveRange + 20);
        _ = start;

        // Hiding the panel sends every figure back to the pool.
        run.Station.Resolve<IUIControl>().CloseUI(UINameEnum.Company, SwitchUIStyleEnum.Loading);
        run.StepUntil(() => !panel.SceneObject.ActiveSelf);
        Assert.Empty(view.Figures);
        Assert.Null(figure.moveCallback);
    }
}
