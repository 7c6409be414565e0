/*
 * Holds a fixed table of room designs and looks them up by picture name. TryGet turns a template
 * name such as "room.TeaRoom" into a design. TryGetPart splits a trailing number off a longer name
 * and hands the rest to TryGet, so both share one naming rule. Lookups report a miss through their
 * bool result, and the out value is null then. The table is filled once when the type is
 * initialised, and no method here changes it.
 */
using Tarnwick.Game.Data.Config.Staff;
using M = Tarnwick.Game.Data.Config.Staff.CompanyMoodType;

namespace Tarnwick.Game.Art.Company;

/// <summary>The eight rooms of the company, by their scene template names, and the furniture each grid adds.</summary>
public static class RoomDesigns
{
    /// <summary>
    /// TryGet strips this when present, so "room.TeaRoom" and "TeaRoom" find the same design.
    /// </summary>
    public const string Prefix = "room.";

    /// <summary>
    /// Keys compare ordinally, so "tearoom" finds nothing. The id stands twice in an entry, as key
    /// and as first argument, and both must be kept alike. A repeated key would silently replace
    /// the earlier entry, because the initialiser assigns through the indexer. The order of a parts
    /// list is a contract: TryGetPart counts along it, so an item put in the middle renumbers those
    /// after it.
    /// </summary>
    static readonly Dictionary<string, RoomDesign> designs = new(StringComparer.Ordinal)
    {
        ["TeaRoom"] = new("TeaRoom", 0xCFE8C8, 0xC89A62,
        [
            new("teacounter", -320, 210, 150, M.Tea),
            new("teaset", -70, 190, 100, M.Tea),
            new("teapot", 130, 120, 190, M.Tea),
            new("teacabinet", 290, 130, 200, M.Newspaper),
            new("bosschair", 420, 110, 160, M.Snore),
        ]),
        ["MeetingRoom"] = new("MeetingRoom", 0xD8E4F0, 0x9AA8B8,
        [
            new("longtable", -90, 340, 110, M.Newspaper),
            new("projector", -370, 170, 200, M.Gains, 60),
            new("whiteboard", 200, 170, 180, M.Autograph, 50),
            new("coffeemachine", 350, 100, 170, M.Soda),
            new("soundwall", 445, 70, 300, M.Doubt),
        ]),
        ["PingPongRoom"] = new("PingPongRoom", 0xFFE2B8, 0x5CA0D8,
        [
            new("pingpong", -110, 330, 120, M.PingPong),
            new("ballmachine", 190, 110, 150, M.PingPong),
            new("scoreboard", -380, 150, 180, M.Gains, 70),
            new("trophy", 380, 140, 210, M.Autograph),
        ]),
        ["Bathhouse"] = new("Bathhouse", 0xD0ECF0, 0xE8F4F4,
        [
            new("pool", -320, 280, 80, M.Shower),
            new("scrubbed", 90, 150, 90, M.Lotion),
            new("sauna", 260, 160, 230, M.Sweat),
            new("massagechair", 420, 110, 150, M.Snore),
            new("coldpool", -90, 150, 70, M.Shower),
        ], Bath: true),
        ["KtvRoom"] = new("KtvRoom", 0x4A3A7A, 0x2E2450,
        [
            new("songmachine", -380, 140, 190, M.Microphone),
            new("micstand", -130, 70, 200, M.Microphone),
            new("discolights", 40, 150, 120, M.Dice, 250),
            new("sofa", 250, 260, 130, M.Redwine),
            new("stage", -170, 280, 40, M.Microphone),
        ], Dark: true),
        ["OfficeArea"] = new("OfficeArea", 0xF4F0E6, 0xB8B0A0,
        [
            new("desk", -350, 190, 120, M.Gains),
            new("dualscreen", -130, 200, 160, M.Gains),
            new("ergochair", 50, 100, 150, M.Snore),
            new("plantwall", 210, 140, 240, M.Happy),
            new("honorwall", -240, 170, 110, M.Autograph, 200),
            new("coffeecorner", 400, 130, 170, M.Soda),
        ]),
        ["RooftopBBQ"] = new("RooftopBBQ", 0x8ED0F5, 0xA89070,
        [
            new("grill", -260, 160, 150, M.Dining),
            new("beercrates", -60, 130, 110, M.Soda),
            new("skewers", 130, 170, 110, M.Dining),
            new("campinglamp", 350, 90, 200, M.Sunset),
        ], Rooftop: true),
        ["ChatLounge"] = new("ChatLounge", 0xFFD8E0, 0xD8A878,
        [
            new("beanbags", -330, 210, 100, M.Chat),
            new("snackshelf", -110, 130, 200, M.Soda),
            new("gossipboard", 70, 170, 170, M.Newspaper, 60),
            new("coffeetable", 250, 170, 80, M.Tea),
            new("hammock", 410, 150, 140, M.Snore),
        ]),
    };

    /// <summary>The design of a scene template name ("room." and the room's id); false for a name no room has.</summary>
    public static bool TryGet(string template, out RoomDesign design)
    {
        // The slice runs before the lookup because the keys carry no prefix.
        var name = template.StartsWith(Prefix, StringComparison.Ordinal) ? template[Prefix.Length..] : template;
        return designs.TryGetValue(name, out design!);
    }

    /// <summary>The furniture of a grid picture name ("room.", the room and the 1-based grid number).</summary>
    public static bool TryGetPart(string partImg, out RoomPart part)
    {
        // Set first so that the early returns below can leave with false; callers must not read
        // part then.
        part = null!;
        // The last dot is the one wanted, since the prefix has a dot of its own. "room.TeaRoom.2"
        // splits into "room.TeaRoom" and "2".
        var dot = partImg.LastIndexOf('.');
        // NumberStyles.None takes digits alone, so "+2", " 2", an empty tail or a number too big
        // for int gives false. "room.TeaRoom" fails here too, as its tail "TeaRoom" is no number.
        if (dot < 0 || !int.TryParse(partImg.AsSpan(dot + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)) return false;
        // The room must be found before n can be held against its part count. With the tea room's
        // five parts, 1 to 5 pass and 0 or 6 give false.
        if (!TryGet(partImg[..dot], out var design) || n < 1 || n > design.Parts.Count) return false;
        // Names count from 1 and the list from 0: "room.TeaRoom.2" gives Parts[1], the "teaset".
        part = design.Parts[n - 1];
        return true;
    }

    /// <summary>
    /// A live view of the table's values; Dictionary promises no order, so don't rely on the one
    /// above.
    /// </summary>
    public static IEnumerable<RoomDesign> All => designs.Values;
}
