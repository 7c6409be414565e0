namespace Tarnwick.Game.Framework.UI;

/// <summary>A view: a panel or a part of one.</summary>
public interface IBaseUI : ISceneComponent
{
    /// <summary>Raised with the view once it has finished showing.</summary>
    event Action<IBaseUI>? onShowCompleteEvent;

    /// <summary>Raised with the view once it has finished hiding, just before its object goes inactive.</summary>
    event Action<IBaseUI>? onHideCompleteEvent;

    void Show(bool shutAnim);
    void Hide(bool shutAnim);
}
