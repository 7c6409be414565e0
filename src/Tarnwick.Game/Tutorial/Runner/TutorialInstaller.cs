/*
 * Describes to the container how a station's tutorial objects are built and which types they
 * answer to; no command runs here. At run time the runner hands a command array to the director,
 * which finds the executor by its commandType and calls Excute. When the array is used up, the
 * director's completeEvent gives control back to the runner for the next phase.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>
/// Wires a station's tutorial: the command director, the runner, and one of each command executor,
/// which the director receives together. The scope must also see the gate and trigger manager, the
/// tutorial environment, the speech panel and the services the executors reach.
/// </summary>
public sealed class TutorialInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // Runner and director must share this one instance, since the runner calls Play on it and
        // waits for completeEvent from the same object. Bound by its interface, it offers its
        // users Play and completeEvent but not Stop or waitingCommand.
        container.Bind<ICommandDirector>().To<CommandDirector>().AsSingle().FromNewComponentOnNewObject("TutorialDirector");
        // The popup ads ask it whether a lesson runs, so none shows in the middle of one.
        container.Bind(typeof(TutorialControl), typeof(IRunningTutorial)).To<TutorialControl>().AsSingle().NonLazy().FromNewComponentOnNewObject("TutorialControl");
        // Each executor is bound to the same interface, so that InitDP gets them as one array and
        // files them by commandType. The order of these lines matters only if two share a type,
        // when the later one in the array replaces the earlier. A command type with no executor is
        // logged and stepped over, so a waiting command left out here would no longer hold the
        // list.
        container.Bind<ICommandDispose>().To<AddCityEventCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<CancelRecurDataCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<ChangeEntityVisableCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<ChangeRectMaskCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<ContinueGameCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<CreateEntityCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<CreateHandTutorialCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<CreateRectMaskCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<DestoryEntityCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<DisableEntityHighlightCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<EnableEntityHighlightCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<FinishTheTutorialAheadOfTimeCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<HideNPCDialogCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<LockScrollRectCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<MoveEntityCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<MoveUIEntityCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<NPCDialogCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<NPCDialogShowFeelingCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<OpenUICommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<PauseGameCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<PlayTimelineCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<SaveRecurDataCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<SetCloseRepositorySubUIAndCloseSelfCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<SetGiftByBoxManagerCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<SetLowBoxGiftCodeByBoxManagerCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<ShowClickRoadFlushEffectCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<ShowNPCDialogCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<SwitchCameraCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<TemporayUnlockGameProgressCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<WaitClickButtonCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<WaitEntityToActiveCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<WaitForceUICommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<WaitIntervalCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<WaitNextFrameCommandDispose>().AsTransient();
        container.Bind<ICommandDispose>().To<WaitOpenUICommandDispose>().AsTransient();
        // Its constructor takes an IBoxManager, so the scope must be able to supply one.
        container.Bind<ICommandDispose>().To<WaitReceiveRewardCompleteCommandDispose>().AsTransient();
        // Needs nothing from the scope: it has no constructor arguments and looks up the spawn
        // button's module in the scene when it first runs.
        container.Bind<ICommandDispose>().To<WaitSpwanBtnCompleteCommandDispose>().AsTransient();
    }
}
