using System.Reflection;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Framework.World.Resources;
using Tarnwick.Game.Framework.World.Routines;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Analytics.Feeds;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Platform.Compliance;
using Tarnwick.Game.Platform.Local.Sandbox;
using Tarnwick.Game.Platform.Network;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>
/// The whole-app scope, made once at launch and kept across restarts: timers, build settings,
/// signals, the account, and the channel's services with the game's do-nothing defaults under them.
/// </summary>
public sealed class ProjectContextInstaller : IScopeInstaller
{
    /// <summary>Binds the build settings asset (and what else the host's settings provide) into the scope.</summary>
    public Action<DiContainer>? InstallSettings { get; init; }

    /// <summary>The build's texts for signing save exports; the built-in ones when not given.</summary>
    public SaveSignatureSetting? SaveSignature { get; init; }

    /// <summary>The packaged assets by path that the resource loader serves.</summary>
    public ResourceCatalog Resources { get; init; } = new();

    public TimerMgr? timerMgr { get; private set; }
    public ResourceMgr? resMgr { get; private set; }

    public void InstallBindings(DiContainer container)
    {
        var root = container.Root ?? throw new InvalidOperationException("the whole-app scope needs its own scene object");
        ClearDownloadCache();

        timerMgr = new TimerMgr();
        TimerUtil.Init(timerMgr);
        container.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(timerMgr);

        InstallSettings?.Invoke(container);
        // The build's own settings asset, when the host's settings did not bring one.
        if (!container.HasBinding<ClientSetting>()) container.BindInstance(ClientSetting.Load(ContentFolder.Locate()));
        if (SaveSignature != null) AccountLocalStore.SignatureSetting = SaveSignature;
        container.Bind<IOSIDFAMgr>().AsSingle().NonLazy().FromNewComponentOnNewObject();

        container.DeclareSignal<GameWorld.OpenMapSignle>();
        container.DeclareSignal<ShowADEnterEvent>();
        container.BindInstance(Runtime.Current.MainThread);

        resMgr = root.AddComponent(new ResourceMgr(Resources));
        ResourceUtil.Init(resMgr);
        container.Bind<IResourceMgr>().FromInstance(resMgr);

        container.Bind<ClientInfo>().AsSingle().NonLazy();
        container.Bind<ADServerSideEffect>().AsSingle().NonLazy();
        container.Bind<GlobalShareRoutineHost>().AsSingle().FromNewComponentOnNewObject();
        container.Bind<IUserDataService>().To<UserDataService>().AsSingle().NonLazy().FromNewComponentOnNewObject();

        InstallChannel(container, root);
        BindDefaults(container);
        // After the defaults, so it hears every analytics back-end the channel or the defaults bound.
        container.Bind<UserBehaviorDisposeGlobal>().AsSingle().NonLazy().FromNewComponentOnNewObject();
    }

    // A folder that cannot be deleted costs only stale downloads; the game still starts.
    static void ClearDownloadCache()
    {
        try { FileUtil.ClearCache(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[ProjectContextInstaller] the download folder could not be deleted: " + e.Message);
        }
    }

    static void InstallChannel(DiContainer container, SceneObject root)
    {
        if (ChannelModule.currentChannel != null)
        {
            ChannelModule.currentChannel.InstallGlobalBindings(container, root);
            return;
        }
        // A channel module compiled into the build registers itself through its static entry point.
        var entry = FindChannelModuleInstaller()?.GetMethod("InstallBindings", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static,
            [typeof(DiContainer), typeof(SceneObject)]);
        entry?.Invoke(null, [container, root]);
    }

    static Type? FindChannelModuleInstaller()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name?.StartsWith("Tarnwick", StringComparison.Ordinal) != true) continue;
            foreach (var type in assembly.GetTypes())
                if (type.Name == "ChannelModuleInstaller") return type;
        }
        return null;
    }

    // The store's products are this build's packages and diamond goods; a purchase build sells them through
    // the local sandbox store. Only tests bind the free pay manager.
    static void BindPay(DiContainer container)
    {
        if (!container.HasBinding<PaySetting>())
        {
            var sells = container.HasBinding<IGiftPackageSetting>() && container.HasBinding<IDiamondGoodsSetting>();
            container.Bind<PaySetting>().FromMethod(c => sells
                ? ShopProducts.Register(new PaySetting(), c.Resolve<IGiftPackageSetting>(), c.Resolve<IDiamondGoodsSetting>())
                : new PaySetting()).AsSingle();
        }
        if (!container.HasBinding<IStoreService>() && container.HasBinding<IGiftPackageSetting>() && container.HasBinding<IDiamondGoodsSetting>())
        {
            container.Bind<IStoreService>().To<SandboxStore>().AsSingle();
            if (!container.HasBinding<ISandboxStoreSheet>()) container.Bind<ISandboxStoreSheet>().To<SandboxStoreOverlay>().AsSingle();
        }
        if (!container.HasBinding<IPayManager>()) container.Bind<IPayManager>().To<PayManager>().AsSingle().NonLazy();
    }

    // Each default is bound only when the channel left its contract unbound.
    static void BindDefaults(DiContainer container)
    {
        if (!container.HasBinding<IADServer>()) container.Bind<IADServer>().To<EmptyADServer>().AsSingle().NonLazy();
        if (!container.HasBinding<IPopupADServer>()) container.Bind<IPopupADServer>().To<EmptyPopupADServer>().AsSingle().NonLazy();
        if (!container.HasBinding<IReviewServer>()) container.Bind<IReviewServer>().To<EmptyReviewServer>().AsSingle().NonLazy();
        if (!container.HasBinding<ICloudServer>()) container.Bind<ICloudServer>().To<EmptyCloudServer>().AsSingle().NonLazy();
        if (!container.HasBinding<IExitServer>()) container.Bind<IExitServer>().To<EmptyExitServer>().AsSingle().NonLazy();
        if (!container.HasBinding<IUserBehaviorUpload>()) container.Bind<IUserBehaviorUpload>().To<UserBehaviorUpload>().AsSingle();
        if (!container.HasBinding<IAccountMgr>()) container.Bind<IAccountMgr>().To<LocalAccountMgr>().AsSingle().NonLazy();
        if (!container.HasBinding<IRealNameVerifyServer>()) container.Bind<IRealNameVerifyServer>().To<LocalRealNameVerifyServer>().AsSingle();
        if (!container.HasBinding<IAntiAddictionServer>()) container.Bind<IAntiAddictionServer>().To<LocalAnitAddictionServer>().AsSingle();
        if (!container.HasBinding<IChannelSettingUI>()) container.Bind<IChannelSettingUI>().To<EmptyChannelSettingUI>().AsSingle();
        BindPay(container);
        if (!container.HasBinding<INetConnectStatus>()) container.Bind<INetConnectStatus>().To<NetConnectStatus>().AsSingle();
    }
}
