/*
 * Checks the message box: the standing messages added at start, messages and mails added later,
 * and the rules for reading, receiving and clearing them. Initialize itself may add and store
 * messages, so each Start acts as a game restart on the same account and its effects build up
 * within a test. ServiceRig supplies the account store and the clock, and it must exist before the
 * first Start. Tests compare the listed ids with the stored rows.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Data.Store;
using static Tarnwick.Game.Tests.Data.Services.ServiceRig;

namespace Tarnwick.Game.Tests.Data.Services;

public class MessageDataServiceTests
{
    /// <summary>
    /// Three kinds cover the repeat rules: SignInDaily repeats or not as the argument says,
    /// ExchangeGift leaves canRepeat out, and PropFallLimit refuses repeats. The raw string uses
    /// three braces for its holes so that the JSON braces stay literal.
    /// </summary>
    static MessageSetting Table(bool signInRepeats = false)
    {
        var setting = new MessageSetting(Text("MessageSetting.json", $$$"""
            {"list":[
              {"id":"SignInDaily","title":"签到","canRepeat":{{{(signInRepeats ? "true" : "false")}}},"reward":{"diamond":5}},
              {"id":"ExchangeGift","msgType":"GiftCode","title":"兑换礼包"},
              {"id":"PropFallLimit","title":"掉落上限","canRepeat":false}]}
            """));
        setting.Initialize();
        return setting;
    }

    static MessageDataService Start(MessageSetting? table = null, bool closeGiftCode = false)
    {
        var service = new MessageDataService(table ?? Table(), new ClientSetting { closeGiftCode = closeGiftCode });
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Reduces each message to one string, in listed order. Mails have no messageConfig, so they
    /// appear as "mail:" plus their title.
    /// </summary>
    static List<string> Ids(IMessageDataService messages) =>
        messages.GetAllMessageInfo().Select(m => m.messageConfig?.id ?? "mail:" + m.mailConfig!.title).ToList();

    [Fact]
    public void The_standing_messages_come_once_a_day_and_once_ever_with_a_write_each()
    {
        using var rig = new ServiceRig();
        var writes = new List<int>();
        var first = new MessageDataService(Table(), new ClientSetting());
        // Records how many rows are stored when each event fires. The expected 0, 1 shows that
        // each message is announced before its own write and that the two are written separately.
        first.OnUpdateMessageInfo += () => writes.Add(rig.Raw(MessageDataService.MessageStoreKey) == null ? 0 : rig.StoredList(MessageDataService.MessageStoreKey).Count);
        first.Initialize();
        Assert.Equal(["SignInDaily", "ExchangeGift"], Ids(first));
        Assert.Equal([0, 1], writes);
        Assert.Equal($$"""{"messageConfigID":"SignInDaily","isReceived":false,"isRead":false,"dateTime":{{rig.Today}}}""",
            rig.StoredList(MessageDataService.MessageStoreKey)[0]!.ToJsonString());

        // A restart on the same day adds nothing, so the count stays at two.
        var again = Start();
        Assert.Equal(2, Ids(again).Count);
        Assert.NotNull(again.AddNewMessage("PropFallLimit", false));
        Assert.Null(again.AddNewMessage("PropFallLimit", false));
        // With repeats allowed, a same-day start adds a second SignInDaily. The next day's start
        // adds a third, while ExchangeGift is not added again.
        Start(Table(signInRepeats: true));

        rig.Pass(TimeSpan.FromDays(1));
        Assert.Equal(["SignInDaily", "ExchangeGift", "PropFallLimit", "SignInDaily", "SignInDaily"], Ids(Start()));
    }

    [Fact]
    public void Gift_code_messages_are_neither_listed_nor_added_while_gift_codes_are_closed()
    {
        using var rig = new ServiceRig();
        // Stores ExchangeGift while gift codes are open, so the closed service below has a saved
        // row to hide.
        Start();
        var closed = Start(closeGiftCode: true);
        Assert.Equal(["SignInDaily"], Ids(closed));
        // Empties the message store so that the next start cannot find an ExchangeGift row left
        // from before.
        AccountLocalStore.DeleteKey(MessageDataService.MessageStoreKey);
        Assert.Null(Start(closeGiftCode: true).AddNewMessage("ExchangeGift", true));
        Assert.DoesNotContain("ExchangeGift", rig.Raw(MessageDataService.MessageStoreKey));
        Assert.Null(closed.AddNewMessage("NoSuchKind", false));
    }

    [Fact]
    public void Received_system_messages_are_cleared_after_thirty_days_but_read_ones_stay()
    {
        using var rig = new ServiceRig();
        var day = 86400L;
        // The rows sit around the limit: received 29 days ago stays, received 30 days ago goes,
        // and read but not received stays even at 90 days. Retired has no row in the table and is
        // already gone after the start.
        rig.SeedList(MessageDataService.MessageStoreKey, $$"""
            [{"messageConfigID":"PropFallLimit","isReceived":true,"isRead":true,"dateTime":{{rig.Today - 29 * day}}},
             {"messageConfigID":"PropFallLimit","isReceived":true,"isRead":false,"dateTime":{{rig.Today - 30 * day}}},
             {"messageConfigID":"PropFallLimit","isReceived":false,"isRead":true,"dateTime":{{rig.Today - 90 * day}}},
             {"messageConfigID":"Retired","isReceived":false,"isRead":false,"dateTime":{{rig.Today}}}]
            """);
        var messages = Start();
        Assert.Equal(["PropFallLimit", "PropFallLimit", "PropFallLimit", "SignInDaily", "ExchangeGift"], Ids(messages));

        // Counts only the cleared 30-day row; Retired was dropped on loading and is not included.
        Assert.Equal(1, messages.ClearMessages());
        var left = rig.StoredList(MessageDataService.MessageStoreKey);
        Assert.Equal([rig.Today - 29 * day, rig.Today - 90 * day, rig.Today, rig.Today], left.Select(m => (long)m!["dateTime"]!));
        Assert.Equal(0, messages.ClearMessages());
    }

    [Fact]
    public void A_received_mail_is_listed_until_the_next_start_and_a_mail_without_reward_is_received_by_reading()
    {
        using var rig = new ServiceRig();
        var messages = Start();
        // One mail carries a reward and the other none. A null reward is turned into an empty one,
        // so note.mailConfig.reward can be read without a null check.
        var paid = messages.AddNewMail("补发", "订单到账", new MessageReward { diamond = 60 });
        var note = messages.AddNewMail("通知", "无奖励", null);
        Assert.Equal(["mail:补发", "mail:通知"], Ids(messages).Skip(2));
        Assert.True(note.mailConfig!.reward.isEmpty);

        // Reading leaves the paid mail unreceived because its reward is still to be taken, while
        // the note becomes received at once and is missing after the next start.
        messages.SetMessageRead(paid);
        messages.SetMessageRead(note);
        Assert.Equal((true, false, true, true), (paid.isRead, paid.isReceived, note.isRead, note.isReceived));
        var kept = Start();
        Assert.Equal(["mail:补发"], Ids(kept).Skip(2));
        var mail = kept.GetAllMessageInfo().Single(m => m.mailConfig != null);
        Assert.Equal(60, mail.mailConfig!.reward.diamond);
        // The list also holds a MessageInfo with neither config, and the next call passes null;
        // both must be tolerated. The mail stays listed in this run and disappears only at the
        // following Start.
        kept.SetMessageReceived([mail, new MessageInfo()]);
        kept.SetMessageReceived(null);
        Assert.Equal(["mail:补发"], Ids(kept).Skip(2));
        Assert.DoesNotContain(Ids(Start()), id => id.StartsWith("mail:", StringComparison.Ordinal));
    }
}
