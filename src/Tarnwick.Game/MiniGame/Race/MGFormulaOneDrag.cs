using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>The steering area: hands its drag to the race screen, and ends the drag itself.</summary>
public sealed class MGFormulaOneDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public MGFormulaOneUI? uiControl { get; set; }

    public void OnBeginDrag(PointerEventData data) => uiControl?.OnBeginDrag(data.Position);

    public void OnDrag(PointerEventData data) => uiControl?.OnDrag(data.Position);

    public void OnEndDrag(PointerEventData data) => uiControl?.OnEndDrag();
}
