using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>A surface over the viewer that hands its drags and taps on to it.</summary>
public sealed class RepositoryModelDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public required RepositoryModelUI uiControl { get; init; }

    public void OnBeginDrag(PointerEventData data) => uiControl.OnBeginDrag(data);
    public void OnDrag(PointerEventData data) => uiControl.OnDrag(data);
    public void OnEndDrag(PointerEventData data) => uiControl.OnEndDrag(data);
    public void OnPointerClick(PointerEventData data) => uiControl.OnPointerClick(data);
}
