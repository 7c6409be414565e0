/*
 * Checks two kinds of progress that move forward step by step: the mission chain and the weekly
 * sign-in. The small builders make a table of a chosen size and a service initialized over it, and
 * building another service on the same ServiceRig stands for a restart. Some tests walk the normal
 * path from a fresh account, while the theories seed a stored record first and check how loading
 * brings it back within the table.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Missions;
using Tarnwick.Game.Data.Store;
using static Tarnwick.Game.Tests.Data.Services.ServiceRig;

namespace Tarnwick.Game.Tests.Data.Services;

public class MissionAndSignInDataServiceTests
{
    /// <summary>
    /// Builds missions m0, m1 and so on with targets 1, 2 and upward, so an id's number equals its
    /// position in the chain.
    /// </summary>
    static MissionSetting Chain(int length)
    {
        var rows = string.Join(",", Enumerable.Range(0, length).Select(i => $$"""{"id":"m{{i}}","missionType":"GateUpgradeLevel","target":{{i + 1}}}"""));
        var setting = new MissionSetting(Text("MissionSetting.json", "{\"list\":[" + rows + "]}"));
        setting.Initialize();
        return setting;
    }

    static MissionDataService Missions(MissionSetting chain)
    {
        var service = new MissionDataService(chain);
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Each argument is the number of days in one week, so Weeks(5, 7) is a five-day week followed
    /// by a seven-day one.
    /// </summary>
    static SignInSetting Weeks(params int[] days) => new()
    {
        signInArr = days.Select(n => new SignInWeekly { signInConfigArr = Enumerable.Range(0, n).Select(_ => new SignInConfig()).ToArray() }).ToArray(),
    };

    static SignInDataService SignIn(SignInSetting weeks)
    {
        var service = new SignInDataService(weeks);
        service.Initialize();
        return service;
    }

    [Fact]
    public void A_mission_runs_finishes_and_is_rewarded_once_and_the_chain_ends_after_the_last()
    {
        using var rig = new ServiceRig();
        var chain = Chain(10);
        var missions = Missions(chain);
        Assert.Equal(("m0", 0, 0), (missions.GetCurMissionData().missionID, missions.GetCurMissionData().missionNo, missions.GetCurMissionData().missionState));
        // Reading the first mission stores nothing; a write needs a change.
        Assert.Null(rig.Raw(MissionDataService.StoreKey));

        var heard = new List<(string, bool)>();
        missions.onMissionCompleteEvent += (id, doubled) => heard.Add((id, doubled));
        // Setting the same progress again returns false because nothing changes. The state calls
        // follow the same rule, so the second Receive is refused even though its doubled flag
        // differs.
        Assert.True(missions.SetCurMissionProgress(1));
        Assert.False(missions.SetCurMissionProgress(1));
        Assert.True(missions.SetCurMissionState(MissionState.Finish, false));
        Assert.True(missions.SetCurMissionState(MissionState.Receive, true));
        Assert.False(missions.SetCurMissionState(MissionState.Receive, false));
        // Only the accepted Receive is announced, with the flag it was given; Finish raises no
        // event.
        Assert.Equal([("m0", true)], heard);

        // Nine steps lead from m0 to m9, the last of ten, and a freshly loaded service confirms
        // that the position was saved.
        for (var i = 0; i < 9; i++) missions.SetNextMission();
        Assert.Equal("m9", Missions(chain).GetCurMissionData().missionID);
        // Steps past the end: the number becomes 10, the id is empty, and progress and state are
        // back at 0. From here both setters return false.
        missions.SetNextMission();
        Assert.Equal("""{"missionID":"","missionNo":10,"missionProgress":0,"missionState":0}""", rig.Raw(MissionDataService.StoreKey));
        Assert.False(missions.SetCurMissionProgress(5));
        Assert.False(missions.SetCurMissionState(MissionState.Finish, false));
    }

    /// <summary>
    /// The chain has five missions, m0 to m4, so number 7 lies past its end and number 4 is the
    /// last valid position.
    /// </summary>
    [Theory]
    [InlineData("m3", 0, 2, "m3", 3, 2)]      // the id is found again: its position is the number
    [InlineData("retired", 4, 1, "m4", 4, 1)] // an id that left the chain falls back to the stored number
    [InlineData("", 7, 9, "", 7, 0)]          // past the chain stays finished; a state out of range runs again
    [InlineData("retired", -1, 2, "m0", 0, 0)] // a negative number starts the chain over
    public void A_stored_mission_is_found_again_by_id_then_by_number(string id, int no, int state, string expectedID, int expectedNo, int expectedState)
    {
        using var rig = new ServiceRig();
        AccountLocalStore.SetData(MissionDataService.StoreKey, new MissionData { missionID = id, missionNo = no, missionProgress = 0.5, missionState = state });
        var mission = Missions(Chain(5)).GetCurMissionData();
        Assert.Equal((expectedID, expectedNo, expectedState), (mission.missionID, mission.missionNo, mission.missionState));
    }

    [Fact]
    public void Sign_in_counts_days_within_a_week_and_a_full_week_moves_on_the_next_day()
    {
        // The week table is kept for the whole test while the service is rebuilt, so the count has
        // to come from the store each day.
        using var rig = new ServiceRig();
        var weeks = Weeks(5, 7);
        var signIn = SignIn(weeks);
        Assert.Equal((0, 0, false), (signIn.GetSignInWeekly(), signIn.GetSignInData(), signIn.GetHasSignIn()));
        for (var day = 1; day <= 5; day++)
        {
            signIn = SignIn(weeks);
            Assert.False(signIn.GetHasSignIn());
            signIn.ExecuteSignInDaily();
            Assert.Equal((0, day), (signIn.GetSignInWeekly(), signIn.GetSignInData()));
            Assert.True(SignIn(weeks).GetHasSignIn());
            // After the third sign-in two days pass instead of one. The count still goes on to 4,
            // so a missed day does not reset the week.
            rig.Pass(TimeSpan.FromDays(day == 3 ? 2 : 1));
        }
        // Five of five days are signed and a new day has begun, so loading moves to week 1 with no
        // days signed.
        signIn = SignIn(weeks);
        Assert.Equal((1, 0), (signIn.GetSignInWeekly(), signIn.GetSignInData()));
        signIn.ExecuteSignInDaily();
        Assert.Equal($$"""{"signInWeekly":1,"signInDate":1,"signInDay":{{rig.Today}}}""", rig.Raw(SignInDataService.StoreKey));
    }

    /// <summary>
    /// The table has three weeks of seven days, so week 2 is the last valid index. The third
    /// argument is an offset in days from today: -1 is yesterday and 0 is today.
    /// </summary>
    [Theory]
    [InlineData(2, 7, -1, 2, 0)] // the last week repeats
    [InlineData(9, 3, -1, 2, 3)] // a week beyond the table is read as the last one
    [InlineData(9, 7, -1, 2, 0)]
    [InlineData(9, 3, 0, 2, 3)]
    [InlineData(1, 7, 0, 1, 7)]  // signed today: the full week waits for tomorrow
    public void A_stored_week_is_kept_inside_the_table(int week, int date, int daysAgo, int expectedWeek, int expectedDate)
    {
        using var rig = new ServiceRig();
        AccountLocalStore.SetData(SignInDataService.StoreKey, new SignInData { signInWeekly = week, signInDate = date, signInDay = rig.Today + daysAgo * 86400L });
        var signIn = SignIn(Weeks(7, 7, 7));
        Assert.Equal((expectedWeek, expectedDate), (signIn.GetSignInWeekly(), signIn.GetSignInData()));
        Assert.Equal(daysAgo == 0, signIn.GetHasSignIn());
        // Signs in where today is still open, so that the lookup below also covers the moved-on
        // value. Week 2 with 3 days becomes 4, and a restarted week 2 becomes 1.
        if (!signIn.GetHasSignIn()) signIn.ExecuteSignInDaily();
        Assert.NotNull(Weeks(7, 7, 7).GetSignInInfo(signIn.GetSignInWeekly(), signIn.GetSignInData()));
    }
}
