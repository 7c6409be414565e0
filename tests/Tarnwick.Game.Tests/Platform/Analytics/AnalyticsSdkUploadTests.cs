/*
 * Checks how AnalyticsSdkUpload turns game events into calls on the analytics library, and when it
 * starts that library. Start builds a scope with the consent gate, the settings and a recording
 * library, and leaves the gate undecided, so a test decides whether and when consent comes. Events
 * then go straight to the upload, without a hub, and the recorder shows what came out. A
 * GameTestRuntime has to exist before Start, because the consent state is static and belongs to
 * the running game.
 */
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Platform.Analytics;

public class AnalyticsSdkUploadTests
{
    /// <summary>
    /// Keeps start and profile calls in one list and events in another, so a test can demand an
    /// exact list of either without the other getting in the way. A null Value marks an event sent
    /// without a number through OnEvent.
    /// </summary>
    sealed class RecordingAnalyticsSdk : IAnalyticsSdk
    {
        public readonly List<string> Calls = new();
        public readonly List<(string Id, Dictionary<string, string> Attributes, int? Value)> Events = new();
        public void SetLogEnabled(bool enabled) => Calls.Add("log " + enabled);
        public void Init(string appKey, string channelId) => Calls.Add($"init {appKey} {channelId}");
        public void ProfileSignIn(string userId) => Calls.Add("in " + userId);
        public void ProfileSignOff() => Calls.Add("off");
        public void OnEvent(string eventId, Dictionary<string, string> attributes) => Events.Add((eventId, attributes, null));
        public void OnEventValue(string eventId, Dictionary<string, string> attributes, int value) => Events.Add((eventId, attributes, value));
    }

    /// <summary>
    /// Returns with consent still undecided, since a privacy policy is set and nobody has answered
    /// it. The cast holds only while the binding below names AnalyticsSdkUpload.
    /// </summary>
    static (RecordingAnalyticsSdk Sdk, AnalyticsSdkUpload Upload, IOSIDFAMgr Gate) Start()
    {
        var sdk = new RecordingAnalyticsSdk();
        var (scope, gate) = ConsentFixture.Start(privacyPolicy: true, s =>
        {
            // The two keys differ so that the init call shows which was picked; the desktop run is
            // expected to use androidKey.
            s.BindInstance(new AnalyticsSdkSetting { androidKey = "5e2d8a0b71c9e4f60a3d1b8e", iosKey = "b38e1d07c4f25a9e6d0b2c71" });
            s.Bind<IAnalyticsSdk>().FromInstance(sdk);
            s.Bind<IUserBehaviorUpload>().To<AnalyticsSdkUpload>().AsSingle().NonLazy();
        });
        return (sdk, (AnalyticsSdkUpload)scope.Resolve<IUserBehaviorUpload>(), gate);
    }

    /// <summary>
    /// Flattens an event to one line, such as "ChangeCurrencyEvent_1
    /// create_day_num=1,reason=TaskReward,leftVale=380 value=20". The attributes keep the
    /// dictionary's order, so adding them in another order in the upload changes the text. The
    /// value part appears only for OnEventValue.
    /// </summary>
    static string Text((string Id, Dictionary<string, string> Attributes, int? Value) e) =>
        e.Id + " " + string.Join(",", e.Attributes.Select(a => a.Key + "=" + a.Value)) + (e.Value is { } v ? " value=" + v : "");

    [Fact]
    public void The_library_starts_once_on_consent_with_the_key_and_channel_and_never_on_a_refusal()
    {
        using var rt = new GameTestRuntime();
        var (sdk, upload, gate) = Start();
        upload.StartTuition("GateGuide");
        Assert.Empty(sdk.Calls);
        // The event reaches the library object before any consent: the gate decides when Init is
        // called, not whether an event is passed on.
        Assert.Single(sdk.Events);

        gate.OnPassPrivacyPolicy(true);
        // A platform answer calls the listeners again even after a decision, so this second yes
        // proves that the upload itself keeps from starting twice.
        gate.OnTrackingAuthorizationCB("YES");
        Assert.Equal(["log True", "init 5e2d8a0b71c9e4f60a3d1b8e Desktop"], sdk.Calls);
        Assert.True(rt.Logs.Contains("AnalyticsSdkUpload [Desktop]"));

        // The refusal needs its own runtime: the static consent state of the first is already Yes,
        // and a later privacy answer would not change it.
        using var refused = new GameTestRuntime();
        var (other, _, otherGate) = Start();
        otherGate.OnPassPrivacyPolicy(false);
        Assert.Empty(other.Calls);
    }

