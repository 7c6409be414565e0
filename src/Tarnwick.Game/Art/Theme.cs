using SkiaSharp;

namespace Tarnwick.Game.Art;

/// <summary>The three faces of a coloured surface: the face itself, its shade (the side you see below it) and its highlight.</summary>
public readonly record struct Tint(SKColor Face, SKColor Shade, SKColor Highlight, SKColor Edge);

/// <summary>
/// The look of the game's UI in one place: palette, type scale, spacing, radii and touch sizes.
/// Cream panels, dark brown text, green to buy, blue for ads, gold for money. Screens and the kit read
/// from here and hold no colour literals of their own.
/// </summary>
public static class Theme
{
    public static class Palette
    {
        public static readonly SKColor Text = new(0x5A, 0x3A, 0x22);
        public static readonly SKColor TextSoft = new(0x8C, 0x6A, 0x48);
        public static readonly SKColor TextOnColor = new(0xFF, 0xFF, 0xFF);
        public static readonly SKColor TextOutline = new(0x4A, 0x2E, 0x18);

        public static readonly SKColor Cream = new(0xFF, 0xF5, 0xDF);
        public static readonly SKColor CreamDeep = new(0xF6, 0xE4, 0xBF);
        public static readonly SKColor CreamEdge = new(0xC9, 0x92, 0x55);
        public static readonly SKColor CreamShade = new(0xE2, 0xBC, 0x82);
        public static readonly SKColor CreamHighlight = new(0xFF, 0xFD, 0xF6);
        public static readonly SKColor Inset = new(0xF1, 0xDC, 0xB2);
        public static readonly SKColor InsetEdge = new(0xDD, 0xBE, 0x8A);

        public static readonly SKColor Backdrop = new(0x1E, 0x12, 0x08, 0x9C);
        public static readonly SKColor Gold = new(0xFF, 0xC9, 0x28);
        public static readonly SKColor GoldDeep = new(0xE0, 0x94, 0x0F);
        public static readonly SKColor RedPoint = new(0xFF, 0x3B, 0x30);
        public static readonly SKColor RedPointEdge = new(0xFF, 0xFF, 0xFF);
        public static readonly SKColor BarTrack = new(0x8A, 0x62, 0x3C);
        public static readonly SKColor BarTrackShade = new(0x6A, 0x46, 0x28);
        public static readonly SKColor Clear = new(0xFF, 0xFF, 0xFF, 0x00);

        public static readonly Tint Buy = new(new(0x5C, 0xC4, 0x4E), new(0x37, 0x8E, 0x33), new(0x9B, 0xE8, 0x7E), new(0x25, 0x6B, 0x27));
        public static readonly Tint Ad = new(new(0x3F, 0xA9, 0xF5), new(0x23, 0x74, 0xC6), new(0x8A, 0xD2, 0xFF), new(0x17, 0x4E, 0x8F));
        public static readonly Tint Neutral = new(new(0xFF, 0xD0, 0x5A), new(0xE0, 0x9A, 0x22), new(0xFF, 0xEA, 0x9E), new(0x9A, 0x5C, 0x14));
        public static readonly Tint Danger = new(new(0xF2, 0x5E, 0x4A), new(0xBE, 0x38, 0x2A), new(0xFF, 0x9C, 0x88), new(0x82, 0x22, 0x18));
        public static readonly Tint Disabled = new(new(0xCF, 0xC8, 0xBC), new(0xA8, 0xA0, 0x94), new(0xE6, 0xE1, 0xD8), new(0x80, 0x78, 0x6E));
        public static readonly Tint Ribbon = new(new(0xFF, 0x8A, 0x3D), new(0xD0, 0x5E, 0x1E), new(0xFF, 0xB8, 0x7A), new(0x8A, 0x3A, 0x10));
        public static readonly Tint TabOn = new(Cream, CreamShade, CreamHighlight, CreamEdge);
        public static readonly Tint TabOff = new(new(0xE6, 0xC2, 0x86), new(0xC4, 0x98, 0x5C), new(0xF0, 0xD6, 0xA6), new(0xA6, 0x74, 0x3C));

        /// <summary>Card frames for the three rarities, from plain to best.</summary>
        public static readonly Tint RarityBlue = new(new(0xB5, 0xA0, 0xFA), new(0x84, 0x6C, 0xD6), new(0xDC, 0xD0, 0xFF), new(0x4E, 0x3C, 0x96));
        public static readonly Tint RarityPurple = new(new(0xD2, 0x3C, 0xF4), new(0x9A, 0x22, 0xBA), new(0xEC, 0x9A, 0xFF), new(0x5E, 0x14, 0x74));
        public static readonly Tint RarityOrange = new(new(0xF0, 0x95, 0x44), new(0xC4, 0x68, 0x1E), new(0xFF, 0xC9, 0x8E), new(0x7E, 0x3C, 0x0C));
    }

    /// <summary>Font sizes in design units; nothing is set below <see cref="Caption"/>.</summary>
    public static class Type
    {
        public const float Caption = 28;
        public const float Body = 32;
        public const float Label = 36;
        public const float Button = 42;
        public const float Heading = 44;
        public const float Title = 52;
        public const float Number = 60;
        public const float Minimum = Caption;
        public const float OutlineThin = 2.5f;
        public const float OutlineThick = 4f;
    }

    public static class Spacing
    {
        public const float Tiny = 8;
        public const float Small = 16;
        public const float Medium = 24;
        public const float Large = 36;
        public const float Huge = 56;
    }

    public static class Radius
    {
        public const float Small = 16;
        public const float Medium = 28;
        public const float Large = 44;
    }

    /// <summary>Sizes of touchable things: nothing a finger must hit is smaller than <see cref="MinTarget"/>.</summary>
    public static class Size
    {
        public const float MinTarget = 88;
        public const float ButtonHeight = 120;
        public const float ButtonWidth = 340;
        public const float ButtonDepth = 12;
        public const float PressedDepth = 4;
        public const float CloseButton = 104;
        public const float TabHeight = 100;
        public const float RowHeight = 170;
        public const float IconSmall = 56;
        public const float IconMedium = 88;
        public const float Picture = 220;
        public const float DialogWidth = 920;
        public const float Edge = 5;
        public const float RedPoint = 36;
        public const float BarHeight = 48;
    }
}
