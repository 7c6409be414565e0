/*
 * Checks the staff side of the config: heroes, ceil items, the hero property table and the
 * company's rooms and moods. Check runs five passes that share nothing but the LintContext, which
 * takes the findings and answers id lookups. Heroes and Ceils both send their level rows through
 * LevelRow and then FullFirstRow, so a change to either helper affects both tables. Properties
 * works out from the heroes which levels the property table must cover, and FirstMapRarities
 * compares both card tables with the first map.
 */
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>Heroes, ceil items, the property table and the company.</summary>
static class StaffLint
{
    // The ETC lane reports no time left while 500 s or more remain, so 240 s plus every hero's ETC buffs must stay below that.
    const float EtcBuffLimit = 260f;

    public static void Check(LintContext ctx)
    {
        Heroes(ctx);
        Ceils(ctx);
        Properties(ctx);
        Company(ctx);
        FirstMapRarities(ctx);
    }

    static void Heroes(LintContext ctx)
    {
        const string file = HeroSetting.FileName;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var etcTotal = 0f;
        var heroes = ctx.Config.heroSetting.heroArr;
        for (var i = 0; i < heroes.Length; i++)
        {
            var h = heroes[i];
            var row = $"heroArr[{i}] {h.heroID}";
            ctx.Check(h.heroID.Length > 0, file, row, "heroID is empty");
            ctx.Check(seen.Add(h.heroID), file, row, "heroID is listed twice");
            // The heroes are compared with the ceil ids held by the context, so a clash is
            // reported on the hero's row and not on the ceil item's.
            ctx.Check(!ctx.CeilIds.Contains(h.heroID), file, row, "heroID is also a ceil id; cards of the two would be confused");
            ctx.MapOrEmpty(h.unlockMapID, file, row, "unlockMapID");
            ctx.Check(h.commonBoxRate is > 0f and <= 1f, file, row, "commonBoxRate must lie in (0, 1]");
            // The buff lists are gathered as plain pairs because heroes and ceil items name their
            // second list differently, and FullFirstRow serves both.
            var rows = new List<(List<string> Own, List<string> Other)>();
            for (var k = 0; k < h.levelInfos.Length; k++)
            {
                var li = h.levelInfos[k];
                LevelRow(ctx, file, $"{row} levelInfos[{k}]", k, li.level, li.upgradeNeedCards);
                foreach (var b in li.buffID) ctx.Buff(b, file, $"{row} levelInfos[{k}]", "buffID");
                foreach (var b in li.assistBuffID) ctx.Buff(b, file, $"{row} levelInfos[{k}]", "assistBuffID");
                rows.Add((li.buffID, li.assistBuffID));
            }
            FullFirstRow(ctx, file, row, rows);
            var a = h.assistBuffConfig;
            foreach (var id in a.heroIDs) ctx.Hero(id, file, row, "assistBuffConfig.heroIDs");
            // These three checks read as "if the type is X, its field must be filled": the left
            // side is true for other types, which lets them pass. A SpecificHero assist with an
            // empty heroIDs fails both sides and is reported.
            ctx.Check(a.assistBuffType != AssistBuffType.SpecificHero || a.heroIDs.Count > 0, file, row, "a SpecificHero assist names no heroes");
            ctx.Check(a.assistBuffType != AssistBuffType.Sex || a.effectSex != HeroSex.None, file, row, "a Sex assist names no sex");
            ctx.Check(a.assistBuffType != AssistBuffType.GateNo || a.effectGateNo.Count > 0, file, row, "a GateNo assist names no booths");
            foreach (var no in a.effectGateNo) ctx.Check(no is >= 1 and <= 6, file, row, $"effectGateNo {no} is no booth (1 to 6)");
            // Adds this hero's best row to a total over the whole table, as if the player had them
            // all at their strongest. Heroes with maxima of 20 and 30 s bring the total to 50 s.
            etcTotal += MaxEtc(ctx, h);
        }
        // The comparison is strict: 240 s plus a total of 260 s is 500 s, the point at which the
        // lane reports no time left. This runs after the loop because it judges the whole table,
        // not one hero.
        ctx.Check(etcTotal < EtcBuffLimit, file, "heroArr", $"the heroes' ETC buffs total {etcTotal} s at their top levels; they must stay under {EtcBuffLimit} s");
    }

