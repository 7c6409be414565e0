/*
 * Plays a whole campaign through the headless host and records how fast it moves. Play drives one
 * manual clock through the visits of each day, and Visit starts a new host on the same data
 * directory, steps it, and once per simulated second calls Act to claim and spend, then Measure to
 * note what changed. Both work on the container of the loaded station scene, which is looked up
 * anew at each look. The figures, the play time, the day and the set of booths already seen belong
 * to the player and outlive the hosts. Play does not reset them, so each campaign needs its own
 * instance.
 */
using System.Globalization;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Tools.Campaign;

/// <summary>
/// A sensible free player over many days: three visits a day with the game closed between them, acting
/// only through what the screens' buttons call, and measuring how the game paces itself.
/// </summary>
public sealed partial class CampaignPlayer(string dataDirectory, string contentDirectory, int seed, Func<string, int, ManualClock, HeadlessHost> startHost)
{
    public const string FirstMap = "HuaNan";
    public const string SecondMap = "HuaDong";
    public const string ThirdMap = "HuaBei";
    public const string LastMap = "XiNan";
    /// <summary>
    /// The day on which the Day10 figures are taken.
    /// </summary>
    public const int ReturnDay = 10;
    /// <summary>
    /// Booths are numbered from 1 up to this. The booth with this number in the last region also
    /// marks the finish.
    /// </summary>
    public const int GatesPerMap = 6;
    /// <summary>
    /// Counted on the host's clock once the station is reached, so booting and the login do not
    /// shorten a visit.
    /// </summary>
    public const double VisitMinutes = 20;

    // Visit starts, in hours after midnight: morning, lunch and evening.
    static readonly double[] VisitHours = [9, 13, 20];
    /// <summary>
    /// The order carries meaning: Maps travels from one entry to the next, and the counting loops
    /// stop at the first region still locked.
    /// </summary>
    static readonly string[] MapOrder = [FirstMap, SecondMap, ThirdMap, LastMap];

    /// <summary>
    /// Looked up by exact object name, so it has to match the scene's text character for character.
    /// </summary>
    const string AcceptButton = "Button 同意";
    /// <summary>
    /// Both the pause between two looks and the play time each look adds: a 20 minute visit makes
    /// about 1200 looks.
    /// </summary>
    const double ActEverySeconds = 1;
    const int LeaveAtBuildPercent = 60;

    readonly CampaignFigures figures = new();
    /// <summary>
    /// Grows only inside the visit loop, so time with the game closed, booting or logging in is not
    /// play time.
    /// </summary>
    double playSeconds;
    /// <summary>
    /// On the playSeconds scale, so the hours between two visits never count as a dry spell.
    /// </summary>
    double lastActionAt;
    int day;
    /// <summary>
    /// No region can have -1 booths open, so the first look always reports a progress line.
    /// </summary>
    int openHere = -1;
    string mapHere = "";
    /// <summary>
    /// Region and booth number of each opening already noted. It lasts across visits, or every new
    /// host would note the same booths again.
    /// </summary>
    readonly HashSet<(string, int)> opened = [];
    int rungsAtVisitStart;

