using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// The panel manager: the only way screens open and close. Requests run one at a time, in the
/// order they were made; a request made while another runs waits its turn.
/// </summary>
public interface IUIControl
{
    /// <summary>A panel has finished showing (at once when unanimated, else when its animation ends).</summary>
    event Action<UINameEnum>? OnShowUIEvent;

    /// <summary>A panel has finished hiding.</summary>
    event Action<UINameEnum>? OnHideUIEvent;

    /// <summary>The focus panel changed; the argument is the new one.</summary>
    event Action<UINameEnum>? OnChangeForceEvent;

    /// <summary>The top-most open panel that may take the focus.</summary>
    UINameEnum currentForceUI { get; }

    /// <summary>The UI root; scene control switches it off while its scene is not drawn.</summary>
    SceneObject rootObject { get; }

    /// <summary>Whether the click mask goes up while a request runs.</summary>
    bool operationLockTap { get; set; }

    void CloseUI(UINameEnum uiName, SwitchUIStyleEnum openUIStyle);

    /// <summary>Opens a panel; <paramref name="param"/> reaches its SetData before it shows.</summary>
    void OpenUI(UINameEnum uiName, object? param, SwitchUIStyleEnum openUIStyle);
}
