/*
 * Holds the build's settings as public fields, which Load fills from ClientSetting.json. The
 * getters return the field's current value, so a change made later by BuildSettingsOverlay shows
 * at the next call.
 */
namespace Tarnwick.Game.Data.Config.Build;

/// <summary>The build: version, channel, ad network, purchase build and feature switches. One instance for the whole app.</summary>
public sealed class ClientSetting
{
    public const string FileName = "ClientSetting.json";

    /// <summary>
    /// BuildSettingsOverlay looks these up by exact name, so they must stay public fields, and a
    /// renamed one, even just respelled, makes settings files that use the old name fail.
    /// </summary>
    public string clientVerstion = "0.1";
    public int buildCode = 1;
    public ADEnum enableADServer = ADEnum.None;
    public string channel = "";
    public BuildTypeEnum buildType = BuildTypeEnum.Alpha;
    public bool delayButton = true;
    public long buildTime;
    public bool isInPurchasing;
    public bool enableLocalAntiAddiction;
    public bool closeGiftCode;
    public bool privacyPolicy;
    public bool closeCustomerService;

    public string GetClientVersion() => clientVerstion;
    public int GetBuildCode() => buildCode;
    public ADEnum GetEnableADServer() => enableADServer;
    public string GetChannel() => channel;
    public BuildTypeEnum GetBuildType() => buildType;
    public bool GetDelayButton() => delayButton;
    public long GetBuildTime() => buildTime;
    public bool GetIsInPurchasing() => isInPurchasing;
    public bool GetLocalAntiAddiction() => enableLocalAntiAddiction;
    public bool GetCloseGiftCode() => closeGiftCode;
    public bool GetPrivacyPolicy() => privacyPolicy;
    public bool GetCloseCustomerService() => closeCustomerService;

    public static ClientSetting Load(ContentFolder content) => ConfigJson.ReadAsset<ClientSetting>(content.ReadConfig(FileName));
}
