/*
 * Shows one town's state on the map and reports taps on it. SetCityInfo must run before
 * SetCityData, which stores its argument but draws nothing while cityInfo is null. The start town
 * gets its whole look from SetCityInfo, while other towns wait for SetCityData to choose their
 * icon, colour, level and news badge. Both go through ChangeCityIcon, and a tap passes the town's
 * cityID to the one stored callback.
 */
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A town on the map page: its pin by state, its name and level, its order of linking, its news badge.</summary>
public sealed class CityNode : Component
{
    public required SceneObject lockIcon { get; init; }
    public required SceneObject unpassIcon { get; init; }
    public required SceneObject passIcon { get; init; }
    public required SceneObject startCityIcon { get; init; }
    public required Text cityName { get; init; }
    public required Text cityLevelText { get; init; }
    public required SceneObject cityLevelBadge { get; init; }
    public required SceneObject eventNode { get; init; }
    public required Button cityBtn { get; init; }
    public SKColor activeCityNameColor { get; init; } = SKColors.White;
    public SKColor deactiveCityNameColor { get; init; } = SKColors.Black;

    public CityInfo? cityInfo { get; private set; }
    public CityData? cityData { get; private set; }
    public Action<string>? onClickBtnEvent { get; private set; }

    protected override void Awake() => cityBtn.OnClick.AddListener(OnClick);

    void OnClick()
    {
        if (cityInfo != null) onClickBtnEvent?.Invoke(cityInfo.cityID);
    }

    /// <summary>
    /// Replaces the earlier callback instead of adding to it; null turns taps off.
    /// </summary>
    public void SetClickCallback(Action<string>? callback) => onClickBtnEvent = callback;

    public void SetCityInfo(CityInfo info)
    {
        cityInfo = info;
        SceneObject.Name = info.cityID;
        cityName.Value = i18nUtil.GetText(info.name);
        if (!info.isStartCity) return;
        // The start flag overrides the state, so Enable does not decide the icon here.
        ChangeCityIcon(CityData.CityState.Enable, true);
        cityName.Color = activeCityNameColor;
        cityLevelBadge.SetActive(false);
    }

    public void SetCityData(CityData targetData, bool hasEvent)
    {
        cityData = targetData;
        if (cityInfo == null || cityInfo.isStartCity) return;
        cityName.Value = i18nUtil.GetText(cityInfo.name) + "\nLv." + targetData.level;
        // A passIndex of 3 shows as 2, written the same way under any device language.
        cityLevelText.Value = (targetData.passIndex - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        cityLevelBadge.SetActive(targetData.cityState == CityData.CityState.Enable);
        // Only Lock takes the inactive colour; a Disable town is already named in the active one.
        cityName.Color = targetData.cityState == CityData.CityState.Lock ? deactiveCityNameColor : activeCityNameColor;
        ChangeCityIcon(targetData.cityState, false);
        eventNode.SetActive(hasEvent);
    }

    public void ChangeCityIcon(CityData.CityState cityState, bool isStartCity)
    {
        // At most one of the four icons is on: the start flag switches off the three state icons,
        // and otherwise the state matches no more than one.
        lockIcon.SetActive(!isStartCity && cityState == CityData.CityState.Lock);
        unpassIcon.SetActive(!isStartCity && cityState == CityData.CityState.Disable);
        passIcon.SetActive(!isStartCity && cityState == CityData.CityState.Enable);
        startCityIcon.SetActive(isStartCity);
    }
}
