/*
 * Covers the mail list, its rewards and the light on the mail button. Sorting, age text and reward
 * choice are static and tested directly on hand-made values. The claim tests run the whole game:
 * they add letters through the data service, open the panel and tap its buttons, then read cards,
 * payments and row states. The claim-all test also starts a second run on the same folder, to show
 * that claimed letters stay claimed.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Goals.Mail;

public sealed class MailTests
{
    /// <summary>
    /// Found again on each use, so it follows the scene of the current run.
    /// </summary>
    static MessageUI Panel => GameRun.Find<MessageUI>("MessagePanel")!;
    static MenuButton MailButton => GameRun.Find<MenuButton>("MessageBtn")!;

    static int Cards(GoalsRun game, string heroID) => game.Resolve<IHeroManager>().GetAllHeroInfo().Single(h => h.heroConfig.heroID == heroID).cardCount;

    /// <summary>
    /// A shorthand for a reward of diamonds plus Xiaoli cards; the callers below take only its
    /// reward and pass the title to the service themselves.
    /// </summary>
    static MailConfig Mail(string title, int diamond, int cards) =>
        new() { title = title, desc = title, reward = new MessageReward { diamond = diamond, cardList = [new MessageRewardCard { cardID = "Xiaoli", cardCount = cards }] } };

    [Fact]
    public void Unclaimed_letters_come_first_in_their_order_then_the_claimed_newest_first()
    {
        MessageInfo Letter(string title, bool claimed) => new() { mailConfig = new MailConfig { title = title }, isReceived = claimed, isRead = claimed };
        var list = new List<MessageInfo> { Letter("A", false), Letter("B", true), Letter("C", false), Letter("D", true) };
        // Passed by ref, so the check must read the variable after the call and not a copy of the
        // reference taken before it.
        MessageManager.SortMessageInfoList(ref list);
        // A and C are unclaimed and keep their order; B and D are claimed and come out reversed,
        // as D then B.
        Assert.Equal(["A", "C", "D", "B"], list.Select(MessageManager.MessageTitle));
    }

    /// <summary>
    /// The case of -1 is a letter stamped a day ahead of the clock; it reads as today and not as a
    /// negative age.
    /// </summary>
    [Theory]
    [InlineData(0, "今天")]
    [InlineData(-1, "今天")]
    [InlineData(1, "昨天")]
    [InlineData(5, "5天前")]
    public void A_letter_tells_its_age_in_days(int daysAgo, string shown)
    {
        using var rt = new Tarnwick.Game.Tests.Framework.GameTestRuntime();
        const long today = 1_780_000_000;
        // Five days ago is 432,000 seconds before the fixed present, which gives the text for 5.
        Assert.Equal(shown, MessageUI.AgeText(today - daysAgo * 86400L, today));
    }

    [Fact]
    public void Claim_all_pays_every_letter_once_with_one_card_entry_per_card_and_the_mail_light_goes_out()
    {
        var folder = GameRun.NewDataFolder("mail-claim-all");
        using (var game = new GoalsRun(folder))
        {
            var mails = game.Resolve<IMessageDataService>();
            mails.AddNewMail("补发一", "", Mail("补发一", 10, 2).reward);
            mails.AddNewMail("补发二", "", Mail("补发二", 10, 3).reward);
            game.Step();
            // Refreshed by hand so that the light reflects the letters just added before it is
            // read.
            MailButton.RefreshRedPoint();
            Assert.True(MailButton.redPoint.ActiveSelf);

            var cards = Cards(game, "Xiaoli");
            game.Open(UINameEnum.Message);
            // The two letters added above plus two the new account already has.
            Assert.Equal(4, Panel.Rows.Count);
            game.Tap("MailReceiveAll");
            // 2 cards from one letter and 3 from the other.
            Assert.Equal(cards + 5, Cards(game, "Xiaoli"));
            // Each letter is paid on its own: two payments of 10, not one of 20. The 20 checked
            // next comes from a letter that was already in the box.
            Assert.Equal(2, game.Payments.Count(p => p == "Diamond 10 MailReward"));
            Assert.Contains("Diamond 20 MailReward", game.Payments);
            game.Run.StepUntil(() => game.Resolve<TipsControl>().RewardCards.Count == 1, 3);
            // Cards are merged for display, unlike the diamond payments: both letters give Xiaoli,
            // so one reward card shows 5.
            Assert.Equal(5, game.Resolve<TipsControl>().RewardCards[0].reward!.count);
            Assert.All(Panel.Rows, r => Assert.True(r.messageInfo.isReceived && r.messageInfo.isRead));
            Assert.False(MailButton.redPoint.ActiveSelf);

            // Nothing is thirty days old, so clearing removes nothing.
            game.Tap("MailClearAll");
            Assert.Equal("已清理0封邮件", game.Resolve<TipsControl>().VisibleTips[^1].tipText.text);
            Assert.Equal(4, Panel.Rows.Count);
        }

        // The payments list starts empty in this run, so a mail reward found in it would be a
        // second payment.
        using (var game = new GoalsRun(folder, firstStart: false))
        {
            var manager = game.Resolve<MessageManager>();
            var cards = Cards(game, "Xiaoli");
            Assert.False(manager.HasNewMessage());
            // Claims the full list although every letter in it is already claimed; the card count
            // must not move.
            manager.ReceivedAllMessage(manager.GetAllMessageInfo());
            Assert.Equal(cards, Cards(game, "Xiaoli"));
            Assert.DoesNotContain(game.Payments, p => p.EndsWith("MailReward", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_opened_letter_shows_its_rewards_claims_alone_and_closes_again_when_chosen_twice()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("mail-open"));
        var mails = game.Resolve<IMessageDataService>();
        mails.AddNewMail("补发", "", Mail("补发", 30, 4).reward);
        game.Open(UINameEnum.Message);
        // Only the added letter has a mail config here, so this picks it out from those the game
        // sent itself.
        var letter = Panel.Rows.First(r => r.messageInfo.mailConfig != null);

        // Calls the row's own callback in place of a tap. Opening a letter marks it read but does
        // not claim it.
        letter.spreadCallback(letter.index);
        game.Step();
        Assert.Equal(letter.index, Panel.curMessage);
        Assert.True(letter.messageInfo.isRead);
        // One cell for the diamonds and one for the cards.
        Assert.Equal(2, Panel.RewardCells.Count);
        game.Tap("MailReceive");
        Assert.Contains("Diamond 30 MailReward", game.Payments);
        Assert.True(letter.messageInfo.isReceived);
        // A single payment shows that claiming an open letter leaves the others unclaimed.
        Assert.Single(game.Payments, p => p.EndsWith("MailReward", StringComparison.Ordinal));

        letter.spreadCallback(letter.index);
        game.Step();
        // Choosing the open row again closes it: -1 means no letter is open, and the detail text
        // falls back to its placeholder.
        Assert.Equal(-1, Panel.curMessage);
        Assert.Equal("...", Panel.detailText.Value);
    }

    [Fact]
    public void A_purchase_build_pays_a_message_its_purchase_reward_when_it_has_one()
    {
        var plain = new MessageConfig { reward = new MessageReward { diamond = 20 }, purchaseReward = new MessageReward { diamond = 40 } };
        var noPurchase = new MessageConfig { reward = new MessageReward { diamond = 20 } };
        // The purchase reward needs both a purchase build and a reward set for it: 40 here, 20 in
        // a plain build, and 20 again when the message has no purchase reward.
        Assert.Equal(40, MessageManager.GetMessageReward(new MessageInfo { messageConfig = plain }, isPurchase: true)!.diamond);
        Assert.Equal(20, MessageManager.GetMessageReward(new MessageInfo { messageConfig = plain }, isPurchase: false)!.diamond);
        Assert.Equal(20, MessageManager.GetMessageReward(new MessageInfo { messageConfig = noPurchase }, isPurchase: true)!.diamond);
        // With neither a message nor a mail config there is no reward to give, and the result is
        // null and not an empty reward.
        Assert.Null(MessageManager.GetMessageReward(new MessageInfo(), isPurchase: false));
    }
}
