using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Map.RoadEvents;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A shortcut in the panel's road-event bar: a tap centres the page on that event.</summary>
public sealed class MapAreaBtn : Component
{
    public required Button areaBtn { get; init; }

    public AreaEventInfo? areaInfo { get; private set; }
    public Action<string>? onClickCallback { get; private set; }

    protected override void Awake() => areaBtn.OnClick.AddListener(OnClick);

    void OnClick()
    {
        if (areaInfo != null) onClickCallback?.Invoke(areaInfo.config.areaEventID);
    }

    public void SetAreaInfo(AreaEventInfo info, Action<string>? callback)
    {
        areaInfo = info;
        onClickCallback = callback;
    }
}