    [Fact]
    public void Hub_events_become_library_events_with_text_attributes()
    {
        using var rt = new GameTestRuntime();
        var (sdk, upload, _) = Start();
        // An account made now is on day 1, which gives create_day_num=1 in the texts below, and
        // the level -1 comes back as user_level in ADRequestEvent.
        upload.SetUserInfo(DateUtil.GetCurSecZoneTimestamp(), -1);

        // Clears the list first, so the result belongs to this one action. It gives null when
        // nothing was sent and fails when one call sends two events.
        string? Sent(Action send)
        {
            sdk.Events.Clear();
            send();
            return sdk.Events.Count == 0 ? null : Text(Assert.Single(sdk.Events));
        }

        Assert.Equal("UpgradeGateEvent create_day_num=1,mapID=HuaNan,gateNo=HuaNan-3,level=100",
            Sent(() => upload.UpgradeGateEvent(new UpgradeGate { mapID = "HuaNan", no = 3, level = 100 })));
        // Level decides the outcome for a gate: 100 is sent as UpgradeGateEvent, 40 is dropped,
        // and level 1 goes out under another id, UnlockGate.
        Assert.Null(Sent(() => upload.UpgradeGateEvent(new UpgradeGate { mapID = "HuaNan", no = 3, level = 40 })));
        Assert.Equal("UnlockGate create_day_num=1,mapID=HuaDong,gateNo=HuaDong-1,level=1",
            Sent(() => upload.UpgradeGateEvent(new UpgradeGate { mapID = "HuaDong", no = 1, level = 1 })));
        // The placement becomes part of the event id, and of the three flags only validity is
        // sent.
        Assert.Equal("FinishADETC create_day_num=1,validity=True",
            Sent(() => upload.PlayADCompleteEvent(new ADCloseMsg(ADPlacementEnum.ETC, true, false, true))));
        Assert.Equal("ChangeCurrencyEvent_1 create_day_num=1,reason=TaskReward,leftVale=380 value=20",
            Sent(() => upload.ChangeCurrencyEvent(new ChangeCurrencyEvent { currencyType = 1, value = 380, changeValue = 20, reason = "TaskReward" })));
        // The balance keeps its fraction as text, but the change is passed as an int, so 2.5
        // arrives as 2.
        Assert.Equal("ChangeCurrencyEvent_2 create_day_num=1,reason=MissionReward,leftVale=12.5 value=2",
            Sent(() => upload.ChangeCurrencyEvent(new ChangeCurrencyEvent { currencyType = 2, value = 12.5, changeValue = 2.5, reason = "MissionReward" })));
        // Currency 0 is not reported, whatever the amount.
        Assert.Null(Sent(() => upload.ChangeCurrencyEvent(new ChangeCurrencyEvent { currencyType = 0, value = 1e9, changeValue = 5, reason = "CollectGateCoin" })));
        Assert.Equal("ADRequestEvent user_level=-1,game_level=0,create_day_num=1", Sent(() => upload.ADRequestEvent(ADPlacementEnum.MoneyCar)));
        Assert.Equal("PlayADMoneyCar create_day_num=1", Sent(() => upload.PlayADVideoEvent(ADPlacementEnum.MoneyCar)));
        Assert.Equal("ADEnterShowEvent create_day_num=1,placement=DoubleIncome", Sent(() => upload.ADEnterShowEvent(ADPlacementEnum.DoubleIncome)));
        Assert.Equal("UpgradeHeroEvent create_day_num=1,heroID=h01,level=2", Sent(() => upload.UpgradeHeroEvent(new UpgradeHeroEvent { hero = "h01", level = 2 })));
        Assert.Equal("FinishPurchase create_day_num=1,productID=p1,hasSuccess=False",
            Sent(() => upload.FinishPurchase(new FinishPurchaseEvent { productID = "p1", hasSuccess = false })));
        Assert.Equal("StartTutorial create_day_num=1,tuition=GateGuide", Sent(() => upload.StartTuition("GateGuide")));
        Assert.Equal("FinishTutorial create_day_num=1,tuition=GateGuide", Sent(() => upload.FinishTuition("GateGuide")));
        Assert.Equal("MinigameMGFOGameEnd create_day_num=1,destoryCount=7", Sent(() => upload.MinigameMGFOGameEndEvent(7)));
        // The upload does have a method for this event, as the hub's handler count shows, yet a
        // call with 10 sends nothing.
        Assert.Null(Sent(() => upload.ClickDropItemEvent(10)));

        upload.ProfileSignIn("u1");
        upload.ProsileSignOut();
        // The list was not cleared before, so it also shows that none of the events above started
        // the library.
        Assert.Equal(["in u1", "off"], sdk.Calls);
    }

    /// <summary>
    /// The day number is the count of local calendar days since creation plus one: 30 days before 1
    /// June is 2 May, which gives 31. A creation day after today gives 99999 instead of zero or a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(-1, "2")]
    [InlineData(-30, "31")]
    [InlineData(1, "99999")]
    [InlineData(2, "99999")]
    public void The_account_is_on_day_one_the_day_it_was_made_and_a_future_day_gets_the_marker(int daysFromToday, string dayNum)
    {
        // 23:30 local: a stamp one day on is tomorrow, never today.
        using var rt = new GameTestRuntime(now: new DateTimeOffset(2026, 6, 1, 15, 30, 0, TimeSpan.Zero), zone: GameTestRuntime.China);
        var (sdk, upload, _) = Start();
        // Moves the stamp by whole days of 86400 seconds, which keeps it at 23:30 local time on
        // the other date.
        upload.SetUserInfo(DateUtil.GetCurSecZoneTimestamp() + daysFromToday * 86400L, 3);
        upload.OnEnterMGFOGameEvent();
        Assert.Equal("EnterMGFOGame create_day_num=" + dayNum, Text(Assert.Single(sdk.Events)));
    }
}
