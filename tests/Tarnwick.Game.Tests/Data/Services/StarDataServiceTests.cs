/*
 * Checks that star reward progress is saved per round and matched to the configured rounds on the
 * next start. Start builds a new container and service each time, while the account store beneath
 * stays the same, so a second call acts as a restart with whatever configuration it is given. The
 * account has to be bound before the first Start.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Star;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Services;

public class StarDataServiceTests
{
    /// <summary>
    /// Holds a configuration in memory with one entry per round number, in the order given. An
    /// unknown round gives null.
    /// </summary>
    sealed class Rounds(params int[] rounds) : IStarSetting
    {
        public StarConfig[] starConfigArr { get; } = rounds.Select(r => new StarConfig { round = r, finalTargetStar = 100 }).ToArray();
        public StarConfig? GetStarInfo(int id) => starConfigArr.FirstOrDefault(c => c.round == id);
    }

    /// <summary>
    /// AsSingle shares the service within one container only, so nothing but the store carries over
    /// between two calls.
    /// </summary>
    static IStarDataService Start(IStarSetting setting)
    {
        var c = new DiContainer();
        c.BindInstance(setting);
        c.Bind<IStarDataService>().To<StarDataService>().AsSingle();
        c.Build();
        return c.Resolve<IStarDataService>();
    }

    [Fact]
    public void Taken_rewards_survive_a_restart_and_follow_the_configured_rounds()
    {
        using var rt = new GameTestRuntime();
        AccountLocalStore.SetUserId("device");
        var stars = Start(new Rounds(1, 2));
        // A configured round with no saved entry starts at 0.
        Assert.Equal(0, stars.GetStartInfo(2).completeStarTarget);
        stars.GetStarInfoReward(2, 60);
        stars.GetStarInfoReward(1, 40);
        stars.GetStarInfoReward(1, 20); // stored as given, even lower

        // A later build drops round 1 and adds round 3.
        var after = Start(new Rounds(2, 3));
        Assert.Equal([2, 3], after.GetAllStarInfo().Keys);
        Assert.Equal(60, after.GetStartInfo(2).completeStarTarget);
        Assert.Equal(0, after.GetStartInfo(3).completeStarTarget);
        // Forces a write under the new configuration; the list read next therefore no longer has
        // round 1, whose last value was 20.
        after.GetStarInfoReward(3, 10);
        var stored = AccountLocalStore.GetList("StarInfoStore", new List<StarInfoSaveInfo>());
        Assert.Equal([(2, 60), (3, 10)], stored.Select(s => (s.round, s.completeStarTarget)));
    }
}