    /// <summary>
    /// Returns the largest ETCDuration sum found in a single level row, not the sum over rows. Rows
    /// that sum to 5, 12 and 10 give 12, and a hero without such buffs gives 0. Only the buffID
    /// lists count here.
    /// </summary>
    static float MaxEtc(LintContext ctx, HeroConfig h)
    {
        var max = 0f;
        foreach (var li in h.levelInfos)
        {
            var sum = 0f;
            // The pattern also fails on null, so an id without buff info adds nothing here; Heroes
            // has already passed the same id to ctx.Buff.
            foreach (var id in li.buffID)
                if (ctx.Config.buffSetting.GetBuffInfo(id) is { propertyType: PropertyType.ETCDuration } b) sum += b.effectValue;
            max = Math.Max(max, sum);
        }
        return max;
    }

    static void Ceils(LintContext ctx)
    {
        const string file = CeilSetting.FileName;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var ceils = ctx.Config.ceilSetting.ceilArr;
        for (var i = 0; i < ceils.Length; i++)
        {
            var c = ceils[i];
            var row = $"ceilArr[{i}] {c.ceilID}";
            ctx.Check(c.ceilID.Length > 0, file, row, "ceilID is empty");
            ctx.Check(seen.Add(c.ceilID), file, row, "ceilID is listed twice");
            ctx.MapOrEmpty(c.unlockMapID, file, row, "unlockMapID");
            var s = c.specialBuffConfig;
            // The mapID matters only for the Map type, so other types may leave it unfilled.
            if (s.specialBuffType == SpecialBuffType.Map) ctx.Map(s.mapID, file, row, "specialBuffConfig.mapID");
            // boomRate is in per cent, not a fraction: 0 is refused and 100 is the highest value
            // allowed.
            if (s.specialBuffType == SpecialBuffType.IncomeBoom) ctx.Check(s.boomRate is > 0f and <= 100f, file, row, "an IncomeBoom item needs a boomRate from 0 to 100 per cent");
            var rows = new List<(List<string> Own, List<string> Other)>();
            for (var k = 0; k < c.levelInfos.Length; k++)
            {
                var li = c.levelInfos[k];
                var where = $"{row} levelInfos[{k}]";
                LevelRow(ctx, file, where, k, li.level, li.upgradeNeedCards);
                foreach (var b in li.buffID) ctx.Buff(b, file, where, "buffID");
                foreach (var b in li.specialBuffID) ctx.Buff(b, file, where, "specialBuffID");
                // An empty list gives null, which fails the check below as a wrong type would, so
                // an item without buffs is reported instead of throwing on index 0.
                var first = li.buffID.Count > 0 ? ctx.Config.buffSetting.GetBuffInfo(li.buffID[0]) : null;
                ctx.Check(first is { propertyType: PropertyType.CarInterval }, file, where, "the first buff of a ceil item must be its CarInterval");
                // Tested only when the type is right, so a wrong first buff brings one finding and
                // not a second one about a value that means something else.
                if (first is { propertyType: PropertyType.CarInterval }) ctx.Check(first.effectValue > 0, file, where, "a CarInterval of 0 s would spawn cars without pause");
                rows.Add((li.buffID, li.specialBuffID));
            }
            FullFirstRow(ctx, file, row, rows);
        }
    }

    /// <summary>
    /// Level numbers must equal row indexes: a row with level 2 at index 1 is reported. Row 0 is
    /// let off the card count, as it is what recruiting gives and not an upgrade.
    /// </summary>
    static void LevelRow(LintContext ctx, string file, string row, int index, int level, int cards)
    {
        ctx.Check(level == index, file, row, $"level {level} stands in row {index}; row k describes level k, from 0");
        if (index > 0) ctx.Check(cards > 0, file, row, "upgradeNeedCards must be above 0 from level 1 on");
    }

    /// <summary>Row 0 shows what recruiting gives, so its buff lists are as long as the next row's.</summary>
    static void FullFirstRow(LintContext ctx, string file, string row, List<(List<string> Own, List<string> Other)> rows)
    {
        // Rows 0 and 1 are both indexed below, so a shorter list has to leave here.
        if (rows.Count < 2)
        {
            ctx.Report(file, row, "needs level rows 0 and at least 1");
            return;
        }
        // Own must hold something, while Other may be empty in both rows. Own counts 2 and 2 with
        // Other counts 0 and 0 pass; Own counts 1 and 2 fail. Rows from 2 on are not compared.
        ctx.Check(rows[0].Own.Count > 0 && rows[0].Own.Count == rows[1].Own.Count && rows[0].Other.Count == rows[1].Other.Count,
            file, row + " levelInfos[0]", "row 0 must carry full buff lists, as long as those of row 1");
    }

