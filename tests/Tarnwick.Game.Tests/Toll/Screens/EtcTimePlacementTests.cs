using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Tests.Toll.Screens;

public class EtcTimePlacementTests
{
    static Rect Bounds(string name) => ((RectTransform)SceneObject.Find(name)!.Transform).CanvasBounds;

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void The_etc_time_left_sits_clear_of_the_main_pages_top_row_and_side_columns()
    {
        using var run = new GameRun(GameRun.NewDataFolder("etc-time-placement"));
        run.EnterStation();
        run.Station.Resolve<IEtcManager>().RewardEtc();
        run.StepUntil(() => GameRun.IsShown("ETCTimeLeft"), 3);
        run.Host.Step(30);

        var pill = Bounds("ETCTime");
        var money = ((RectTransform)GameRun.Find<Tarnwick.Game.Framework.UI.UIControl>("UIRoot")!.rootObject.GetComponentInChildren<MoneyUI>(includeInactive: true)!.Transform).CanvasBounds;
        foreach (var (name, rect) in new[]
        {
            ("money", money),
            ("diamonds", Bounds(MainPageLayout.DiamondButton)),
            ("settings", Bounds(MainPageLayout.SettingButton)),
            ("left column", Bounds("LeftButtons")),
            ("right column", Bounds("RightButtons")),
        })
            Assert.False(Overlap(pill, rect), $"the ETC time {pill} covers the {name} {rect}");
    }
}
