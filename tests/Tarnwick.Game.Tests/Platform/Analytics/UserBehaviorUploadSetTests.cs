/*
 * Checks the hub that passes each game event to the analytics back-ends. UserBehaviorUploadSet
 * takes the back-ends in order and matches an event to their methods by name and data, while the
 * user and profile calls go to all of them. Small recorders write to one shared list, so the order
 * across back-ends can be read from it. The last tests use the real log and library back-ends, to
 * fix which events each takes and how the log words them.
 */
using System.Reflection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Platform.Analytics;

public class UserBehaviorUploadSetTests
{
    /// <summary>
    /// Has methods for only two events, login and gate; the hub simply passes it by for others. The
    /// name prefix tells the recorders apart in the shared list.
    /// </summary>
    class Recorder(string name, List<string> heard) : IUserBehaviorUpload
    {
        protected List<string> Heard => heard;

        public void SetUserInfo(long createTimestamp, int userLevel) => heard.Add($"{name} user {createTimestamp} {userLevel}");
        public void ProfileSignIn(string userId) => heard.Add($"{name} in {userId}");
        public void ProsileSignOut() => heard.Add($"{name} out");
        public void LoginEvent() => heard.Add($"{name} login");
        public void UpgradeGateEvent(UpgradeGate e) => heard.Add($"{name} gate {e.mapID}-{e.no} {e.level}");
    }

    /// <summary>
    /// Inherits the recorder's methods, so it hears login and gates too. Its UnlockMapEvent has an
    /// event's name but takes an int where the event carries a string, which the hub must report
    /// and never call.
    /// </summary>
    sealed class OnlyPlacements(List<string> heard) : Recorder("b", heard)
    {
        public void ADEnterShowEvent(ADPlacementEnum placement) => Heard.Add("b show " + placement);
        public void UnlockMapEvent(int notTheEventsData) => Heard.Add("never");
    }

    sealed class Failing : Recorder
    {
        public Failing(List<string> heard) : base("fail", heard) { }
        /// <summary>
        /// The base method is not virtual, so this one hides it. The hub has to pick the method of
        /// the most derived type, or the failure would not happen and "fail login" would be
        /// recorded.
        /// </summary>
        public new void LoginEvent() => throw new InvalidOperationException("back-end down");
    }

