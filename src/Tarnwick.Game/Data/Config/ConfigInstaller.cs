/*
 * Gathers the game's settings in three steps whose order matters. Load reads the files and builds
 * one object per setting, PrepareLoaded lets those with a Prepare method do their own set-up, and
 * InstallBindings parses the remaining texts and hands the same objects to the container. Load
 * calls PrepareLoaded itself, so its caller goes straight on to InstallBindings; an installer put
 * together by hand needs both calls. A table that fails throws out of whichever step reached it,
 * and the steps after it do not run.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Compliance;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Lint;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Config.Tutorial;

namespace Tarnwick.Game.Data.Config;

/// <summary>
/// Holds every setting asset and binds them into a scope both the login scene and the main scene see.
/// <see cref="Load"/> reads and prepares the tables as the assets would be on loading;
/// <see cref="InstallBindings"/> parses the config texts and binds, one asset after the other, in a fixed order.
/// </summary>
public sealed class ConfigInstaller
{
    /// <summary>
    /// These fields are required, so an object initialiser that leaves one out does not compile. A
    /// new setting needs a field here, a line in Load and a binding in InstallBindings, plus its
    /// Prepare or Initialize call if it has one.
    /// </summary>
    public required HeroSetting heroSetting;
    public required HeroPropertySetting heroPropertySetting;
    public required GiftPackageSetting giftPackageSetting;
    public required DiamondGoodsSetting diamondGoodsSetting;
    public required CeilSetting ceilSetting;
    public required TollgateSkinSetting tollgateSkinSetting;
    public required BoxSetting boxSetting;
    public required ActivityBoxSetting activityBoxSetting;
    public required CompanySetting companySetting;
    public required TaskSetting taskSetting;
    public required StarSetting starSetting;
    /// <summary>
    /// Built from two files: the event rows stay raw text until Initialize, while the pictures are
    /// deserialised at once and passed in as an array.
    /// </summary>
    public required EventSetting eventSetting;
    public required BuffSetting buffSetting;
    public required MessageSetting messageSetting;
    public required VehicleSetting vehicleSetting;
    public required SignInSetting signInSetting;
    public required MissionSetting missionSetting;
    public required CarSetting carSetting;
    public required LoadTipSetting loadTipSetting;
    public required MapConfig mapConfig;
    public required MapServiceSetting mapServiceSetting;
    public required MapAreaEventSetting mapAreaEventSetting;
    public required GiftCodeSetting giftCodeSetting;
    public required CompanyMoodSetting companyMoodSetting;
    public required GameSetting gameSetting;
    public required TutorialSetting tutorialSetting;
    public required GameProgressSetting progressSetting;
    public required AntiAddictionSetting antiAddictionSetting;

    /// <summary>Checks the tables against what the game's rules assume once they are parsed; off only for small test tables.</summary>
    public bool lint = true;

    /// <summary>Reads every table of the content folder; the assets that index themselves on loading do so here.</summary>
    public static ConfigInstaller Load(ContentFolder content)
    {
        // Covers settings whose file maps straight onto their fields. It reads with the strict
        // options, so an unknown key throws a ConfigException, as a missing file does in
        // ReadConfig.
        T Asset<T>(string file) where T : class => ConfigJson.ReadAsset<T>(content.ReadConfig(file));

        // Two kinds of setting are built here. Those made by Asset have their fields filled
        // already; those made with new receive raw text, which InstallBindings parses later
        // through Initialize. The initialiser runs from top to bottom, so the first bad file ends
        // the load and no installer is returned. The tutorials differ in coming from a folder, and
        // a missing folder yields an empty list instead of an exception.
        var installer = new ConfigInstaller
        {
            heroSetting = Asset<HeroSetting>(HeroSetting.FileName),
            heroPropertySetting = new HeroPropertySetting(content.ReadConfig(HeroPropertySetting.FileName)),
            giftPackageSetting = Asset<GiftPackageSetting>(GiftPackageSetting.FileName),
            diamondGoodsSetting = Asset<DiamondGoodsSetting>(DiamondGoodsSetting.FileName),
            ceilSetting = Asset<CeilSetting>(CeilSetting.FileName),
            tollgateSkinSetting = Asset<TollgateSkinSetting>(TollgateSkinSetting.FileName),
            boxSetting = Asset<BoxSetting>(BoxSetting.FileName),
            activityBoxSetting = Asset<ActivityBoxSetting>(ActivityBoxSetting.FileName),
            companySetting = Asset<CompanySetting>(CompanySetting.FileName),
            taskSetting = new TaskSetting(content.ReadConfig(TaskSetting.FileName)),
            starSetting = new StarSetting(content.ReadConfig(StarSetting.FileName)),
            eventSetting = new EventSetting(content.ReadConfig(EventSetting.FileName), Asset<EventImageFile>(EventSetting.ImageFileName).eventImgArr),
            buffSetting = new BuffSetting(content.ReadConfig(BuffSetting.FileName)),
            messageSetting = new MessageSetting(content.ReadConfig(MessageSetting.FileName)),
            vehicleSetting = Asset<VehicleSetting>(VehicleSetting.FileName),
            signInSetting = Asset<SignInSetting>(SignInSetting.FileName),
            missionSetting = new MissionSetting(content.ReadConfig(MissionSetting.FileName)),
            carSetting = Asset<CarSetting>(CarSetting.FileName),
            loadTipSetting = Asset<LoadTipSetting>(LoadTipSetting.FileName),
            mapConfig = MapConfig.Load(content),
            mapServiceSetting = Asset<MapServiceSetting>(MapServiceSetting.FileName),
            mapAreaEventSetting = Asset<MapAreaEventSetting>(MapAreaEventSetting.FileName),
            giftCodeSetting = Asset<GiftCodeSetting>(GiftCodeSetting.FileName),
            companyMoodSetting = Asset<CompanyMoodSetting>(CompanyMoodSetting.FileName),
            gameSetting = Asset<GameSetting>(GameSetting.FileName),
            tutorialSetting = new TutorialSetting(content.ReadAll(TutorialSetting.FolderName)),
            progressSetting = Asset<GameProgressSetting>(GameProgressSetting.FileName),
            antiAddictionSetting = Asset<AntiAddictionSetting>(AntiAddictionSetting.FileName),
        };
        // Done before returning because InstallBindings does not call it, and Initialize on the
        // event table depends on its result.
        installer.PrepareLoaded();
        return installer;
    }

    /// <summary>What the assets do for themselves when they are loaded, before any installer runs.</summary>
    public void PrepareLoaded()
    {
        heroSetting.Prepare();
        ceilSetting.Prepare();
        companySetting.Prepare();
        companyMoodSetting.Prepare();
        tollgateSkinSetting.Prepare();
        activityBoxSetting.Prepare();
        boxSetting.Prepare();
        diamondGoodsSetting.Prepare();
        giftPackageSetting.Prepare();
        giftCodeSetting.Prepare();
        // Turns the texts of the dated exceptions into DateTime values. Without this call both
        // ends of each range stay at DateTime.MinValue, so no real date is covered and the
        // weekdays alone decide. An unreadable date is logged and does not stop the load.
        antiAddictionSetting.Prepare();
        // Must come before eventSetting.Initialize, which copies each picture name out of the
        // index built here. With an empty index the events would load without complaint, but with
        // empty picture names.
        eventSetting.Prepare();
    }

    /// <summary>
    /// Parses and binds in this exact order; a table that fails stops the installation with its file, row and reason.
    /// Every binding is the loaded instance itself.
    /// </summary>
    public void InstallBindings(DiContainer container)
    {
        // Bound without an Initialize call, like the gift package, diamond goods, ceil, skin, box
        // and company settings below: their set-up ended in PrepareLoaded.
        container.Bind<IHeroSetting>().FromInstance(heroSetting);
        // Where a setting has an Initialize, it runs just before the binding. If it throws, that
        // setting is not bound, while those handled earlier already are.
        heroPropertySetting.Initialize();
        container.Bind<IHeroPropertySetting>().FromInstance(heroPropertySetting);
        container.Bind<IGiftPackageSetting>().FromInstance(giftPackageSetting);
        container.Bind<IDiamondGoodsSetting>().FromInstance(diamondGoodsSetting);
        container.Bind<ICeilSetting>().FromInstance(ceilSetting);
        container.Bind<ITollgateSkinSetting>().FromInstance(tollgateSkinSetting);
        container.Bind<IBoxSetting>().FromInstance(boxSetting);
        container.Bind<IActivityBoxSetting>().FromInstance(activityBoxSetting);
        container.Bind<ICompanySetting>().FromInstance(companySetting);
        taskSetting.Initialize();
        container.Bind<ITaskSetting>().FromInstance(taskSetting);
        starSetting.Initialize();
        container.Bind<IStarSetting>().FromInstance(starSetting);
        // Parses the rows and joins them with the pictures indexed by Prepare.
        eventSetting.Initialize();
        container.Bind<IEventSetting>().FromInstance(eventSetting);
        buffSetting.Initialize();
        container.Bind<IBuffSetting>().FromInstance(buffSetting);
        messageSetting.Initialize();
        container.Bind<IMessageSetting>().FromInstance(messageSetting);
        // Vehicles were deserialised by Load and still have an Initialize step, as do sign-in,
        // cars, load tips, map services and map area events. Being read as an asset therefore does
        // not mean a setting is ready to bind.
        vehicleSetting.Initialize();
        container.Bind<IVehicleSetting>().FromInstance(vehicleSetting);
        signInSetting.Initialize();
        container.Bind<ISignInSetting>().FromInstance(signInSetting);
        missionSetting.Initialize();
        container.Bind<IMissionSetting>().FromInstance(missionSetting);
        carSetting.Initialize();
        container.Bind<ICarSetting>().FromInstance(carSetting);
        loadTipSetting.Initialize();
        container.Bind<ILoadTipSetting>().FromInstance(loadTipSetting);
        mapConfig.Initialize();
        // Bound under its own class, not an interface, so consumers must ask for MapConfig. The
        // same holds for GiftCodeSetting, GameSetting, GameProgressSetting and
        // AntiAddictionSetting.
        container.Bind<MapConfig>().FromInstance(mapConfig);
        mapServiceSetting.Initialize();
        container.Bind<IMapServiceSetting>().FromInstance(mapServiceSetting);
        mapAreaEventSetting.Initialize();
        container.Bind<IMapAreaEventSetting>().FromInstance(mapAreaEventSetting);
        container.Bind<GiftCodeSetting>().FromInstance(giftCodeSetting);
        // Company moods go through both phases: Prepare after loading, then Initialize here.
        companyMoodSetting.Initialize();
        container.Bind<ICompanyMoodSetting>().FromInstance(companyMoodSetting);
        container.Bind<GameSetting>().FromInstance(gameSetting);
        tutorialSetting.Initialize();
        container.Bind<ITutorialSetting>().FromInstance(tutorialSetting);
        // Needs neither Prepare nor Initialize, because GetById builds its index on first use.
        container.Bind<GameProgressSetting>().FromInstance(progressSetting);
        container.Bind<AntiAddictionSetting>().FromInstance(antiAddictionSetting);

        // Runs last because the check needs the tables already parsed by the Initialize calls
        // above. When it throws, the bindings have already been made, so the caller should give up
        // the container as well.
        if (lint) ConfigLint.ThrowIfInvalid(this);
    }
}
