using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Staff;
using static Tarnwick.Game.Art.Theme.Palette;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The pictures of rewards: heroes by their portraits, ceil items as a little mascot in the item's own
/// colours, diamonds by the kit's icon; and the card rarity of a table rarity.
/// </summary>
public static class ShopPictures
{
    static readonly Dictionary<string, Sprite> cache = new();

    public static CardRarity CardRarityOf(Rarity rarity) => rarity switch
    {
        Rarity.Purple => CardRarity.Purple,
        Rarity.Orange => CardRarity.Orange,
        _ => CardRarity.Blue,
    };

    /// <summary>The picture and rarity of a reward, as the cards and rows show it.</summary>
    public static (Sprite picture, Rarity rarity, string name) Of(BoxRewardType type, string id, IHeroManager heroes, ICeilManager ceils)
    {
        switch (type)
        {
            case BoxRewardType.Hero when heroes.GetHeroConfigByID(id) is { } hero:
                return (HeroPortraits.Get(hero), hero.rarity, hero.name);
            case BoxRewardType.Ceil when ceils.GetCeilConfigByID(id) is { } ceil:
                return (Ceil(ceil), ceil.rarity, ceil.name);
            default:
                return (Icons.Diamond, Rarity.Orange, "钻石");
        }
    }

    /// <summary>A mascot for a ceil item: a round lucky figure with a raised paw, in colours taken from its id.</summary>
    public static Sprite Ceil(CeilConfig ceil)
    {
        if (!cache.TryGetValue(ceil.ceilID, out var sprite))
        {
            // A stable hue from the id's letters, so the same item always looks the same.
            var h = 0;
            foreach (var ch in ceil.ceilID) h = (h * 31 + ch) % 360;
            sprite = Sprite.FromDrawing(new Vector2(200), c => DrawMascot(c, h, ceil.rarity), "ceil " + ceil.ceilID);
            cache[ceil.ceilID] = sprite;
        }
        return sprite;
    }

    static void DrawMascot(SKCanvas c, int hue, Rarity rarity)
    {
        var body = SKColor.FromHsl(hue, 70, 62);
        var shade = SKColor.FromHsl(hue, 60, 45);
        var edge = SKColor.FromHsl(hue, 55, 28);
        using var fillEdge = new SKPaint { IsAntialias = true, Color = edge };
        using var fillShade = new SKPaint { IsAntialias = true, Color = shade };
        using var fillBody = new SKPaint { IsAntialias = true, Color = body };
        using var white = new SKPaint { IsAntialias = true, Color = CreamHighlight };
        using var dark = new SKPaint { IsAntialias = true, Color = TextOutline };
        using var cheek = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x8A, 0x8A, 0xB0) };
        using var gold = new SKPaint { IsAntialias = true, Color = rarity == Rarity.Orange ? Gold : rarity == Rarity.Purple ? RarityPurple.Highlight : CreamDeep };
        // Ears, body, head.
        foreach (var dir in new[] { -1f, 1f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(100 + dir * 30, 52);
            builder.LineTo(100 + dir * 62, 14);
            builder.LineTo(100 + dir * 70, 70);
            builder.Close();
            using var ear = builder.Detach();
            c.DrawPath(ear, fillEdge);
        }
        c.DrawOval(new SKRect(46, 110, 154, 194), fillEdge);
        c.DrawOval(new SKRect(52, 114, 148, 188), fillShade);
        c.DrawOval(new SKRect(52, 114, 148, 180), fillBody);
        c.DrawCircle(100, 82, 56, fillEdge);
        c.DrawCircle(100, 84, 50, fillShade);
        c.DrawCircle(100, 80, 50, fillBody);
        c.DrawOval(new SKRect(70, 44, 110, 60), white);
        // Face.
        c.DrawCircle(82, 82, 7, dark);
        c.DrawCircle(118, 82, 7, dark);
        c.DrawCircle(70, 98, 8, cheek);
        c.DrawCircle(130, 98, 8, cheek);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = TextOutline };
        c.DrawArc(new SKRect(90, 88, 110, 104), 20, 140, false, smile);
        // The raised paw and the coin it holds.
        c.DrawOval(new SKRect(138, 96, 176, 140), fillEdge);
        c.DrawOval(new SKRect(142, 100, 172, 134), fillBody);
        c.DrawCircle(100, 150, 20, fillEdge);
        c.DrawCircle(100, 150, 16, gold);
    }
}
