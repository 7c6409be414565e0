/*
 * Builds the company's scene objects in code: each factory creates nodes under the given parent,
 * adds pictures and behaviours, and returns the component that drives the result. Room finds its
 * design by name, then adds the sky or the windows, the parts, any fog and last the layer for
 * figures. Figure and Bubble pass Mosaic and MoodContent on as delegates, so those pictures are
 * made only when the finished component asks for them. Behaviours that read their node's placement
 * are added after it is set.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Company;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// The company's templates as named factories: a room's live scene from its design, the walking hero
/// figure, the mood bubble and the bath mosaic.
/// </summary>
public static class CompanyTemplates
{
    /// <summary>The radius of a figure's flat collider, which the chat search finds.</summary>
    public const float FigureRadius = 40f;
    /// <summary>
    /// Shared by the figure's root, body and pictures; the hero layer's height, the bubble's place
    /// and the collider's centre follow from its Y, so a change here moves them together.
    /// </summary>
    static readonly Vector2 FigureSize = new(120, 200);

    /// <summary>
    /// The one anchor serves as both corners, so the node hangs on a point and keeps the given size
    /// whatever its parent's size.
    /// </summary>
    static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = Kit.Node(name, parent);
        rt.Set(anchor, anchor, pivot, position, size);
        return rt;
    }

    /// <summary>
    /// The picture takes no pointer hits, so decor does not block what lies behind it.
    /// </summary>
    static Image Picture(RectTransform rt, Sprite sprite)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The live scene of a room template name, or nothing for a name no room has.</summary>
    public static CompanyRoomLayout? Room(string template, Transform parent)
    {
        if (!RoomDesigns.TryGet(template, out var design)) return null;
        var root = Kit.Node("RoomScene " + design.Name, parent);
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(RoomDesign.Width, RoomDesign.Height));
        Picture(root, RoomArt.Background(design));
        var centre = new Vector2(0.5f);
        // Measured from the root's centre: down to the bottom edge, up by the floor's height, then
        // 18 lower so that parts stand a little inside the floor strip. A height of 600 with a
        // floor of 100 would give -218.
        var floorY = -RoomDesign.Height / 2 + RoomDesign.FloorHeight - 18;

        if (design.Rooftop) RoofSky(root);
        else
            foreach (var x in new[] { -250f, 250f })
            {
                var window = Node("Window", root, centre, centre, new Vector2(x, 60), new Vector2(170, 150));
                var image = Picture(window, RoomArt.Window(true));
                window.SceneObject.AddComponent(new CompanyAlternatesDayNight { daySprite = RoomArt.Window(true), nightSprite = RoomArt.Window(false), curImage = image });
            }

        // Both lists follow the order of design.Parts. CompanyRoomLayout shows grid i when i is
        // below the room's level, so at level 2 the first two parts are visible, and reordering
        // the parts changes what each level opens.
        var grids = new List<SceneObject>();
        var spots = new List<InteractItem>();
        foreach (var part in design.Parts)
        {
            // Pivot at the middle of the bottom edge: the part stands on the floor (or hangs at its lift).
            var rt = Node(part.Kind, root, centre, new Vector2(0.5f, 0), new Vector2(part.X, floorY + part.Lift), new Vector2(part.Width, part.Height));
            Picture(rt, RoomArt.Part(part));
            grids.Add(rt.SceneObject);
            // The spot shares the part's scene object, so hiding a closed grid also takes its spot
            // out of the random choice in GetRoomGridInteractPos.
            spots.Add(new InteractItem { InteractObject = rt.SceneObject, moodType = part.Mood });
        }
        if (design.Bath)
            foreach (var x in new[] { -360f, -250f, -90f })
            {
                // The holder carries the place and the steam inside it rests at zero. Neither
                // joins the grid list, so the room's level does not hide the fog.
                var holder = Node("Fog", root, centre, centre, new Vector2(x, floorY + 60), new Vector2(160, 90));
                var fog = Kit.Node("Steam", holder);
                fog.Set(centre, centre, centre, Vector2.Zero, new Vector2(160, 90));
                fog.SceneObject.AddComponent(new CompanyBathFog { fogImage = Picture(fog, RoomArt.Fog) });
            }

        // The pivot at the middle of the bottom edge puts x = 0 at the room's centre, which suits
        // GetRoomMoveRange giving half the walk width to either side. Lying 20 below floorY, the
        // layer has figures stand slightly in front of the parts.
        var heroLayer = Node("HeroLayer", root, centre, new Vector2(0.5f, 0), new Vector2(0, floorY - 20), new Vector2(RoomDesign.WalkWidth, FigureSize.Y));
        return root.Add(new CompanyRoomLayout
        {
            roomRange = new Vector2(RoomDesign.WalkWidth, RoomDesign.Height),
            heroLayer = heroLayer,
            roomGridList = grids,
            interactItemList = spots,
        });
    }

    /// <summary>The open roof's sky: drifting clouds by day, twinkling stars by night.</summary>
    static void RoofSky(RectTransform root)
    {
        var centre = new Vector2(0.5f);
        var sky = Node("Sky", root, centre, centre, new Vector2(0, 40), new Vector2(RoomDesign.Width, RoomDesign.Height - 80));
        var skyImage = Picture(sky, RoomArt.Sky(true));
        sky.SceneObject.AddComponent(new CompanyAlternatesDayNight { daySprite = RoomArt.Sky(true), nightSprite = RoomArt.Sky(false), curImage = skyImage });
        // Clouds and stars are added to the same root afterwards, so the sky must come first to
        // lie behind them.
        sky.SetAsFirstSibling();
        var day = CompanyDayNight.IsDayNow;
        // A cloud turned half round drifts right; an unturned one with a negative x scale drifts left.
        var clouds = new (float x, float y, float yaw, float scale)[] { (-300, 140, 180, 1f), (200, 90, 0, -0.8f), (420, 170, 180, 0.7f) };
        foreach (var (x, y, yaw, scale) in clouds)
        {
            var cloud = Node("Cloud", root, centre, centre, new Vector2(x, y), new Vector2(220, 100));
            cloud.LocalEulerAngles = new Vector3(0, yaw, 0);
            // Only x keeps the sign: the cloud of scale -0.8 is mirrored, not upside down.
            cloud.LocalScale = new Vector3(scale, Math.Abs(scale), 1);
            Picture(cloud, RoomArt.Cloud);
            // Added after the turn, scale and size because its Awake derives direction, speed and
            // wrap width from them. The first cloud gets a speed of -0.2 along an axis turned to
            // the left, so it moves 0.2 right per step; the second gets -0.1024 along an unturned
            // axis and moves left.
            cloud.SceneObject.AddComponent<CompanyRoofCloud>();
            cloud.SceneObject.SetActive(day);
        }
        foreach (var (x, y) in new[] { (-420f, 170f), (-150f, 110f), (90f, 180f), (330f, 120f) })
        {
            var star = Node("Star", root, centre, centre, new Vector2(x, y), new Vector2(40, 40));
            star.SceneObject.AddComponent(new CompanyRoofStar { starImage = Picture(star, RoomArt.Star) });
            star.SceneObject.SetActive(!day);
        }
    }

    /// <summary>A walking figure: the turning body with its two pictures, the bubble's place over the head and a flat collider.</summary>
    public static CompanyHeroEntity Figure(Transform parent)
    {
        var root = Kit.Node("CompanyHero", parent);
        // The origin is at the feet, so a figure placed at y = 0 stands on its layer's bottom
        // edge.
        root.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, FigureSize);
        // The body is a node of its own so that it can turn without turning the bubble, the
        // special layer or the collider, which hang on the root.
        var body = Kit.Node("Body", root);
        body.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, FigureSize);
        var normal = Kit.Node("BodyImage", body);
        normal.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, FigureSize);
        var bodyImage = normal.SceneObject.AddComponent<Image>();
        bodyImage.RaycastTarget = false;
        var happy = Kit.Node("BodyHappyImage", body);
        happy.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, FigureSize);
        var happyImage = happy.SceneObject.AddComponent<Image>();
        happyImage.RaycastTarget = false;
        // Both pictures fill the same rectangle, so the happy one starts switched off and the
        // normal one shows.
        happyImage.Enabled = false;
        var animator = body.SceneObject.AddComponent(new CompanyHeroBody { bodyImage = bodyImage, bodyHappyImage = happyImage });
        var moods = Kit.Node("MoodLayer", root);
        // The bubble layer's bottom edge is at 204, just above the figure's 200.
        moods.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, FigureSize.Y + 4), new Vector2(120, 110));
        var special = Kit.Node("SpecialLayer", root);
        special.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, FigureSize);
        var collider = root.SceneObject.AddComponent<CircleCollider2D>();
        collider.Radius = FigureRadius;
        // Lifts the circle from the feet to the middle of the body: centred at 100 with radius 40,
        // it covers heights 60 to 140.
        collider.Offset = new Vector2(0, FigureSize.Y / 2);
        return root.Add(new CompanyHeroEntity
        {
            heroAnimator = animator,
            bodyImage = bodyImage,
            bodyHappyImage = happyImage,
            moodLayer = moods,
            specialLayer = special,
            mosaicPrefab = Mosaic,
            outfitPicture = CompanyFigureArt.Get,
        });
    }

    public static CompanyBathMosaic Mosaic(Transform parent)
    {
        var rt = Kit.Node("BathMosaic", parent);
        // On a parent of figure size it covers heights 20 to 150 out of 200.
        rt.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(110, 130));
        var image = Picture(rt, RoomArt.Mosaic);
        return rt.Add(new CompanyBathMosaic { mosaicImage = image });
    }

    public static CompanyMoodEntity Bubble(Transform parent)
    {
        var rt = Kit.Node("CompanyMood", parent);
        // With the pivot on the bottom edge, the scale tweens of CompanyMoodEntity grow the bubble
        // up from that edge and shrink it back there.
        rt.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, MoodArt.BubbleSize);
        Picture(rt, MoodArt.Bubble);
        var content = Kit.Node("MoodTran", rt);
        content.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 10), MoodArt.PictureSize);
        return rt.Add(new CompanyMoodEntity { moodTran = content, moodContent = MoodContent });
    }

    /// <summary>
    /// Returns the picture's whole node, which ClearMood destroys while the bubble's frame is kept
    /// for reuse.
    /// </summary>
    static SceneObject MoodContent(string template, Transform parent)
    {
        var rt = Kit.Node("Mood " + template, parent);
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, MoodArt.PictureSize);
        Picture(rt, MoodArt.Picture(template));
        return rt.SceneObject;
    }
}
