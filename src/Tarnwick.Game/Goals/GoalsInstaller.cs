using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Goals.GiftCodes;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Goals.Todo;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Goals;

/// <summary>
/// Binds the player's goals into a station's scope: the to-do prompt, the main-line missions with
/// their watcher, the weekly sign-in, the mail box (which the car layer writes to) and the gift codes.
/// The scope must also see the gate manager, the staff managers, the car manager, the news events,
/// the gate panel opener, the tips panel and the start-of-play queue.
/// </summary>
public sealed class GoalsInstaller : IScopeInstaller
{
    /// <summary>The sign-in queues its panel after the offline reward has queued its own.</summary>
    public const int SignInOrder = 110;

    public void InstallBindings(DiContainer container)
    {
        container.Bind(typeof(ITodoMessageManager), typeof(TodoMessageManager)).To<TodoMessageManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(IMissionManager), typeof(MissionManager), typeof(IInitializable)).To<MissionManager>().AsSingle().FromNewComponentOnNewObject();
        container.Bind<MissionControl>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(ISignInManager), typeof(SignInManager), typeof(IInitializable)).To<SignInManager>().AsSingle().FromNewComponentOnNewObject();
        container.BindExecutionOrder<SignInManager>(SignInOrder);
        container.Bind(typeof(IMessageManager), typeof(MessageManager), typeof(ICarMessages), typeof(IInitializable)).To<MessageManager>().AsSingle().FromNewComponentOnNewObject();
        container.Bind<GiftCodeManager>().AsSingle().FromNewComponentOnRoot();
    }
}
