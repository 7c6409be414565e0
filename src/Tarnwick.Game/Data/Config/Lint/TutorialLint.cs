/*
 * Walks the tutorial scripts without running them and reports commands that would stall or name
 * something unknown. Check gathers the known event and progress ids, then Tutorial goes through
 * one script's phases and hands each command list to Script. Script tests the commands one by one
 * and collects the phases at which the tutorial may resume; Tutorial judges those after the last
 * phase has been read. Paused and Panel hold rules that several commands share. ObjectNames is
 * separate: it reports nothing itself but yields the scene names for a caller to check.
 */
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>
/// The tutorial scripts: every command read, every entry the runner needs present, resume points that
/// land on a phase able to resume, no waits on game time while the game is paused, and every panel,
/// event, camera, template, face, feeling, gift and progress step a script names known to the game.
/// The scene objects a script names are listed by <see cref="ObjectNames"/> for a check against a built station.
/// </summary>
public static class TutorialLint
{
    public static void Check(LintContext ctx)
    {
        var setting = ctx.Config.tutorialSetting;
        // These problems were noted by the setting itself and are only passed on here. A dropped
        // command is absent from the lists walked below, so this is where it comes to light.
        foreach (var problem in setting.DroppedCommands) ctx.Report(problem.File, problem.Row, problem.Reason);
        // Both id sets are built once and handed down, which saves searching the arrays again for
        // each command.
        var events = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in ctx.Config.eventSetting.eventConfigArr) events.Add(e.id);
        var steps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in ctx.Config.progressSetting.setpArr) steps.Add(s.id);
        foreach (var info in setting.AllConfig()) Tutorial(ctx, info, events, steps);
    }

    static void Tutorial(LintContext ctx, TutorialInfo info, HashSet<string> events, HashSet<string> steps)
    {
        var file = info.file;
        var name = info.tutorialClass;
        ctx.Check(info.scrpits.Count > 0, file, name, "a tutorial needs at least one phase");
        // The pattern skips a tutorial without a condition, and inside it a null list counts as
        // naming nothing.
        if (info.enableCondition is { } condition)
        {
            foreach (var other in condition.frontTutorial ?? [])
                ctx.Check(ctx.Config.tutorialSetting.GetTutorialConfig(other) != null, file, name, $"frontTutorial \"{other}\" names no tutorial");
            foreach (var other in condition.conflictTutorial ?? [])
                ctx.Check(ctx.Config.tutorialSetting.GetTutorialConfig(other) != null, file, name, $"conflictTutorial \"{other}\" names no tutorial");
            foreach (var map in condition.mapSet ?? []) ctx.Map(map, file, name, "map");
        }
        // Filled by Script through the shared reference and read after the loop, since a script
        // may name a phase that comes later. As a set it brings one finding per phase, however
        // many commands save that phase.
        var resumable = new HashSet<int>();
        for (var p = 0; p < info.scrpits.Count; p++)
        {
            var phase = info.scrpits[p];
            var row = $"{name} phase {p}";
            // Phase 0 alone may do without the sequence, provided it has some other entry script.
            ctx.Check(phase.scriptScriptList != null || (p == 0 && phase.otherEnterScriptDict.Count > 0), file, row, "a phase needs its \"scriptSequence\"");
            foreach (var (scriptName, commands) in phase.otherEnterScriptDict)
                Script(ctx, info, p, $"{row} {scriptName}", commands, events, steps, resumable);
        }
        foreach (var p in resumable)
        {
            // Valid resume points run from 1 to Count - 1, and the test also guards the index
            // below. With 3 phases, 1 and 2 pass; a save in phase 2 that gives no phase of its own
            // yields 3 and is reported.
            if (p <= 0 || p >= info.scrpits.Count)
            {
                ctx.Report(file, name, $"a resume point at phase {p} lies past the last phase");
                continue;
            }
            var phase = info.scrpits[p];
            // A phase passes with a restartScript, or without one if it has more than two entry
            // scripts.
            ctx.Check(phase.restartScript != null || phase.otherEnterScriptDict.Count > 2, file, $"{name} phase {p}", "a phase a tutorial can resume at needs a \"restartScript\"");
        }
    }

    /// <summary>
    /// Reads one command list in order and keeps track of whether the game is paused at that point.
    /// A command type without a case below passes unchecked, so a new command that takes game time
    /// or names something needs its own case.
    /// </summary>
    static void Script(LintContext ctx, TutorialInfo info, int phase, string row, List<ICommand> commands,
        HashSet<string> events, HashSet<string> steps, HashSet<int> resumable)
    {
        var file = info.file;
        // Starts as false for each list, so a pause set in one script is not carried into the
        // next.
        var paused = false;
        for (var i = 0; i < commands.Count; i++)
        {
            var at = $"{row}[{i}] {commands[i].commandType}";
            switch (commands[i])
            {
                case CommonCommand { commandType: CommandType.None }:
                    ctx.Report(file, at, "command None does nothing");
                    break;
                // From here on the commands that run on game time are reported, until a
                // ContinueGame in the same list. PauseGame, WaitInterval, ContinueGame brings one
                // finding; with the last two swapped there is none.
                case CommonCommand { commandType: CommandType.PauseGame }:
                    paused = true;
                    break;
                case CommonCommand { commandType: CommandType.ContinueGame }:
                    paused = false;
                    break;
                case CommonCommand { commandType: CommandType.WaitReceiveRewardComplete }:
                    // Reported wherever it stands, as no setting of the command changes the
                    // outcome.
                    ctx.Report(file, at, "the box manager says a reward was taken only for an empty one: a real box never ends this wait");
                    break;
                case WaitIntervalCommand w:
                    ctx.Check(w.interval >= 0, file, at, "a wait is 0 s or more");
                    Paused(ctx, file, at, paused);
                    break;
                case SwitchCameraCommand c:
                    ctx.Check(c.targetCamera != CameraType.None, file, at, "names no camera");
                    Paused(ctx, file, at, paused);
                    break;
                case CreateRectMaskCommand m:
                    Paused(ctx, file, at, paused);
                    break;
                case ChangeRectMaskCommand:
                    Paused(ctx, file, at, paused);
                    break;
                case EnableEntityHighlightCommand h:
                    // A highlight on unscaled time goes on during a pause, so only one on game
                    // time is held to the rule.
                    if (!h.unscaleTime) Paused(ctx, file, at, paused);
                    break;
                case WaitOpenUICommand o:
                    Panel(ctx, file, at, o.ui);
                    break;
                case WaitForceUICommand f:
                    Panel(ctx, file, at, f.ui);
                    break;
                case OpenUICommand o:
                    Panel(ctx, file, at, o.ui);
                    break;
                case ShowNPCDialogCommand s:
                    // An empty faceImage is allowed; a name that is given must be in the list, as
                    // IndexOf returns -1 for an unknown one.
                    ctx.Check(string.IsNullOrEmpty(s.faceImage) || Array.IndexOf(GuidePortraits.Faces, s.faceImage) >= 0, file, at, $"face \"{s.faceImage}\" is not one of the guide's pictures");
                    break;
                case NPCDialogShowFeelingCommand f:
                    ctx.Check(Array.Exists(NPCDialogLayout.Feelings, x => x.feeling == f.feeling), file, at, $"feeling \"{f.feeling}\" is not one the guide has");
                    break;
                case NPCSayCommand say:
                    ctx.Check(!string.IsNullOrEmpty(say.dialog), file, at, "a line needs its words");
                    break;
                case CreateHandTutorialCommand hand:
                    ctx.Check(Array.IndexOf(TutorialLayout.TemplateNames, hand.prefab) >= 0, file, at, $"template \"{hand.prefab}\" is not one the station has");
                    break;
                case CrateEntityCommand entity:
                    ctx.Check(Array.IndexOf(TutorialLayout.TemplateNames, entity.prefab) >= 0, file, at, $"template \"{entity.prefab}\" is not one the station has");
                    break;
                case SaveRecurDataCommand save:
                    // Progress saved for another tutorial says nothing about this one's phases, so
                    // it is left out. An empty tutorialName counts as this tutorial. The break
                    // leaves the switch, not the loop.
                    if (!string.IsNullOrEmpty(save.tutorialName) && save.tutorialName != info.tutorialClass) break;
                    // With no phase given, the tutorial resumes at the phase after this one.
                    resumable.Add(save.setp == 0 ? phase + 1 : save.setp);
                    break;
                case SetGiftByBoxManagerCommand gift:
                    ctx.Check(!string.IsNullOrEmpty(gift.giftCode), file, at, "a gift needs its code");
                    // The pattern fails on null as well as on an empty list, and both lists must
                    // be filled.
                    ctx.Check(gift.heroReward is { Count: > 0 } && gift.ceilReward is { Count: > 0 }, file, at, "a scripted gift gives a hero and a ceil item");
                    // A null list has already been caught by the check above; the empty fallback
                    // lets the loop run over nothing instead of throwing.
                    foreach (var h in gift.heroReward ?? []) ctx.Hero(h.heroID, file, at, "heroReward");
                    foreach (var c in gift.ceilReward ?? []) ctx.Ceil(c.ceilID, file, at, "ceilReward");
                    break;
                case TemporayUnlockGameProgressCommand step:
                    ctx.Check(steps.Contains(step.step ?? ""), file, at, $"progress step \"{step.step}\" is not in {Goals.GameProgressSetting.FileName}");
                    break;
                case AddCityEventCommand e:
                    ctx.Check(events.Contains(e.eventID ?? ""), file, at, $"event \"{e.eventID}\" names no news event");
                    ctx.Check(e.level is >= 1 and <= 3, file, at, "an event level is 1 to 3");
                    break;
            }
        }
    }

    /// <summary>
    /// Holds the rule for commands that take game time. The caller passes the state at that
    /// command, so the call must come from within the walk in Script.
    /// </summary>
    static void Paused(LintContext ctx, string file, string at, bool paused) =>
        ctx.Check(!paused, file, at, "runs on game time, which stands still while the game is paused");

    /// <summary>
    /// Both bounds are excluded: None and Max are end markers of the enum and not panels, so a new
    /// panel has to be placed between them.
    /// </summary>
    static void Panel(LintContext ctx, string file, string at, UINameEnum ui) =>
        ctx.Check(ui is > UINameEnum.None and < UINameEnum.Max, file, at, "names no panel");

    /// <summary>Every scene object the tutorial's commands look up by name, for a check against a station.</summary>
    public static IEnumerable<(string row, string name)> ObjectNames(TutorialInfo info)
    {
        // As an iterator this does nothing until the caller enumerates it, so the scripts must not
        // be changed during the walk.
        for (var p = 0; p < info.scrpits.Count; p++)
            foreach (var (scriptName, commands) in info.scrpits[p].otherEnterScriptDict)
                for (var i = 0; i < commands.Count; i++)
                {
                    var row = $"{info.tutorialClass} phase {p} {scriptName}[{i}]";
                    // Picks the field that holds the scene name for each command type. For hands
                    // and masks anchoredParent wins over parent when it is not null. A new command
                    // that looks up a scene object must be added here, or its name falls to the
                    // null default and is left out.
                    var name = commands[i] switch
                    {
                        WaitClickButtonCommand c => c.entity,
                        CreateHandTutorialCommand c => c.anchoredParent ?? c.parent,
                        CreateRectMaskCommand c => c.anchoredParent ?? c.parent,
                        WaitEntityToActiveCommand c => c.target,
                        EnableEntityHighlightCommand c => c.target,
                        LockScrollRectCommand c => c.target,
                        MoveUIEntityCommand c => c.target,
                        MoveEntityCommand c => c.entity,
                        ShowClickRoadFlushEffectCommand c => c.effectPath,
                        _ => null,
                    };
                    // Drops commands that look up no object along with those whose name is empty,
                    // so the caller gets only names it can search for.
                    if (!string.IsNullOrEmpty(name)) yield return (row, name);
                }
    }
}
