using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>Keeps one input-event object for the whole run: a second one, arriving with a later scene, removes itself.</summary>
public sealed class EventSystemControl : Component
{
    static readonly List<EventSystemControl> m_EventSystems = new();

    public static IReadOnlyList<EventSystemControl> Live => m_EventSystems;

    protected override void OnEnable()
    {
        m_EventSystems.RemoveAll(static e => e.IsDestroyed);
        if (m_EventSystems.Count > 0 && !m_EventSystems.Contains(this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (!m_EventSystems.Contains(this)) m_EventSystems.Add(this);
        if (Transform.Parent == null) Runtime.Current.Scenes.MoveToPersistent(SceneObject);
    }

    protected override void OnDisable() => m_EventSystems.Remove(this);

    /// <summary>Forgets every instance; called when a host starts.</summary>
    public static void Reset() => m_EventSystems.Clear();
}
