/*
 * Tests what figures do in company rooms: which spots they use, whom they chat with, what
 * recycling clears, and how the bath mosaic and roof clouds react. Building puts two floors and
 * two pools on one canvas. A behaviour test spawns a figure with Spawn, forces a state or position
 * where it needs one, advances frames with Rt.Step and then reads the figure. Disposing the
 * Building disposes its runtime, so each test starts from a fresh scene. Two further checks, on
 * day hours and room measurements, need no scene.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Company;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;

namespace Tarnwick.Game.Tests.Staff.Company;

public class CompanyRoomLifeTests
{
    /// <summary>
    /// Builds mood data from the type alone, so a bubble's prefab name can be predicted: Tea gives
    /// "mood.Tea".
    /// </summary>
    sealed class Moods : ICompanyMoodSetting
    {
        public CompanyMoodConfig? GetCampanyMoodConfig(CompanyMoodType moodType) => new() { moodType = moodType, moodPrefab = "mood." + moodType };

        public bool GetCampanyMoodPrefab(CompanyMoodType moodType, [NotNullWhen(true)] out string? moodPrefab)
        {
            // None is the one type without a prefab. It returns false with a null name, as
            // NotNullWhen(true) allows, although GetCampanyMoodConfig still hands back an entry
            // for it.
            moodPrefab = moodType == CompanyMoodType.None ? null : "mood." + moodType;
            return moodPrefab != null;
        }
    }

    /// <summary>Two floors of the company on a canvas, one above the other as the panel stacks them, with the two pools.</summary>
    sealed class Building : IDisposable
    {
        public readonly TestRuntime Rt = new();
        public readonly CompanyRoomLayout Lower;
        public readonly CompanyRoomLayout Upper;
        public readonly CompanyHeroEntity.Pool Figures;

        public Building(string lower = "room.TeaRoom", string upper = "room.MeetingRoom")
        {
            Rt.LoadScene("company", _ => { });
            var canvas = UiCanvas.Create("Canvas");
            var pools = new SceneObject("Pools", canvas.Transform, rectTransform: true);
            // The parent is switched off before the pools are created under it, so figures and
            // bubbles parked there stay inactive.
            pools.SetActive(false);
            Lower = Floor(canvas, lower, 600);
            // One room height plus a gap of 14 above the lower floor, which keeps the two floors
            // from overlapping.
            Upper = Floor(canvas, upper, 600 + RoomDesign.Height + 14);
            var bubbles = new CompanyMoodEntity.Pool(pools.Transform, CompanyTemplates.Bubble);
            Figures = new CompanyHeroEntity.Pool(pools.Transform, CompanyTemplates.Figure);
            // The figure pool gets the bubble pool and the moods before the first Spawn, because a
            // figure's mood is shown through them.
            Figures.SetPoolData(bubbles, new Moods());
            Rt.Step();
        }

        static CompanyRoomLayout Floor(UiCanvas canvas, string template, float y)
        {
            var holder = (RectTransform)new SceneObject("Floor " + template, canvas.Transform, rectTransform: true).Transform;
            // Both anchors are at zero and the pivot is the middle, so (540, y) is the centre of
            // the floor measured from the canvas's lower left corner.
            holder.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(540, y), new Vector2(RoomDesign.Width, RoomDesign.Height));
            var layout = CompanyTemplates.Room(template, holder)!;
            // Floors start with no grid open and so offer no spots. A test that wants interactions
            // must call SetRoomGridOpenState again with a higher number.
            layout.SetRoomGridOpenState(0);
            return layout;
        }

        /// <summary>
        /// Puts a level 1 hero without a booth (servingGate -1) into an unlocked room. The config
        /// has two level rows so that index 1 exists. The position is set after the pool's Spawn
        /// and overrides the place the figure got there; x is local to the figure's parent.
        /// </summary>
        public CompanyHeroEntity Spawn(CompanyRoomLayout layout, string id, float x, HeroHobby roomHobby = HeroHobby.DrinkTee)
        {
            var hero = new HeroConfig { heroID = id, heroPrefab = "hero." + id, companyImg = "hero." + id + ".company", companyHappyImg = "hero." + id + ".company.happy", levelInfos = [new(), new()] };
            var info = new CompanyHeroInfo { heroInfo = new HeroInfo { heroConfig = hero, level = 1, servingGate = -1 } };
            var room = new CompanyRoomInfo("Room", new CompanyRoomConfig { roomID = "Room", hobby = roomHobby }) { level = 1, isUnlocked = true };
            var figure = Figures.Spawn(info, room, layout);
            figure.Transform.LocalPosition = new Vector3(x, 0, 0);
            return figure;
        }

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void Figures_use_only_the_spots_of_open_grids()
    {
        using var b = new Building();
        var figure = b.Spawn(b.Lower, "A", 0);
        Assert.False(b.Lower.GetRoomGridInteractPos(out _), "no grid is open");
        var states = new HashSet<CompanyHeroStatus>();
        // 5,400 steps, which is ninety seconds at sixty steps a second. Each state is collected on
        // the way, since a short Interact would be missed by looking only at the end.
        for (var i = 0; i < 60 * 90; i++)
        {
            b.Rt.Step();
            states.Add(figure.curState);
        }
        Assert.DoesNotContain(CompanyHeroStatus.Interact, states);
        Assert.Contains(CompanyHeroStatus.Move, states);
        Assert.Contains(CompanyHeroStatus.Idle, states);

        b.Lower.SetRoomGridOpenState(1);
        var first = b.Lower.interactItemList[0];
        Assert.True(b.Lower.GetRoomGridInteractPos(out var spot));
        Assert.Same(first.InteractObject, spot!.InteractObject);
        var interacted = false;
        // Stops at the first step in Interact, so the mood and position below are read while the
        // figure is still using the spot. The limit of 14,400 steps only bounds the wait.
        for (var i = 0; i < 60 * 240 && !interacted; i++)
        {
            b.Rt.Step();
            interacted = figure.curState == CompanyHeroStatus.Interact;
        }
        Assert.True(interacted, "with a grid open the figure walks to its spot and uses it");
        Assert.Equal(first.moodType, figure.shownMood);
        // The figure may stop anywhere over the spot, up to half its width from the centre: 20 to
        // either side for a spot 40 wide.
        Assert.InRange(MathF.Abs(figure.Transform.LocalPosition.X - first.InteractObject!.Transform.LocalPosition.X), 0, ((RectTransform)first.InteractObject.Transform).Rect.Width / 2);
    }

    /// <summary>
    /// Only the sunset spot changes with the hour: Sunset turns into Meteor when day is false,
    /// while Tea at night stays Tea.
    /// </summary>
    [Theory]
    [InlineData(CompanyMoodType.Sunset, true, CompanyMoodType.Sunset)]
    [InlineData(CompanyMoodType.Sunset, false, CompanyMoodType.Meteor)]
    [InlineData(CompanyMoodType.Tea, false, CompanyMoodType.Tea)]
    public void The_sunset_spot_shows_meteors_at_night(CompanyMoodType mood, bool day, CompanyMoodType shown)
    {
        var item = new InteractItem { moodType = mood };
        Assert.Equal(shown, CompanyRoomLayout.CheckInteractAlternate(item, day).moodType);
        // Pins both edges of the day: hours 6 and 17 count as day, 5 and 18 as night.
        Assert.True(CompanyDayNight.IsDay(6) && CompanyDayNight.IsDay(17) && !CompanyDayNight.IsDay(18) && !CompanyDayNight.IsDay(5));
    }

    [Fact]
    public void Figures_chat_with_a_neighbour_to_their_right_on_their_own_floor_only()
    {
        using var b = new Building();
        var left = b.Spawn(b.Lower, "L", -100);
        var upstairs = b.Spawn(b.Upper, "U", 50);
        b.Rt.Step();
        // The figure straight above is within reach across the ceiling if floors were close; it must not answer.
        Assert.False(left.TryChat(), "nobody on the same floor, and the floor above is out of reach");

        var near = b.Spawn(b.Lower, "N", -40);
        b.Rt.Step();
        Assert.False(left.TryChat(), "a neighbour 60 to the right is too close to turn to");

        var right = b.Spawn(b.Lower, "R", 50);
        // Near is made busy and still stands between left at -100 and right at 50, so the chat has
        // to get past it to the figure 150 away.
        near.SwitchHeroStatus(CompanyHeroStatus.Interact, CompanyMoodType.Tea, 5);
        b.Rt.Step();
        Assert.True(left.TryChat());
        Assert.Equal(CompanyHeroStatus.Chat, left.curState);
        Assert.Equal(CompanyHeroStatus.Chat, right.curState);
        // The partners face each other: 1 points right and -1 points left.
        Assert.Equal(1, left.moveDir);
        Assert.Equal(-1, right.moveDir);
        Assert.NotEqual(CompanyHeroStatus.Chat, upstairs.curState);
        // SetHeroChat refuses a figure that is already in Chat, so a third figure cannot pull it
        // out of its pair.
        Assert.False(right.SetHeroChat(0), "a figure already chatting is not free");
    }

    [Fact]
    public void A_recycled_figure_or_a_walk_that_ran_out_forgets_its_arrival()
    {
        using var b = new Building();
        b.Lower.SetRoomGridOpenState(1);
        var spot = b.Lower.interactItemList[0];
        var figure = b.Spawn(b.Lower, "A", 400);
        // Counts arrivals over the whole test. It must still be 0 at the end, since both walks are
        // broken off before the figure reaches the spot.
        var arrived = 0;
        figure.SetHeroTarget(spot, () => arrived++);
        Assert.NotNull(figure.moveCallback);
        // Picking a new random status stands for a walk that ended early. The callback has to go
        // with it, or a later walk would fire it.
        figure.ChangeRandomHeroStatus();
        Assert.Null(figure.moveCallback);

        figure.SetHeroTarget(spot, () => arrived++);
        b.Figures.Recycle(figure);
        Assert.Null(figure.moveCallback);
        Assert.Equal(CompanyHeroStatus.None, figure.curState);

        // The same figure, spawned again in another room, never runs the old room's interaction.
        var reused = false;
        // Spawns until the same object comes back, so the test does not depend on the order in
        // which the pool hands figures out. Prewarm + 1 spawns are the limit.
        for (var i = 0; i < CompanyHeroEntity.Pool.Prewarm + 1 && !reused; i++) reused = ReferenceEquals(b.Spawn(b.Upper, "B" + i, i * 200 - 400), figure);
        Assert.True(reused, "the pool hands the recycled figure out again");
        // Gives the reused figure 1,800 steps to move about; a callback left from its first life
        // would raise arrived here.
        for (var i = 0; i < 60 * 30; i++) b.Rt.Step();
        Assert.Equal(0, arrived);
    }

    [Fact]
    public void The_bath_mosaic_covers_a_figure_only_in_the_left_corner()
    {
        using var b = new Building("room.Bathhouse");
        var figure = b.Spawn(b.Lower, "A", -300, HeroHobby.Bath);
        b.Rt.Step();
        // Single demands exactly one mosaic under the figure's special layer, and inactive ones
        // are counted too.
        var mosaic = figure.specialLayer.SceneObject.GetComponentsInChildren<CompanyBathMosaic>(includeInactive: true).Single();
        // A long Idle holds the figure at x -300, inside the corner, while the mosaic fades in.
        figure.SwitchHeroStatus(CompanyHeroStatus.Idle, CompanyMoodType.None, 100);
        b.Rt.Step(40);
        Assert.True(mosaic.isMosaic);
        // Compared to two decimals, so the fade must be practically finished after the 40 steps.
        Assert.Equal(1f, mosaic.mosaicImage.Alpha(), 2);
        figure.Transform.LocalPosition = new Vector3(0, 0, 0);
        b.Rt.Step(30);
        Assert.False(mosaic.isMosaic);
        Assert.Equal(0f, mosaic.mosaicImage.Alpha(), 2);
        b.Figures.Recycle(figure);
        b.Rt.Step();
        // Recycling must take the mosaic off as well, or the figure would carry it into its next
        // room.
        Assert.Empty(figure.specialLayer.SceneObject.GetComponentsInChildren<CompanyBathMosaic>(includeInactive: true));
    }

    [Fact]
    public void Roof_clouds_drift_the_way_the_scene_turned_them_and_come_round_again()
    {
        using var b = new Building("room.RooftopBBQ");
        var clouds = b.Lower.SceneObject.GetComponentsInChildren<CompanyRoofCloud>(includeInactive: true);
        Assert.NotEmpty(clouds);
        foreach (var cloud in clouds)
        {
            // The search includes inactive clouds, so each is switched on before it is expected to
            // drift.
            cloud.SceneObject.SetActive(true);
            // A cloud turned half round has a Y angle near 180 and drifts right. One mirrored by a
            // negative x scale keeps an angle near 0 and drifts left.
            var turned = cloud.Transform.LocalEulerAngles.Y > 0.5f;
            var x0 = cloud.Transform.LocalPosition.X;
            b.Rt.Step(30);
            var x1 = cloud.Transform.LocalPosition.X;
            Assert.True(turned ? x1 > x0 : x1 < x0, $"a cloud {(turned ? "turned half round" : "with a negative x scale")} drifts {(turned ? "right" : "left")}");
            // Past the far edge it starts again from the other side.
            cloud.Transform.LocalPosition = new Vector3(turned ? cloud.screenWidth + 1 : -cloud.screenWidth - 1, cloud.initialPosY, 0);
            b.Rt.Step(2);
            // Checks the distance from the middle first, with 5 units for the drift of two steps;
            // the sign below then proves it changed sides.
            Assert.InRange(MathF.Abs(cloud.Transform.LocalPosition.X), cloud.screenWidth - 5, cloud.screenWidth + 5);
            Assert.True(turned ? cloud.Transform.LocalPosition.X < 0 : cloud.Transform.LocalPosition.X > 0);
            Assert.InRange(cloud.Transform.LocalPosition.Y, cloud.initialPosY - 20, cloud.initialPosY + 20);
        }
    }

    [Fact]
    public void Room_designs_keep_spots_usable_the_bath_wide_and_floors_out_of_chatting_reach()
    {
        foreach (var design in RoomDesigns.All)
            foreach (var part in design.Parts)
                Assert.True(part.Width >= 20, $"{design.Name} {part.Kind} is {part.Width} wide");
        // The walk area is centred on 0, so a width of 340 would end exactly at -170. Only a wider
        // one lets figures enter the corner where the mosaic shows.
        Assert.True(RoomDesign.WalkWidth > 340, "the bath's left corner (x below -170) lies inside the room");
        // The search radius plus a figure radius at either end is the farthest two figures can be
        // apart and still meet, and it must stay below one room height.
        Assert.True(RoomDesign.Height > CompanyHeroEntity.ChatSearchRadius + 2 * CompanyTemplates.FigureRadius, "a chat search cannot reach the floor above");
        // Tests the right edge of a part, so the whole piece lies in the corner: X -250 with width
        // 100 ends at -200 and counts.
        Assert.True(RoomDesigns.TryGet("room.Bathhouse", out var bath) && bath.Parts.Any(p => p.X + p.Width / 2 < -170), "the bath has furniture in its left corner");
        // Walks the whole enum, None included, so a mood added without a picture fails here.
        foreach (var mood in Enum.GetValues<CompanyMoodType>())
            Assert.NotNull(MoodArt.Picture(mood));
    }
}
