using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Toll.Gate;

/// <summary>
/// The staffing half: which hero and which ceil item sit in each booth of the current map, the
/// figures that show them, and the booth models and barriers. Every change is stored through the
/// gate data service at once; the figures are only views, rebuilt at scene start.
/// </summary>
public sealed partial class GateManager : IStaffGates, IInitializable
{
    IHeroFigureFactory figureFactory = null!;
    IServicePlaceHeroes servicePlaces = null!;

    /// <summary>Where booth figures stand, index gate number − 1.</summary>
    public List<Transform> heroPositions { get; set; } = new();

    /// <summary>The six booth models, index gate number − 1; empty in a scene without them.</summary>
    public List<TollgateModel> tollgateModels { get; set; } = new();

    /// <summary>The scene's free booth, where tapped angry cars pay and leave.</summary>
    public FreeTollgateTrigger? freeTollgateTrigger { get; set; }

    public event Action<int, string>? OnSetHeroInGate;
    public event Action<int, string>? OnRemoveHeroInGate;
    public event Action<int, string>? OnSetCeil;
    public event Action<int>? OnRemoveCeil;
    public event Action? OnRefreshGateData;
    public event Action? OnInitHeroFigureInTollgateFinished;

    public void InitDP(IHeroFigureFactory figureFactory, IServicePlaceHeroes servicePlaces)
    {
        this.figureFactory = figureFactory;
        this.servicePlaces = servicePlaces;
    }

    /// <summary>Runs once every component of the scene has its collaborators, so the booth triggers hear the refresh.</summary>
    public void Initialize() => RefreshGateData();

    // ---- heroes -------------------------------------------------------------------------------

    /// <summary>A hero serves in at most one booth of a map; booths of other maps keep theirs.</summary>
    public void SetHero(int no, string heroID)
    {
        var map = CurrentMap;
        if (!Gate(no, map).unlocked) return;
        for (var k = 1; k <= GateDataService.GateCount; k++)
            if (Gate(k, map).heroID == heroID) RemoveHero(k);
        RemoveHero(no);
        servicePlaces.RemoveHeroOnAllService(heroID);
        gateDataService.SetHeroOnGate(map, no, heroID);
        SetHeroFigureInTollgate(no, heroID);
        OnSetHeroInGate?.Invoke(no, heroID);
    }

    public void RemoveHero(int no)
    {
        var map = CurrentMap;
        var heroID = Gate(no, map).heroID;
        gateDataService.RemoveHeroOnGate(map, no);
        ClearHeroFigure(no);
        OnRemoveHeroInGate?.Invoke(no, heroID);
    }

    public bool CanPutHeroIn(int no)
    {
        var gate = Gate(no, CurrentMap);
        return string.IsNullOrEmpty(gate.heroID) && gate.unlocked;
    }

    public int GetGateNoByHeroID(string heroID, string? mapID = null)
    {
        foreach (var gate in gateDataService.GetMapGateData(MapOrCurrent(mapID)).gateDatas.Values)
            if (gate.heroID == heroID) return gate.no;
        return -1;
    }

    /// <summary>The booth figure of gate <paramref name="no"/>, when one stands there.</summary>
    public IHeroFigure? GetHeroFigure(int no)
    {
        var position = HeroPosition(no);
        if (position == null) return null;
        foreach (var child in position.Children)
            if (child.SceneObject.GetComponent<IHeroFigure>() is { } figure) return figure;
        return null;
    }

    public void SetHeroFigureInTollgate(int no, string heroId)
    {
        var position = HeroPosition(no);
        if (position == null) return;
        ClearHeroFigure(no);
        var info = heroManager.GetHeroInfoByID(heroId);
        var figure = info.IsEmpty ? null : figureFactory.CreateFigure(info.heroConfig);
        if (figure == null) return;
        var t = figure.Transform;
        t.SetParent(position);
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.LocalScale = System.Numerics.Vector3.One;
    }

    public void ClearHeroFigure(int no)
    {
        var position = HeroPosition(no);
        if (position == null) return;
        for (var i = position.Children.Count - 1; i >= 0; i--) SceneObject.Destroy(position.Children[i].SceneObject);
    }

    Transform? HeroPosition(int no)
    {
        if (no >= 1 && no <= heroPositions.Count) return heroPositions[no - 1];
        if (heroPositions.Count > 0) Log.Warning($"[GateManager] no hero position for gate {no}");
        return null;
    }

    // ---- ceil items ---------------------------------------------------------------------------

    public void SetCeil(int no, string ceilID)
    {
        var map = CurrentMap;
        var gate = Gate(no, map);
        if (!gate.unlocked || gate.skinLevel < 2) return;
        for (var k = 1; k <= GateDataService.GateCount; k++)
            if (Gate(k, map).ceilID == ceilID) RemoveCeil(k);
        gateDataService.SetCeilOnGate(map, no, ceilID);
        SetCeilFigureInTollgate(no, ceilID);
        OnSetCeil?.Invoke(no, ceilID);
    }

    public void RemoveCeil(int no)
    {
        gateDataService.RemoveCeilOnGate(CurrentMap, no);
        ClearCeilFigure(no);
        OnRemoveCeil?.Invoke(no);
    }

    /// <summary>Shows an item on the stand without storing anything; the empty id clears the stand.</summary>
    public void PreviewCeil(int no, string ceilID)
    {
        if (string.IsNullOrEmpty(ceilID)) ClearCeilFigure(no);
        else SetCeilFigureInTollgate(no, ceilID);
    }

    public bool CanPutCeilIn(int no)
    {
        var gate = Gate(no, CurrentMap);
        return string.IsNullOrEmpty(gate.ceilID) && gate.unlocked && gate.skinLevel > 1;
    }

    public bool HasCeil(int no) => !string.IsNullOrEmpty(Gate(no, CurrentMap).ceilID);

    public int GetGateNoByCeilID(string ceilID)
    {
        foreach (var gate in gateDataService.GetMapGateData(CurrentMap).gateDatas.Values)
            if (gate.ceilID == ceilID) return gate.no;
        return -1;
    }

    public void SetCeilFigureInTollgate(int no, string ceilID) => GetGateModel(no)?.SetCeilActive(ceilID);

    public void ClearCeilFigure(int no) => GetGateModel(no)?.HideAllCeils();

    // ---- booths -------------------------------------------------------------------------------

    /// <summary>Places every figure and item of the current map; booth figures first, so the walkers start after them.</summary>
    public void RefreshGateData()
    {
        var gates = gateDataService.GetMapGateData(CurrentMap).gateDatas;
        foreach (var gate in gates.Values)
            if (!string.IsNullOrEmpty(gate.heroID)) SetHeroFigureInTollgate(gate.no, gate.heroID);
        OnInitHeroFigureInTollgateFinished?.Invoke();
        foreach (var gate in gates.Values)
            if (!string.IsNullOrEmpty(gate.ceilID)) SetCeilFigureInTollgate(gate.no, gate.ceilID);
        OnRefreshGateData?.Invoke();
    }

    public void ShowGateAnimator(int no) => GetGateModel(no)?.ShowGateAnimator();

    public TollgateModel? GetGateModel(int no) => no >= 1 && no <= tollgateModels.Count ? tollgateModels[no - 1] : null;

    public void SetCarPassFreeTollgate(IBoothCar car) => freeTollgateTrigger?.SetFreePassData(car);
}