    static void Properties(LintContext ctx)
    {
        const string file = HeroPropertySetting.FileName;
        var table = ctx.Config.heroPropertySetting.heroPropertyDic;
        // Collects the property types that a table row must hold: ServiceAreaDuration in any case,
        // plus whatever the company rooms ask for. Adding a room with a new propertyType therefore
        // widens the check by itself.
        var roomTypes = new HashSet<PropertyType> { PropertyType.ServiceAreaDuration };
        foreach (var r in ctx.Config.companySetting.GetAllCampanyRoomConfig()) roomTypes.Add(r.propertyType);
        var topLevel = new Dictionary<Rarity, int>();
        // Level k stands in row k, so the top level is the row count minus 1. Heroes of one rarity
        // with 6 and 11 rows give 10. A hero without rows gives -1, which Math.Max against the
        // default of 0 holds at 0.
        foreach (var h in ctx.Config.heroSetting.heroArr) topLevel[h.rarity] = Math.Max(topLevel.GetValueOrDefault(h.rarity), h.levelInfos.Length - 1);
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            if (!table.TryGetValue(rarity, out var levels))
            {
                ctx.Report(file, rarity.ToString(), "the property table has no rows for this rarity");
                continue;
            }
            // The bound is inclusive, and a rarity without heroes falls back to 0, so level 0 is
            // still required for it.
            for (var level = 0; level <= topLevel.GetValueOrDefault(rarity); level++)
            {
                var row = $"{rarity} level {level}";
                if (!levels.TryGetValue(level, out var props))
                {
                    ctx.Report(file, row, "the property table lacks this level, which a hero can reach");
                    continue;
                }
                foreach (var t in roomTypes) ctx.Check(props.ContainsKey(t), file, row, $"{t} is missing; a company room or a service place asks for it");
                // A missing entry was reported just above, so the range is checked only when there
                // is a value. At 1 the divisor would be 0, and above 1 it would turn negative.
                if (props.TryGetValue(PropertyType.ServiceAreaDuration, out var s))
                    ctx.Check(s.effect is >= 0f and < 1f, file, row, "ServiceAreaDuration must lie in [0, 1): service times are divided by 1 minus it");
            }
        }
    }

    static void Company(LintContext ctx)
    {
        const string file = CompanySetting.FileName;
        var rooms = ctx.Config.companySetting.GetAllCampanyRoomConfig();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // Lives outside the room loop, so a grid id must be unique in the whole company and not
        // just within its room.
        var grids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < rooms.Length; i++)
        {
            var row = $"companyRoomArr[{i}] {rooms[i].roomID}";
            ctx.Check(ids.Add(rooms[i].roomID), file, row, "roomID is listed twice");
            ctx.Check(rooms[i].roomGrid.Count > 0, file, row, "a room needs at least one grid");
            foreach (var g in rooms[i].roomGrid) ctx.Check(grids.Add(g.id), file, row, $"grid id \"{g.id}\" is used twice in the company");
        }
        // A missing mood table counts as an empty one and brings no finding.
        var moods = ctx.Config.companyMoodSetting.companyMoodArr ?? [];
        var seen = new HashSet<CompanyMoodType>();
        for (var i = 0; i < moods.Length; i++)
            ctx.Check(seen.Add(moods[i].moodType), CompanyMoodSetting.FileName, $"companyMoodArr[{i}]", $"{moods[i].moodType} is listed twice");
    }

    static void FirstMapRarities(LintContext ctx)
    {
        var first = ctx.FirstMap;
        // Without a first map there is nothing to compare the cards with, so the pass ends
        // quietly.
        if (first == null) return;
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            // A hero counts as available on the first map if it has no unlock map or unlocks on
            // that very map. One match per rarity is enough; the ceil items below follow the same
            // rule.
            var hero = Array.Exists(ctx.Config.heroSetting.heroArr, h => h.rarity == rarity && (h.unlockMapID.Length == 0 || h.unlockMapID == first.mapID));
            ctx.Check(hero, HeroSetting.FileName, "heroArr", $"the first map {first.mapID} has no {rarity} hero, so its boxes could roll an empty pool");
            var ceil = Array.Exists(ctx.Config.ceilSetting.ceilArr, c => c.rarity == rarity && (c.unlockMapID.Length == 0 || c.unlockMapID == first.mapID));
            ctx.Check(ceil, CeilSetting.FileName, "ceilArr", $"the first map {first.mapID} has no {rarity} ceil item, so its boxes could roll an empty pool");
        }
    }
}
