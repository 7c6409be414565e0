using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// A booth sign over its booth on the station's UI: the service bar, the toll text that floats up,
/// and the gold coin bubble with its five rolling character slots.
/// </summary>
public static class TollgateTableLayout
{
    const float SlotWidth = 25f;
    const float SlotHeight = 44f;

    /// <summary>How high the coin bubble floats over the bar; neighbouring booths alternate, so their bubbles never overlap.</summary>
    public const float BubbleRaise = 110f;
    public const float BubbleRaiseHigh = 245f;

    public static TollgateTableUI Build(RectTransform parent, Transform booth, Vector3 worldOffset, float bubbleRaise = BubbleRaise)
    {
        var root = Kit.Node("TollgateTable", parent);
        root.SizeDelta = new Vector2(220, 220);
        root.Add(new WorldAnchor { Target = booth, WorldOffset = worldOffset });

        var bar = Kit.Node("ServeBar", root);
        bar.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -40), new Vector2(160, 28));
        Picture(bar, KitArt.BarTrack).Type = ImageType.Sliced;
        var fillNode = Kit.Node("Fill", bar);
        fillNode.Stretch(new Edges(4, 4, 4, 4));
        var fill = Picture(fillNode, KitArt.BarFill(Theme.Palette.Buy));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var tollNode = Kit.Label("", TextStyle.Number, out var toll);
        tollNode.SetParent(root);
        tollNode.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 40), new Vector2(260, 56));
        toll.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Late tolls carry two-letter suffixes; they shrink rather than spill past the neighbouring booths.
        toll.BestFit = true;

        var bubble = Kit.Node("CoinBubble", root);
        bubble.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, bubbleRaise), new Vector2(190, 88));
        Picture(bubble, KitArt.Pill).RaycastTarget = true;
        var button = bubble.Add(new Button());
        var collect = bubble.Add(new TollgateCollectUI());
        var coin = Kit.Node("Coin", bubble);
        coin.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(38, 0), new Vector2(Theme.Size.IconMedium));
        Picture(coin, Icons.Coin).PreserveAspect = true;

        var row = Kit.Node("Digits", bubble);
        row.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(28, 0), new Vector2(SlotWidth * TollgateTableUI.SlotCount, SlotHeight));
        row.Add(new RectMask());
        Slot(row);

        return root.Add(new TollgateTableUI
        {
            moneyTxt = toll,
            serveProgress = fill,
            coinCollectBtn = button,
            collectIncomeTran = row,
            collectUI = collect,
            slotFactory = Slot,
        });
    }

    static Image Picture(RectTransform node, Sprite sprite)
    {
        var image = node.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>One character slot, placed after the slots already in the row: the shown character, and the incoming one above it.</summary>
    static Transform Slot(RectTransform row)
    {
        var index = row.ChildCount;
        var slot = Kit.Node("Slot", row);
        slot.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(SlotWidth * (index + 0.5f), 0), new Vector2(SlotWidth, SlotHeight));
        Character(slot, "Cur", 0);
        Character(slot, "New", SlotHeight);
        return slot;
    }

    static void Character(RectTransform slot, string name, float y)
    {
        var node = Kit.Label(" ", TextStyle.NumberOnDark, out var text);
        node.SceneObject.Name = name;
        node.SetParent(slot);
        node.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, y), new Vector2(SlotWidth, SlotHeight));
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
    }
}
