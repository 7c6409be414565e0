/*
 * Tracks, for each configured round, the star target whose reward was last taken. InitDP must
 * supply the setting before Initialize, which builds the rounds from it and then applies the saved
 * targets. GetStarInfoReward updates one round and rewrites the stored list of all rounds.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Star;

/// <summary>Keeps the star bar's taken rewards in the account save, one entry per configured round.</summary>
public sealed class StarDataService : IStarDataService, IInitializable
{
    const string StoreKey = "StarInfoStore";

    readonly Dictionary<int, StarInfo> starInfoMap = new();
    /// <summary>
    /// Null until InitDP runs; read it through Setting, which throws instead of returning null.
    /// </summary>
    IStarSetting? starSetting;

    void InitDP(IStarSetting starSetting) => this.starSetting = starSetting;

    public void Initialize()
    {
        starInfoMap.Clear();
        foreach (var config in Setting.starConfigArr)
        {
            if (!starInfoMap.TryAdd(config.round, new StarInfo { config = config }))
                throw new InvalidOperationException($"star round {config.round} is configured twice");
        }
        if (!AccountLocalStore.HasKey(StoreKey)) return;
        // Rounds no longer configured are dropped here and vanish from the store at the next write.
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<StarInfoSaveInfo>()))
            if (starInfoMap.TryGetValue(saved.round, out var info)) info.completeStarTarget = saved.completeStarTarget;
    }

    IStarSetting Setting => starSetting ?? throw new InvalidOperationException("StarDataService used before injection");

    /// <summary>
    /// Hands out the live map and its shared StarInfo objects; a direct edit reaches the store only
    /// with the next GetStarInfoReward.
    /// </summary>
    public Dictionary<int, StarInfo> GetAllStarInfo() => starInfoMap;

    public StarInfo GetStartInfo(int round) =>
        starInfoMap.TryGetValue(round, out var info) ? info : throw new KeyNotFoundException($"star round {round} is not configured");

    public void GetStarInfoReward(int round, int targetStarCount)
    {
        // Replaces the old target even with a lower one. An unknown round throws here, before the
        // store is touched.
        GetStartInfo(round).completeStarTarget = targetStarCount;
        var list = new List<StarInfoSaveInfo>(starInfoMap.Count);
        foreach (var (r, info) in starInfoMap) list.Add(new StarInfoSaveInfo { round = r, completeStarTarget = info.completeStarTarget });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