    /// <summary>
    /// Calls the hub's events by reflection, so a newly added event is covered without a change
    /// here. Value types get their default and other parameters an empty string, which means that
    /// an event whose data is a class other than string would make Invoke throw.
    /// </summary>
    static void FireEveryEvent(IUserBehaviourEventHub hub)
    {
        foreach (var e in typeof(IUserBehaviourEventHub).GetMethods())
        {
            var args = e.GetParameters().Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : "").ToArray();
            e.Invoke(hub, args);
        }
    }

    [Fact]
    public void Each_event_reaches_the_back_ends_with_a_method_of_its_name_in_binding_order_and_profile_calls_reach_all()
    {
        using var rt = new GameTestRuntime(allowErrors: true);
        var heard = new List<string>();
        // The array order stands for the binding order and decides who hears an event first.
        var hub = new UserBehaviorUploadSet([new Recorder("a", heard), new OnlyPlacements(heard)]);

        hub.LoginEvent();
        hub.ADEnterShowEvent(ADPlacementEnum.ETC);
        hub.UpgradeGateEvent(new UpgradeGate { mapID = "HuaNan", no = 3, level = 10 });
        // Neither recorder has a method for this event, so it leaves no entry and raises no error.
        hub.LogoutEvent();
        hub.SetUserInfo(100, -1);
        hub.ProfileSignIn("u1");
        hub.ProsileSignOut();

        // An event finishes with both back-ends before the next begins: "a" comes before "b" for
        // login, only "b" hears the placement, and both hear the sign-out.
        Assert.Equal(
            ["a login", "b login", "b show ETC", "a gate HuaNan-3 10", "b gate HuaNan-3 10", "a user 100 -1", "b user 100 -1", "a in u1", "b in u1", "a out", "b out"],
            heard);
        // A method of an event's name that takes other data is a mistake, named at once.
        Assert.Contains(rt.Logs.Errors, e => e.Contains("OnlyPlacements.UnlockMapEvent does not take the event's data", StringComparison.Ordinal));
        // The mismatch was already logged when the hub was built; firing the event now must skip
        // that method and not fail on the argument.
        hub.UnlockMapEvent("HuaDong");
        Assert.DoesNotContain("never", heard);
    }

    [Fact]
    public void A_hub_without_back_ends_takes_every_event()
    {
        using var rt = new GameTestRuntime();
        var hub = new UserBehaviorUploadSet([]);
        FireEveryEvent(hub);
        hub.SetUserInfo(1, 1);
        hub.ProsileSignOut();
    }

    [Fact]
    public void A_failing_back_end_stops_the_event_there_and_the_caller_sees_the_failure()
    {
        using var rt = new GameTestRuntime();
        var heard = new List<string>();
        // The failing back-end stands first, so anything in the list afterwards would mean that
        // the event went on past the failure.
        var hub = new UserBehaviorUploadSet([new Failing(heard), new Recorder("after", heard)]);

        // The original exception type is expected, so the hub must not let a reflection wrapper
        // such as TargetInvocationException reach the caller.
        var e = Assert.Throws<InvalidOperationException>(hub.LoginEvent);
        Assert.Equal("back-end down", e.Message);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_log_back_end_takes_every_event_and_the_library_back_end_only_those_it_sends()
    {
        using var rt = new GameTestRuntime();
        // Empty settings are enough, because this test only counts handlers and sends no event.
        var sdkUpload = new AnalyticsSdkUpload(new AnalyticsSdkSetting(), ConsentFixture.Build(true), new LocalAnalyticsSdk(TestTemp.Root));
        var hub = new UserBehaviorUploadSet([new UserBehaviorUpload(), sdkUpload]);
        // The events that the library back-end has a method for. These 19 must have two handlers
        // and the other 16 only the log's one.
        string[] sent =
        [
            "ADRequestEvent", "ADRequestResultEvent", "ADEnterShowEvent", "ADEnterClickEvent", "PlayADVideoEvent", "PlayADCompleteEvent",
            "ChangeCurrencyEvent", "UpgradeCeilEvent", "UpgradeHeroEvent", "UpgradeCityEvent", "UpgradeGateEvent", "StartTuition",
            "FinishTuition", "StartPurchase", "FinishPurchase", "MinigameMGFOGameEndEvent", "OnEnterMGFOGameEvent",
            "ClickDropItemEvent", "DropItemEvent",
        ];
        var events = typeof(IUserBehaviourEventHub).GetMethods().Select(m => m.Name).ToArray();
        // Fixes the size of the event list, so adding an event fails here until someone decides
        // whether the library back-end takes it too.
        Assert.Equal(35, events.Length);
        Assert.All(events, name => Assert.Equal(sent.Contains(name) ? 2 : 1, hub.HandlerCount(name)));
    }

    [Fact]
    public void The_log_back_end_writes_one_line_per_event_in_its_own_form()
    {
        using var rt = new GameTestRuntime();
        var log = new UserBehaviorUpload();
        log.ADEnterClickEvent(ADPlacementEnum.ETC);
        log.GameRunTimeEvent(12.5);
        log.DropItemEvent(PropType.Diamond);
        log.StartTuition("GateGuide");
        log.FinishTuition("GateGuide");
        log.CompleteMissionEvent(new CompleteMissionInfo { missionID = "m1", isDouble = true });
        log.SetUserInfo(1780000000, -1);
        log.UpgradeGateEvent(new UpgradeGate { mapID = "HuaNan", no = 3, level = 10 });
        log.LoginEvent();
        log.ProsileSignOut();

        // The exact texts matter, down to the spacing: StartTuition has no space after its colon
        // while FinishTuition has one. Gate data is written as JSON, a mission as id and flag
        // joined by a dash. The comparison covers all log lines of the run, so an extra line fails
        // as well.
        Assert.Equal(
        [
            "UserBehaviorUpload.ADEnterClickEvent: ETC",
            "UserBehaviorUpload.GameRunTimeEvent: 12.5",
            "UserBehaviorUpload.DropItemEvent: Diamond",
            "UserBehaviorUpload.StartTuition:GateGuide",
            "UserBehaviorUpload.FinishTuition: GateGuide",
            "UserBehaviorUpload.CompleteMissionEvent: m1-True",
            "UserBehaviorUpload.SetUserInfo:1780000000 - -1",
            "UserBehaviorUpload.UpgradeGateEvent: {\"mapID\":\"HuaNan\",\"no\":3,\"level\":10}",
            "UserBehaviorUpload.LoginEvent",
            "UserBehaviorUpload.ProsileSignOut",
        ], rt.Logs.Lines.Select(l => l.Message));
    }
}
