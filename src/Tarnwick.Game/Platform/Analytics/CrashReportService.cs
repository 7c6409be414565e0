using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>
/// Starts crash reporting once the player has agreed to it: the build and the user go with every
/// report, errors in the log become reports, and each report carries the device details below.
/// A refusal leaves it off for the run.
/// </summary>
public sealed class CrashReportService
{
    const long ReportDelay = 1;

    readonly CrashReportSetting setting;
    readonly ClientSetting clientSetting;
    readonly ICrashReportSdk sdk;
    string deviceId = "";

    public CrashReportService(CrashReportSetting setting, ClientSetting clientSetting, ICrashReportSdk sdk)
    {
        this.setting = setting;
        this.clientSetting = clientSetting;
        this.sdk = sdk;
        IOSIDFAMgr.CheckIDFA(OnConsentCB);
    }

    public bool IsStarted { get; private set; }

    void OnConsentCB(IOSIDFAMgr.State state)
    {
        if (state != IOSIDFAMgr.State.Yes || IsStarted) return;
        IsStarted = true;
        // Read once here: the extra data is built inside crashes, maybe off the game thread.
        deviceId = ClientInfo.userId;
        sdk.ConfigDefault(clientSetting.channel, clientSetting.clientVerstion, deviceId, ReportDelay);
        sdk.Start(setting.GetAppKey());
        sdk.EnableExceptionHandler();
        sdk.SetLogReportLevel(LogLevel.Error);
        if (Log.DebugEnabled) sdk.SetDebugMode(true);
        sdk.SetExtraDataHandler(BuildExtraData);
        var model = DeviceInfo.DeviceModel;
        Log.Info(nameof(CrashReportService) + " SetDeviceModel: " + model);
        sdk.SetDeviceModel(model);
    }

    Dictionary<string, string> BuildExtraData()
    {
        sdk.SdkLog(LogLevel.Debug, "extra handler");
        var graphics = DeviceInfo.Graphics;
        var (width, height) = DeviceInfo.ScreenPixels;
        var extras = new Dictionary<string, string>
        {
            ["ScreenSolution"] = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", width, height),
            ["deviceModel"] = DeviceInfo.DeviceModel,
            ["deviceName"] = DeviceInfo.DeviceName,
            ["deviceType"] = DeviceInfo.DeviceType,
            ["deviceUId"] = deviceId,
            ["gDId"] = graphics.Id.ToString(CultureInfo.InvariantCulture),
            ["gDName"] = graphics.Name,
            ["gDVdr"] = graphics.Vendor,
            ["gDVer"] = graphics.Version,
            ["gDVdrID"] = graphics.VendorId.ToString(CultureInfo.InvariantCulture),
            ["graphicsMemorySize"] = graphics.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            ["systemMemorySize"] = DeviceInfo.SystemMemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            [DeviceInfo.EngineName + "Version"] = DeviceInfo.EngineVersion,
        };
        sdk.SdkLog(LogLevel.Info, "Package extra data");
        return extras;
    }
}
