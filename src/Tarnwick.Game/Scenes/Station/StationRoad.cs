using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// The working parts laid over the art station: six booths with their trigger volumes, money signs
/// and hero places, a spawn point per lane far up the road, the single-file ad lane with its stop,
/// and the end of the road where cars go back to the pool. Lanes run along +z.
/// </summary>
public sealed class StationRoad
{
    /// <summary>Where cars appear, behind the booths at z = 0, and where they leave the road.</summary>
    public const float BornZ = -60f;
    public const float EndZ = 70f;
    public const float AdStopZ = -2f;

    public required List<Transform> CarPoints { get; init; }
    public required Transform AdLane { get; init; }
    public required GateManager Gates { get; init; }
    public required SceneObject Root { get; init; }

    public static StationRoad Build(Art.Models.Station art, RectTransform signs)
    {
        var root = new SceneObject("Road");
        var heroPlaces = new List<Transform>();
        var models = new List<TollgateModel>();
        var points = new List<Transform>();
        for (var lane = 0; lane < StationBuilder.Lanes; lane++)
        {
            var no = lane + 1;
            var boothModel = art.Root.Transform.Find($"Booth {no}") ?? art.Root.Transform;
            var model = boothModel.SceneObject.AddComponent(new TollgateModel
            {
                gateNo = no,
                ceilNode = boothModel,
                roadBlock = art.RoadBlocks[lane],
                barrierArm = art.Barriers[lane],
            });
            models.Add(model);

            // The volume sits in the lane beside the booth, so only cars driving through trip it.
            var booth = new SceneObject($"Tollgate{no}", root.Transform);
            booth.Transform.Position = new Vector3(StationBuilder.LaneX(lane), 0, 0);
            var volume = booth.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 1.5f) });
            var sign = TollgateTableLayout.Build(signs, booth.Transform, new Vector3(0, 4f, 0));
            var trigger = booth.AddComponent(new TollgateTrigger { gateNo = no, tollgateTableUI = sign, tollgateCollider = volume });
            booth.AddComponent(new RoadClickBoxTrigger { tollgateTrigger = trigger });

            // The booth's cabin takes the taps that open its gate panel, the item on the plinth in front
            // of it those that open the item page; the lane beside it hurries the car.
            var boothTap = new SceneObject($"BoothTap{no}", root.Transform);
            boothTap.Transform.Position = new Vector3(StationBuilder.BoothX(lane), 2f, 0.4f);
            boothTap.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 4f, 3f) });
            boothTap.AddComponent(new TollgateTapTrigger { gateNo = no });
            var standTap = new SceneObject($"CeilTap{no}", root.Transform);
            standTap.Transform.Position = new Vector3(StationBuilder.BoothX(lane), 0.9f, -1.75f);
            standTap.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 1.3f, 1f) });
            standTap.AddComponent(new CeilClickTrigger { gateNo = no });

            var place = new SceneObject($"HeroPosition{no}", root.Transform);
            place.Transform.Position = new Vector3(StationBuilder.BoothX(lane), 0, 0);
            heroPlaces.Add(place.Transform);

            var point = new SceneObject($"CarPoint{no}", root.Transform);
            point.Transform.Position = new Vector3(StationBuilder.LaneX(lane), 0, BornZ);
            point.AddComponent(new CarBornPoint { gateNo = no });
            points.Add(point.Transform);
        }

        var adLane = new SceneObject("ADCarPoint", root.Transform);
        adLane.Transform.Position = new Vector3(StationBuilder.AdLaneX, 0, BornZ);
        adLane.AddComponent(new CarBornPoint { gateNo = 1 });
        var adStop = new SceneObject("ADTollgate", root.Transform);
        adStop.Transform.Position = new Vector3(StationBuilder.AdLaneX, 0, AdStopZ);
        adStop.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 1.5f) });
        adStop.AddComponent<ADTollgateTrigger>();

        var end = new SceneObject("RoadEnd", root.Transform);
        end.Transform.Position = new Vector3(StationBuilder.RoadCentre, 0, EndZ);
        end.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(StationBuilder.RoadSpan + 12f, 6f, 2f) });
        end.AddComponent<DestroyCarTrigger>();

        var gates = new SceneObject("GateManager").AddComponent(new GateManager { heroPositions = heroPlaces, tollgateModels = models });
        return new StationRoad { CarPoints = points, AdLane = adLane.Transform, Gates = gates, Root = root };
    }
}
