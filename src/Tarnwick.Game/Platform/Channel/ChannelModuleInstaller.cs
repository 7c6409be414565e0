using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Platform.Channel;

/// <summary>
/// This build's store channel. Into the whole-app scope it binds crash reporting, the analytics back-end,
/// the store's account and exit and the ad network's rewarded and popup ads, each with its settings;
/// the game's defaults then fill only what is left. The store's plugins are the local stand-ins unless
/// the platform brought its own.
/// </summary>
public sealed class ChannelModuleInstaller(ChannelSetting setting) : IChannelModuleInstaller
{
    public ChannelSetting setting { get; } = setting;

    /// <summary>Makes the channel of this build, with its settings from the content folder, the current one.</summary>
    public static void RegisterChannel() =>
        ChannelModule.currentChannel = new ChannelModuleInstaller(ChannelSetting.Load(ContentFolder.Locate()));

    /// <summary>The entry the whole-app installer finds by name when no channel has registered yet.</summary>
    public static void InstallBindings(DiContainer container, SceneObject sceneObject)
    {
        if (ChannelModule.currentChannel == null) RegisterChannel();
        ChannelModule.currentChannel!.InstallGlobalBindings(container, sceneObject);
    }

    public void InstallGlobalBindings(DiContainer container, SceneObject sceneObject)
    {
        LocalPlugins.RegisterMissing(PluginBridge.Current);
        if (!container.HasBinding<ICrashReportSdk>()) container.Bind<ICrashReportSdk>().FromInstance(LocalCrashReportSdk.InDataFolder());
        if (!container.HasBinding<IAnalyticsSdk>()) container.Bind<IAnalyticsSdk>().FromInstance(LocalAnalyticsSdk.InDataFolder());

        container.Bind<CrashReportService>().AsSingle().NonLazy();
        container.BindInstance(setting.crashReport);
        container.BindInstance(setting.analyticsSdk);
        container.Bind<IUserBehaviorUpload>().To<AnalyticsSdkUpload>().AsSingle().NonLazy();
        container.BindInstance(setting.xiaomi);
        container.Bind(typeof(IAccountMgr), typeof(IExitServer), typeof(IInitializable)).To<XiaomiServer>()
            .AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.BindInstance(setting.mimoAD);
        container.Bind(typeof(IADServer), typeof(IPopupADServer)).To<MimoADServer>()
            .AsSingle().NonLazy().FromNewComponentOnNewObject();
    }

    public void InstallLoadingSceneBindings(DiContainer container, SceneObject sceneObject) { }

    public void InstallGameWorldBindings(DiContainer container, SceneObject sceneObject) { }

    public void InstallLevelSceneBindings(DiContainer container, SceneObject sceneObject) { }
}
