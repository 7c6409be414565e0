/*
 * Checks gift codes from two sides. The first test types and pastes codes into the real panel,
 * then starts the game again on the same data folder to see that used gifts stay used. The second
 * builds its own GiftCodeManager on a small table, to reach cases such as a gift without an id or
 * a code listed twice. Diamonds, hero cards, used codes and the latest tip are compared before and
 * after, so a refusal must leave them as they were.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.GiftCodes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Goals.GiftCodes;

public sealed class GiftCodeTests
{
    const string NotFound = GiftCodeManager.NotFoundTip;
    const string Repeat = GiftCodeManager.RepeatTip;

    /// <summary>
    /// Looked up on every use, because each run builds its own scene and a kept reference would
    /// point into the old one.
    /// </summary>
    static InputField Field => GameRun.Find<InputField>("GiftCodeField")!;

    /// <summary>
    /// The last entry is the newest tip. This throws when no tip is visible, so call it only after
    /// an action that shows one.
    /// </summary>
    static string LastTip(GoalsRun game) => game.Resolve<TipsControl>().VisibleTips[^1].tipText.text;

    /// <summary>
    /// Single makes a missing or doubled hero fail the test at once.
    /// </summary>
    static int Cards(GoalsRun game, string heroID) => game.Resolve<IHeroManager>().GetAllHeroInfo().Single(h => h.heroConfig.heroID == heroID).cardCount;

    [Fact]
    public void A_code_typed_or_pasted_pays_its_gift_once_per_account_and_every_other_input_gets_its_tip_and_changes_nothing()
    {
        // Both runs use this folder, which is how the second one sees what the first saved.
        var folder = GameRun.NewDataFolder("gift-codes");
        int diamonds;
        using (var game = new GoalsRun(folder))
        {
            var codes = game.Resolve<GiftCodeManager>();
            game.Open(UINameEnum.ExchangeGiftCode);
            var start = game.Diamonds;
            (string Input, string Tip)[] refused =
            [
                ("", NotFound),
                ("   ", NotFound),
                ("kaiyedaji", NotFound),
                ("KAIYEDAJI ", NotFound),
                ("XINCHUNKUAILE", NotFound),   // over in March
                ("YUANDAN2027", NotFound),     // not begun yet
                (new string('K', 5000), NotFound),
            ];
            // The lower-case code and the one with a trailing space are refused like unknown ones,
            // so input is neither trimmed nor matched without regard to case.
            foreach (var (input, tip) in refused)
            {
                Field.Text = input;
                game.Tap("GiftCodeExchange");
                Assert.Equal(tip, LastTip(game));
                // The field is emptied after a refusal too, so the next code does not join onto
                // the rejected one.
                Assert.Equal("", Field.Text);
                Assert.Equal(start, game.Diamonds);
                Assert.Empty(codes.usedCodes);
            }
            // Asks the manager directly, since the panel's field is no way to pass null.
            Assert.Equal(NotFound, codes.CheckCode(new string('K', 100_000)));
            Assert.Equal(NotFound, codes.CheckCode(null));

            var xiaoli = Cards(game, "Xiaoli");
            Field.Text = "KAIYEDAJI";
            game.Tap("GiftCodeExchange");
            Assert.Equal(start + 200, game.Diamonds);
            Assert.Contains("Diamond 200 GiftCode-GrandOpening", game.Payments);
            Assert.Equal(xiaoli + 5, Cards(game, "Xiaoli"));
            // One code pays several rewards, and the cards for them appear over time, hence the
            // wait for all three.
            game.Run.StepUntil(() => game.Resolve<TipsControl>().RewardCards.Count == 3, 3);

            // The gift's other code is refused; a pasted code joins up across its line break.
            Field.Text = "TARNWICK2026";
            game.Tap("GiftCodeExchange");
            // This code was never used, but its gift was taken through KAIYEDAJI. The once-only
            // rule therefore follows the gift and not the code.
            Assert.Equal(Repeat, LastTip(game));
            Runtime.Current.Platform.SetClipboard("ZHANZHANG\nHAO");
            game.Tap("GiftCodePaste");
            Assert.Equal("ZHANZHANGHAO", Field.Text);
            game.Tap("GiftCodeExchange");
            // 200 from the first gift plus 50 from this one; the repeat in between added nothing.
            Assert.Equal(start + 250, game.Diamonds);
            Assert.Equal(["KAIYEDAJI", "ZHANZHANGHAO"], codes.usedCodes);
            diamonds = game.Diamonds;
        }

        // firstStart is false because the folder already holds an account that has been through
        // its first start.
        using (var game = new GoalsRun(folder, firstStart: false))
        {
            var codes = game.Resolve<GiftCodeManager>();
            Assert.Equal(["KAIYEDAJI", "ZHANZHANGHAO"], codes.usedCodes);
            Assert.Equal(Repeat, codes.CheckCode("TARNWICK2026"));
            // Exchanging is tried as well as checking, to show that the payment itself is blocked
            // and not just the tip.
            codes.ExchangeCoe("TARNWICK2026");
            Assert.Equal(diamonds, game.Diamonds);
        }
    }

    [Fact]
    public void A_gift_without_an_id_pays_every_time_and_one_that_ended_earlier_today_is_over()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("gift-codes-table"));
        var today = DateUtil.Now.Date;
        var table = new GiftCodeSetting
        {
            giftArr =
            [
                new() { giftName = "不限次数", codeArr = ["AGAIN"], rewardList = [new BoxReward { boxRewardType = BoxRewardType.Diamond, count = 7 }] },
                new() { giftID = "Morning", giftName = "早班礼包", endTimeStr = today.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture) + "T00:00:01", codeArr = ["MORNING"] },
                new() { giftID = "Twice", giftName = "重复的码", codeArr = ["AGAIN"] },
            ],
        };
        // The table is prepared before the manager receives it, and the log line checked at the
        // end reports its doubled code.
        table.Prepare();
        // A separate manager with its own table but the running game's services, so its payments
        // still show in game.Diamonds.
        var codes = new SceneObject("Codes").AddComponent(new GiftCodeManager());
        codes.InitDP(table, game.Resolve<TipsControl>(), game.Resolve<IHeroManager>(), game.Resolve<ICeilManager>(), game.Resolve<ICurrencyManager>());

        var start = game.Diamonds;
        codes.ExchangeCoe("AGAIN");
        codes.ExchangeCoe("AGAIN");
        // Twice 7. AGAIN is listed under two gifts, and paying both times shows that the first
        // one, without an id, answers to it; the later gift has an id and pays no diamonds.
        Assert.Equal(start + 14, game.Diamonds);
        // Without an id there is nothing to record as taken, which is why the gift can be paid
        // again.
        Assert.Empty(codes.takenGifts);
        // The gift ended one second after midnight today, so the time of day counts and not only
        // the date.
        Assert.Equal(NotFound, codes.CheckCode("MORNING"));
        Assert.True(game.Run.Logs.Contains("GiftCode: repeat code (AGAIN)"));
    }
}
