using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Toll.Props;

/// <summary>The tap target of a prop: one tap gathers every prop within reach.</summary>
public sealed class CommonPropClickTrigger : Component, IClickTrigger
{
    public const float PickRadius = 5f;
    static readonly List<Collider> hits = new();

    public bool CanBeClick() => true;

    public void OnClick()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_PASS_CREATE_MONEY, SceneObject);
        hits.Clear();
        PhysicsWorld.Current.OverlapSphere(Transform.Position, PickRadius, hits);
        // Copied out first: collecting recycles props, which changes what the query saw.
        var found = new List<CommonProp>(hits.Count);
        foreach (var hit in hits)
        {
            if (hit.GetComponent<CommonPropClickTrigger>() == null) continue;
            var prop = hit.GetComponentInParent<CommonProp>();
            if (prop != null && !found.Contains(prop)) found.Add(prop);
        }
        hits.Clear();
        foreach (var prop in found) prop.OnClickPropItem();
    }
}
