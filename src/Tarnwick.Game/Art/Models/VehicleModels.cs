/*
 * Builds the game's vehicle meshes in code from boxes, wedges, cylinders, spheres and flat faces,
 * and keeps each finished mesh for reuse. Build, ForRoad and ShadowCaster differ in how they set
 * up the MeshBuilder: plain, with faces turned away from the station cameras left out, or with
 * small detail coarsened. Each looks in its own dictionary first and on a miss calls Make, which
 * picks a drawing method by id and finishes the mesh, so an edit to one vehicle's shape reaches
 * its three variants together. The drawing methods keep no state and only add parts to the builder
 * they are given. Saloon and Cab are bodies shared by several vehicles, while wheels and lamps
 * come from the ModelParts helpers.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using static Tarnwick.Game.Art.Models.ModelParts;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// Every vehicle of the collection as a chunky toy, nose along +z, wheels on y = 0, centred on x;
/// plus the two ad cars and the plane (which flies nose first along −x). Meshes are built once per id.
/// </summary>
public static class VehicleModels
{
    /// <summary>The collection's vehicle ids, in collection order; each has its own model.</summary>
    public static readonly string[] Ids =
        ["Sedan", "Taxi", "Minivan", "Pickup", "Suv", "Bus", "Truck", "ColdChain", "IceCream", "WeddingCar", "RaceCar", "Rv", "Tricycle", "Jeep", "Vintage", "GoldenCar"];

    /// <summary>
    /// These three ids are absent from Ids, so code that walks the collection does not meet them,
    /// yet Knows and Make accept them. They must stay constants, because they serve as patterns in
    /// Knows and as case labels in Make.
    /// </summary>
    public const string MoneyCarId = "MoneyCar";
    public const string DoubleIncomeCarId = "DoubleIncomeCar";
    public const string PlaneId = "Plane";

    /// <summary>
    /// Keyed by the id as requested, so an unknown id gets a sedan entry of its own. Entries stay
    /// for the life of the process, and callers asking for the same id share one Mesh instance, so
    /// a change made to it would show everywhere.
    /// </summary>
    static readonly Dictionary<string, Mesh> cache = new();
    /// <summary>
    /// Kept apart from the full models because both are looked up by the same vehicle id.
    /// </summary>
    static readonly Dictionary<string, Mesh> casters = new();
    /// <summary>
    /// The heading belongs to the key because it decides which faces are left out: the same car at
    /// 0 and at 90 degrees needs two meshes.
    /// </summary>
    static readonly Dictionary<(string, int), Mesh> roadCache = new();

    /// <summary>The headings (yaw in degrees) a car drives in the station: along the road, and across it on the bridge.</summary>
    public static readonly int[] RoadHeadings = [0, 90];

    /// <summary>How far off the line of sight a station camera may look at a car: the build camera turns by less than half of it.</summary>
    const float RoadViewMargin = 12f;

    /// <summary>
    /// The model as the station's road shows it at one of <see cref="RoadHeadings"/>: the same car without the
    /// faces that no station camera sees from there (its left side, its nose or tail, the corners between).
    /// The sun's depth draws <see cref="ShadowCaster"/> instead, so faces turned to the sun are not needed;
    /// a car at any other turn, such as on the vehicle screens or in the race, shows <see cref="Build"/>.
    /// </summary>
    public static Mesh ForRoad(string vehicleId, int heading)
    {
        // The match is exact, with no wrapping: 0 and 90 pass, while 360 or -90 throw. The check
        // comes before the lookup, so a wrong heading fails on each call and leaves no cache
        // entry.
        if (Array.IndexOf(RoadHeadings, heading) < 0) throw new ArgumentOutOfRangeException(nameof(heading), heading, "not a heading of the station's road");
        if (roadCache.TryGetValue((vehicleId, heading), out var mesh)) return mesh;
        var b = new MeshBuilder();
        // The scope has to be open before the first part is added and stay open until Make has
        // returned, because Make both adds the parts and finishes the mesh. The heading goes into
        // the direction test, while the car itself is still modelled nose along +z.
        using (b.OmitTurnedAway(StationView.TowardCameras(RoadViewMargin, heading)))
            mesh = Make(vehicleId, b, vehicleId);
        // Stored only once Make has succeeded, so an exception while building leaves nothing
        // behind and the next call tries again.
        roadCache[(vehicleId, heading)] = mesh;
        return mesh;
    }

    /// <summary>Parts thinner than this cast no shadow of their own: the station's shadow texel is about a tenth of a unit.</summary>
    const float ShadowDetail = 0.25f;

    /// <summary>Whether <see cref="Build"/> has a model of its own for this id.</summary>
    public static bool Knows(string vehicleId) => Array.IndexOf(Ids, vehicleId) >= 0 || vehicleId is MoneyCarId or DoubleIncomeCarId or PlaneId;

    /// <summary>
    /// The model for a vehicle id (or <see cref="MoneyCarId"/>, <see cref="DoubleIncomeCarId"/>, <see cref="PlaneId"/>).
    /// An unknown id gets the sedan, so a new table row still drives.
    /// </summary>
    public static Mesh Build(string vehicleId)
    {
        // A null id throws here, in the dictionary lookup, and so does not reach the sedan
        // fallback that other unknown ids get.
        if (cache.TryGetValue(vehicleId, out var mesh)) return mesh;
        mesh = Make(vehicleId, new MeshBuilder(), vehicleId);
        cache[vehicleId] = mesh;
        return mesh;
    }

    /// <summary>The coarse stand-in for a vehicle's model that the sun's depth draws: its bodies and wheels, without lamps, trim or bevels.</summary>
    public static Mesh ShadowCaster(string vehicleId)
    {
        if (casters.TryGetValue(vehicleId, out var mesh)) return mesh;
        // Runs the same drawing code as the full model, with the threshold set on the builder
        // before any part is added, so the shadow follows the shape without a second set of
        // methods. The prefix keeps the mesh's name distinct from that of the full model.
        mesh = Make(vehicleId, new MeshBuilder { CoarseBelow = ShadowDetail }, "shadow caster " + vehicleId);
        casters[vehicleId] = mesh;
        return mesh;
    }

    /// <summary>
    /// vehicleId selects the shape, while name is just handed to the finished mesh. The builder
    /// must come in already configured, since its settings and open scopes act on parts as they are
    /// added.
    /// </summary>
    static Mesh Make(string vehicleId, MeshBuilder b, string name)
    {
        // Nothing that drives is seen from below; the plane is.
        using var below = vehicleId != PlaneId ? b.Omit(-Vector3.UnitY) : default;
        // Labels match exactly, so "taxi" in lower case would give a sedan. "Sedan" has no case of
        // its own and is served by the default. A new vehicle needs an entry in Ids and a case
        // here; with the first alone, Knows answers true but the model is still the red sedan.
        switch (vehicleId)
        {
            case "Taxi": Taxi(b); break;
            case "Minivan": Minivan(b); break;
            case "Pickup": Pickup(b); break;
            case "Suv": Suv(b); break;
            case "Bus": Bus(b); break;
            // Truck and ColdChain share one method; the flag swaps the ribbed cargo sides for a
            // cooling unit, a band and a snowflake.
            case "Truck": Truck(b, MeshBuilder.Hex(0x3D8BEB), MeshBuilder.Hex(0xF4A93A), cold: false); break;
            case "ColdChain": Truck(b, MeshBuilder.Hex(0x2FA3B8), MeshBuilder.Hex(0xF6F8FB), cold: true); break;
            case "IceCream": IceCream(b); break;
            case "WeddingCar": Wedding(b); break;
            case "RaceCar": Race(b); break;
            case "Rv": Rv(b); break;
            case "Tricycle": Tricycle(b); break;
            case "Jeep": Jeep(b); break;
            case "Vintage": Vintage(b); break;
            case "GoldenCar": Golden(b); break;
            case MoneyCarId: MoneyCar(b); break;
            case DoubleIncomeCarId: DoubleIncomeCar(b); break;
            case PlaneId: Plane(b); break;
            default: Sedan(b, MeshBuilder.Hex(0xF25C54)); break;
        }
        // The scope that drops downward faces is still open at this point, as it closes when the
        // method returns.
        return b.Build(name);
    }

    // ---- shared bodies ----------------------------------------------------------------------------

    /// <summary>A three-box car: body, glazed cabin, wheels, lamps and bumpers.</summary>
    static void Saloon(MeshBuilder b, Vector4 paint, float length, float width, float bodyHeight, float cabinLength, float cabinShift, float cabinHeight, Vector4? roof = null)
    {
        // The body's underside is set at 0.7 of the wheel radius, 0.27 * 0.7 = 0.189, which is
        // below the hubs, so the upper part of each wheel is overlapped by the body. The heights
        // below are measured from this floor.
        var wheel = 0.27f;
        var floor = wheel * 0.7f;
        b.Box(new Vector3(0, floor + bodyHeight * 0.5f, 0), new Vector3(width, bodyHeight, length), paint, bevel: 0.12f);
        // The 0.04 sinks the cabin into the body so that no gap opens at the bevelled edges. For
        // the sedan the body top is 0.189 + 0.46 = 0.649 and the cabin spans 0.609 to 1.029.
        var cabinY = floor + bodyHeight + cabinHeight * 0.5f - 0.04f;
        // The roof colour paints the whole cabin box and not just its top; without one the cabin
        // takes the body's paint.
        b.Box(new Vector3(0, cabinY, cabinShift), new Vector3(width * 0.86f, cabinHeight, cabinLength), roof ?? paint, bevel: 0.1f);
        // Glass band round the cabin, a little proud, and brighter windscreens.
        using (b.Omit(Vector3.UnitY)) // its top lies inside the cabin
            b.Box(new Vector3(0, cabinY - 0.02f, cabinShift), new Vector3(width * 0.88f, cabinHeight * 0.6f, cabinLength * 0.88f), ModelPalette.GlassDark, bevel: 0.04f);
        b.Box(new Vector3(0, cabinY - 0.02f, cabinShift + cabinLength * 0.47f), new Vector3(width * 0.74f, cabinHeight * 0.56f, 0.05f), ModelPalette.Glass);
        b.Box(new Vector3(0, cabinY - 0.02f, cabinShift - cabinLength * 0.47f), new Vector3(width * 0.74f, cabinHeight * 0.52f, 0.05f), ModelPalette.Glass);
        // Both bumpers are centred on the ends of the body, so half of their 0.12 depth sticks out
        // and the rest is buried.
        b.Box(new Vector3(0, floor + 0.08f, length * 0.5f), new Vector3(width * 1.02f, 0.14f, 0.12f), ModelPalette.Chrome, bevel: 0.04f);
        b.Box(new Vector3(0, floor + 0.08f, -length * 0.5f), new Vector3(width * 1.02f, 0.14f, 0.12f), ModelPalette.Chrome, bevel: 0.04f);
        // The lamp positions follow from the body's size, 0.01 beyond each end, so a longer saloon
        // needs no change here. For the sedan, 2.3 long, they are z = 1.16 and -1.16.
        Lamps(b, width * 0.34f, floor + bodyHeight * 0.65f, length * 0.5f + 0.01f, -length * 0.5f - 0.01f);
        Axles(b, width * 0.92f, wheel, 0.22f, [length * 0.32f, -length * 0.32f]);
    }

    /// <summary>
    /// The numbers are length, width, body height, cabin length, cabin shift and cabin height. The
    /// shift of -0.1 moves the cabin back, which leaves a bonnet longer than the boot: 0.675 in
    /// front against 0.475 behind.
    /// </summary>
    static void Sedan(MeshBuilder b, Vector4 paint) => Saloon(b, paint, 2.3f, 1.15f, 0.46f, 1.15f, -0.1f, 0.42f);

    /// <summary>A tall box on wheels with a short bonnet, for vans and trucks' cabs.</summary>
    static void Cab(MeshBuilder b, Vector4 paint, float z, float width, float height, float length)
    {
        // This floor is the cab's own and does not follow the caller's: the truck works from 0.36,
        // so its cab hangs 0.06 lower than its chassis. z is the middle of the cab, and its front
        // lies at z + length / 2. Wheels and tail lights are left to the caller.
        var floor = 0.3f;
        b.Box(new Vector3(0, floor + height * 0.5f, z), new Vector3(width, height, length), paint, bevel: 0.12f);
        b.Box(new Vector3(0, floor + height * 0.68f, z + length * 0.5f), new Vector3(width * 0.84f, height * 0.34f, 0.06f), ModelPalette.Glass);
        foreach (var side in Sides)
            b.Box(new Vector3(side * width * 0.5f, floor + height * 0.68f, z + length * 0.2f), new Vector3(0.05f, height * 0.3f, length * 0.4f), ModelPalette.GlassDark);
        b.Box(new Vector3(0, floor + 0.12f, z + length * 0.5f), new Vector3(width * 1.02f, 0.18f, 0.12f), ModelPalette.Dark, bevel: 0.04f);
        // The back of each headlight lies 0.02 inside the cab's front, where it cannot be seen, so
        // that face is left out.
        foreach (var side in Sides)
            using (b.Omit(-Vector3.UnitZ))
                b.Box(new Vector3(side * width * 0.36f, floor + 0.34f, z + length * 0.5f + 0.01f), new Vector3(0.2f, 0.12f, 0.06f), ModelPalette.HeadLight);
    }

    // ---- the collection ---------------------------------------------------------------------------

    static void Taxi(MeshBuilder b)
    {
        var yellow = MeshBuilder.Hex(0xFFC93C);
        // The last argument turns the cabin green; apart from that and a cabin shorter by 0.05,
        // the proportions are the sedan's.
        Saloon(b, yellow, 2.3f, 1.15f, 0.46f, 1.1f, -0.1f, 0.42f, MeshBuilder.Hex(0x3DAF6C));
        // A green band along the doors and the lit sign on the roof.
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(1.17f, 0.1f, 2.0f), MeshBuilder.Hex(0x3DAF6C));
        b.Box(new Vector3(0, 1.32f, -0.1f), new Vector3(0.5f, 0.16f, 0.24f), ModelPalette.BarrierWhite, bevel: 0.04f);
        // The lit panel is narrower and lower than the white sign but 0.02 deeper, so it shows
        // 0.01 in front and behind with the white left as a frame.
        b.Box(new Vector3(0, 1.32f, -0.1f), new Vector3(0.42f, 0.1f, 0.26f), ModelPalette.TailLight);
    }

    static void Minivan(MeshBuilder b)
    {
        var paint = MeshBuilder.Hex(0xF4F4F4);
        var floor = 0.3f;
        b.Box(new Vector3(0, floor + 0.55f, -0.1f), new Vector3(1.22f, 1.1f, 2.3f), paint, bevel: 0.14f);
        b.Wedge(new Vector3(0, floor + 0.62f, 1.2f), new Vector3(1.16f, 0.56f, 0.3f), paint);
        b.Box(new Vector3(0, floor + 0.3f, 1.15f), new Vector3(1.2f, 0.56f, 0.4f), paint, bevel: 0.1f);
        // At 1.24 the glass is 0.02 wider than the body, which makes it show by 0.01 on each side.
        // Its top and ends stay inside the body, so one box gives both rows of side windows.
        b.Box(new Vector3(0, floor + 0.8f, 0.02f), new Vector3(1.24f, 0.34f, 1.9f), ModelPalette.GlassDark, bevel: 0.04f);
        b.Box(new Vector3(0, floor + 0.82f, 1.06f), new Vector3(1.0f, 0.3f, 0.05f), ModelPalette.Glass);
        b.Box(new Vector3(0, floor + 0.35f, -0.1f), new Vector3(1.24f, 0.14f, 2.2f), MeshBuilder.Hex(0x3D8BEB));
        // The door line is on the +x side alone. It reaches out to x = 0.64, past the glass and
        // the blue stripe at 0.62, so it runs unbroken across both.
        b.Box(new Vector3(0.63f, floor + 0.55f, -0.25f), new Vector3(0.02f, 0.7f, 0.03f), ModelPalette.Dark);
        // Both z values are the ends of the hull plus 0.01: the nose box ends at 1.15 + 0.2 = 1.35
        // and the body at -0.1 - 1.15 = -1.25. They are typed in by hand, here as in the other
        // vehicles not built on Saloon, and must be moved when the hull is resized.
        Lamps(b, 0.42f, floor + 0.38f, 1.36f, -1.26f);
        Axles(b, 1.06f, 0.28f, 0.22f, [0.85f, -0.85f]);
    }

    static void Pickup(MeshBuilder b)
    {
        var paint = MeshBuilder.Hex(0xFF8A3D);
        var floor = 0.32f;
        b.Box(new Vector3(0, floor + 0.25f, 0), new Vector3(1.2f, 0.5f, 2.6f), paint, bevel: 0.1f);
        b.Box(new Vector3(0, floor + 0.78f, 0.25f), new Vector3(1.12f, 0.6f, 0.95f), paint, bevel: 0.1f);
        b.Box(new Vector3(0, floor + 0.84f, 0.25f), new Vector3(1.14f, 0.32f, 0.8f), ModelPalette.GlassDark, bevel: 0.03f);
        b.Box(new Vector3(0, floor + 0.84f, 0.73f), new Vector3(0.95f, 0.3f, 0.05f), ModelPalette.Glass);
        // The open bed with its sides, and a crate of fruit in it.
        b.Box(new Vector3(0, floor + 0.52f, -0.75f), new Vector3(1.1f, 0.06f, 1.0f), ModelPalette.Dark);
        // The bed is not hollowed out: the body is solid up to floor + 0.5, a dark slab lies on
        // it, and these sides with the tailgate stand around the slab to give the look of an open
        // tray.
        foreach (var side in Sides) b.Box(new Vector3(side * 0.56f, floor + 0.66f, -0.75f), new Vector3(0.08f, 0.3f, 1.08f), paint, bevel: 0.03f);
        b.Box(new Vector3(0, floor + 0.66f, -1.27f), new Vector3(1.2f, 0.3f, 0.08f), paint, bevel: 0.03f);
        // The crate's underside is at floor + 0.74 - 0.19 = floor + 0.55, exactly the top of the
        // dark slab.
        b.Box(new Vector3(0.1f, floor + 0.74f, -0.7f), new Vector3(0.6f, 0.38f, 0.5f), ModelPalette.WoodLight, bevel: 0.03f);
        // The fruits' centres are 0.05 above the crate's top at floor + 0.93. With a radius of
        // 0.09 they sink in by 0.04 and seem to lie in a full crate.
        for (var i = 0; i < 3; i++) b.Sphere(new Vector3(-0.05f + i * 0.16f, floor + 0.98f, -0.7f), 0.09f, MeshBuilder.Hex(0x6CC05A), detail: 0);
        Lamps(b, 0.42f, floor + 0.32f, 1.31f, -1.31f);
        Axles(b, 1.1f, 0.32f, 0.26f, [0.85f, -0.85f]);
    }

    static void Suv(MeshBuilder b)
    {
        var paint = MeshBuilder.Hex(0x2E3A59);
        var floor = 0.34f;
        b.Box(new Vector3(0, floor + 0.3f, 0), new Vector3(1.26f, 0.6f, 2.5f), paint, bevel: 0.12f);
        b.Box(new Vector3(0, floor + 0.86f, -0.2f), new Vector3(1.18f, 0.56f, 1.7f), paint, bevel: 0.1f);
        b.Box(new Vector3(0, floor + 0.88f, -0.2f), new Vector3(1.2f, 0.32f, 1.56f), ModelPalette.GlassDark, bevel: 0.03f);
        b.Box(new Vector3(0, floor + 0.88f, 0.66f), new Vector3(1.0f, 0.3f, 0.05f), ModelPalette.Glass);
        // Roof rack, a spare wheel on the tailgate and chunky arches.
        foreach (var side in Sides) b.Box(new Vector3(side * 0.48f, floor + 1.18f, -0.2f), new Vector3(0.06f, 0.06f, 1.5f), ModelPalette.Chrome);
        // The bars fall at z = -0.75, -0.2 and 0.35, centred on the cabin. They end inside the
        // side rails and are 0.01 thinner, so their tops do not share a plane with the rails and
        // cannot flicker against them.
        for (var i = 0; i < 3; i++) b.Box(new Vector3(0, floor + 1.18f, -0.75f + i * 0.55f), new Vector3(1.0f, 0.05f, 0.06f), ModelPalette.Chrome);
        Wheel(b, new Vector3(0, floor + 0.5f, -1.33f), 0.3f, 0.18f);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.64f, floor + 0.1f, 0), new Vector3(0.06f, 0.12f, 1.2f), ModelPalette.Dark);
        Lamps(b, 0.44f, floor + 0.42f, 1.26f, -1.26f);
        Axles(b, 1.16f, 0.34f, 0.28f, [0.82f, -0.82f]);
    }

    static void Bus(MeshBuilder b)
    {
        var paint = MeshBuilder.Hex(0x4CC38A);
        var floor = 0.34f;
        b.Box(new Vector3(0, floor + 0.8f, 0), new Vector3(1.4f, 1.6f, 5.2f), ModelPalette.BarrierWhite, bevel: 0.16f);
        // This box is 0.02 wider and longer than the white one, so it wraps the lower 0.7 of the
        // 1.6 high body in paint with a 0.01 overlap on each side.
        b.Box(new Vector3(0, floor + 0.35f, 0), new Vector3(1.42f, 0.7f, 5.22f), paint, bevel: 0.12f);
        b.Box(new Vector3(0, floor + 1.02f, -0.1f), new Vector3(1.43f, 0.48f, 4.6f), ModelPalette.GlassDark, bevel: 0.04f);
        // Pillars between the side windows.
        for (var i = 0; i < 7; i++)
            foreach (var side in Sides)
                b.Box(new Vector3(side * 0.715f, floor + 1.02f, -2.2f + i * 0.7f), new Vector3(0.03f, 0.5f, 0.08f), ModelPalette.BarrierWhite);
        b.Box(new Vector3(0, floor + 0.95f, 2.6f), new Vector3(1.2f, 0.7f, 0.05f), ModelPalette.Glass);
        b.Box(new Vector3(0, floor + 1.45f, 2.58f), new Vector3(0.9f, 0.16f, 0.06f), ModelPalette.Dark);
        b.Box(new Vector3(0, floor + 1.66f, -0.8f), new Vector3(0.9f, 0.14f, 1.2f), ModelPalette.Rail, bevel: 0.04f);
        // The door, on the +x side alone, reaches x = 0.735, just past the pillars at 0.73. It
        // therefore covers the lower part of the last pillar, at z = 2.0, which falls within the
        // door's span of 1.5 to 2.1.
        b.Box(new Vector3(0.72f, floor + 0.65f, 1.8f), new Vector3(0.03f, 1.0f, 0.6f), ModelPalette.GlassDark);
        Lamps(b, 0.5f, floor + 0.3f, 2.61f, -2.61f, 0.24f);
        Axles(b, 1.3f, 0.36f, 0.3f, [1.7f, -1.6f]);
    }

    static void Truck(MeshBuilder b, Vector4 cab, Vector4 cargo, bool cold)
    {
        var floor = 0.36f;
        Cab(b, cab, 1.9f, 1.36f, 1.3f, 1.1f);
        // The chassis runs from z = -2.8 to 1.8 and bridges the gap between the cargo box, which
        // ends at 1.2, and the cab, which starts at 1.35.
        b.Box(new Vector3(0, floor + 0.08f, -0.5f), new Vector3(1.0f, 0.16f, 4.6f), ModelPalette.Dark);
        b.Box(new Vector3(0, floor + 1.0f, -0.75f), new Vector3(1.46f, 1.7f, 3.9f), cargo, bevel: 0.08f);
        if (cold)
        {
            // The cooling unit over the cab and a blue band with a snowflake.
            b.Box(new Vector3(0, floor + 1.7f, 1.25f), new Vector3(1.1f, 0.5f, 0.3f), ModelPalette.Rail, bevel: 0.06f);
            foreach (var side in Sides)
            {
                b.Box(new Vector3(side * 0.735f, floor + 0.75f, -0.75f), new Vector3(0.02f, 0.26f, 3.8f), MeshBuilder.Hex(0x2F8FC4));
                // The outer part turns the drawing by 90 degrees about y so that it lies flat
                // against the side. Each bar passes through the centre, so three bars at 0, 60 and
                // 120 degrees make all six arms; a fourth at 180 would repeat the first.
                using (b.Part(new Vector3(side * 0.75f, floor + 1.35f, -0.7f), new Vector3(0, 90, 0)))
                    for (var k = 0; k < 3; k++)
                        using (b.Part(Vector3.Zero, new Vector3(0, 0, k * 60)))
                            b.Box(Vector3.Zero, new Vector3(0.7f, 0.08f, 0.03f), MeshBuilder.Hex(0x2F8FC4));
            }
        }
        else
        {
            // Six ribs per side, from z = -2.5 to 1.0. Their colour is derived from the cargo
            // colour, so they follow whatever paint the caller passes.
            foreach (var side in Sides)
                for (var i = 0; i < 6; i++)
                    b.Box(new Vector3(side * 0.735f, floor + 1.0f, -2.5f + i * 0.7f), new Vector3(0.02f, 1.6f, 0.06f), ModelPalette.Shade(cargo, 0.85f));
        }
        b.Box(new Vector3(0, floor + 1.0f, -2.71f), new Vector3(0.03f, 1.6f, 0.03f), ModelPalette.Shade(cargo, 0.7f));
        // The lights are drawn singly because Cab has already added the headlights. The forward
        // face of each is buried in the cargo box, whose rear is at -2.7, and is left out.
        foreach (var side in Sides)
            using (b.Omit(Vector3.UnitZ))
                b.Box(new Vector3(side * 0.5f, floor + 0.25f, -2.72f), new Vector3(0.22f, 0.12f, 0.05f), ModelPalette.TailLight);
        // One axle is under the middle of the cab and two are at the rear, 0.75 apart. With a
        // wheel radius of 0.36 that leaves 0.03 between the rear wheels; less than 0.72 would make
        // them overlap.
        Axles(b, 1.24f, 0.36f, 0.3f, [1.9f, -1.5f, -2.25f]);
    }

    static void IceCream(MeshBuilder b)
    {
        var pink = MeshBuilder.Hex(0xFF9EC4);
        var floor = 0.3f;
        b.Box(new Vector3(0, floor + 0.6f, -0.15f), new Vector3(1.3f, 1.2f, 2.4f), pink, bevel: 0.16f);
        b.Box(new Vector3(0, floor + 0.32f, 1.15f), new Vector3(1.26f, 0.64f, 0.5f), ModelPalette.BarrierWhite, bevel: 0.12f);
        b.Box(new Vector3(0, floor + 0.85f, 1.0f), new Vector3(1.1f, 0.4f, 0.05f), ModelPalette.Glass);
        // Serving hatch with a striped awning on the kerb side.
        b.Box(new Vector3(0.66f, floor + 0.8f, -0.3f), new Vector3(0.03f, 0.45f, 1.2f), ModelPalette.GlassDark);
        // Six strips, each 0.2 wide and set 0.2 apart, cover z = -0.9 to 0.3, which is exactly the
        // length of the hatch below them. Changing the count or the step alone would open gaps or
        // leave the hatch uncovered.
        for (var i = 0; i < 6; i++)
            using (b.Part(new Vector3(0.78f, floor + 1.12f, -0.8f + i * 0.2f), new Vector3(0, 0, -25)))
                b.Box(Vector3.Zero, new Vector3(0.32f, 0.04f, 0.2f), i % 2 == 0 ? ModelPalette.BarrierWhite : MeshBuilder.Hex(0x58C7F3));
        // The big cone on the roof.
        using (b.Part(new Vector3(0, floor + 1.2f, -0.4f), new Vector3(180, 0, 0)))
            b.Cone(new Vector3(0, -0.7f, 0), 0.26f, 0.7f, ModelPalette.WoodLight, sides: 8);
        // The turned cone stands with its tip on the roof at floor + 1.2 and its wide end at floor
        // + 1.9. The scoop's centre is 0.08 above that end and its radius is larger than the
        // cone's, so it closes the top.
        b.Sphere(new Vector3(0, floor + 1.98f, -0.4f), 0.3f, MeshBuilder.Hex(0xFFF1F6), detail: 1);
        b.Sphere(new Vector3(0, floor + 2.2f, -0.4f), 0.06f, ModelPalette.TailLight, detail: 0);
        Lamps(b, 0.44f, floor + 0.36f, 1.41f, -1.36f);
        Axles(b, 1.12f, 0.28f, 0.22f, [0.9f, -0.85f]);
    }

    static void Wedding(MeshBuilder b)
    {
        var white = MeshBuilder.Hex(0xFBFBFD);
        Saloon(b, white, 2.6f, 1.18f, 0.44f, 1.1f, -0.2f, 0.4f);
        // Flowers on the bonnet, ribbons from the mirrors and a heart on the boot.
        var red = MeshBuilder.Hex(0xE23A5A);
        // The flowers form a shallow arc: the middle one is at z = 0.85, its neighbours at 0.8 and
        // the outer two at 0.75. Even indices are red, so both ends and the middle match.
        for (var i = 0; i < 5; i++)
            b.Sphere(new Vector3(-0.24f + i * 0.12f, 0.72f, 0.85f - MathF.Abs(i - 2) * 0.05f), 0.09f, i % 2 == 0 ? red : ModelPalette.Flower, detail: 0);
        b.Sphere(new Vector3(0, 0.74f, 0.85f), 0.07f, ModelPalette.Leaves, detail: 0);
        foreach (var side in Sides)
            b.Quad(new Vector3(side * 0.5f, 0.72f, 0.45f), new Vector3(side * 0.1f, 0.7f, 1.25f), new Vector3(side * 0.12f, 0.72f, 1.25f), new Vector3(side * 0.52f, 0.74f, 0.45f), red);
        // The heart is made of two spheres for the lobes and, between and below them, a square bar
        // turned by 45 degrees whose corner makes the point. The tip sinks a little into the boot.
        b.Sphere(new Vector3(-0.08f, 0.76f, -1.0f), 0.12f, red, detail: 0);
        b.Sphere(new Vector3(0.08f, 0.76f, -1.0f), 0.12f, red, detail: 0);
        using (b.Part(new Vector3(0, 0.7f, -1.0f), new Vector3(0, 0, 45)))
            b.Box(Vector3.Zero, new Vector3(0.17f, 0.17f, 0.2f), red);
    }

    static void Race(MeshBuilder b)
    {
        var red = MeshBuilder.Hex(0xE5312F);
        // Heights here are absolute and not built on a floor variable, so raising or lowering the
        // car means changing each part. The body spans 0.19 to 0.53.
        b.Box(new Vector3(0, 0.36f, 0), new Vector3(1.25f, 0.34f, 2.5f), red, bevel: 0.12f);
        b.Wedge(new Vector3(0, 0.6f, 0.75f), new Vector3(1.1f, 0.16f, 1.0f), red);
        b.Box(new Vector3(0, 0.64f, -0.3f), new Vector3(0.86f, 0.3f, 0.95f), red, bevel: 0.12f);
        b.Box(new Vector3(0, 0.66f, -0.3f), new Vector3(0.88f, 0.18f, 0.8f), ModelPalette.GlassDark, bevel: 0.04f);
        b.Box(new Vector3(0, 0.68f, 0.16f), new Vector3(0.7f, 0.16f, 0.05f), ModelPalette.Glass);
        // White racing stripes over the body and the rear wing.
        foreach (var side in Sides) b.Box(new Vector3(side * 0.12f, 0.54f, 0), new Vector3(0.12f, 0.02f, 2.48f), ModelPalette.BarrierWhite);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.45f, 0.72f, -1.1f), new Vector3(0.06f, 0.3f, 0.14f), ModelPalette.Dark);
        b.Box(new Vector3(0, 0.88f, -1.12f), new Vector3(1.3f, 0.06f, 0.32f), ModelPalette.Dark, bevel: 0.02f);
        b.Box(new Vector3(0, 0.3f, 1.26f), new Vector3(1.2f, 0.08f, 0.12f), ModelPalette.Dark);
        Lamps(b, 0.42f, 0.44f, 1.26f, -1.26f, 0.24f);
        Axles(b, 1.16f, 0.27f, 0.28f, [0.78f, -0.82f], ModelPalette.Gold);
    }

    static void Rv(MeshBuilder b)
    {
        var cream = MeshBuilder.Hex(0xFFF4DC);
        var floor = 0.34f;
        b.Box(new Vector3(0, floor + 0.85f, -0.4f), new Vector3(1.44f, 1.7f, 3.8f), cream, bevel: 0.16f);
        b.Box(new Vector3(0, floor + 0.36f, 1.9f), new Vector3(1.36f, 0.72f, 0.9f), cream, bevel: 0.14f);
        b.Box(new Vector3(0, floor + 0.9f, 1.9f), new Vector3(1.2f, 0.34f, 0.05f), ModelPalette.Glass);
        // This box over the cab ends level with the main body's roof, both at floor + 1.7.
        b.Box(new Vector3(0, floor + 1.5f, 1.7f), new Vector3(1.36f, 0.4f, 0.7f), cream, bevel: 0.12f);
        b.Box(new Vector3(0, floor + 0.5f, -0.4f), new Vector3(1.46f, 0.18f, 3.7f), MeshBuilder.Hex(0xFF8A3D));
        b.Box(new Vector3(0, floor + 0.7f, -0.4f), new Vector3(1.46f, 0.08f, 3.7f), MeshBuilder.Hex(0xE5483F));
        foreach (var side in Sides)
        {
            b.Box(new Vector3(side * 0.725f, floor + 1.15f, -0.9f), new Vector3(0.03f, 0.36f, 0.8f), ModelPalette.GlassDark);
            b.Box(new Vector3(side * 0.725f, floor + 1.15f, 0.45f), new Vector3(0.03f, 0.36f, 0.5f), ModelPalette.GlassDark);
        }
        // The door is on the +x side alone and reaches x = 0.745, past the two stripes at 0.73, so
        // it interrupts them.
        b.Box(new Vector3(0.73f, floor + 0.85f, -1.8f), new Vector3(0.03f, 1.2f, 0.5f), ModelPalette.Wood);
        // A rolled awning and a roof box.
        b.Cylinder(new Vector3(0.78f, floor + 1.58f, -2.0f), 0.07f, 0.01f, ModelPalette.Rail);
        // The quarter turn about x lays the cylinder along z. Starting it at -1.0 with a length of
        // 2.0 centres it on the part's origin, so the roll spans z = -2 to 0.
        using (b.Part(new Vector3(0.78f, floor + 1.58f, -1.0f), new Vector3(90, 0, 0)))
            b.Cylinder(new Vector3(0, -1.0f, 0), 0.08f, 2.0f, MeshBuilder.Hex(0x4CC38A), sides: 8);
        b.Box(new Vector3(0, floor + 1.8f, -1.0f), new Vector3(0.8f, 0.2f, 1.0f), ModelPalette.Rail, bevel: 0.06f);
        Lamps(b, 0.46f, floor + 0.4f, 2.36f, -2.31f);
        Axles(b, 1.3f, 0.34f, 0.28f, [1.6f, -1.4f]);
    }

    static void Tricycle(MeshBuilder b)
    {
        var blue = MeshBuilder.Hex(0x3D8BEB);
        var floor = 0.25f;
        // Small cab with a canopy over the rider, a cargo box behind.
        b.Box(new Vector3(0, floor + 0.35f, 0.7f), new Vector3(0.8f, 0.7f, 0.6f), blue, bevel: 0.1f);
        b.Box(new Vector3(0, floor + 0.75f, 0.95f), new Vector3(0.66f, 0.36f, 0.04f), ModelPalette.Glass);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.36f, floor + 0.9f, 0.55f), new Vector3(0.05f, 0.5f, 0.05f), ModelPalette.Rail);
        // The canopy's underside is at floor + 1.15, exactly where the two posts end; move one and
        // the other has to follow.
        b.Box(new Vector3(0, floor + 1.18f, 0.7f), new Vector3(0.86f, 0.06f, 0.8f), blue, bevel: 0.02f);
        b.Box(new Vector3(0, floor + 0.12f, -0.1f), new Vector3(0.3f, 0.12f, 1.2f), ModelPalette.Dark);
        b.Box(new Vector3(0, floor + 0.45f, -0.55f), new Vector3(1.0f, 0.08f, 0.9f), ModelPalette.Wood);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.48f, floor + 0.6f, -0.55f), new Vector3(0.05f, 0.26f, 0.9f), ModelPalette.WoodLight);
        b.Box(new Vector3(0, floor + 0.6f, -0.98f), new Vector3(1.0f, 0.26f, 0.05f), ModelPalette.WoodLight);
        b.Box(new Vector3(0.1f, floor + 0.65f, -0.5f), new Vector3(0.4f, 0.3f, 0.4f), MeshBuilder.Hex(0xE8C07A), bevel: 0.03f);
        b.Box(new Vector3(0, floor + 0.5f, 1.01f), new Vector3(0.2f, 0.12f, 0.04f), ModelPalette.HeadLight);
        // One wheel in front and two behind cannot be given as axles with a pair each, so they are
        // placed one by one. The centre height equals the radius of 0.22, which puts each wheel on
        // y = 0.
        Wheel(b, new Vector3(0, 0.22f, 0.85f), 0.22f, 0.12f);
        Wheel(b, new Vector3(-0.45f, 0.22f, -0.6f), 0.22f, 0.14f);
        Wheel(b, new Vector3(0.45f, 0.22f, -0.6f), 0.22f, 0.14f);
    }

    static void Jeep(MeshBuilder b)
    {
        var olive = MeshBuilder.Hex(0x7D9A4A);
        var floor = 0.4f;
        b.Box(new Vector3(0, floor + 0.3f, 0), new Vector3(1.2f, 0.6f, 2.3f), olive, bevel: 0.08f);
        b.Box(new Vector3(0, floor + 0.62f, 1.0f), new Vector3(1.0f, 0.08f, 0.3f), MeshBuilder.Hex(0x4E6230));
        // Open top: seats, a windscreen frame and a roll bar.
        b.Box(new Vector3(0, floor + 0.62f, -0.3f), new Vector3(1.0f, 0.06f, 1.2f), MeshBuilder.Hex(0x5A3B2A));
        foreach (var z in new[] { 0.1f, -0.55f }) b.Box(new Vector3(0, floor + 0.82f, z), new Vector3(0.9f, 0.36f, 0.14f), MeshBuilder.Hex(0x8B5A3C), bevel: 0.04f);
        b.Box(new Vector3(0, floor + 0.9f, 0.55f), new Vector3(1.1f, 0.42f, 0.05f), ModelPalette.Glass);
        b.Box(new Vector3(0, floor + 1.1f, 0.55f), new Vector3(1.14f, 0.06f, 0.07f), ModelPalette.Dark);
        // The posts rise from the body's top at floor + 0.6 to floor + 1.3, the middle height of
        // the crossbar, so the joints overlap.
        foreach (var side in Sides) b.Box(new Vector3(side * 0.52f, floor + 0.95f, -0.85f), new Vector3(0.07f, 0.7f, 0.07f), ModelPalette.Dark);
        b.Box(new Vector3(0, floor + 1.3f, -0.85f), new Vector3(1.1f, 0.07f, 0.07f), ModelPalette.Dark);
        // Grille slots between round lamps; spare wheel on the back.
        for (var i = 0; i < 5; i++) b.Box(new Vector3(-0.2f + i * 0.1f, floor + 0.35f, 1.16f), new Vector3(0.04f, 0.3f, 0.03f), ModelPalette.Dark);
        RoundLamps(b, 0.42f, floor + 0.38f, 1.15f, 0.09f);
        Wheel(b, new Vector3(0, floor + 0.45f, -1.27f), 0.32f, 0.2f);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.6f, floor + 0.03f, 0), new Vector3(0.3f, 0.06f, 2.5f), MeshBuilder.Hex(0x4E6230));
        Axles(b, 1.16f, 0.38f, 0.3f, [0.78f, -0.78f]);
    }

    static void Vintage(MeshBuilder b)
    {
        var wine = MeshBuilder.Hex(0x8E2F3C);
        var cream = MeshBuilder.Hex(0xF3E6C8);
        var floor = 0.38f;
        // Long bonnet, upright cabin, separate wings and running boards.
        b.Box(new Vector3(0, floor + 0.3f, 0.55f), new Vector3(0.8f, 0.5f, 1.2f), wine, bevel: 0.12f);
        b.Box(new Vector3(0, floor + 0.48f, -0.55f), new Vector3(1.05f, 0.9f, 1.1f), wine, bevel: 0.1f);
        b.Box(new Vector3(0, floor + 0.98f, -0.55f), new Vector3(1.0f, 0.1f, 1.05f), ModelPalette.Dark, bevel: 0.04f);
        b.Box(new Vector3(0, floor + 0.7f, -0.55f), new Vector3(1.07f, 0.3f, 0.9f), ModelPalette.GlassDark, bevel: 0.03f);
        b.Box(new Vector3(0, floor + 0.72f, 0.0f), new Vector3(0.9f, 0.3f, 0.04f), ModelPalette.Glass);
        b.Box(new Vector3(0, floor + 0.3f, 1.16f), new Vector3(0.6f, 0.5f, 0.06f), ModelPalette.Chrome, bevel: 0.03f);
        foreach (var side in Sides)
        {
            b.Box(new Vector3(side * 0.5f, floor + 0.05f, 0), new Vector3(0.25f, 0.05f, 1.5f), ModelPalette.Dark);
            // These two z positions are repeated in the wheel loop further down; the wings and the
            // wheels must be moved together.
            foreach (var z in new[] { 0.8f, -0.85f })
            {
                // The quarter turn about z points the cylinder's axis along x. Its start at -0.15
                // and height of 0.3 centre the wing on x = 0.52 or -0.52, the same as the wheel.
                using (b.Part(new Vector3(side * 0.52f, floor + 0.0f, z), new Vector3(0, 0, 90)))
                    b.Cylinder(new Vector3(0, -0.15f, 0), 0.38f, 0.3f, cream, sides: 10);
            }
        }
        RoundLamps(b, 0.4f, floor + 0.6f, 1.1f, 0.1f);
        // The centre height again equals the radius, 0.34, so the wheels stand on the ground
        // independently of the body's floor of 0.38.
        foreach (var z in new[] { 0.8f, -0.85f })
            foreach (var side in Sides)
                Wheel(b, new Vector3(side * 0.52f, 0.34f, z), 0.34f, 0.16f, cream);
        b.Box(new Vector3(0, floor + 0.4f, -1.15f), new Vector3(0.6f, 0.4f, 0.3f), MeshBuilder.Hex(0x5A3B2A), bevel: 0.05f);
    }

    static void Golden(MeshBuilder b)
    {
        Saloon(b, ModelPalette.Gold, 2.8f, 1.2f, 0.46f, 1.3f, -0.25f, 0.42f, ModelPalette.GoldDeep);
        // Chrome grille, a winged mascot on the bonnet and a gold star on the roof.
        b.Box(new Vector3(0, 0.6f, 1.41f), new Vector3(0.5f, 0.3f, 0.05f), ModelPalette.Chrome, bevel: 0.02f);
        // The bars stand at x = -0.15, -0.05, 0.05 and 0.15. Their front at z = 1.45 is 0.015
        // ahead of the chrome, which keeps them visible.
        for (var i = 0; i < 4; i++) b.Box(new Vector3(-0.15f + i * 0.1f, 0.6f, 1.44f), new Vector3(0.03f, 0.26f, 0.02f), ModelPalette.Dark);
        b.Box(new Vector3(0, 0.72f, 1.2f), new Vector3(0.05f, 0.14f, 0.05f), ModelPalette.Chrome);
        b.Quad(new Vector3(0, 0.8f, 1.2f), new Vector3(-0.16f, 0.86f, 1.1f), new Vector3(-0.14f, 0.9f, 1.16f), new Vector3(0, 0.84f, 1.22f), ModelPalette.Chrome);
        // Mirroring a face reverses its winding, so the corners of this second wing are listed in
        // the opposite order to keep it facing the same way as the first.
        b.Quad(new Vector3(0, 0.84f, 1.22f), new Vector3(0.14f, 0.9f, 1.16f), new Vector3(0.16f, 0.86f, 1.1f), new Vector3(0, 0.8f, 1.2f), ModelPalette.Chrome);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.61f, 0.5f, 0), new Vector3(0.02f, 0.05f, 2.6f), ModelPalette.Chrome);
        Star(b, new Vector3(0, 1.38f, -0.25f), 0.16f, MeshBuilder.Hex(0xFFF2A8));
    }

    // ---- the ad cars and the plane --------------------------------------------------------------

    static void MoneyCar(MeshBuilder b)
    {
        // A little armoured van in gold and green with a huge coin on its roof.
        var green = MeshBuilder.Hex(0x2FA36B);
        // The cab's back is at 0.95 - 0.45 = 0.5, exactly where the gold box begins. The floor
        // declared next repeats the value used inside Cab, and the two must agree for the
        // undersides to line up.
        Cab(b, green, 0.95f, 1.3f, 1.1f, 0.9f);
        var floor = 0.3f;
        b.Box(new Vector3(0, floor + 0.65f, -0.55f), new Vector3(1.36f, 1.3f, 2.1f), ModelPalette.Gold, bevel: 0.12f);
        foreach (var side in Sides)
        {
            b.Box(new Vector3(side * 0.69f, floor + 0.65f, -0.55f), new Vector3(0.02f, 0.22f, 2.0f), green);
            for (var i = 0; i < 4; i++) b.Sphere(new Vector3(side * 0.69f, floor + 1.1f, -1.35f + i * 0.5f), 0.04f, ModelPalette.Chrome, detail: 0);
        }
        using (b.Part(new Vector3(0, floor + 1.85f, -0.55f), new Vector3(90, 0, 0)))
        {
            // Turned about x, the coin shows its faces to the front and back. The inner disc is
            // smaller but 0.02 thicker, so it stands out by 0.01 on both faces and leaves the
            // darker disc as a rim.
            b.Cylinder(new Vector3(0, -0.08f, 0), 0.55f, 0.16f, ModelPalette.GoldDeep, sides: 16);
            b.Cylinder(new Vector3(0, -0.09f, 0), 0.42f, 0.18f, ModelPalette.Gold, sides: 16);
        }
        // The coin's square hole and its stand.
        b.Box(new Vector3(0, floor + 1.85f, -0.55f), new Vector3(0.16f, 0.16f, 0.2f), green);
        // The coin's lowest point only just meets the roof, both at floor + 1.3. The stand reaches
        // from 0.04 inside the roof to 0.16 up into the coin and visibly joins them.
        b.Box(new Vector3(0, floor + 1.36f, -0.55f), new Vector3(0.14f, 0.2f, 0.14f), ModelPalette.Chrome);
        foreach (var side in Sides)
            b.Box(new Vector3(side * 0.5f, floor + 0.25f, -1.61f), new Vector3(0.2f, 0.1f, 0.05f), ModelPalette.TailLight);
        Axles(b, 1.2f, 0.3f, 0.26f, [0.9f, -1.05f]);
    }

    static void DoubleIncomeCar(MeshBuilder b)
    {
        // A purple promotion van carrying two stacked coin towers and an up-arrow board.
        var purple = MeshBuilder.Hex(0x8F5CF2);
        var floor = 0.3f;
        b.Box(new Vector3(0, floor + 0.6f, -0.1f), new Vector3(1.3f, 1.2f, 2.5f), purple, bevel: 0.16f);
        b.Box(new Vector3(0, floor + 0.85f, 1.16f), new Vector3(1.1f, 0.4f, 0.05f), ModelPalette.Glass);
        b.Box(new Vector3(0, floor + 0.86f, 0.1f), new Vector3(1.32f, 0.34f, 1.6f), ModelPalette.GlassDark, bevel: 0.04f);
        b.Box(new Vector3(0, floor + 0.35f, -0.1f), new Vector3(1.32f, 0.14f, 2.4f), ModelPalette.Gold);
        // The left tower has three coins and the right one five. Each coin is 0.11 thick at a step
        // of 0.13, so a gap of 0.02 sets them apart. Both counts are odd, so each tower starts and
        // ends with the lighter gold.
        foreach (var x in new[] { -0.3f, 0.3f })
            for (var i = 0; i < (x < 0 ? 3 : 5); i++)
                b.Cylinder(new Vector3(x, floor + 1.2f + i * 0.13f, -0.4f), 0.24f, 0.11f, i % 2 == 0 ? ModelPalette.Gold : ModelPalette.GoldDeep, sides: 12);
        // The arrow board stands behind the coins.
        b.Box(new Vector3(0, floor + 1.2f + 0.4f, -1.0f), new Vector3(0.1f, 0.8f, 0.1f), ModelPalette.Chrome);
        b.Box(new Vector3(0, floor + 2.0f, -1.0f), new Vector3(0.24f, 0.5f, 0.08f), ModelPalette.FreeGreen, bevel: 0.02f);
        // The arrowhead is two flat triangles, with the corners in opposite order so that one
        // faces forward and the other back. Their heights are absolute: the base at 2.55 is the
        // top of the shaft, 0.3 + 2.0 + 0.25, and does not move when floor is changed.
        b.Triangle(new Vector3(-0.35f, 2.55f, -0.95f), new Vector3(0.35f, 2.55f, -0.95f), new Vector3(0, 2.95f, -0.95f), ModelPalette.FreeGreen);
        b.Triangle(new Vector3(0.35f, 2.55f, -1.05f), new Vector3(-0.35f, 2.55f, -1.05f), new Vector3(0, 2.95f, -1.05f), ModelPalette.FreeGreen);
        Lamps(b, 0.44f, floor + 0.36f, 1.16f, -1.36f);
        Axles(b, 1.12f, 0.28f, 0.22f, [0.85f, -0.9f]);
    }

    static void Plane(MeshBuilder b)
    {
        // A friendly propeller plane, nose along −x, wings along z.
        var white = MeshBuilder.Hex(0xFBFBFD);
        var red = MeshBuilder.Hex(0xE5483F);
        // The fuselage is stacked along y and then turned by 90 degrees about z, which brings the
        // top of the stack to -x as the nose. Each section starts where the last one ends, at
        // -0.8, 0.6 and 1.1, with the same radius at the joint (0.45, 0.45, 0.3) and ten sides
        // throughout, so the hull has no steps.
        using (b.Part(Vector3.Zero, new Vector3(0, 0, 90)))
        {
            b.Prism(new Vector3(0, -2.0f, 0), 0.25f, 0.45f, 1.2f, 10, white);
            b.Cylinder(new Vector3(0, -0.8f, 0), 0.45f, 1.4f, white, sides: 10);
            b.Prism(new Vector3(0, 0.6f, 0), 0.45f, 0.3f, 0.5f, 10, red);
            b.Cone(new Vector3(0, 1.1f, 0), 0.3f, 0.35f, red, sides: 10);
        }
        b.Box(new Vector3(-1.55f, 0, 0), new Vector3(0.06f, 1.3f, 0.14f), ModelPalette.Dark, bevel: 0.02f);
        b.Box(new Vector3(-1.55f, 0, 0), new Vector3(0.06f, 0.14f, 1.3f), ModelPalette.Dark, bevel: 0.02f);
        b.Box(new Vector3(-0.55f, 0.28f, 0), new Vector3(0.5f, 0.26f, 0.7f), ModelPalette.GlassDark, bevel: 0.08f);
        // One box passes right through the fuselage and forms both wings, reaching z = 2.1 and
        // -2.1.
        b.Box(new Vector3(-0.2f, -0.05f, 0), new Vector3(0.9f, 0.1f, 4.2f), red, bevel: 0.04f);
        // The caps are thicker than the wing, 0.12 against 0.1, and reach 0.02 past its ends, so
        // they enclose the tips.
        foreach (var side in Sides) b.Box(new Vector3(-0.2f, -0.0f, side * 2.05f), new Vector3(0.8f, 0.12f, 0.14f), white, bevel: 0.03f);
        b.Box(new Vector3(1.75f, 0.1f, 0), new Vector3(0.45f, 0.06f, 1.5f), red, bevel: 0.02f);
        b.Box(new Vector3(1.8f, 0.45f, 0), new Vector3(0.45f, 0.7f, 0.06f), red, bevel: 0.02f);
        // Landing gear and a banner line off the tail.
        foreach (var side in Sides)
        {
            b.Box(new Vector3(-0.7f, -0.55f, side * 0.4f), new Vector3(0.06f, 0.5f, 0.06f), ModelPalette.Dark);
            // The wheels reach down to y = -0.8 - 0.15 = -0.95. The plane's origin is on the
            // fuselage axis and not on the ground, so to stand on y = 0 it has to be raised by
            // 0.95.
            Wheel(b, new Vector3(-0.7f, -0.8f, side * 0.4f), 0.15f, 0.1f);
        }
    }
}
