/*
 * Plays tutorial commands through the CommandDirector of a running station and checks what they
 * leave behind in scene objects, panels, the time scale and the game services. A test builds a Rig
 * on its own data folder name and hands lists to Rig.Play, which steps the host until the director
 * reports completion. Where the question is whether a command waits at all, the test calls
 * Director.Play itself and reads isPlaying. State carries over from one list to the next within a
 * test, so the blocks depend on their order.
 */
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;
using Tarnwick.Game.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Screens;
using Tarnwick.Game.Tutorial.Store;
using TutorialRectMask = Tarnwick.Game.Tutorial.Screens.RectMask;

namespace Tarnwick.Game.Tests.Tutorial;

/// <summary>Every command of the script set, played through a station's own director.</summary>
public class CommandExecutorTests
{
    /// <summary>
    /// Owns the GameRun for one test and counts the lists its director has finished. Disposing it
    /// disposes the run, so tests hold it with a using declaration.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public Rig(string name)
        {
            Run = new GameRun(GameRun.NewDataFolder(name));
            Run.EnterStation();
            Director = (CommandDirector)Run.Station.Resolve<ICommandDirector>();
            // Subscribed before any list is played, because a list of instant commands can
            // complete inside Director.Play itself.
            Director.completeEvent += () => Completed++;
        }

        public GameRun Run { get; }
        public CommandDirector Director { get; }
        public int Completed { get; private set; }
        public UIControl Panels => Run.Station.Resolve<UIControl>();

        /// <summary>Plays the list; <paramref name="act"/> plays the player's part each frame while it waits.</summary>
        public void Play(Action? act = null, params ICommand[] commands)
        {
            // Read before Director.Play: if the list finished within that call and the count were
            // read afterwards, the loop would wait for a second completion that never comes.
            var before = Completed;
            Director.Play(commands);
            // Bounds the loop at thirty seconds on the host's clock, so a stuck list fails on the
            // assertion below, which names the waiting command, instead of hanging the run.
            var end = Run.Host.Clock.RealSeconds + 30;
            while (Completed == before && Run.Host.Clock.RealSeconds < end)
            {
                // The player's part comes before the step, so a tap is in place for the frame that
                // follows. It is not called at all when the list has already ended.
                act?.Invoke();
                Run.Host.Step();
            }
            Assert.True(Completed > before, $"the list ended (waiting on {Director.waitingCommand})");
        }

        /// <summary>
        /// The explicit null picks the overload above; an array is not an ICommand, so the call
        /// cannot come back to this method.
        /// </summary>
        public void Play(params ICommand[] commands) => Play(null, commands);

