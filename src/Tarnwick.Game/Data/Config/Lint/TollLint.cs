/*
 * Checks the toll station's tables: booth skins per map, buffs, falling props and rage chances,
 * vehicles and star rounds. Check runs one pass per area, and they share no state beyond the
 * LintContext that takes the findings. Skins and Stars compare each entry with the one before it,
 * so the order of entries in the config matters there. Skins also measures the end of a map's list
 * against lastSkinLevel, so new values in the config may call for a change to that table.
 */
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>Skins, buffs, traffic, vehicles and star rounds.</summary>
static class TollLint
{
    // Where the last booth skin of each map should sit, so that skins run across the whole of the map's climb.
    static readonly Dictionary<string, int> lastSkinLevel = new() { ["HuaNan"] = 200, ["HuaDong"] = 365, ["HuaBei"] = 500, ["XiNan"] = 660 };

    public static void Check(LintContext ctx)
    {
        Skins(ctx);
        Buffs(ctx);
        Traffic(ctx);
        Vehicles(ctx);
        Stars(ctx);
    }

    static void Skins(LintContext ctx)
    {
        const string file = TollgateSkinSetting.FileName;
        var setting = ctx.Config.tollgateSkinSetting;
        var maps = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < setting.mapSkinArr.Length; i++)
        {
            var map = setting.mapSkinArr[i];
            var row = $"mapSkinArr[{i}] {map.mapID}";
            ctx.Map(map.mapID, file, row, "mapID");
            ctx.Check(maps.Add(map.mapID), file, row, "map is listed twice");
            for (var k = 0; k < map.skinConfigs.Count; k++)
            {
                var s = map.skinConfigs[k];
                var where = $"{row} skinConfigs[{k}]";
                // The level must equal the index, because the steps below use the previous entry
                // as the previous skin.
                ctx.Check(s.level == k, file, where, $"skin level {s.level} stands in row {k}; skins count from 0 without gaps");
                if (s.buffID.Length > 0) ctx.Buff(s.buffID, file, where, "buffID");
                // Skin 0 has no entry before it, so k - 1 would be out of range; the level rules
                // start with skin 1.
                if (k == 0) continue;
                var prev = map.skinConfigs[k - 1].needTollgateLevel;
                ctx.Check(s.needTollgateLevel > prev, file, where, $"needTollgateLevel {s.needTollgateLevel} must rise above {prev}");
                // The floor grows by 8 booth levels per skin from skin 1, where it is 0. Skin 5
                // must ask for at least 8 x 4 = 32, so 30 is reported even if it rises above skin
                // 4.
                ctx.Check(s.needTollgateLevel >= 8 * (s.level - 1), file, where, $"needTollgateLevel {s.needTollgateLevel} is below 8 x (skin - 1) = {8 * (s.level - 1)}, where the skin price outruns the booth");
            }
            // The count test protects the [^1] below on an empty list. A map that is not in
            // lastSkinLevel has no target and skips this check.
            if (map.skinConfigs.Count > 0 && lastSkinLevel.TryGetValue(map.mapID, out var target))
            {
                var last = map.skinConfigs[^1].needTollgateLevel;
                // Allows 5 per cent either way, in whole levels because the division is by
                // integers. A target of 200 accepts 190 to 210; for 365 the margin is 18, so 347
                // to 383 pass.
                ctx.Check(Math.Abs(last - target) <= target / 20, file, row, $"the last skin asks for level {last}; this map's skins should reach about level {target}");
            }
        }
        // The reverse of the ctx.Map call above: that one asks whether a skin row names a known
        // map, this one whether a known map has a skin row.
        foreach (var id in ctx.MapIds) ctx.Check(maps.Contains(id), file, "mapSkinArr", $"map {id} has no skins");
    }

    static void Buffs(LintContext ctx)
    {
        foreach (var b in ctx.Config.buffSetting.buffConfigDict.Values)
        {
            // Buffs fall into two groups by the field that holds their strength: these types use
            // percent, and the timed ones below use effectValue. A new PropertyType gets no check
            // until it is added to a group.
            if (b.propertyType is PropertyType.Income or PropertyType.ServeDuration or PropertyType.IdleIncome)
                ctx.Check(b.percent > 0f, BuffSetting.FileName, b.id, $"a {b.propertyType} buff needs a percent above 0");
            // With the check above this puts percent strictly between 0 and 1, so it is a
            // fraction: a cut of a quarter is 0.25, not 25.
            if (b.propertyType == PropertyType.ServeDuration) ctx.Check(b.percent < 1f, BuffSetting.FileName, b.id, "a service-time cut must stay below 1");
            if (b.propertyType is PropertyType.CarInterval or PropertyType.OfflineDuration or PropertyType.ETCDuration or PropertyType.DoubleIncomeDuration)
                ctx.Check(b.effectValue > 0f, BuffSetting.FileName, b.id, $"a {b.propertyType} buff needs an effectValue above 0");
        }
    }

    static void Traffic(LintContext ctx)
    {
        const string file = CarSetting.FileName;
        var fall = ctx.Config.carSetting.carFallSet;
        var props = fall.carPropSetArr;
        // The position matters here, not just the presence of Coin. The length test comes first so
        // that an empty array is reported and does not throw.
        ctx.Check(props.Length > 0 && props[0].propType == PropType.Coin, file, "carFallSet.carPropSetArr[0]", "the first prop must be Coin, the fallback when no card or ticket may drop");
        ctx.Check(Array.Exists(props, p => p.propType == PropType.MGFOGame), file, "carFallSet.carPropSetArr", "no prop is the race ticket (MGFOGame)");
        // These are weights, so each must be positive but their sum is free; the chances below are
        // held to 0 to 1, both ends included.
        for (var i = 0; i < props.Length; i++) ctx.Check(props[i].probability > 0f, file, $"carFallSet.carPropSetArr[{i}]", "a prop weight must be above 0");
        ctx.Check(fall.propFallProbability is >= 0f and <= 1f && fall.propEtcFallProbability is >= 0f and <= 1f, file, "carFallSet", "drop chances lie from 0 to 1");
        var rage = ctx.Config.carSetting.carRageSet;
        ctx.Check(rage.carRageProbability is >= 0f and <= 1f, file, "carRageSet", "carRageProbability lies from 0 to 1");
    }

    static void Vehicles(LintContext ctx)
    {
        const string file = VehicleSetting.FileName;
        var vehicles = ctx.Config.vehicleSetting.vehicleConfigArr;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < vehicles.Length; i++)
            ctx.Check(ids.Add(vehicles[i].id), file, $"vehicleConfigArr[{i}] {vehicles[i].id}", "vehicle id is listed twice");
        // An unlockCount of 0 or less marks a vehicle as owned from the start, and one such
        // vehicle is enough.
        ctx.Check(Array.Exists(vehicles, v => v.unlockCount <= 0), file, "vehicleConfigArr", "no vehicle is owned from the start, so the road would stay empty");
        ctx.Check(Array.Exists(vehicles, v => v.unlockType == VehicleUnlockType.Server), file, "vehicleConfigArr", "no vehicle is collected by serving cars");
    }

    static void Stars(LintContext ctx)
    {
        var rounds = ctx.Config.starSetting.starConfigArr;
        ctx.Check(rounds.Length > 0, StarSetting.FileName, "list", "there are no star rounds");
        for (var i = 0; i < rounds.Length; i++)
        {
            var r = rounds[i];
            var row = $"list[{i}] round {r.round}";
            ctx.Check(r.round == i + 1, StarSetting.FileName, row, $"rounds run 1, 2, 3 ...; this one should be {i + 1}");
            ctx.Check(r.finalTargetStar == 100, StarSetting.FileName, row, "a round holds 100 stars");
            // Starting at 0 forces the first target to be 1 or more.
            var last = 0;
            foreach (var d in r.details)
            {
                ctx.Check(d.starTarget > last, StarSetting.FileName, row, $"star target {d.starTarget} must rise above {last}");
                // Compares two yes-or-no answers: both rewards filled or both empty pass, while 5
                // diamonds with 0 payDiamond is reported.
                ctx.Check((d.diamond > 0) == (d.payDiamond > 0), StarSetting.FileName, row, $"star target {d.starTarget} fills only one of diamond and payDiamond");
                // Moves on even after a bad step, so the next target is compared with its direct
                // neighbour.
                last = d.starTarget;
            }
            // As the targets rise, this also keeps the steps before it below the final one: 30,
            // 60, 100 passes. A round without details leaves last at 0 and is reported.
            ctx.Check(last == r.finalTargetStar, StarSetting.FileName, row, "the last step of a round is its final target");
        }
    }
}
