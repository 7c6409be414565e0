using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// The working parts laid over the art station: six booths with their trigger volumes, money signs,
/// hero places, item stands, looks by skin level and upgrade bursts; the tap targets on the road, the
/// booths and the items; a spawn point per lane far up the road; the free booth; the single-file ad
/// lane with its stop; the flyover's bridge lane; and the ends of the roads where cars go back to the
/// pool. Lanes run along +z.
/// </summary>
public sealed class StationRoad
{
    /// <summary>Where cars appear, behind the booths at z = 0, and where they leave the road.</summary>
    public const float BornZ = -60f;
    public const float EndZ = 70f;
    public const float AdStopZ = -2f;

    /// <summary>The road box a tap on the lane in front of a booth lands on: its middle and its length along z.</summary>
    public const float RoadBoxZ = -7f;
    public const float RoadBoxLength = 10f;

    /// <summary>Where the coins of a collection and of an instant payment fly from, off the booth's lane.</summary>
    public static readonly Vector3 CoinCollectPos = new(0, 4.6f, 0);
    public static readonly Vector3 CoinEtcPos = new(0, 1.4f, 1.5f);

    /// <summary>On the verge left of the booths, in view of the browse camera.</summary>
    public static readonly Vector3 OperaStagePosition = LandscapeModels.OperaStage;

    public required List<Transform> CarPoints { get; init; }
    public required Transform AdLane { get; init; }
    public required Transform BridgePoint { get; init; }
    public required GateManager Gates { get; init; }
    public required List<TollgateTrigger> Booths { get; init; }
    public required FreeTollgateTrigger FreeBooth { get; init; }

    /// <summary>The hero manager with the footpath's start points for idle walkers.</summary>
    public required HeroManager Staff { get; init; }
    public required SceneObject Root { get; init; }

