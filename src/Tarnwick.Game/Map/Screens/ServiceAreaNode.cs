/*
 * Turns a tap on a map button into a callback carrying the stop's ID. The stop and the callback
 * are supplied separately, in either order, and a tap does nothing until both are set.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A service stop on the map page, with a red dot while fees wait to be collected.</summary>
public sealed class ServiceAreaNode : Component
{
    public required Button areaBtn { get; init; }
    public required SceneObject redPoint { get; init; }

    public ServiceAreaInfo? areaInfo { get; private set; }
    public Action<string>? onClickCallback { get; private set; }

    protected override void Awake() => areaBtn.OnClick.AddListener(OnClick);

    void OnClick()
    {
        if (areaInfo != null) onClickCallback?.Invoke(areaInfo.serviceAreaID);
    }

    /// <summary>
    /// Replaces the earlier callback rather than adding to it; null silences taps.
    /// </summary>
    public void SetClickCallback(Action<string>? callback) => onClickCallback = callback;

    public void SetAreaInfo(ServiceAreaInfo info)
    {
        areaInfo = info;
        SceneObject.Name = info.serviceAreaID;
    }

    public void SetRedPoint(bool b) => redPoint.SetActive(b);
}