    /// <summary>Progress lines (one a day) go here.</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>
    /// The same figures object is filled throughout and returned. With days at zero or less no
    /// visit runs and the figures come back untouched.
    /// </summary>
    public CampaignFigures Play(int days)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
        for (day = 1; day <= days; day++)
        {
            // Day 1 is the clock's own starting date, hence the day minus one.
            var dayStart = new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero).AddDays(day - 1);
            string line = "";
            foreach (var hour in VisitHours)
            {
                var start = dayStart.AddHours(hour);
                // The clock is only ever moved forward: if it already stands at or past the
                // visit's hour, the visit starts at the current time. The very first visit needs
                // no move, as the clock is created at 9.
                if (clock.UtcNow < start) clock.SetNow(start);
                line = Visit(clock);
            }
            figures.DaysPlayed = day;
            Progress?.Invoke($"day {day}: {line}");
            // Checked after the day's last visit, so the visits left on the finishing day are
            // still played.
            if (figures.FinishDay != null) break;
        }
        return figures;
    }

    /// <summary>
    /// Returns the text for the day's progress line; Play keeps only the one from the last visit. A
    /// visit that never gets into the station returns early and adds neither play time nor a visit
    /// to the figures.
    /// </summary>
    string Visit(ManualClock clock)
    {
        using var host = startHost(dataDirectory, seed, clock);
        GameBootstrap.Boot(host.Runtime, new LaunchOptions(dataDirectory, contentDirectory));
        var entered = EnterStation(host);
        if (!entered) return "never reached the station";
        // Read before the loop, so the visit in which the finish falls still counts among the
        // visits.
        var finishedBefore = figures.FinishDay != null;
        rungsAtVisitStart = figures.RungsReached;
        // Set before the loop, at the first visit of that day to get in. MeasureBooths measures
        // the wait for the next booth from here.
        if (day == ReturnDay && figures.Day10Minute == null) figures.Day10Minute = playSeconds / 60;
        var end = host.Clock.RealSeconds + VisitMinutes * 60;
        var nextAct = host.Clock.RealSeconds;
        var summary = "";
        while (host.Clock.RealSeconds < end)
        {
            host.Step();
            if (host.Clock.RealSeconds < nextAct) continue;
            var dt = ActEverySeconds;
            // Adding a fixed second, rather than restarting from the current time, keeps the looks
            // from drifting. If one step covers more than a second, the following steps each make
            // a look until the count has caught up.
            nextAct += dt;
            playSeconds += dt;
            // Without a station scene the second still counts as play time, but nothing is done or
            // measured in it.
            if (Station(host) is not { } scope) continue;
            if (Act(scope)) lastActionAt = playSeconds;
            // Example: last action at second 300 and now at 480 with nothing done gives (480 -
            // 300) / 60 = 3 dry minutes.
            figures.LongestDryMinutes = Math.Max(figures.LongestDryMinutes, (playSeconds - lastActionAt) / 60);
            Measure(scope);
        }
        if (Station(host) is { } last) summary = Summary(last);
        if (!finishedBefore)
        {
            figures.Visits++;
            if (figures.RungsReached == rungsAtVisitStart) figures.VisitsWithoutRung++;
        }
        return summary;
    }

    // ---- getting in ---------------------------------------------------------------------------

    bool EnterStation(HeadlessHost host)
    {
        // Bounded, so a start that hangs ends here too; the check at the end of the method then
        // reports the failure. The accept button gets 30 steps to settle before its tap, and the
        // loop ends once the login scene is gone and the settings button exists.
        for (var i = 0; i < 60 * 60; i++)
        {
            if (SceneObject.Find(AcceptButton) != null) { host.Step(30); Tap(host, AcceptButton); }
            if (host.Runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) == null && SceneObject.Find("SettingButton") != null) break;
            host.Step();
        }
        host.Step(30);
        // The start of play queues the sign-in and the offline reward; a player answers each.
        for (var i = 0; i < 4; i++)
        {
            // Repeated over four rounds because what is queued may turn up only after some steps.
            // StartOfVisit checks each claim first, so later rounds do not claim twice.
            if (Station(host) is { } scope) StartOfVisit(scope);
            if (SceneObject.Find("SignInClose") != null) Tap(host, "SignInClose");
            host.Step(30);
        }
        return Station(host) != null;
    }

    static void StartOfVisit(DiContainer scope)
    {
        var signIn = scope.Resolve<ISignInManager>();
        if (!signIn.HasSignIn()) signIn.SignInDaily();
        var offline = scope.Resolve<IOfflineRewardManager>();
        if (!offline.HasGetOfflineReward() && offline.GetOffLineMoney() > 0) offline.TakeOfflineReward();
    }

    /// <summary>
    /// Does nothing when no object has the name or it has no RectTransform; callers need not check
    /// again.
    /// </summary>
    static void Tap(HeadlessHost host, string name)
    {
        if (SceneObject.Find(name)?.Transform is RectTransform rect) host.Tap(rect.CanvasBounds.Center);
    }

    /// <summary>
    /// Returns the container of the first loaded scene whose name marks it as a station, or null
    /// while there is none.
    /// </summary>
    static DiContainer? Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        return null;
    }

    // ---- one look at the screen ---------------------------------------------------------------

    /// <summary>Does everything worth doing now; true when anything was bought, built or claimed.</summary>
    bool Act(DiContainer scope)
    {
        // The compound assignment does not short-circuit, so every step runs even after an earlier
        // one acted. The order sets who gets the money: fees and claims come in first, booths are
        // served before towns, and staff rooms, though earlier, leave the next booth's price
        // untouched.
        var acted = false;
        acted |= Collect(scope);
        acted |= Claim(scope);
        acted |= Staff(scope);
        acted |= Gates(scope);
        acted |= Cities(scope);
        acted |= Maps(scope);
        acted |= Boosts(scope);
        acted |= Rewards(scope);
        return acted;
    }

    /// <summary>Watches the boost ads whenever their confirm buttons would take a tap.</summary>
    static bool Boosts(DiContainer scope)
    {
        // At most one boost is started per look, and none while another ad is playing; the second
        // boost gets its turn at a later look.
        if (scope.Resolve<IADServer>().hasPlayingAD) return false;
        var doubleIncome = scope.Resolve<IDoubleIncomeADManager>();
        if (doubleIncome.GetLeftDoubleIncomeSecond() <= 0 && doubleIncome.GetDoubleIncomeCarADLeftCount() > 0 && doubleIncome.GetConfirmState().interactable)
        {
            doubleIncome.ConfirmDoubleIncome();
            return true;
        }
        var etc = scope.Resolve<IEtcManager>();
        if (etc.GetLeftEtcDuration() <= 0 && etc.GetEtcADLeftCount() > 0 && etc.GetConfirmState().interactable)
        {
            etc.ConfirmEtc();
            return true;
        }
        return false;
    }

    static bool Collect(DiContainer scope)
    {
        // The coin bubble over each booth; the tap runs the same collect.
        var collected = false;
        foreach (var scene in Tarnwick.Engine.Runtime.Current.Scenes.LoadedScenes)
        {
            if (!scene.Name.StartsWith("Station-", StringComparison.Ordinal)) continue;
            foreach (var root in scene.Roots)
                foreach (var booth in root.GetComponentsInChildren<TollgateTrigger>())
                    if (booth.gateIncome > 0) { booth.ExecuteCoinCollect(); collected = true; }
        }
        _ = scope;
        return collected;
    }

    static bool Claim(DiContainer scope)
    {
        var acted = false;
        var tasks = scope.Resolve<ITaskManager>();
        foreach (var task in tasks.GetAllTaskInfo())
        {
            if (task.isGetReward || task.record < task.config.count) continue;
            tasks.GetTaskReward(task.config.id, false);
            acted = true;
        }
        var missions = scope.Resolve<IMissionManager>();
        // Only a finished mission is claimed, and the next one is asked for only after the reward
        // was really paid.
        if (missions.GetCurMissionInfo() is { state: MissionState.Finish } && missions.ReceiveMissionReward(false))
        {
            missions.CheckAcceptNextMission();
            acted = true;
        }
        var boxes = scope.Resolve<IBoxManager>();
        if (boxes.CanOpenLowBox()) { boxes.OpenLowBox(); acted = true; }
        return acted;
    }

    static bool Gates(DiContainer scope)
    {
        var gates = scope.Resolve<GateManager>();
        var acted = false;
        // New booths are tried before any upgrade, so upgrades cannot use up the money for a booth
        // that is already affordable.
        for (var no = 1; no <= GatesPerMap; no++)
            if (gates.CanUnlock(no)) { gates.Unlock(no); acted = true; }
        // The cheapest purchase first, again and again, until nothing is affordable.
        for (var guard = 0; guard < 200; guard++)
        {
            var best = 0;
            var bestPrice = double.MaxValue;
            var skin = false;
            for (var no = 1; no <= GatesPerMap; no++)
            {
                if (gates.CanUpgradeSkinLevel(no) && gates.GetUpgradeSkinLevelNeedMoney(no) < bestPrice)
                {
                    best = no; bestPrice = gates.GetUpgradeSkinLevelNeedMoney(no); skin = true;
                }
                else if (gates.CanUpgrade(no) && gates.GetUpgradeNeedMoney(no) < bestPrice)
                {
                    best = no; bestPrice = gates.GetUpgradeNeedMoney(no); skin = false;
                }
            }
            // Saving for the next booth beats one more level once the booth is near.
            var next = NextLockedGate(gates);
            // A purchase must cost no more than a twentieth of what is still missing for the next
            // booth. With a price of 1,000,000 and 900,000 in hand, 100,000 is missing, so up to
            // 5,000 may be spent; the closer the booth, the smaller the limit. With no locked
            // booth left, next is 0 and the limit falls away.
            if (best == 0 || (next > 0 && bestPrice * 20 > gates.GetUnlockNeedMoney(next) - Money(scope))) break;
            if (skin) gates.UpgradeSkinLevel(best); else gates.Upgrade(best, -1);
            acted = true;
        }
        return acted;
    }

    /// <summary>
    /// The lowest locked booth of the current region, or 0 when all are open; 0 is free for this
    /// because booths count from 1.
    /// </summary>
    static int NextLockedGate(GateManager gates)
    {
        for (var no = 1; no <= GatesPerMap; no++)
            if (!gates.GetGateInfoData(no).unlocked) return no;
        return 0;
    }

    static string Rates(DiContainer scope)
    {
        var gates = scope.Resolve<GateManager>();
        var maps = scope.Resolve<IMapManage>();
        var offline = scope.Resolve<IOfflineRewardManager>();
        var top = TopBooth(gates);
        return string.Create(CultureInfo.InvariantCulture,
            $"per second {offline.GetOfflineIncomeBySecondOfMap(maps.currentMap):0.###e0} here, {offline.GetOfflineIncomeBySecond():0.###e0} all, towns x{maps.GetSumIncomePercentInMap(maps.currentMap):0.###e0}, booth {top} toll {gates.GetEachCarInCome(top):0.###e0} at x{gates.GetGateTimes(top):0.###e0} level {gates.GetCurrLevel(top)}, progress {maps.GetMapBuildProcessToInt(maps.GetMapBuildProgress(maps.currentMap))}%");
    }

    /// <summary>
    /// The highest open booth number, or 1 when none is open, so the rates line always has a booth
    /// to show.
    /// </summary>
    static int TopBooth(GateManager gates)
    {
        var top = 1;
        foreach (var gate in gates.GetUnlockedGates()) top = Math.Max(top, gate.no);
        return top;
    }

    /// <summary>
    /// Serves as the reserve that rooms and service places must leave untouched. It drops to 0 once
    /// every booth here is open, and then they may use all the money.
    /// </summary>
    static double NextPrice(GateManager gates) => NextLockedGate(gates) is > 0 and var no ? gates.GetUnlockNeedMoney(no) : 0;

    static double Money(DiContainer scope) => scope.Resolve<ICurrencyManager>().getSumMoney();

    static bool Maps(DiContainer scope)
    {
        var maps = scope.Resolve<IMapManage>();
        var acted = false;
        foreach (var map in MapOrder)
            if (maps.CanUnlockMap(map)) { maps.UnlockMap(map); acted = true; }
        // Travel on once every booth here is open and the next region is.
        var gates = scope.Resolve<GateManager>();
        var count = 0;
        // A region missing from MapOrder gives -1, which the travel condition below rules out.
        var index = Array.IndexOf(MapOrder, maps.currentMap);
        // A player finishes building here first: the goals ask for this map's progress, and towns build only where the player is.
        var built = maps.GetMapBuildProcessToInt(maps.GetMapBuildProgress(maps.currentMap)) >= LeaveAtBuildPercent;
        // All must hold at once: every booth open, the build share reached, no mission left here,
        // and a next region that exists and is unlocked. The bounds come before the array access,
        // so the last region never reads past the end.
        if (gates.IsUnlockAllGate(ref count) && built && !MissionHere(scope, maps.currentMap) && index >= 0 && index + 1 < MapOrder.Length && maps.GetMapData(MapOrder[index + 1]).unlockMap)
        {
            scope.Resolve<Tarnwick.Game.Framework.World.IGameWorld>().SelectMap(MapOrder[index + 1]);
            acted = true;
        }
        return acted;
    }

    /// <summary>
    /// The main line still asks for something in this region before it asks to open the next one: a player
    /// follows it and travels on once nothing between the mission card and the next region's unlock is here.
    /// </summary>
    static bool MissionHere(DiContainer scope, string map)
    {
        // No mission, or one whose reward is already received, holds nobody back.
        if (scope.Resolve<IMissionManager>().GetCurMissionInfo() is not { state: not MissionState.Receive } current) return false;
        // An unknown region gives 0 and the last one gives the array's length; in both cases there
        // is no next region to wait for.
        var next = Array.IndexOf(MapOrder, map) + 1;
        if (next <= 0 || next >= MapOrder.Length) return false;
        var ahead = false;
        foreach (var config in scope.Resolve<IMissionSetting>().GetMissionConfigs())
        {
            // Skips the missions before the current one; from the current one on, the flag stays
            // true.
            ahead |= config.id == current.config.id;
            if (!ahead) continue;
            // Tested before the region match, so the first of the two to appear decides. Reaching
            // the next region's unlock first means the player may leave.
            if (config.missionType == MissionType.MapUnlock && config.targetStr == MapOrder[next]) return false;
            // The part before the first colon is compared: a target of HuaNan:3 belongs to HuaNan,
            // and a target without a colon is compared whole.
            if (config.targetStr.Split(':')[0] == map) return true;
        }
        return false;
    }

    // ---- figures ------------------------------------------------------------------------------

    void Measure(DiContainer scope)
    {
        var gates = scope.Resolve<GateManager>();
        var maps = scope.Resolve<IMapManage>();
        // The region is named because the player may be elsewhere by then. The null test keeps the
        // first minute seen, as it keeps the first day in the lines below.
        if (figures.Gate2Minutes == null && gates.GetGateInfoData(2, FirstMap).unlocked)
        {
            figures.Gate2Minutes = Math.Round(playSeconds / 60, 1);
            figures.SecondGateOpen = true;
        }
        if (figures.Map2Day == null && maps.GetMapData(SecondMap).unlockMap) figures.Map2Day = day;
        if (figures.Map3Day == null && maps.GetMapData(ThirdMap).unlockMap) figures.Map3Day = day;
        if (figures.Map4Day == null && maps.GetMapData(LastMap).unlockMap) figures.Map4Day = day;
        MeasureBooths(maps, gates);
        // Set before the goals are measured, so the second in which the last booth is first seen
        // open no longer counts towards them.
        if (figures.FinishDay == null && maps.GetMapData(LastMap).unlockMap && gates.GetGateInfoData(GatesPerMap, LastMap).unlocked) figures.FinishDay = day;
        // The goals are judged up to the finish: after the last booth a dry ladder is no longer a gap.
        if (figures.FinishDay == null) MeasureGoals(scope, maps.currentMap);
        var open = 0;
        foreach (var gate in gates.GetAllGateInfoData()) if (gate.unlocked) open++;
        // Reports only when the number of open booths or the region changes, not at every look.
        if (open != openHere || maps.currentMap != mapHere)
        {
            openHere = open;
            mapHere = maps.currentMap;
            var heroes = scope.Resolve<IHeroManager>().GetAllCanWorkHeroInfo().Count;
            Progress?.Invoke(string.Create(CultureInfo.InvariantCulture, $"  day {day}, {playSeconds / 60:0.0} min: {mapHere} has {open} booths open, {heroes} heroes, money {Money(scope):0.###e0}, {Rates(scope)}"));
        }
        var configs = scope.Resolve<IMissionSetting>().GetMissionConfigs();
        var current = scope.Resolve<IMissionManager>().GetCurMissionInfo();
        // Without a current mission the whole list counts as done. Otherwise, with 50 missions and
        // the current one at index 9, 9 are done and 41 left; once its reward is received, 10 are
        // done and 40 left.
        var done = configs.Length;
        if (current != null)
            for (var i = 0; i < configs.Length; i++)
                if (configs[i].id == current.config.id) done = i + (current.state >= MissionState.Receive ? 1 : 0);
        figures.MissionsLeft = configs.Length - done;
    }

    /// <summary>Notes each booth of every region the moment it is first seen open.</summary>
    void MeasureBooths(IMapManage maps, GateManager gates)
    {
        foreach (var map in MapOrder)
        {
            if (!maps.GetMapData(map).unlockMap) break;
            foreach (var gate in gates.GetAllGateInfoData(map))
            {
                // Add returns false for a pair already in the set, so each booth is noted once.
                // Locked booths never reach Add and stay free to be noted later.
                if (!gate.unlocked || !opened.Add((map, gate.no))) continue;
                figures.BoothOpenings.Add((map, gate.no, playSeconds / 60));
                // Only the first booth opened after the return fills this in. If the return was at
                // minute 400 and the booth opens at 412.5, the wait is 12.5 minutes.
                if (figures.Day10Minute is { } back && figures.Day10NextBoothMinutes == null) figures.Day10NextBoothMinutes = playSeconds / 60 - back;
            }
        }
    }

    /// <summary>What the goal screens offer this second: a mission to work on, task rungs still ahead, rungs newly due.</summary>
    void MeasureGoals(DiContainer scope, string map)
    {
        const double minute = ActEverySeconds / 60;
        // Not updated after the finish, because Measure stops calling this method then.
        figures.PlayMinutes = playSeconds / 60;
        figures.RegionMinutes[map] = figures.RegionMinutes.GetValueOrDefault(map) + minute;
        var mission = scope.Resolve<IMissionManager>().GetCurMissionInfo();
        if (mission == null) figures.MissionDryMinutes += minute;
        // A type is ahead while at least one of its rungs is unmet. With rungs at 5, 10 and 20 and
        // a record of 12, two are reached and the type is still ahead.
        var ahead = new HashSet<string>();
        var types = new HashSet<string>();
        var reached = 0;
        foreach (var task in scope.Resolve<ITaskManager>().GetAllTaskInfo())
        {
            var type = task.config.taskType.ToString();
            types.Add(type);
            if (task.record < task.config.count) ahead.Add(type);
            else reached++;
        }
        // The maximum keeps the count from falling if the task list later shows fewer met rungs;
        // Visit compares it with the count at the start of the visit.
        figures.RungsReached = Math.Max(figures.RungsReached, reached);
        if (ahead.Count == 0) figures.TaskDryMinutes += minute;
        // TryAdd keeps the first minute at which a type had nothing ahead; later looks leave it
        // alone.
        foreach (var type in types)
            if (!ahead.Contains(type)) figures.TaskLaddersEnded.TryAdd(type, playSeconds / 60);
        // Taken at the first look measured that day. A missing mission is stored as "none" rather
        // than null, so the snapshot is not taken again.
        if (day == ReturnDay && figures.Day10Mission == null)
        {
            figures.Day10Mission = mission == null ? "none" : $"{mission.config.id} {mission.config.missionType} {mission.config.targetStr}";
            figures.Day10TaskTypesOpen = ahead.Count;
        }
    }

    static string Mission(DiContainer scope) =>
        scope.Resolve<IMissionManager>().GetCurMissionInfo() is { } m
            ? string.Create(CultureInfo.InvariantCulture, $"{m.config.id} {m.config.missionType} {m.progress:0.###e0}/{m.config.target:0.###e0} {m.state}")
            : "none";

    /// <summary>
    /// Missions left is the value from the last Measure; the rest is read from the game as the
    /// visit ends.
    /// </summary>
    string Summary(DiContainer scope)
    {
        var gates = scope.Resolve<GateManager>();
        var maps = scope.Resolve<IMapManage>();
        var open = new List<string>();
        foreach (var map in MapOrder)
        {
            if (!maps.GetMapData(map).unlockMap) break;
            var n = 0;
            foreach (var gate in gates.GetAllGateInfoData(map)) if (gate.unlocked) n++;
            open.Add($"{map} {n}");
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"money {Money(scope):0.###e0}, next booth {NextPrice(gates):0.###e0}, gates [{string.Join(", ", open)}], map {maps.currentMap}, missions left {figures.MissionsLeft} ({Mission(scope)}), play {playSeconds / 60:0} min, ") + Rates(scope);
    }
}
