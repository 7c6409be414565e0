using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools.Campaign;

/// <summary>The staff screens: heroes and items levelled, the best of them in the best booths, the rest in the company.</summary>
public sealed partial class CampaignPlayer
{
    static bool Staff(DiContainer scope)
    {
        var acted = false;
        var heroes = scope.Resolve<IHeroManager>();
        foreach (var hero in heroes.GetAllOwnHeroInfo())
            if (heroes.canUpgrade(hero.heroConfig.heroID)) { heroes.upgrade(hero.heroConfig.heroID); acted = true; }
        var ceils = scope.Resolve<ICeilManager>();
        foreach (var ceil in ceils.GetAllOwnCeilInfo())
            if (ceils.canUpgrade(ceil.ceilConfig.ceilID)) { ceils.upgrade(ceil.ceilConfig.ceilID); acted = true; }
        var gates = scope.Resolve<GateManager>();
        // Moving staff about buys nothing, so only the purchases count as acting.
        SeatHeroes(heroes, gates);
        SeatCeils(ceils, gates);
        acted |= Company(scope, heroes, gates);
        return acted;
    }

    /// <summary>Booths ranked by their toll, best first.</summary>
    static List<GateData> RankedBooths(GateManager gates)
    {
        var booths = gates.GetUnlockedGates();
        booths.Sort((a, b) => b.no.CompareTo(a.no));
        return booths;
    }

    static float IncomeTimes(IHeroManager heroes, string heroID)
    {
        var times = 1f;
        foreach (var buff in heroes.GetHeroBuffs(heroID))
            if (buff.propertyType == PropertyType.Income) times *= 1 + buff.percent;
        return times;
    }

    /// <summary>The hero with the best income buff goes to the booth with the best toll, and so on down.</summary>
    static bool SeatHeroes(IHeroManager heroes, GateManager gates)
    {
        var crew = heroes.GetAllCanWorkHeroInfo();
        crew.Sort((a, b) =>
        {
            var byIncome = IncomeTimes(heroes, b.heroConfig.heroID).CompareTo(IncomeTimes(heroes, a.heroConfig.heroID));
            return byIncome != 0 ? byIncome : heroes.SortHeroInfo(a, b);
        });
        var booths = RankedBooths(gates);
        var acted = false;
        for (var i = 0; i < booths.Count && i < crew.Count; i++)
        {
            var heroID = crew[i].heroConfig.heroID;
            if (gates.GetGateInfoData(booths[i].no).heroID == heroID) continue;
            gates.SetHero(booths[i].no, heroID);
            acted = true;
        }
        return acted;
    }

    /// <summary>Items by rarity and level onto the booths that can hold one, best booth first.</summary>
    static bool SeatCeils(ICeilManager ceils, GateManager gates)
    {
        var items = ceils.GetAllCanWorkCeilInfo();
        items.Sort((a, b) => b.ceilConfig.rarity != a.ceilConfig.rarity ? b.ceilConfig.rarity.CompareTo(a.ceilConfig.rarity) : b.level.CompareTo(a.level));
        var stands = new List<GateData>();
        foreach (var booth in RankedBooths(gates))
            if (booth.skinLevel > 1) stands.Add(booth);
        var acted = false;
        for (var i = 0; i < stands.Count && i < items.Count; i++)
        {
            var ceilID = items[i].ceilConfig.ceilID;
            if (gates.GetGateInfoData(stands[i].no).ceilID == ceilID) continue;
            gates.SetCeil(stands[i].no, ceilID);
            acted = true;
        }
        return acted;
    }

    /// <summary>Rooms bought and furnished with money to spare; heroes out of the booths sit where they help most.</summary>
    static bool Company(DiContainer scope, IHeroManager heroes, GateManager gates)
    {
        var company = scope.Resolve<ICompanyManager>();
        var money = scope.Resolve<ICurrencyManager>();
        var acted = false;
        // Rooms are cheap next to the booths: they take money only when it would not delay the next booth.
        var reserve = NextPrice(gates);
        foreach (var room in company.GetAllCompanyRoomInfo().Values)
        {
            if (!room.isUnlocked)
            {
                if (money.getSumMoney() - room.config.unlockNeedMoney < reserve) continue;
                company.UnlockCompanyRoom(room.roomID);
                acted = true;
                continue;
            }
            var grids = room.config.roomGrid;
            if (room.level < grids.Count && money.getSumMoney() - grids[room.level].needMoney >= reserve)
            {
                company.UpgradeCompanyRoom(room.roomID);
                acted = true;
            }
        }
        var free = new List<string>();
        foreach (var hero in heroes.GetAllCanWorkHeroInfo())
            if (gates.GetGateNoByHeroID(hero.heroConfig.heroID) < 0) free.Add(hero.heroConfig.heroID);
        foreach (var room in company.GetAllCompanyRoomInfo().Values)
        {
            if (!room.isUnlocked || room.level <= 0 || free.Count == 0) continue;
            free.Sort((a, b) => company.GetCompanyHeroPropertyEffect(b, room.config).CompareTo(company.GetCompanyHeroPropertyEffect(a, room.config)));
            var seats = new string[Math.Min(room.level, free.Count)];
            for (var i = 0; i < seats.Length; i++) seats[i] = free[i];
            free.RemoveRange(0, seats.Length);
            if (!SameSeats(room.heroInfos, seats)) company.SetHeroInRoom(room.roomID, seats);
        }
        return acted;
    }

    static bool SameSeats(List<Tarnwick.Game.Data.Services.Staff.HeroRoomInfo> seated, string[] seats)
    {
        if (seated.Count != seats.Length) return false;
        for (var i = 0; i < seats.Length; i++)
            if (seated[i].heroID != seats[i]) return false;
        return true;
    }
}
