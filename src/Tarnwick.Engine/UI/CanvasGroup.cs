using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Fades a whole subtree and decides whether it takes taps and whether its controls work.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;
    bool interactable = true;
    bool blocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (v == alpha) return;
            alpha = v;
            UiSystem.MarkChanged();
        }
    }

    /// <summary>When false, controls below look disabled and ignore taps, but the group still swallows them.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Selectable.RefreshAllUnder(SceneObject);
        }
    }

    /// <summary>When false, taps pass through everything below this object.</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set => blocksRaycasts = value; }

    /// <summary>When true, the groups above do not dim or lock this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable()
    {
        UiSystem.MarkChanged();
        Selectable.RefreshAllUnder(SceneObject);
    }

    protected override void OnDisable()
    {
        UiSystem.MarkChanged();
        Selectable.RefreshAllUnder(SceneObject);
    }

    /// <summary>Whether every group from <paramref name="obj"/> up lets controls work.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
