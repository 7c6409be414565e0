/*
 * Drives the repository screen inside a running game, from taps and button presses through to the
 * hero, ceil and currency managers. Each of these tests uses its own data folder, enters the
 * station and usually prepares levels and cards before opening the screen, because cards and grids
 * show what they read when they were last set. Open, Tap and Raise hold the shared steps. The two
 * theories at the end check the card and grid arithmetic without starting a game.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Staff.Screens;

public class RepositoryScreenTests
{
    static RepositoryUI Open(GameRun run, RepositoryUI.OpenRepositoryUIParam? param = null)
    {
        // With no param the screen opens on its grid; a param carrying a ceilInfo opens that
        // ceil's card directly. The wait ends as soon as the screen counts as shown, so 30 more
        // frames follow before a test touches it.
        run.Station.Resolve<IUIControl>().OpenRepositoryUI(param);
        run.StepUntil(() => GameRun.IsShown("Respository"));
        run.Host.Step(30);
        return GameRun.Find<RepositoryUI>("Respository")!;
    }

    static void Tap(GameRun run, Component control)
    {
        // Sends a real tap to the middle of the control, so it must be laid out, on screen and
        // uncovered, whereas Press acts on the button directly. The cast requires a control with a
        // RectTransform.
        run.Host.Tap(((RectTransform)control.Transform).CanvasBounds.Center);
        run.Host.Step(5);
    }

    /// <summary>Gives the hero cards and levels up to <paramref name="level"/> through the manager.</summary>
    static void Raise(IHeroManager heroes, HeroInfo hero, int level)
    {
        // The table is indexed by level and row 0 is the unrecruited state, so the loop starts at
        // 1. For a hero at level 0 and a target of 2 it adds the cards of row 1, upgrades, then
        // does the same with row 2, leaving no cards over.
        var rows = hero.heroConfig.levelInfos;
        for (var l = 1; l <= level; l++)
        {
            heroes.AddCardCount(hero.heroConfig.heroID, rows[l].upgradeNeedCards);
            heroes.upgrade(hero.heroConfig.heroID);
        }
    }

    [Fact]
    public void Recruiting_from_the_card_shows_the_new_walker_and_brings_the_repository_back()
    {
        using var run = new GameRun(GameRun.NewDataFolder("repo-recruit"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>();
        var hero = heroes.GetAllHeroInfo()[0];
        var id = hero.heroConfig.heroID;
        // Exactly the cards for level 1, given before the screen opens, so that the grid sorts
        // this hero first and its card offers recruiting.
        heroes.AddCardCount(id, hero.heroConfig.levelInfos[1].upgradeNeedCards);
        var panel = Open(run);
        var ui = run.Station.Resolve<UIControl>();

        // The owned hero sorts first: the first slot opens its card.
        Tap(run, panel.heroUI.list.CellFor(0)!.SceneObject.GetComponent<RepositoryHeroItemLineUI>()!.heroItemUIs[0]);
        var card = panel.heroDetailUI;
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal(id, card.heroInfo.heroConfig.heroID);
        Assert.Equal("招聘", card.btnLabel.Value);
        Assert.True(card.upgradeBtn.Interactable);

        // The level rises at once, within the press. What follows takes time: the repository gives
        // way to the Empty cover, and a timer held by the card later swaps them back.
        card.upgradeBtn.Press();
        Assert.Equal(1, heroes.GetHeroInfoByID(id).level);
        run.StepUntil(() => ui.IsOpen(UINameEnum.Empty) && !ui.IsOpen(UINameEnum.Respository), 5);
        Assert.NotNull(card.recruitTimerRunning);
        // The cover holds the taps off but lets the player watch the recruit walk out.
        var cover = SceneObject.Find("Empty")!.GetComponent<Image>()!;
        Assert.True(cover.RaycastTarget);
        Assert.Equal(0, cover.Color.Alpha);

        // The card is hidden with the repository, and its timer still brings everything back.
        run.StepUntil(() => ui.IsOpen(UINameEnum.Respository) && !ui.IsOpen(UINameEnum.Empty), 8);
        Assert.Null(card.recruitTimerRunning);
        // The grid has to have read the hero again on its return, or this row would still show
        // level 0.
        Assert.Equal(1, panel.heroUI.rows[0].heroInfos[0].level);
    }

    [Fact]
    public void Levelling_and_decomposing_on_the_cards_refresh_the_cards_and_the_grids()
    {
        using var run = new GameRun(GameRun.NewDataFolder("repo-decompose"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>();
        var ceils = run.Station.Resolve<ICeilManager>();
        var diamonds = run.Station.Resolve<ICurrencyManager>();
        var hero = heroes.GetAllHeroInfo()[0];
        var heroID = hero.heroConfig.heroID;
        var top = hero.heroConfig.levelInfos.Length - 1;
        // Stops one level short of the top, and the next line adds the cards for the last step, so
        // the card first offers an upgrade and changes to decomposing after a single press.
        Raise(heroes, hero, top - 1);
        heroes.AddCardCount(heroID, hero.heroConfig.levelInfos[top].upgradeNeedCards);
        var panel = Open(run);
        var card = panel.heroDetailUI;
        Tap(run, panel.heroUI.list.CellFor(0)!.SceneObject.GetComponent<RepositoryHeroItemLineUI>()!.heroItemUIs[0]);
        Assert.Equal("升级", card.btnLabel.Value);
        card.upgradeBtn.Press();
        Assert.Equal(top, heroes.GetHeroInfoByID(heroID).level);
        Assert.Equal("分解", card.btnLabel.Value);
        Assert.False(card.upgradeBtn.Interactable, "at the top with no cards there is nothing to do");
        Assert.False(card.decomposeNode.ActiveSelf);

        heroes.AddCardCount(heroID, 3);
        // The cards were added through the manager while the card was open, so the card is set
        // again to pick up the new count.
        card.SetHeroDetail(heroes.GetHeroInfoByID(heroID));
        var per = heroes.GetDecomposeDiamondCount(hero.heroConfig.rarity);
        Assert.True(card.decomposeNode.ActiveSelf);
        Assert.Equal((3 * per).ToString(System.Globalization.CultureInfo.InvariantCulture), card.decomposeText.Value);
        // Read before the press so that the gain can be checked: three spare cards pay three times
        // the rate for the hero's rarity.
        var before = diamonds.getDiamond();
        card.upgradeBtn.Press();
        run.Host.Step(2);
        Assert.Equal(before + 3 * per, diamonds.getDiamond());
        Assert.Equal(0, card.heroInfo.cardCount);
        Assert.Equal("0", card.valueText.Value);
        Assert.Equal(0, panel.heroUI.rows[0].heroInfos[0].cardCount);

        // The ceil card and grid read the spent cards back as well.
        var item = ceils.GetAllOwnCeilInfo().Count == 0 ? default : ceils.GetAllOwnCeilInfo()[0];
        // A fresh account may own no ceil, in which case a fixed ID from the table is used and
        // levelled up from nothing.
        var ceilID = item.IsEmpty ? "Lvluo" : item.ceilConfig.ceilID;
        var config = ceils.GetCeilConfigByID(ceilID)!;
        for (var l = 1; l < config.levelInfos.Length; l++)
        {
            ceils.AddCardCount(ceilID, config.levelInfos[l].upgradeNeedCards);
            ceils.upgrade(ceilID);
        }
        // Two cards beyond what the levels need, so the card has something to decompose.
        ceils.AddCardCount(ceilID, 2);
        // The screen must be fully closed before it is opened again. Otherwise the wait in Open
        // would find the old one still shown and return at once.
        run.Station.Resolve<IUIControl>().CloseUI(UINameEnum.Respository, SwitchUIStyleEnum.Synchro);
        run.Host.Step(30);
        panel = Open(run, new RepositoryUI.OpenRepositoryUIParam { ceilInfo = ceils.GetCeilInfoByID(ceilID) });
        var ceilCard = panel.ceilDetailUI;
        Assert.True(ceilCard.SceneObject.ActiveSelf);
        Assert.Equal("分解", ceilCard.btnLabel.Value);
        ceilCard.upgradeBtn.Press();
        run.Host.Step(2);
        Assert.Equal(0, ceilCard.ceilInfo.cardCount);
        Assert.Equal("0", ceilCard.valueText.Value);
        Assert.Equal(0, panel.ceilUI.rows[0].ceilInfos.Single(c => c.ceilConfig.ceilID == ceilID).cardCount);
        Assert.True(ceilCard.progressValue.SizeDelta.X >= 0);
    }

    [Fact]
    public void The_grid_and_the_cards_previous_and_next_walk_the_heroes_in_one_order()
    {
        using var run = new GameRun(GameRun.NewDataFolder("repo-order"));
        run.EnterStation();
        var panel = Open(run);
        var order = panel.heroUI.rows.SelectMany(r => r.heroInfos).Select(h => h.heroConfig.heroID).ToList();
        Assert.Equal(run.Station.Resolve<IHeroManager>().GetAllHeroInfo().Count, order.Count);
        // Integer division, so a count that divides evenly by four still gets one more, empty row.
        Assert.Equal(order.Count / 4 + 1, panel.heroUI.rows.Count);

        var card = panel.heroDetailUI;
        Tap(run, panel.heroUI.list.CellFor(0)!.SceneObject.GetComponent<RepositoryHeroItemLineUI>()!.heroItemUIs[0]);
        // Runs one step past the last hero: when i equals the count, the remainder is 0 and next
        // must have wrapped to the first. Previous from there wraps the other way, to the last.
        for (var i = 1; i < order.Count + 1; i++)
        {
            card.nextBtn.Press();
            Assert.Equal(order[i % order.Count], card.heroInfo.heroConfig.heroID);
        }
        card.previousBtn.Press();
        Assert.Equal(order[^1], card.heroInfo.heroConfig.heroID);

        // An unowned hero: no cards, the bar stays empty instead of running backwards.
        Assert.Equal(0, card.progressValue.SizeDelta.X);
        Assert.True(card.iconMask.ActiveSelf);
        Assert.False(card.modelBtn.Interactable);
    }

    [Fact]
    public void A_slot_rebound_to_another_hero_keeps_one_listener_and_opens_the_hero_it_shows()
    {
        using var run = new GameRun(GameRun.NewDataFolder("repo-rebind"));
        run.EnterStation();
        var all = run.Station.Resolve<IHeroManager>().GetAllHeroInfo();
        var panel = Open(run);
        var slot = panel.heroUI.list.CellFor(0)!.SceneObject.GetComponent<RepositoryHeroItemLineUI>()!.heroItemUIs[0];
        // Taken after the first binding as the baseline. If every rebinding added a listener, the
        // five below would raise the count and one press would open several heroes.
        var listeners = slot.button.OnClick.Count;
        for (var i = 0; i < 5; i++) slot.SetHeroItem(all[i]);
        panel.heroUI.ResetData();
        Assert.Equal(listeners, slot.button.OnClick.Count);
        // ResetData has bound the slot to the grid's own hero again, so it is given another one
        // before the press.
        slot.SetHeroItem(all[4]);
        slot.button.Press();
        Assert.Equal(all[4].heroConfig.heroID, panel.heroDetailUI.heroInfo.heroConfig.heroID);
    }

    [Fact]
    public void Dragging_the_figure_turns_it_half_a_degree_per_unit_and_the_level_table_lists_every_level()
    {
        using var run = new GameRun(GameRun.NewDataFolder("repo-model"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>();
        var hero = heroes.GetAllHeroInfo()[0];
        // Level 2 differs from the first row of the table, so the current-level mark cannot pass
        // by merely sitting on row one.
        Raise(heroes, hero, 2);
        var panel = Open(run);
        var card = panel.heroDetailUI;
        Tap(run, panel.heroUI.list.CellFor(0)!.SceneObject.GetComponent<RepositoryHeroItemLineUI>()!.heroItemUIs[0]);

        card.detailBtn1.Press();
        run.Host.Step(2);
        var table = card.levelDetail;
        Assert.True(table.SceneObject.ActiveSelf);
        // The level 0 row is left out of the table, so its first entry is level 1.
        Assert.Equal(hero.heroConfig.levelInfos.Count(r => r.level != 0), table.itemData.Count);
        Assert.Equal(1, table.itemData[0].level);
        Assert.Single(table.itemData, r => r.isCurLevel);
        Assert.True(table.itemData.Single(r => r.isCurLevel).level == 2);
        table.closeBtn.Press();

        card.modelBtn.Press();
        run.Host.Step(5);
        var viewer = panel.modelUI;
        Assert.True(viewer.SceneObject.ActiveSelf);
        Assert.NotNull(viewer.curModel);
        // The figure is built facing -x; on the turntable that front must look at the viewer's camera.
        var front = Vector3.Transform(-Vector3.UnitX, viewer.curModel!.Transform.Rotation);
        var toCamera = Vector3.Normalize(viewer.modelCamera.Transform.Position - viewer.curModel.Transform.Position);
        // A dot product above 0.9 allows about 25 degrees between the figure's front and the
        // direction to the camera.
        Assert.True(Vector3.Dot(front, toCamera) > 0.9f, "the figure first shows its face, not its back");
        var stage = (RectTransform)SceneObject.Find("Stage")!.Transform;
        var middle = stage.CanvasBounds.Center;
        // Dragging 100 units left turns the figure by +50 degrees. The later drag of 200 to the
        // right takes off 100, which ends at -50, so turns add up from one drag to the next.
        run.Host.Drag(middle, middle - new Vector2(100, 0), 12);
        run.Host.Step(2);
        Assert.Equal(50, NormalisedYaw(viewer.modelTran.LocalEulerAngles.Y), 1);
        run.Host.Drag(middle, middle + new Vector2(200, 0), 12);
        run.Host.Step(2);
        Assert.Equal(-50, NormalisedYaw(viewer.modelTran.LocalEulerAngles.Y), 1);
        viewer.closeBtn.Press();
        run.Host.Step(20);
        Assert.Null(viewer.curModel);
        Assert.Equal(RepositoryType.None, viewer.modelType);
    }

    /// <summary>
    /// Maps an angle to the range from -180 up to but not including 180, since Euler angles may
    /// read 310 for -50: 310 + 540 is 850, the remainder by 360 is 130, and less 180 gives -50.
    /// Adding 540 keeps the value positive, as the remainder of a negative number is negative in
    /// C#.
    /// </summary>
    static float NormalisedYaw(float y) => (y % 360 + 540) % 360 - 180;

    /// <summary>
    /// The width is the share of the track less the inset: 5 of 10 on 200 is 100, less 8 is 92. No
    /// cards would give -8 and is held at 0, 12 of 10 is capped at the full track, and a target of
    /// 0 counts as full instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 200, 8, 0)]
    [InlineData(5, 10, 200, 8, 92)]
    [InlineData(12, 10, 200, 0, 200)]
    [InlineData(0, 0, 200, 0, 200)]
    public void Card_bars_fill_by_the_share_held_and_never_go_below_zero(int cards, int target, float track, float inset, float width) =>
        Assert.Equal(width, StaffCards.BarWidth(cards, target, track, inset));

    /// <summary>
    /// Count divided by four, rounded down, plus one: 0 gives 1, 4 gives 2, and both 8 and 9 give
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 3)]
    public void Grids_have_one_row_more_than_full_rows_of_four(int count, int rows) => Assert.Equal(rows, StaffCards.RowCount(count));
}
