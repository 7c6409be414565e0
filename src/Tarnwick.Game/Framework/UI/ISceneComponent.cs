using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.UI;

/// <summary>What other code may reach of a game component's own engine services.</summary>
public interface ISceneComponent
{
    SceneObject SceneObject { get; }
    Transform Transform { get; }
    string Name { get; }
    string Tag { get; set; }

    T? GetComponent<T>() where T : class;
    Component? GetComponent(Type type);
    Component? GetComponent(string typeName);
    T? GetComponentInChildren<T>(bool includeInactive = false) where T : class;

    /// <summary>Calls a parameterless method of this component by name after a delay (game time).</summary>
    void Invoke(string methodName, float delay);

    /// <summary>Calls a parameterless method by name after a delay, then every period.</summary>
    void InvokeRepeating(string methodName, float delay, float period);

    void CancelInvoke();
    void CancelInvoke(string methodName);
    bool IsInvoking(string methodName);

    Routine StartRoutine(IEnumerator body);

    /// <summary>Starts a routine from a parameterless method of this component that returns an enumerator.</summary>
    Routine StartRoutine(string methodName);

    void StopRoutine(Routine? routine);
    void StopRoutine(string methodName);
    void StopAllRoutines();
}
