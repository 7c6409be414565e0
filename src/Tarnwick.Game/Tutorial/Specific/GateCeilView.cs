using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Finds the booth's ceil view by its path from a root, even while it is switched off.</summary>
public static class GateCeilView
{
    public static IBaseUI? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        if (slash < 0) return SceneObject.Find(path)?.GetComponent<IBaseUI>();
        var root = SceneObject.Find(path[..slash]);
        return root?.Transform.Find(path[(slash + 1)..])?.SceneObject.GetComponent<IBaseUI>();
    }

    public static bool IsShowing(IBaseUI? view) => view is Component { SceneObject.ActiveInHierarchy: true };
}
