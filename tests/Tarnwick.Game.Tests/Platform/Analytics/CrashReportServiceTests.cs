/*
 * Checks that CrashReportService sets up the crash library only after a yes from the consent gate,
 * in a fixed order and only once. Start builds a scope with the gate undecided and a recording
 * library, and hands back all three parts. The tests answer through the gate, then read the
 * recorded calls and the service's IsStarted. The extra data is a separate step: the service
 * registers a handler, and the test calls it as the library would.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Platform.Analytics;

public class CrashReportServiceTests
{
    /// <summary>
    /// Puts all calls in a single list, because their order is part of what is checked. The handler
    /// is only stored, so nothing it does shows up until a test runs it.
    /// </summary>
    sealed class RecordingCrashSdk : ICrashReportSdk
    {
        public readonly List<string> Calls = new();
        public Func<Dictionary<string, string>>? Extras;
        public void ConfigDefault(string channel, string version, string user, long reportDelay) => Calls.Add($"defaults {channel} {version} {user} {reportDelay}");
        public void Start(string appId) => Calls.Add("start " + appId);
        public void EnableExceptionHandler() => Calls.Add("exceptions");
        public void SetLogReportLevel(LogLevel level) => Calls.Add("level " + level);
        public void SetDebugMode(bool enabled) => Calls.Add("debug " + enabled);
        public void SetExtraDataHandler(Func<Dictionary<string, string>> handler) { Calls.Add("extras"); Extras = handler; }
        public void SdkLog(LogLevel level, string message) => Calls.Add($"log {level} {message}");
        public void SetDeviceModel(string model) => Calls.Add("model " + model);
    }

    /// <summary>
    /// The service is bound NonLazy and so exists once the scope is built, already waiting for an
    /// answer that the caller must give through the gate.
    /// </summary>
    static (RecordingCrashSdk Sdk, IOSIDFAMgr Gate, CrashReportService Service) Start()
    {
        var sdk = new RecordingCrashSdk();
        var (scope, gate) = ConsentFixture.Start(privacyPolicy: true, s =>
        {
            s.BindInstance(new CrashReportSetting { iosKey = "3ad07c2e94", androidKey = "d2a7b3f0e5" });
            s.Bind<ICrashReportSdk>().FromInstance(sdk);
            s.Bind<CrashReportService>().AsSingle().NonLazy();
        });
        return (sdk, gate, scope.Resolve<CrashReportService>());
    }

    [Fact]
    public void Consent_starts_crash_reporting_once_with_the_build_the_device_and_errors_as_reports()
    {
        using var rt = new GameTestRuntime();
        var (sdk, gate, service) = Start();
        Assert.Empty(sdk.Calls);

        gate.OnPassPrivacyPolicy(true);
        // Calls the waiting listeners a second time; the exact list below would show every entry
        // twice if the service did not guard its start.
        gate.OnTrackingAuthorizationCB("YES");

        Assert.True(service.IsStarted);
        // The defaults come before the start, and the exception handler, report level and extras
        // after it. Moving a step in the service breaks this comparison. The key used on the
        // desktop is androidKey.
        Assert.Equal(
            [$"defaults Desktop 0.1.0 {ClientInfo.userId} 1", "start d2a7b3f0e5", "exceptions", "level Error", "extras", "model " + DeviceInfo.DeviceModel],
            sdk.Calls);
        Assert.True(rt.Logs.Contains("CrashReportService SetDeviceModel: " + DeviceInfo.DeviceModel));

        // Drops the start-up calls, so that the two log lines checked next can only come from the
        // handler itself.
        sdk.Calls.Clear();
        var extras = sdk.Extras!();
        Assert.Equal(["log Debug extra handler", "log Info Package extra data"], sdk.Calls);
        Assert.Equal("1080x1920", extras["ScreenSolution"]);
        Assert.Equal(ClientInfo.userId, extras["deviceUId"]);
        Assert.Equal("Desktop", extras["deviceType"]);
        // Compares the keys in the order the handler adds them, so a renamed, added or moved key
        // fails here.
        Assert.Equal(
            ["ScreenSolution", "deviceModel", "deviceName", "deviceType", "deviceUId", "gDId", "gDName", "gDVdr", "gDVer", "gDVdrID",
                "graphicsMemorySize", "systemMemorySize", "TarnwickEngineVersion"],
            extras.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusal_leaves_crash_reporting_off_for_the_run(bool laterYesFromThePlatform)
    {
        using var rt = new GameTestRuntime();
        var (sdk, gate, service) = Start();

        gate.OnPassPrivacyPolicy(false);
        Assert.False(service.IsStarted);
        // A refusal through the privacy answer does not detach the service: the platform's later
        // YES reaches it and starts it.
        if (laterYesFromThePlatform)
        {
            // Only a real yes, even a late one, turns it on.
            gate.OnTrackingAuthorizationCB("YES");
            Assert.True(service.IsStarted);
            Assert.Contains("start d2a7b3f0e5", sdk.Calls);
        }
        else Assert.Empty(sdk.Calls);
    }
}
