using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Platform.Analytics;

namespace Tarnwick.Game.Tests.Platform.Analytics;

/// <summary>A scope holding the consent gate, as the whole-app scope binds it, plus whatever the test adds.</summary>
static class ConsentFixture
{
    public static ClientSetting Build(bool privacyPolicy) =>
        new() { privacyPolicy = privacyPolicy, channel = "Desktop", clientVerstion = "0.1.0" };

    public static (DiContainer Scope, IOSIDFAMgr Gate) Start(bool privacyPolicy, Action<DiContainer>? more = null)
    {
        var scope = new DiContainer(new SceneObject("App"));
        scope.BindInstance(Build(privacyPolicy));
        scope.Bind<IOSIDFAMgr>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        more?.Invoke(scope);
        scope.Build();
        return (scope, scope.Resolve<IOSIDFAMgr>());
    }
}