        /// <summary>
        /// Taps the middle of the named object's bounds, so whatever lies on top there receives it.
        /// The object must be active, since Find passes over hidden ones.
        /// </summary>
        public void Tap(string name) => Run.Host.Tap(((RectTransform)SceneObject.Find(name)!.Transform).CanvasBounds.Center);

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_instant_commands_make_move_hide_show_and_destroy_objects_and_reach_the_game_services()
    {
        using var rig = new Rig("commands-instant");
        var mgr = rig.Run.Station.Resolve<ITutorialMgr>();
        var progress = rig.Run.Station.Resolve<GameProgressMgr>();
        rig.Play(
            new CrateEntityCommand { prefab = TutorialLayout.ArrowName, name = "Arrow", position = new Vector2(3, 4), scale = new Vector2(2, 2) },
            new MoveUIEntityCommand { target = "Arrow", anchoredPos = new Vector2(10, 20) },
            new ChangeEntityVisableCommand { target = "Arrow", visiable = false });
        // Null here means hidden, not destroyed: the next list shows the same Arrow again and
        // finds it where it was moved.
        Assert.Null(SceneObject.Find("Arrow"));

        // The first command has to reach Arrow while Find cannot see it. The last three name
        // targets that do not exist, and the list must still run to its end.
        rig.Play(
            new ChangeEntityVisableCommand { target = "Arrow", visiable = true },
            new CreateHandTutorialCommand { prefab = TutorialLayout.HandDown, anchoredParent = MainPageLayout.SettingButton, name = "Hand", note = "设置" },
            new CreateRectMaskCommand { anchoredParent = MainPageLayout.SettingButton, name = "Spot", sizeDelta = new Vector2(200, 200), smooth = 8 },
            new ChangeRectMaskCommand { entity = "Spot", sizeDelta = new Vector2(300, 300), smooth = 8 },
            new ChangeEntityVisableCommand { target = "Hand", visiable = false },
            new SaveRecurDataCommand { tutorialName = "Elsewhere", setp = 2 },
            new TemporayUnlockGameProgressCommand { step = "Tutorial_Shop" },
            new AddCityEventCommand { eventID = "Global01", level = 1 },
            new CommonCommand(CommandType.PauseGame),
            new EnableEntityHighlightCommand { target = "Road/Tollgate1", radius = 150, duraction = 0.5f, unscaleTime = true },
            new ShowClickRoadFlushEffectCommand { effectPath = "Road/RoadClickBox1", isLoop = true },
            new ShowClickRoadFlushEffectCommand { effectPath = "Road/RoadClickBox1", isLoop = true },
            new LockScrollRectCommand { target = "NoSuchList" },
            new PlayTimelineCommand { timeline = "NoSuchTimeline", cmd = "start" },
            new MoveEntityCommand { entity = "NoSuchThing" });
        Assert.NotNull(SceneObject.Find("Arrow"));
        // The move to (10, 20) replaced the (3, 4) given at creation and survived being hidden and
        // shown.
        Assert.Equal(new Vector2(10, 20), ((RectTransform)SceneObject.Find("Arrow")!.Transform).AnchoredPosition);
        Assert.Null(SceneObject.Find("Hand"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2, mgr.recurTutorialDataDict["Elsewhere"]);
        Assert.Contains(GameProgressFunctionEnum.Shop, progress.unlockFunctionSet);
        Assert.True(rig.Run.Station.Resolve<CameraControl>().brain.SceneObject.GetComponent<DarkEffect>()!.Enabled);
        // The flash was started twice in the list, yet the single isLoop = false further down must
        // be enough to leave this static timer null.
        Assert.NotNull(ShowClickRoadFlushEffectCommandDispose.FlashTimer);

        // A paused game holds the spotlight still; game time moves it onto its target.
        var spot = GameRun.Find<TutorialRectMask>("Spot")!;
        // Sampled while the time scale is 0, so thirty more frames must leave the size exactly as
        // it is.
        var held = spot.borderRadiusShowImage.SizeDelta;
        rig.Run.Host.Step(30);
        Assert.Equal(held, spot.borderRadiusShowImage.SizeDelta);

        rig.Play(
            new CommonCommand(CommandType.ContinueGame),
            new CommonCommand(CommandType.DisableEntityHighlight),
            new ChangeEntityVisableCommand { target = "Hand", visiable = true },
            new DestoryEntityCommand { target = "Arrow" },
            new CancelRecurDataCommand { tutorialName = "Elsewhere" },
            new ShowClickRoadFlushEffectCommand { isLoop = false });
        Assert.NotNull(SceneObject.Find("Hand"));
        Assert.Null(SceneObject.Find("Arrow"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(mgr.recurTutorialDataDict.ContainsKey("Elsewhere"));
        Assert.Null(ShowClickRoadFlushEffectCommandDispose.FlashTimer);
        // With the time scale back at 1 these frames let the mask reach 300 by 300, the size from
        // the change command and not the 200 by 200 it was created with.
        rig.Run.Host.Step(120);
        Assert.True(spot.hasFinish, "the spotlight settled");
        Assert.Equal(new Vector2(300, 300), spot.borderRadiusShowImage.SizeDelta);
    }

    [Fact]
    public void The_waiting_commands_hold_the_list_until_their_moment()
    {
        using var rig = new Rig("commands-waiting");
        var start = rig.Run.Host.Clock.RealSeconds;
        rig.Play(new WaitIntervalCommand { interval = 1.5f }, new CommonCommand(CommandType.WaitNextFrame));
        // The wait alone accounts for the lower bound of 1.5 seconds; the upper bound leaves half
        // a second for the extra frame and the stepping.
        Assert.InRange(rig.Run.Host.Clock.RealSeconds - start, 1.5, 2.0);

        // Nothing is asserted here beyond Rig.Play's own check that both camera switches let the
        // list end.
        rig.Play(new SwitchCameraCommand { targetCamera = CameraType.GateCamaera1 }, new SwitchCameraCommand { targetCamera = CameraType.BrowseCamera });

        // Taps each frame until the panel is open, then stops, because further taps would land on
        // whatever now lies over the button. The click, the opening and the focus are then waited
        // for in turn.
        rig.Play(() => { if (rig.Panels.IsOpen(UINameEnum.Setting)) return; rig.Tap(MainPageLayout.SettingButton); },
            new WaitClickButtonCommand { entity = MainPageLayout.SettingButton }, new WaitOpenUICommand { ui = UINameEnum.Setting }, new WaitForceUICommand { ui = UINameEnum.Setting });
        rig.Panels.CloseUI(UINameEnum.Setting, SwitchUIStyleEnum.None);
        rig.Run.Host.Step(10);

        var dialog = rig.Run.Station.Resolve<NPCDialog>();
        var taps = 0;
        // Only the spoken line should need the player. The count would pass 1 if showing the
        // dialog or the feeling also waited for a click, or if the state stayed at WaitClick after
        // the tap.
        rig.Play(() => { if (dialog.dialogState == DailogStateEnum.WaitClick) { taps++; rig.Run.Host.Tap(new Vector2(540, 1000)); } },
            new ShowNPCDialogCommand { faceImage = "GuideHappy" },
            new NPCDialogShowFeelingCommand { feeling = "Laugh" },
            new NPCSayCommand { dialog = "你好！", timeLimit = 0.5f });
        Assert.Equal(1, taps);
        // A line said with "auto" goes on by itself; skipping one does not wait at all.
        rig.Play(new NPCSayCommand { dialog = "我自己会往下说。", auto = true, autoClickDelay = 1 }, new NPCSayCommand { dialog = "不等你。", skip = true },
            new CommonCommand(CommandType.HideNPCDialog));
        // No act was given, so nobody tapped: both lines ended by themselves before the hide
        // command closed the dialog.
        Assert.False(rig.Panels.IsOpen(UINameEnum.NPCDialog));

        rig.Play(new OpenUICommand { ui = UINameEnum.Respository }, new CommonCommand(CommandType.SetCloseRepositorySubUIAndCloseSelf));
        // The command leaves the panel open when the list ends, so the test closes it itself
        // before going on.
        Assert.True(rig.Panels.IsOpen(UINameEnum.Respository));
        rig.Panels.CloseUI(UINameEnum.Respository, SwitchUIStyleEnum.None);
        rig.Run.Host.Step(10);

        rig.Play(() => rig.Tap("SpwanCarModule"), new CommonCommand(CommandType.WaitSpwanBtnComplete));

        rig.Play(new CreateHandTutorialCommand { prefab = TutorialLayout.HandUp, name = "Waiter" }, new ChangeEntityVisableCommand { target = "Waiter", visiable = false });
        var shown = false;
        rig.Play(() => { if (!shown) { shown = true; rig.Director.Play([new WaitEntityToActiveCommand { target = "Waiter", hasActive = true }]); } }, []);
        // A list can end even though a command logged an error on the way, so completion alone is
        // not enough.
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    /// <summary>
    /// The checks follow Director.Play with no frame stepped between, so isPlaying being false
    /// proves the list ended inside the call. Rig.Play could not tell that from a wait of a few
    /// frames.
    /// </summary>
    [Fact]
    public void Showing_or_opening_an_open_panel_or_hiding_a_closed_dialog_is_done_at_once()
    {
        using var rig = new Rig("commands-mends");
        // Hiding a dialog that never opened does not wait for a close that cannot come.
        rig.Director.Play([new CommonCommand(CommandType.HideNPCDialog)]);
        Assert.False(rig.Director.isPlaying);

        rig.Play(new ShowNPCDialogCommand());
        rig.Director.Play([new ShowNPCDialogCommand { faceImage = "GuideWink" }]);
        Assert.False(rig.Director.isPlaying);
        // An open dialog still takes the new face; being done at once does not mean the command
        // was ignored.
        Assert.Equal("GuideWink", rig.Run.Station.Resolve<NPCDialog>().avatarImg.Sprite!.Name);
        rig.Play(new CommonCommand(CommandType.HideNPCDialog));

        rig.Play(new OpenUICommand { ui = UINameEnum.Setting });
        rig.Director.Play([new OpenUICommand { ui = UINameEnum.Setting }]);
        Assert.False(rig.Director.isPlaying);

        // A panel the station lacks neither opens nor holds the guide.
        rig.Director.Play([new WaitOpenUICommand { ui = UINameEnum.RecordShare }]);
        Assert.False(rig.Director.isPlaying);
    }

    [Fact]
    public void A_button_that_goes_away_or_turns_disabled_ends_its_wait_and_a_later_tap_on_it_cannot_end_another()
    {
        using var rig = new Rig("commands-button");
        rig.Play(new OpenUICommand { ui = UINameEnum.Setting });
        // Fetched while the panel is open, because the button is needed again after the panel has
        // closed.
        var close = GameRun.Find<Button>("Icon button close")!;
        rig.Director.Play([new WaitClickButtonCommand { entity = "Icon button close" }]);
        // Shows the wait really began, so the false after closing is the result of the button
        // going away.
        Assert.True(rig.Director.isPlaying);
        rig.Panels.CloseUI(UINameEnum.Setting, SwitchUIStyleEnum.None);
        rig.Run.Host.Step(5);
        Assert.False(rig.Director.isPlaying);

        // The next wait is on another button; pressing the old one must not end it.
        rig.Director.Play([new WaitClickButtonCommand { entity = MainPageLayout.SettingButton }]);
        rig.Run.Host.Step(2);
        // Invoked directly, since a button on a closed panel cannot be tapped. A listener left
        // over from the first wait would run here and end the second.
        close.OnClick.Invoke();
        rig.Run.Host.Step(2);
        Assert.True(rig.Director.isPlaying, "the old button kept no listener");

        // A waited-on button that turns disabled (a hold that spent the last coin) ends the wait.
        var setting = GameRun.Find<Button>(MainPageLayout.SettingButton)!;
        setting.Interactable = false;
        rig.Run.Host.Step(2);
        Assert.False(rig.Director.isPlaying, "a disabled button must not hold the lesson");
        setting.Interactable = true;
    }

    [Fact]
    public void A_hand_in_a_corner_keeps_its_note_on_the_screen()
    {
        using var rig = new Rig("commands-note-edge");
        rig.Play(new CreateHandTutorialCommand { prefab = TutorialLayout.HandDown, anchoredParent = MainPageLayout.SettingButton, name = "EdgeHand", note = "点这里打开设置" });
        rig.Run.Host.Step(3);
        var note = (RectTransform)SceneObject.Find("EdgeHand")!.GetComponentInChildren<HandTutorialNote>()!.textNode.Transform;
        // Climbs to the outermost RectTransform, whose bounds stand for the screen. Only the left
        // and right edges are compared below.
        var canvas = note;
        while (canvas.Parent is RectTransform up) canvas = up;
        var screen = canvas.CanvasBounds;
        var bounds = note.CanvasBounds;
        Assert.True(bounds.X >= screen.X && bounds.XMax <= screen.XMax, $"the note {bounds} leaves the screen {screen}");
    }

    [Fact]
    public void Waiting_for_the_car_burst_ends_when_another_screen_takes_the_button_away()
    {
        using var rig = new Rig("commands-spawn-covered");
        // The act runs every frame, so this flag keeps the panel from being opened again. No car
        // button is ever tapped, so the wait can end only because the button is covered.
        var opened = false;
        rig.Play(() =>
        {
            if (opened) return;
            opened = true;
            // A tap beside the spotlit button reaches the to-do prompt, which opens a booth's panel over the main page.
            rig.Run.Station.Resolve<IUIControl>().OpenGateUpgradeUI(new GateDetailUIParam(1, GateSubUIEnum.Main));
        },
            new CreateRectMaskCommand { anchoredParent = "SpwanCarModule", name = "SpawnSpot", sizeDelta = new Vector2(300, 300), smooth = 9 },
            new CommonCommand(CommandType.WaitSpwanBtnComplete));
        Assert.False(rig.Director.isPlaying);
    }

    [Fact]
    public void A_spotlight_on_a_row_scrolled_out_of_its_list_brings_the_row_into_view_so_the_tap_reaches_it()
    {
        using var rig = new Rig("commands-scroll-into-view");
        var station = rig.Run.Station;
        var heroes = station.Resolve<IHeroManager>();
        // Every hero recruited: the first hero, a plain one, ends at the foot of the best-first list.
        foreach (var info in heroes.GetAllHeroInfo())
        {
            // Gives each hero the card count its levelInfos[1] asks for, so that the upgrade that
            // follows can go through and the list grows long enough to scroll.
            heroes.AddCardCount(info.heroConfig.heroID, info.heroConfig.levelInfos[1].upgradeNeedCards);
            heroes.upgrade(info.heroConfig.heroID);
        }
        station.Resolve<GateManager>().Unlock(1);
        station.Resolve<IUIControl>().OpenGateUpgradeUI(new GateDetailUIParam(1, GateSubUIEnum.Main));
        rig.Run.Tap("GateChangeHeroButton");
        rig.Run.Host.Step(30);
        const string row = "HeroSlot Xiaoli";
        var view = ((RectTransform)SceneObject.Find("CardView")!.Transform).CanvasBounds;
        // Looks the row up and measures it afresh on each call because scrolling moves it, whereas
        // the list's view is measured once.
        Rect Row() => ((RectTransform)SceneObject.Find(row)!.Transform).CanvasBounds;
        // A precondition: if the row started in view, the later check would pass without any
        // scrolling.
        Assert.False(view.Contains(Row().Center), $"the row {Row()} should start below the list's view {view}");

        rig.Play(new CreateRectMaskCommand { anchoredParent = row, name = "RowSpot", sizeDelta = new Vector2(240, 280), smooth = 8 });
        rig.Run.Host.Step(5);
        Assert.True(view.Contains(Row().Center), $"the row {Row()} is in the list's view {view}");
        var hit = rig.Run.Host.Runtime.FindSystem<UiSystem>()!.Raycast(Row().Center);
        var reached = false;
        // The ray may hit a child of the row, so the walk goes up through the parents looking for
        // the row's name. No hit at all leaves reached false.
        for (var t = hit?.Transform; t != null; t = t.Parent) reached |= t.SceneObject.Name == row;
        Assert.True(reached, "a tap in the spotlight reaches the row");
    }

    [Fact]
    public void A_spotlight_whose_target_a_panel_covers_lets_taps_through_until_the_target_shows_again()
    {
        using var rig = new Rig("commands-covered-spot");
        rig.Play(new CreateRectMaskCommand { anchoredParent = MainPageLayout.SettingButton, name = "Spot", sizeDelta = new Vector2(200, 200), smooth = 8 });
        var spot = GameRun.Find<TutorialRectMask>("Spot")!;
        // Runs past the limit with the target uncovered, showing that time alone does not open the
        // mask.
        rig.Run.Host.Run(TutorialRectMask.UnreachableSeconds + 1);
        Assert.True(spot.blocksTaps, "a target in reach keeps every other tap out");

        // A panel the player opened in the same moment covers the target: the player can still close it.
        rig.Play(new OpenUICommand { ui = UINameEnum.Setting });
        rig.Run.Host.Run(TutorialRectMask.UnreachableSeconds - 0.5);
        Assert.True(spot.blocksTaps, "a moment under a panel changes nothing");
        // Together with the run above this makes UnreachableSeconds + 0.5 under the panel, just
        // past the limit.
        rig.Run.Host.Run(1);
        Assert.False(spot.blocksTaps);
        // A real tap through the UI, which can reach the close button only because the mask has
        // stopped blocking.
        rig.Tap("Icon button close");
        rig.Run.StepUntil(() => !rig.Panels.IsOpen(UINameEnum.Setting), 5);
        rig.Run.Host.Run(1);
        Assert.True(spot.blocksTaps);
    }

    [Fact]
    public void The_road_flash_belongs_to_its_road_box_and_ends_with_it()
    {
        using var rig = new Rig("commands-flash");
        rig.Play(new ShowClickRoadFlushEffectCommand { effectPath = "Road/RoadClickBox1", isLoop = true });
        Assert.NotNull(ShowClickRoadFlushEffectCommandDispose.FlashTimer);
        // Destroys the road box without playing a stop command, so the static timer has to be
        // cleared by the flash itself within five seconds.
        SceneObject.Destroy(GameRun.Find<Tarnwick.Game.Toll.Booth.RoadClickBoxTrigger>("Road/RoadClickBox1"));
        rig.Run.StepUntil(() => ShowClickRoadFlushEffectCommandDispose.FlashTimer == null, 5);
    }
}
