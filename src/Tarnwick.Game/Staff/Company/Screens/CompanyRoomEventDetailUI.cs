/*
 * Fills, moves and closes the small card that explains a room's running event. SetEvent writes the
 * text, MoveTo places the card, and a press outside it hides the view.
 */
using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>Tells what a room's news event does to it.</summary>
public sealed class CompanyRoomEventDetailUI : BaseUI, IPointerDownHandler
{
    public required RectTransform contentTran { get; init; }
    public required Text eventDesc { get; init; }

    public void SetEvent(EventInfo? info, BuffConfig? buff)
    {
        // With either part missing, the previous text stays.
        if (info == null || buff == null) return;
        // Income reads as a multiplier, other kinds as a percentage: 0.5 gives 1.5 or 50.
        var arg = buff.propertyType == PropertyType.Income ? DisplayNumber.General(buff.percent + 1f) : DisplayNumber.General(buff.percent * 100f);
        eventDesc.Value = i18nUtil.Format(info.config.desc, arg);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!contentTran.CanvasBounds.Contains(data.Position)) Hide(false);
    }

    public void MoveTo(Vector3 worldPosition) => contentTran.Position = worldPosition;
}
