/*
 * Holds the goal tables against the rules the game relies on and reports each broken row to the
 * shared LintContext. Check runs one pass per table; a pass reads the rows already parsed in
 * ctx.Config and sends its findings through ctx.Check, ctx.Report or the id helpers. A failed
 * check does not stop the pass, so one run collects many problems and later checks must cope with
 * rows that already failed. Missions goes deepest: Arguments tests a single row's targetStr, then
 * MainLine looks at the list as a whole.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>News events, messages, tasks, missions, sign-in, loading tips and progress steps.</summary>
static class GoalsLint
{
    /// <summary>
    /// The order of these calls is the order of ctx.Problems, and ConfigLint.ThrowIfInvalid names
    /// the first problem of that list in its exception, with up to nine more quoted after it.
    /// </summary>
    public static void Check(LintContext ctx)
    {
        Events(ctx);
        Messages(ctx);
        Tasks(ctx);
        Missions(ctx);
        SignIn(ctx);
        ctx.Check(ctx.Config.loadTipSetting.loadTipArr.Length > 0, LoadTipSetting.FileName, "loadTipArr", "the loading screen needs at least one tip");
        Progress(ctx);
    }

    static void Events(LintContext ctx)
    {
        const string file = EventSetting.FileName;
        var events = ctx.Config.eventSetting.eventConfigArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var row = $"list[{i}] {e.id}";
            ctx.Check(ids.Add(e.id), file, row, "event id is listed twice");
            ctx.Check(e.details.Length == 3, file, row, "an event has three details, one per level 1 to 3");
            foreach (var d in e.details)
            {
                ctx.Buff(d.buffID, file, row, "details.buffID");
                ctx.Check(d.duration > 0, file, row, "an event level lasts more than 0 s");
            }
            // Each target type reads its own field, so just that field is tested; a Global event
            // passes without one.
            switch (e.targetType)
            {
                case TargetType.Destination:
                    ctx.Check(ctx.CityIds.Contains(e.destination), file, row, $"destination \"{e.destination}\" names no city");
                    break;
                case TargetType.Gate:
                    ctx.Check(e.gateNo is >= 1 and <= 6, file, row, $"gateNo {e.gateNo} is no booth (1 to 6)");
                    break;
                case TargetType.Staff:
                    ctx.Check(e.heroIDs.Count > 0, file, row, "a Staff event names no heroes");
                    break;
                case TargetType.Company:
                    ctx.Check(ctx.RoomIds.Contains(e.roomID), file, row, $"roomID \"{e.roomID}\" names no company room");
                    break;
            }
            foreach (var h in e.heroIDs) ctx.Hero(h, file, row, "heroIDs");
        }
    }

    static void Messages(LintContext ctx)
    {
        const string file = MessageSetting.FileName;
        var setting = ctx.Config.messageSetting;
        var rows = setting.messageConfigArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Length; i++)
        {
            var m = rows[i];
            var row = $"list[{i}] {m.id}";
            ctx.Check(ids.Add(m.id), file, row, "message id is listed twice");
            Reward(ctx, file, row, "reward", m.reward);
            Reward(ctx, file, row, "purchaseReward", m.purchaseReward);
            ctx.Check(m.reward.isEmpty == m.purchaseReward.isEmpty, file, row, "fill both reward and purchaseReward, or neither");
        }
        // Ids fixed in code: the rows must exist whatever else the table holds, and renaming one
        // means changing the constant with it.
        foreach (var id in new[] { ConstValue.Message.SignInDaily, ConstValue.Message.ExchangeGift, ConstValue.Message.PropFallLimit })
            ctx.Check(setting.GetMessageInfo(id) != null, file, "list", $"the message \"{id}\" that the game sends is missing");
        // A missing row passes here because the loop above has reported it; only a row found with
        // canRepeat true fails.
        ctx.Check(setting.GetMessageInfo(ConstValue.Message.SignInDaily) is null or { canRepeat: false }, file, ConstValue.Message.SignInDaily, "may not repeat, or it is added at every start");
    }

    static void Reward(LintContext ctx, string file, string row, string field, MessageReward reward)
    {
        ctx.Check(reward.diamond >= 0 && reward.coin >= 0, file, row, $"{field} pays a negative amount");
        foreach (var c in reward.cardList ?? [])
        {
            ctx.Card(c.cardID, file, row, $"{field}.cardList.cardID");
            ctx.Check(c.cardCount > 0, file, row, $"{field} gives {c.cardCount} cards");
        }
    }

    static void Tasks(LintContext ctx)
    {
        const string file = TaskSetting.FileName;
        var types = new HashSet<TaskType>();
        // The task tab shows a ladder's first rung above the record in table order, so a rung listed after a higher one is never shown.
        var last = new Dictionary<TaskType, TaskConfig>();
        // Follows the row's index in the file: taskDic keeps insertion order and
        // TaskSetting.Initialize throws on a repeated id, so no row is dropped and the value at
        // position n is list[n].
        var i = 0;
        foreach (var t in ctx.Config.taskSetting.taskDic.Values)
        {
            var row = $"list[{i++}] {t.id}";
            types.Add(t.taskType);
            ctx.Check(t.count > 0, file, row, "a task needs a count above 0");
            // The > tests bind before ==, so this compares two yes-or-no answers: diamond 10 with
            // payDiamond 0 is true == false and is reported, while 10 with 15 passes.
            ctx.Check(t.reward.diamond > 0 == t.reward.payDiamond > 0, file, row, "fill both diamond and payDiamond, or neither");
            ctx.Check(t.reward.diamond > 0 || t.reward.star > 0, file, row, "a task pays nothing");
            if (last.TryGetValue(t.taskType, out var below))
            {
                ctx.Check(t.count > below.count, file, row, $"a {t.taskType} rung must count more than {below.id} before it");
                ctx.Check(t.reward.diamond >= below.reward.diamond && t.reward.star >= below.reward.star, file, row, $"a higher rung pays less than {below.id}");
            }
            // Stored even after a failed comparison, so each rung is measured against the one just
            // before it of its type: counts 10, 50, 30, 40 report 30 against 50, and 40 passes
            // against 30.
            last[t.taskType] = t;
        }
        // Adding a value to TaskType therefore needs a task row as well, or this check fails.
        foreach (var type in Enum.GetValues<TaskType>()) ctx.Check(types.Contains(type), file, "list", $"no task counts {type}");
    }

    static void Missions(LintContext ctx)
    {
        const string file = MissionSetting.FileName;
        var missions = ctx.Config.missionSetting.missionArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < missions.Length; i++)
        {
            var m = missions[i];
            var row = $"list[{i}] {m.id}";
            ctx.Check(ids.Add(m.id), file, row, "mission id is listed twice");
            ctx.Check(m.missionType != MissionType.None, file, row, "a mission needs a type");
            // Arguments reads these two types from targetStr alone, so their target may stay 0.
            ctx.Check(m.target > 0 || m.missionType is MissionType.GateUnlockNo or MissionType.MapUnlock, file, row, "a mission needs a target above 0");
            ctx.Check(m.reward.diamond > 0 == m.reward.payDiamond > 0, file, row, "fill both diamond and payDiamond, or neither");
            if (m.reward.heroCardID.Length > 0)
            {
                ctx.Hero(m.reward.heroCardID, file, row, "reward.heroCardID");
                ctx.Check(m.reward.cardCount > 0, file, row, "a card reward gives no cards");
            }
            Arguments(ctx, file, row, m);
        }
        MainLine(ctx, file, missions);
    }

    /// <summary>
    /// The main line is the player's goal to the end: it opens every booth of every region, builds each region
    /// up to the progress that opens the next one, and its last mission is the last region's last booth or later.
    /// </summary>
    static void MainLine(LintContext ctx, string file, MissionConfig[] missions)
    {
        var maps = ctx.Config.mapConfig.mapList;
        // maps[^1] below throws on an empty list, and without missions there is no line to follow.
        if (missions.Length == 0 || maps.Count == 0) return;
        var booths = new HashSet<string>(StringComparer.Ordinal);
        var built = new Dictionary<string, double>(StringComparer.Ordinal);
        var reachesEnd = false;
        // The same text form as targetStr: a last map m3 gives m3:6. Booths are matched as text,
        // so a mission must write booth 2 as 2; 02 passes Arguments but is not found here.
        var finalBooth = $"{maps[^1].mapID}:{GatesPerMap}";
        foreach (var m in missions)
        {
            if (m.missionType == MissionType.GateUnlockNo)
            {
                booths.Add(m.targetStr);
                reachesEnd |= m.targetStr == finalBooth;
            }
            // Keeps the highest target per map, starting from 0: missions to 30, 80 and 50 per
            // cent leave 80.
            if (m.missionType == MissionType.MapBuildProgress) built[m.targetStr] = Math.Max(built.GetValueOrDefault(m.targetStr), m.target);
        }
        // Two maps need ten opening missions, booths 2 to 6 of each; their order in the chain is
        // not tested.
        foreach (var map in maps)
            for (var no = 2; no <= GatesPerMap; no++)
                ctx.Check(booths.Contains($"{map.mapID}:{no}"), file, "list", $"no mission opens booth {no} of {map.mapID}");
        for (var i = 1; i < maps.Count; i++)
        {
            var unlock = maps[i].detail.unlockInfo;
            if (unlock.frontMapID.Length == 0) continue;
            // The target must lie strictly above the rate: with a rate of 60 a mission to 60 is
            // reported and one to 61 passes. A map that no mission builds counts as 0.
            ctx.Check(built.GetValueOrDefault(unlock.frontMapID) > unlock.frontMapProgressRate, file, "list",
                $"no mission builds {unlock.frontMapID} past the {unlock.frontMapProgressRate} per cent that opens {maps[i].mapID}");
        }
        // Booth 1 of every region opens by itself; the final booth keeps the line running to the end of the game.
        ctx.Check(reachesEnd, file, "list", $"the main line must run to booth {GatesPerMap} of {maps[^1].mapID}");
    }

    /// <summary>
    /// Events and Arguments write the 6 out in their own range tests and messages, so a change here
    /// has to be made there too.
    /// </summary>
    const int GatesPerMap = 6;

    /// <summary>The arguments each mission type reads from targetStr: map, then booth or city.</summary>
    static void Arguments(LintContext ctx, string file, string row, MissionConfig m)
    {
        // Split gives at least one element: an empty targetStr becomes one empty string, which is
        // why the test below looks at the length of args[0] and not just at the count.
        // GateUnlockNo with m1 fails on the count, 1 against 2.
        var args = m.targetStr.Split(':');
        var needs = m.missionType switch
        {
            MissionType.GateUpgradeLevel or MissionType.GateUnlockNo or MissionType.CityUpgrade => 2,
            MissionType.GateUpgradeSkin or MissionType.MapBuildProgress or MissionType.MapUnlock => 1,
            _ => 0,
        };
        if (needs == 0) return;
        if (args.Length < needs || args[0].Length == 0)
        {
            ctx.Report(file, row, $"{m.missionType} reads {needs} arguments from targetStr, \"{m.targetStr}\" has fewer");
            return;
        }
        ctx.Map(args[0], file, row, "targetStr map");
        // ctx.Map has reported an unknown map by now, and cases below read the map's own data, so
        // stop without a second report.
        if (!ctx.Config.mapConfig.mapDict.TryGetValue(args[0], out var map)) return;
        // MapUnlock has no case, because the map check above is all it needs.
        switch (m.missionType)
        {
            case MissionType.GateUpgradeLevel or MissionType.GateUnlockNo:
                // NumberStyles.None takes digits alone, so +3 or a 3 with a space in front fails
                // to parse; 7 parses but fails the range. The invariant culture keeps the result
                // independent of the machine's settings.
                ctx.Check(int.TryParse(args[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var no) && no is >= 1 and <= 6, file, row, $"targetStr booth \"{args[1]}\" is no booth (1 to 6)");
                break;
            case MissionType.CityUpgrade:
                ctx.Check(map.cityDict.ContainsKey(args[1]), file, row, $"targetStr city \"{args[1]}\" is no city of {map.mapID}");
                ctx.Check(m.target <= 5, file, row, "cities go up to level 5");
                break;
            case MissionType.GateUpgradeSkin:
                ctx.Check(ctx.Config.tollgateSkinSetting.GetTollgateSkinConfig(map.mapID, (int)m.target) != null, file, row, $"{map.mapID} has no skin level {m.target}");
                break;
            case MissionType.MapBuildProgress:
                ctx.Check(m.target <= 100, file, row, "build progress goes up to 100 per cent");
                break;
        }
    }

    static void SignIn(LintContext ctx)
    {
        const string file = SignInSetting.FileName;
        var weeks = ctx.Config.signInSetting.signInArr;
        ctx.Check(weeks.Length > 0, file, "signInArr", "the sign-in needs at least one week");
        for (var w = 0; w < weeks.Length; w++)
        {
            var days = weeks[w].signInConfigArr;
            ctx.Check(days.Length == 7, file, $"signInArr[{w}]", "a sign-in week has 7 days");
            for (var d = 0; d < days.Length; d++)
            {
                var day = days[d];
                var row = $"signInArr[{w}].signInConfigArr[{d}]";
                ctx.Check(day.rewardCount > 0 && day.InPurchasingCount > 0, file, row, "both rewardCount and InPurchasingCount must be filled");
                // Diamond and coin days skip both lookups, so their rewardCardID may stay empty.
                if (day.rewardType == SignInReward.heroCard) ctx.Hero(day.rewardCardID, file, row, "rewardCardID");
                if (day.rewardType == SignInReward.ceilCard) ctx.Ceil(day.rewardCardID, file, row, "rewardCardID");
            }
        }
    }

    static void Progress(LintContext ctx)
    {
        const string file = GameProgressSetting.FileName;
        var steps = ctx.Config.progressSetting.setpArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var functions = new HashSet<GameProgressFunctionEnum>();
        for (var i = 0; i < steps.Length; i++)
        {
            var s = steps[i];
            var row = $"setpArr[{i}] {s.id}";
            // The length test comes first, so an empty id is reported without entering the set.
            ctx.Check(s.id.Length > 0 && ids.Add(s.id), file, row, "a step needs an id of its own");
            if (s.condition.unlockWay == GameProgressStepInfo.UnlockCondition.UnlockType.PassTutorial)
                ctx.Check(ctx.Config.tutorialSetting.GetTutorialConfig(s.condition.tutorial) != null, file, row, $"tutorial \"{s.condition.tutorial}\" is not among the tutorial scripts, so this step never unlocks");
            foreach (var f in s.target.unlockFunction) functions.Add(f);
        }
        foreach (var f in new[] { GameProgressFunctionEnum.Shop, GameProgressFunctionEnum.SignIn })
            ctx.Check(functions.Contains(f), file, "setpArr", $"no step opens {f}; with progress control on it would never open");
    }
}
