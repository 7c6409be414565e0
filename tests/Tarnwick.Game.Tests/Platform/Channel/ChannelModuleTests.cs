using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Platform.Analytics;

namespace Tarnwick.Game.Tests.Platform.Channel;

public sealed class ChannelModuleTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so local library output from one test cannot be seen or
    /// deleted by another.
    /// </summary>
    readonly string folder = Path.Combine(TestTemp.Root, "tarnwick-channel-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only if a local library wrote to it, and deleting a folder that is not
        // there would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The whole-app scope with this build's channel, as the app installer builds it.</summary>
    DiContainer StartApp(bool privacyPolicy)
    {
        // Has to come before the context starts, because the scope takes its account, exit and ad
        // services from the current channel.
        ChannelModule.currentChannel = new ChannelModuleInstaller(ChannelSetting.Load(ContentFolder.Locate()));
        return ProjectContext.Start(new ProjectContextInstaller
        {
            InstallSettings = c =>
            {
                c.BindInstance(ConsentFixture.Build(privacyPolicy));
                c.Bind<ICrashReportSdk>().FromInstance(new LocalCrashReportSdk(folder));
                c.Bind<IAnalyticsSdk>().FromInstance(new LocalAnalyticsSdk(folder));
            },
        });
    }

    [Fact]
    public void The_channel_takes_over_account_exit_and_ads_and_signs_in_through_the_store_once_the_player_consents()
    {
        using var rt = new GameTestRuntime();
        var app = StartApp(privacyPolicy: true);

        var account = app.Resolve<IAccountMgr>();
        Assert.IsType<XiaomiServer>(account);
        // One object serves both interfaces, so leaving the game goes through the same store
        // session as signing in. The ad server is shared between its two interfaces in the same
        // way.
        Assert.Same(account, app.Resolve<IExitServer>());
        Assert.IsType<MimoADServer>(app.Resolve<IADServer>());
        Assert.Same(app.Resolve<IADServer>(), app.Resolve<IPopupADServer>());
        Assert.IsType<AnalyticsSdkUpload>(app.Resolve<IUserBehaviorUpload>());
        Assert.IsType<EmptyReviewServer>(app.Resolve<IReviewServer>());
        Assert.IsType<EmptyCloudServer>(app.Resolve<ICloudServer>());
        Assert.Equal("Xiaomi", account.channel);

        // The login step listens and asks; before consent the store is not even started.
        var heard = new List<AccountState>();
        account.RegisterAccountEvent(heard.Add);
        // Asking to log in while consent is open must change nothing: five frames later the state
        // is still Logout and the listener has heard nothing.
        account.Login();
        rt.Step(5);
        Assert.Equal(AccountState.Logout, account.state);
        Assert.Empty(heard);
        Assert.False(app.Resolve<IADServer>().GetPlayableByPlacement(ADPlacementEnum.ETC));
        Assert.False(app.Resolve<CrashReportService>().IsStarted);

        app.Resolve<IOSIDFAMgr>().OnPassPrivacyPolicy(true);
        // Two frames are enough for the sign-in to come through, and Login is not called again
        // after the consent.
        rt.Step(2);
        Assert.Equal(AccountState.Login, account.state);
        Assert.Equal([AccountState.Login], heard);
        Assert.Equal(ClientInfo.userId, account.userID);
        Assert.True(app.Resolve<CrashReportService>().IsStarted);
        Assert.True(((AnalyticsSdkUpload)app.Resolve<IUserBehaviorUpload>()).IsStarted);
        Assert.True(app.Resolve<IADServer>().GetPlayableByPlacement(ADPlacementEnum.ETC));

        // A save import logs out and in again; the store's sign-in still holds.
        account.Logout();
        // No frame passes between these calls and the check, so the second login has to be raised
        // at once from the sign-in already held, without asking the store again.
        account.Login();
        Assert.Equal([AccountState.Login, AccountState.Logout, AccountState.Login], heard);

        app.Resolve<IExitServer>().ExitGame();
        Assert.True(Runtime.Current.App.QuitRequested);
    }

    [Fact]
    public void Without_a_privacy_policy_everything_starts_with_the_app_and_a_refused_store_sign_in_quits()
    {
        using var rt = new GameTestRuntime();
        var app = StartApp(privacyPolicy: false);
        Assert.True(app.Resolve<CrashReportService>().IsStarted);

        // Nobody calls Login here: with consent given from the start, the store signs in by itself
        // within a frame.
        rt.Step();
        var store = (XiaomiServer)app.Resolve<IAccountMgr>();
        Assert.Equal(AccountState.Login, store.state);
        Assert.False(Runtime.Current.App.QuitRequested);

        // An empty answer means the sign-in was refused, and it ends the game even though the
        // player was already signed in.
        store.LoginCallBack("");
        Assert.True(Runtime.Current.App.QuitRequested);
    }

    [Fact]
    public void The_shipped_settings_hold_the_builds_ids_and_the_channel_registers_itself_with_them()
    {
        using var rt = new GameTestRuntime();
        var container = new DiContainer(new SceneObject("App"));
        // Besides filling the container, the installer sets the static current channel and
        // registers the local ad plugin with the bridge; the checks below cover all three effects.
        ChannelModuleInstaller.InstallBindings(container, container.Root!);

        var channel = Assert.IsType<ChannelModuleInstaller>(ChannelModule.currentChannel);
        var s = channel.setting;
        Assert.Equal(("7419065832947108326", "8136294071832"), (s.xiaomi.appId, s.xiaomi.appKey));
        Assert.Equal(("Tarnwick", "a1e7d04f9b36c8e5f2071da94c6b0e38", "4fd0e8b2a5c71e39d64b08fa2e5c93d0"),
            (s.mimoAD.appName, s.mimoAD.videoAdId, s.mimoAD.popupADId));
        // Popup start and interval are in seconds of play, and the last number is the diamond
        // reward; MimoADServerTests works with the same three values.
        Assert.Equal((120L, 45L, 10), (s.mimoAD.popupStart, s.mimoAD.popupInterval, s.mimoAD.popupDiamondReward));
        // GetAppKey picks the Android key on the desktop, so it differs from iosKey, and the
        // analytics appKey does the same.
        Assert.Equal(("3ad07c2e94", "d2a7b3f0e5"), (s.crashReport.iosKey, s.crashReport.GetAppKey()));
        Assert.Equal(("b3d95b5c2c3a8c6de00455aa", "5edb7d49275b94b9908f4c84"), (s.analyticsSdk.iosKey, s.analyticsSdk.appKey));
        Assert.True(container.HasBinding<IAccountMgr>());
        Assert.True(PluginBridge.Current.HasClass(LocalAdPlugin.PluginClassName));
    }
}
