using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Goals.Mail;

/// <summary>One reward cell of a letter: its picture, its count, the frame of its rarity.</summary>
public sealed class MessageRewardItemUI : Component
{
    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required Text countText { get; init; }

    public void SetMessageRewardData(Sprite picture, int count, Tint rarity)
    {
        icon.Sprite = picture;
        countText.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
        border.Sprite = KitArt.CardFrame(rarity);
    }
}
