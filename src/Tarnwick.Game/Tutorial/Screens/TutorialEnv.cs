using Tarnwick.Engine.Animation.Timelines;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// What a station's scripts may name: the templates they create from, the timelines they play, and
/// the objects they reach by name even while those are switched off.
/// </summary>
public sealed class TutorialEnv : Component
{
    readonly Dictionary<string, TutorialTemplate> prefabMap = new(StringComparer.Ordinal);
    readonly Dictionary<string, TimelineDirector> playableMap = new(StringComparer.Ordinal);
    Dictionary<string, SceneObject>? hideEntityDict;

    public IReadOnlyList<TutorialTemplate> prefabArr { get; init; } = [];
    public IReadOnlyList<TimelineDirector> playablrArr { get; init; } = [];
    public IReadOnlyList<SceneObject> hideEntityArr { get; init; } = [];

    /// <summary>Active while a tutorial timeline plays.</summary>
    public SceneObject? playableNode { get; init; }

    /// <summary>Where hands and spotlights go when a script names no parent.</summary>
    public required Transform tutorialCanvasTransform { get; init; }

    protected override void Awake()
    {
        foreach (var prefab in prefabArr)
            if (!prefabMap.TryAdd(prefab.name, prefab)) Log.Warning("[TutorialEnv]: Prefab Map already has - " + prefab.name);
        foreach (var playable in playablrArr)
            if (!playableMap.TryAdd(playable.SceneObject.Name, playable)) Log.Warning("[TutorialEnv]: Playable Director Map already has - " + playable.SceneObject.Name);
    }

    public TutorialTemplate? GetPrefab(string? name) => name != null ? prefabMap.GetValueOrDefault(name) : null;

    public TimelineDirector? GetPlayable(string? name) => name != null ? playableMap.GetValueOrDefault(name) : null;

    public SceneObject? GetHideEntity(string? name)
    {
        if (name == null) return null;
        var entity = HideEntities().GetValueOrDefault(name);
        return SceneObject.IsGone(entity) ? null : entity;
    }

    public void SetHideEntity(string name, SceneObject entity) => HideEntities()[name] = entity;

    Dictionary<string, SceneObject> HideEntities()
    {
        if (hideEntityDict != null) return hideEntityDict;
        hideEntityDict = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var entity in hideEntityArr) hideEntityDict[entity.Name] = entity;
        return hideEntityDict;
    }
}