    public static StationRoad Build(Art.Models.Station art, RectTransform signs)
    {
        var root = new SceneObject("Road");
        var heroPlaces = new List<Transform>();
        var models = new List<TollgateModel>();
        var points = new List<Transform>();
        var booths = new List<TollgateTrigger>();
        for (var lane = 0; lane < StationBuilder.Lanes; lane++)
        {
            var no = lane + 1;
            var boothModel = art.Root.Transform.Find($"Booth {no}") ?? art.Root.Transform;
            var stand = art.CeilStands[lane];
            stand.SceneObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, 1.2f, 0.9f), Center = new Vector3(0, 0.5f, 0) });
            stand.SceneObject.AddComponent(new CeilClickTrigger { gateNo = no });
            var model = boothModel.SceneObject.AddComponent(new TollgateModel
            {
                gateNo = no,
                ceilNode = stand,
                skinsArr = Skins(art.BoothLooks[lane], art.BoothOutlines.Length > lane ? art.BoothOutlines[lane] : []),
                roadBlock = art.RoadBlocks[lane],
                barrierArm = art.Barriers[lane],
                upgradeEffectUI = UpgradeEffectTemplate.Build(boothModel),
            });
            models.Add(model);
            var tap = new SceneObject($"TollgateTap{no}", root.Transform);
            tap.Transform.Position = new Vector3(StationBuilder.BoothX(lane), 1.4f, 0);
            tap.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.6f, 2.8f, 2.4f) });
            tap.AddComponent(new TollgateTapTrigger { gateNo = no });

            // The volume sits in the lane beside the booth, so only cars driving through trip it; taps go through it.
            var booth = new SceneObject($"Tollgate{no}", root.Transform) { Layer = Layers.IgnoreRaycast };
            booth.Transform.Position = new Vector3(StationBuilder.LaneX(lane), 0, 0);
            var volume = booth.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 1.5f) });
            var sign = TollgateTableLayout.Build(signs, booth.Transform, new Vector3(0, 4f, 0), lane % 2 == 0 ? TollgateTableLayout.BubbleRaise : TollgateTableLayout.BubbleRaiseHigh);
            var trigger = booth.AddComponent(new TollgateTrigger
            {
                gateNo = no,
                tollgateTableUI = sign,
                tollgateCollider = volume,
                coinCollectPos = CoinCollectPos,
                coinEtcPos = CoinEtcPos,
            });
            booths.Add(trigger);
            RoadBox(root, lane, trigger);

            // Figures face −x; turned round, the booth's hero looks out at its own lane.
            var place = new SceneObject($"HeroPosition{no}", root.Transform);
            place.Transform.Position = new Vector3(StationBuilder.BoothX(lane), 0, 0) + BoothModels.HeroStand;
            place.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            heroPlaces.Add(place.Transform);

            var point = new SceneObject($"CarPoint{no}", root.Transform);
            point.Transform.Position = new Vector3(StationBuilder.LaneX(lane), 0, BornZ);
            point.AddComponent(new CarBornPoint { gateNo = no });
            points.Add(point.Transform);
        }

        // The free booth's sign and coins go wherever the tapped car is; it starts on the free island.
        var free = new SceneObject("FreeTollgate", root.Transform) { Layer = Layers.IgnoreRaycast };
        free.Transform.Position = art.FreeBooth?.Position ?? new Vector3(StationBuilder.BoothX(StationBuilder.Lanes), 0, 0);
        var freeSign = TollgateTableLayout.Build(signs, free.Transform, new Vector3(0, 3f, 0));
        freeSign.SceneObject.Name = "FreeTollgateTable";
        var freeBooth = free.AddComponent(new FreeTollgateTrigger { tollgateTableUI = freeSign });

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

        // The bridge cars cross the flyover along x; their entrance box is long that way, so they come in a row with gaps.
        var bridge = new SceneObject("BridgeCarPoint", root.Transform);
        bridge.Transform.Position = art.BridgeStart;
        bridge.AddComponent(new CarBornPoint { gateNo = 1, boxSize = new Vector3(9f, 2f, 3f) });
        var bridgeEnd = new SceneObject("BridgeEnd", root.Transform);
        bridgeEnd.Transform.Position = art.BridgeEnd;
        bridgeEnd.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 4f, 5f) });
        bridgeEnd.AddComponent<DestroyCarTrigger>();

        // The south-west's own show by the road: the face-changing opera.
        if (art.Theme == StationTheme.XiNan) OperaStageLayout.Build(root.Transform, OperaStagePosition);

        var staff = Walkers(root);

        var gates = new SceneObject("GateManager").AddComponent(new GateManager { heroPositions = heroPlaces, tollgateModels = models, freeTollgateTrigger = freeBooth });
        return new StationRoad
        {
            CarPoints = points,
            AdLane = adLane.Transform,
            BridgePoint = bridge.Transform,
            Gates = gates,
            Booths = booths,
            FreeBooth = freeBooth,
            Staff = staff,
            Root = root,
        };
    }

    /// <summary>
    /// Idle heroes stroll the footpath on the verge, well clear of the booths' figures: they start at one
    /// of four points facing up the road (figures walk along their −x) and turn round at either end.
    /// </summary>
    static HeroManager Walkers(SceneObject root)
    {
        var x = StationBuilder.FootpathX;
        var upTheRoad = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var born = new List<Transform>();
        foreach (var z in new[] { -9f, -5f, -1f, 2.5f })
        {
            var point = new SceneObject("WalkerBornPoint", root.Transform);
            point.Transform.Position = new Vector3(x, 0, z);
            point.Transform.Rotation = upTheRoad;
            born.Add(point.Transform);
        }
        foreach (var z in new[] { StationBuilder.FootpathStart, StationBuilder.FootpathEnd })
        {
            var end = new SceneObject("WalkerTurnAround", root.Transform) { Layer = Layers.IgnoreRaycast };
            end.Transform.Position = new Vector3(x, 0.7f, z + (z < 0 ? -0.4f : 0.4f));
            end.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 0.4f) });
            end.AddComponent<HeroTurnAroundTrigger>();
        }
        return new SceneObject("HeroManager").AddComponent(new HeroManager { idleHerosBornPositions = born, initialHeroBornPosition = born[0] });
    }

    /// <summary>
    /// Skin level k (1 and up) wears the booth's look k; its outline is the look's own preview, so
    /// showing and hiding the preview never touches the look the booth wears.
    /// </summary>
    static SkinInfo[] Skins(SceneObject[] looks, SceneObject[] outlines)
    {
        var skins = new SkinInfo[Math.Max(0, looks.Length - 1)];
        for (var level = 1; level < looks.Length; level++)
            skins[level - 1] = new SkinInfo(looks[level].Name, level < outlines.Length ? outlines[level].Transform : null, [looks[level]]);
        return skins;
    }

    static readonly Lazy<Mesh> flashMesh = new(FlashMesh);

    /// <summary>The tap box on the lane in front of a booth, with the chevrons that flash when a tap hurries the car.</summary>
    static void RoadBox(SceneObject root, int lane, TollgateTrigger trigger)
    {
        var box = new SceneObject($"RoadClickBox{lane + 1}", root.Transform);
        box.Transform.Position = new Vector3(StationBuilder.LaneX(lane), 0, RoadBoxZ);
        box.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(StationBuilder.LaneWidth - 0.2f, 0.4f, RoadBoxLength), Center = new Vector3(0, 0.2f, 0) });
        var flash = new SceneObject("Flash", box.Transform);
        flash.Transform.LocalPosition = new Vector3(0, 0.05f, RoadBoxLength * 0.5f - 2.5f);
        flash.AddComponent(new MeshRenderer { Mesh = flashMesh.Value, Unlit = true, Additive = true, CastShadows = false, ReceiveShadows = false });
        flash.SetActive(false);
        var clip = new AnimationClip(RoadClickBoxTrigger.FlashTrigger)
            .Active("Flash", (0f, true), (0.3f, false))
            .LocalScale("Flash", Key.At(0, new Vector3(0.8f)), Key.At(0.1f, new Vector3(1.1f)), Key.At(0.3f, Vector3.One));
        var controller = new AnimatorController("RoadClickBox");
        controller.AddState("Idle");
        controller.AddState(RoadClickBoxTrigger.FlashTrigger, clip);
        controller.SetDefaultState("Idle");
        controller.Trigger(RoadClickBoxTrigger.FlashTrigger);
        controller.TransitionFromAny(RoadClickBoxTrigger.FlashTrigger).OnTrigger(RoadClickBoxTrigger.FlashTrigger).AllowSelf();
        var animator = box.AddComponent(new Animator { Controller = controller });
        box.AddComponent(new RoadClickBoxTrigger { tollgateTrigger = trigger, animator = animator });
    }

    /// <summary>Three bright chevrons pointing at the booth.</summary>
    static Mesh FlashMesh()
    {
        var b = new MeshBuilder();
        var glow = new Vector4(1f, 0.92f, 0.5f, 0.8f);
        for (var i = 0; i < 3; i++)
        {
            var z = -1.6f + i * 1.3f;
            // Both windings, so the chevrons show whichever way the renderer culls.
            b.Quad(new Vector3(-1.1f, 0, z - 0.5f), new Vector3(-1.1f, 0, z), new Vector3(0, 0, z + 0.6f), new Vector3(0, 0, z + 0.1f), glow);
            b.Quad(new Vector3(0, 0, z + 0.1f), new Vector3(0, 0, z + 0.6f), new Vector3(-1.1f, 0, z), new Vector3(-1.1f, 0, z - 0.5f), glow);
            b.Quad(new Vector3(0, 0, z + 0.1f), new Vector3(0, 0, z + 0.6f), new Vector3(1.1f, 0, z), new Vector3(1.1f, 0, z - 0.5f), glow);
            b.Quad(new Vector3(1.1f, 0, z - 0.5f), new Vector3(1.1f, 0, z), new Vector3(0, 0, z + 0.6f), new Vector3(0, 0, z + 0.1f), glow);
        }
        return b.Build("road tap chevrons");
    }
}
