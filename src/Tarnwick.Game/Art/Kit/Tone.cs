namespace Tarnwick.Game.Art.Kit;

/// <summary>What a button does, which decides its colour: buy (green), watch an ad (blue), plain, or destructive.</summary>
public enum Tone { Buy, Ad, Neutral, Danger }

/// <summary>The three card rarities, from plain to best.</summary>
public enum CardRarity { Blue, Purple, Orange }

/// <summary>The kit's text styles; each fixes a size from the type scale, a colour and an outline.</summary>
public enum TextStyle { Title, Heading, Body, Caption, Button, Number, NumberOnDark }

public static class KitTones
{
    public static Tint Of(Tone tone) => tone switch
    {
        Tone.Buy => Theme.Palette.Buy,
        Tone.Ad => Theme.Palette.Ad,
        Tone.Danger => Theme.Palette.Danger,
        _ => Theme.Palette.Neutral,
    };

    public static Tint Of(CardRarity rarity) => rarity switch
    {
        CardRarity.Purple => Theme.Palette.RarityPurple,
        CardRarity.Orange => Theme.Palette.RarityOrange,
        _ => Theme.Palette.RarityBlue,
    };
}
