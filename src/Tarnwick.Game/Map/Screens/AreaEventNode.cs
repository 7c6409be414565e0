/*
 * Draws one road event as a clickable icon and reports clicks by event id. SetAreaInfo supplies
 * the event, the callback and the sprite; until it has run, clicks do nothing and AreaEventID is
 * empty. ShowAreaAppear only animates the icon.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Map.RoadEvents;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A road event's flag on its road; it pops in when the event appears.</summary>
public sealed class AreaEventNode : Component
{
    public required Image areaIcon { get; init; }
    public required Button areaBtn { get; init; }

    public AreaEventInfo? areaInfo { get; private set; }
    public Action<string>? onClickCallback { get; private set; }
    public Transform areaTran => areaIcon.Transform;

    public string AreaEventID => areaInfo?.config.areaEventID ?? "";
    public RoadInfo? Road => areaInfo?.roadInfo;

    protected override void Awake() => areaBtn.OnClick.AddListener(OnClick);

    void OnClick()
    {
        if (areaInfo != null) onClickCallback?.Invoke(areaInfo.config.areaEventID);
    }

    public void SetAreaInfo(AreaEventInfo info, Action<string>? callback)
    {
        areaInfo = info;
        onClickCallback = callback;
        SceneObject.Name = info.config.areaEventID;
        areaIcon.Sprite = MapMarkerArt.AreaEvent(info.config.icon);
    }

    public void ShowAreaAppear()
    {
        // Ends a pop still running on this transform, so that two tweens do not write its scale at
        // once. SetTarget below ties the new tween to areaTran, which lets this call find it next
        // time.
        Tween.KillTweensOf(areaTran);
        areaTran.LocalScale = new Vector3(0.5f, 0.5f, 0);
        Tween.Scale(areaTran, new Vector3(1, 1, 0), 0.6f).SetEase(Ease.OutBack).SetTarget(areaTran);
    }
}
