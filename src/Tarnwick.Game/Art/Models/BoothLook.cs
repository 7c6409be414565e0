using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// One skin level's booth look, a child of its booth. Looks are built the first time they show, and a
/// look that shows puts away the lower ones: skins are bought cumulatively, but the booth wears only
/// its richest.
/// </summary>
public sealed class BoothLook : Component
{
    public int skinLevel { get; init; }
    public int laneNumber { get; init; }

    /// <summary>The region whose way of building the booth follows.</summary>
    public StationTheme theme { get; init; }

    /// <summary>A preview of a look not yet bought: shown over the booth without putting its look away.</summary>
    public bool preview { get; init; }

    readonly List<BoothLook> siblings = new();

    protected override void OnEnable()
    {
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh ??= BoothModels.Build(skinLevel, laneNumber, theme);
        if (preview || Transform.Parent is not { } booth) return;
        siblings.Clear();
        foreach (var child in booth.Children)
            if (child.SceneObject.GetComponent<BoothLook>() is { } look && look != this) siblings.Add(look);
        foreach (var look in siblings)
            if (look.skinLevel < skinLevel && look.SceneObject.ActiveSelf) look.SceneObject.SetActive(false);
        siblings.Clear();
    }
}
