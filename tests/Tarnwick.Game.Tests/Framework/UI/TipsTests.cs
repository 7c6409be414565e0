/*
 * Drives a tips control on a real canvas through its three kinds of message: short text lines,
 * reward banners and the item bubble. The constructor builds the layout, injects it from the
 * scope's container and steps one frame, so each test starts from a control that has already run.
 * Time moves only when a test calls Step, Run or Tap, so the lifetime checks depend on the sum of
 * the seconds advanced so far. Taps travel through the input queue rather than direct calls, so
 * hit testing is covered too.
 */
using System.Numerics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class TipsTests : IDisposable
{
    readonly UiScope scope = new();
    readonly TipsControl tips;

    public TipsTests()
    {
        // Listening starts before the control exists, so the card sounds of the banner test can be
        // counted through SoundProbe.Voices.
        SoundProbe.Listen();
        tips = TipsLayout.Build(scope.Canvas.Transform);
        scope.App.Inject(tips);
        scope.Step();
    }

    public void Dispose() => scope.Dispose();

    static string Shown(TipItemUI line) => line.GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Press and release get a frame each, so the press is handled before the release arrives. A
    /// tap therefore also moves time on by two frames of 1/60 second.
    /// </summary>
    void Tap(Vector2 at)
    {
        scope.Runtime.Test.Runtime.Input.Enqueue(InputEvent.Down(at));
        scope.Step();
        scope.Runtime.Test.Runtime.Input.Enqueue(InputEvent.Up(at));
        scope.Step();
    }

    [Fact]
    public void A_sixth_line_recycles_the_oldest_at_once_and_each_line_lasts_its_time_plus_a_second_fade()
    {
        // No frame passes between the six calls, so the recycling has to happen inside SetTip.
        // Five lines fit: the sixth pushes out the first and the rest keep their order.
        for (var i = 1; i <= 6; i++) tips.SetTip($"第{i}条", 0);
        Assert.Equal(["第2条", "第3条", "第4条", "第5条", "第6条"], tips.VisibleTips.Select(Shown));

        // The lines must still be there at 3.5 seconds and gone at 4.1. The diamond line below
        // gets a longer life, ending between 6.8 and 7.2 seconds.
        scope.Run(3.5f);
        Assert.Equal(5, tips.VisibleTips.Count);
        scope.Run(0.6f);
        Assert.Empty(tips.VisibleTips);

        tips.SetTipType(TipsType.GetDiamond, "50");
        Assert.Equal("获得50个钻石", Shown(tips.VisibleTips[0]));
        scope.Run(6.8f);
        Assert.Single(tips.VisibleTips);
        scope.Run(0.4f);
        Assert.Empty(tips.VisibleTips);
    }

    [Fact]
    public void Nine_rewards_come_as_banners_of_four_four_and_one_and_a_tap_closes_only_a_fully_open_banner()
    {
        var rewards = Enumerable.Range(0, 9).Select(i => new BoxReward { id = "d", boxRewardType = BoxRewardType.Diamond, count = 10 + i }).ToList();
        tips.SetRewardTip(rewards);
        // The first banner takes four of the nine within the call, which leaves 5; the second
        // leaves 1 and the third 0.
        Assert.Equal(5, tips.WaitingRewards);

        // Half a second in, the banner is still opening, so this tap must be ignored and the
        // content stay on.
        scope.Run(0.5f);
        Tap(new Vector2(540, 300));
        Assert.False(tips.isOpenReward);
        Assert.True(tips.rewardContent.SceneObject.ActiveSelf);

        scope.Run(2.4f);
        Assert.Equal(4, tips.RewardCards.Count);
        Assert.True(tips.isOpenReward);
        Assert.Equal(4, SoundProbe.Voices); // one card sound each
        Tap(new Vector2(540, 300));
        // The next banner comes up as this one starts closing.
        Assert.Equal(1, tips.WaitingRewards);
        Assert.False(tips.isOpenReward);
        scope.Run(2.7f);
        Assert.True(tips.isOpenReward);
        Tap(new Vector2(540, 300));

        // Untouched, a banner of n closes after 6 + 0.3 n seconds.
        scope.Run(2.0f);
        Assert.Equal(0, tips.WaitingRewards);
        Assert.Single(tips.RewardCards);
        // With one card the limit is 6 + 0.3 = 6.3 seconds: still open at about 6.1, closing at
        // about 6.4. The cards and the content go later, once the closing has played out.
        scope.Run(4.1f);
        Assert.True(tips.isOpenReward);
        scope.Run(0.3f);
        Assert.False(tips.isOpenReward);
        scope.Run(1.2f);
        Assert.Empty(tips.RewardCards);
        Assert.False(tips.rewardContent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_bubble_opens_above_an_item_below_it_near_the_top_and_stays_inside_the_sides()
    {
        var item = (RectTransform)new Engine.Scenes.SceneObject("Item", scope.Canvas.Transform, rectTransform: true).Transform;
        // Anchored to the canvas corner with a centred pivot, so the position is the item's centre
        // in canvas units. Its top edge is 900 + 60 = 960, the lowest the bubble may start.
        item.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(540, 900), new Vector2(120, 120));
        scope.Step();
        tips.SetItemInfoTip(item, "收费员碎片", "");
        var frame = tips.itemInfoTran.CanvasBounds;
        Assert.True(frame.Y >= 960 - 1, $"bubble at {frame}");
        Assert.Equal(540, frame.Center.X, 1);

        // The item's lower edge is now 1880 - 60 = 1820, so the bubble has to hang below that. Its
        // left edge is at -30, off the canvas, which makes the bubble shift inwards.
        item.AnchoredPosition = new Vector2(30, 1880);
        tips.SetItemInfoTip(item, "一个很长的标题，放在屏幕左上角", "自身属性：收费速度提升10%");
        frame = tips.itemInfoTran.CanvasBounds;
        Assert.True(frame.YMax <= 1820 + 2, $"bubble at {frame}");
        Assert.True(frame.X >= -1, $"bubble at {frame}");

        item.AnchoredPosition = new Vector2(1070, 600);
        tips.SetItemInfoTip(item, "右边", "");
        Assert.True(tips.itemInfoTran.CanvasBounds.XMax <= 1081);

        // A tap outside closes it; a typed bubble for an unknown card shows nothing.
        Tap(new Vector2(100, 100));
        Assert.False(tips.isOpenInfo);
        // A plain bubble is opened first, so the typed call has to close something; otherwise the
        // old title could stay on screen unnoticed.
        tips.SetItemInfoTip(item, "右边", "");
        tips.SetItemInfoTip(item, TipsType.HeroCard, "nobody");
        Assert.False(tips.isOpenInfo);
        Assert.False(tips.itemInfoContent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hero_card_bubble_names_the_hero_in_its_rarity_colour_over_its_own_and_assist_buffs()
    {
        var cards = new FakeCards();
        // A second control, separate from the fixture's, gets its card data through InitDP before
        // any typed bubble is asked for.
        var withCards = TipsLayout.Build(scope.Canvas.Transform);
        withCards.InitDP(cards);
        scope.Step();
        var item = (RectTransform)withCards.tipsContent;
        withCards.SetItemInfoTip(item, TipsType.HeroCard, "h1");
        Assert.True(withCards.isOpenInfo);
        var title = withCards.itemTitleText.GetComponent<Text>()!.Value;
        var desc = withCards.itemDescText.GetComponent<Text>()!.Value;
        Assert.Equal("收费员碎片 <color=#D23CF4FF>阿美</color>", title);
        // The "15" and "1.2" come from FakeCards and fill the {0} of the hero's own text and of
        // its assist text.
        Assert.Equal("<size=28><color=#b0b0b0>自身属性：\n</color></size>收费速度提升15%\n<size=28><color=#b0b0b0>羁绊效果：\n</color></size>同伴收入1.2倍", desc);
    }

    [Fact]
    public void Tips_text_line_and_reward_banner_render()
    {
        tips.SetTip("请先开张这个收费岗位", 0);
        tips.SetTip("新的事件发生了，请在记事簿查看", 0);
        tips.SetTipType(TipsType.GetDiamond, "50");
        tips.SetRewardTip([
            new BoxReward { id = "d", boxRewardType = BoxRewardType.Diamond, count = 50 },
            new BoxReward { id = "h", boxRewardType = BoxRewardType.Hero, count = 3 },
            new BoxReward { id = "c", boxRewardType = BoxRewardType.Ceil, count = 2 },
        ]);
        // Long enough for the banner's cards to exist, since the bubble below is pinned to the
        // second one, yet short enough that the text lines have not expired.
        scope.Run(2.5f);
        tips.InitDP(new FakeCards());
        tips.SetItemInfoTip(tips.RewardCards[1].Transform, TipsType.HeroCard, "h1");
        scope.Step();
        var path = UiRender.Save("tarnwick-tips.png");
        Assert.True(File.Exists(path));
        // Checks the size as drawn, so a text shrunk to fit its box fails here as well.
        foreach (var t in scope.Canvas.SceneObject.GetComponentsInChildren<Text>())
            if (t.Value.Length > 0) Assert.True(t.DrawnFontSize >= 28, $"\"{t.Value}\" at {t.DrawnFontSize}");
    }

    /// <summary>
    /// Knows the single hero "h1" and answers null for other heroes, every ceil and every picture.
    /// The level is ignored, so the buff texts are fixed.
    /// </summary>
    sealed class FakeCards : ITipsCardInfo
    {
        public HeroConfig? GetHeroConfigByID(string heroID) => heroID == "h1"
            ? new HeroConfig { heroID = "h1", name = "阿美", rarity = Rarity.Purple, desc = "收费速度提升{0}%", assistBuffConfig = new AssistBuffConfig { desc = "同伴收入{0}倍" } }
            : null;
        public CeilConfig? GetCeilConfigByID(string ceilID) => null;
        public IReadOnlyList<string> GetHeroBuffTextToken(string heroID, int level) => ["15"];
        public string GetHeroAssistBuffTextToken(string heroID, int level) => "1.2";
        public string GetCeilBuffTextToken(string ceilID, int level) => "";
        public Sprite? GetRewardPicture(BoxReward reward) => null;
    }
}
