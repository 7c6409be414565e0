/*
 * Builds the map page's markers in code, so a factory call takes the place of copying a stored
 * prefab. MapPanelLayout passes these methods as delegates to MapBuilder, MapUICarManager and
 * MapUICtl, and each call makes a new node tree under the given parent. Pins, service areas,
 * events and upgrade marks start from Marker, which fixes how their positions are measured. Where
 * a marker has behaviour, its component is attached last, already holding the pictures and buttons
 * made before it.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Screens;

/// <summary>The markers of the map page, each a named factory that makes one under a parent.</summary>
public static class MapPageTemplates
{
    /// <summary>
    /// Both anchors at zero and a centred pivot make the anchored position the place of the
    /// marker's centre, measured from the parent's lower-left corner: at (300, 500) its middle lies
    /// 300 right and 500 up.
    /// </summary>
    static RectTransform Marker(string name, Transform parent, float size)
    {
        var rt = Kit.Node(name, parent);
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        return rt;
    }

    public static CityNode City(Transform parent)
    {
        var rt = Marker("City", parent, 150);
        var button = MapKit.HitArea(rt);
        // All four pins share the marker's centre and none is hidden here, so choosing the one to
        // show is left to the CityNode that gets their scene objects.
        var lockIcon = MapKit.Pic(rt, "Lock", MapMarkerArt.CityPin(CityData.CityState.Lock, false), new Vector2(0.5f), Vector2.Zero, new Vector2(68));
        var unpass = MapKit.Pic(rt, "Unpass", MapMarkerArt.CityPin(CityData.CityState.Disable, false), new Vector2(0.5f), Vector2.Zero, new Vector2(68));
        var pass = MapKit.Pic(rt, "Pass", MapMarkerArt.CityPin(CityData.CityState.Enable, false), new Vector2(0.5f), Vector2.Zero, new Vector2(68));
        var start = MapKit.Pic(rt, "Start", MapMarkerArt.CityPin(CityData.CityState.Enable, true), new Vector2(0.5f), Vector2.Zero, new Vector2(84));

        var plate = Kit.Node("NamePlate", rt);
        Kit.Pin(plate, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(132, 70));
        var plateImage = MapKit.Surface(plate, KitArt.Pill);
        plateImage.Color = new SkiaSharp.SKColor(255, 255, 255, 230);
        var name = MapKit.Words(plate, "Name", "", TextStyle.NumberOnDark, new Vector2(0.5f), Vector2.Zero, new Vector2(124, 66));
        name.FontSize = Theme.Type.Caption;
        name.MaxSize = Theme.Type.Caption;
        name.LineSpacing = 0.9f;

        var badge = Kit.Badge("1", out var order);
        badge.SetParent(rt);
        Kit.Pin(badge, new Vector2(0.5f), new Vector2(36, 30), new Vector2(48));
        var news = MapKit.Pic(rt, "News", MapMarkerArt.EventBadge, new Vector2(0.5f), new Vector2(-42, 34), new Vector2(56));
        news.SceneObject.SetActive(false);

        // The initializer runs before Add is called, so the component already has its references
        // when it joins the node.
        return rt.Add(new CityNode
        {
            lockIcon = lockIcon.SceneObject,
            unpassIcon = unpass.SceneObject,
            passIcon = pass.SceneObject,
            startCityIcon = start.SceneObject,
            cityName = name,
            cityLevelText = order,
            cityLevelBadge = badge.SceneObject,
            eventNode = news.SceneObject,
            cityBtn = button,
            activeCityNameColor = Theme.Palette.TextOnColor,
            deactiveCityNameColor = new SkiaSharp.SKColor(0xD8, 0xD0, 0xC4),
        });
    }

    public static ServiceAreaNode ServiceArea(Transform parent)
    {
        var rt = Marker("ServiceArea", parent, 110);
        var button = MapKit.HitArea(rt);
        MapKit.Pic(rt, "Icon", MapMarkerArt.ServiceArea, new Vector2(0.5f), Vector2.Zero, new Vector2(84));
        var dot = Kit.RedPoint(rt);
        dot.SceneObject.SetActive(false);
        return rt.Add(new ServiceAreaNode { areaBtn = button, redPoint = dot.SceneObject });
    }

    public static AreaEventNode AreaEvent(Transform parent)
    {
        var rt = Marker("AreaEvent", parent, 120);
        var button = MapKit.HitArea(rt);
        // There is no sprite yet; the image goes out as areaIcon so that its picture can be set
        // per event.
        var icon = MapKit.Pic(rt, "Icon", null, new Vector2(0.5f), new Vector2(0, 20), new Vector2(104));
        return rt.Add(new AreaEventNode { areaIcon = icon, areaBtn = button });
    }

    /// <summary>
    /// The node has no size and only marks the town's point; the crane hangs up and to the right of
    /// it, clear of the pin's centre.
    /// </summary>
    public static SceneObject UpgradeMark(Transform parent)
    {
        var rt = Marker("Building", parent, 0);
        MapKit.Pic(rt, "Crane", MapMarkerArt.BuildMark, new Vector2(0.5f), new Vector2(46, 56), new Vector2(84));
        return rt.SceneObject;
    }

    /// <summary>The town picture over a built town; it sits above the pin and is smaller than native so neighbours stay apart.</summary>
    public static Image BuildIcon(Transform parent)
    {
        var rt = Kit.Node("Town", parent);
        // A pivot of 0.12 stands the picture on its point: 20.4 of its 170 units lie below it.
        // After the 0.56 scale it covers 112 by 95.2 units, with about 11.4 below.
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(200, 170));
        rt.LocalScale = new Vector3(0.56f, 0.56f, 1);
        var img = rt.SceneObject.AddComponent<Image>();
        img.RaycastTarget = false;
        return img;
    }

    public static MapCarEntity Car(int style, Transform parent)
    {
        var rt = Kit.Node("MapCar", parent);
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(60, 36));
        var img = rt.SceneObject.AddComponent<Image>();
        img.Sprite = MapMarkerArt.MapCar(style);
        img.RaycastTarget = false;
        // Speed grows by 12 per style, so styles 0, 1 and 2 run at 60, 72 and 84.
        return rt.Add(new MapCarEntity { speed = 60 + style * 12 });
    }

    /// <summary>
    /// It sets no position of its own, which suits a parent with a layout group such as the bar
    /// MapPanelLayout builds.
    /// </summary>
    public static MapAreaBtn AreaButton(Transform parent)
    {
        var rt = Kit.IconButton(MapMarkerArt.AreaEvent("areaEvent.RoadRace"), Tone.Neutral, out var button, 110);
        rt.SceneObject.Name = "AreaEventButton";
        rt.SetParent(parent);
        return rt.Add(new MapAreaBtn { areaBtn = button });
    }
}
