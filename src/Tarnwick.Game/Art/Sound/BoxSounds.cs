using Tarnwick.Engine.Audio;
using static Tarnwick.Game.Art.Sound.Fx;

namespace Tarnwick.Game.Art.Sound;

/// <summary>Loot boxes and the cards inside: a knock, a soft boom, and reveals that grow with rarity.</summary>
public static class BoxSounds
{
    /// <summary>The box is tapped: a wooden knock and a rattle of what is inside.</summary>
    public static SoundRecipe OpenBox() => Recipe(0.5f, null,
        One(N(0f, 0.05f, 55f, Voices.Thump, glideTo: 48f, glideSeconds: 0.05f)),
        One(N(0f, 0.06f, 67f, Voices.Marimba, 0.5f)),
        One(N(0.02f, 0.1f, 70f, Voices.Rumble, 0.5f)),
        One(N(0.09f, 0.05f, 79f, Voices.Marimba, 0.3f, 0.2f)));

    /// <summary>The box bursts: a soft boom and a puff of sparkles.</summary>
    public static SoundRecipe BoxBoom() => Recipe(0.55f, new Echo(0.12f, 0.25f, 0.18f),
        One(N(0f, 0.3f, 45f, Voices.Thump, glideTo: 28f, glideSeconds: 0.25f)),
        One(N(0f, 0.22f, 62f, Voices.Rumble, 0.7f)),
        Run(Voices.High, 0.08f, 0.04f, 0.22f, Voices.Bell, 0.35f, 0, 2, 3, 5));

    /// <summary>A card flies out: a rising swish and a bright chime.</summary>
    public static SoundRecipe HeroComeOut() => Recipe(0.55f, new Echo(0.12f, 0.25f, 0.2f),
        One(N(0f, 0.24f, 95f, Voices.Whoosh, 0.8f, glideTo: 118f)),
        Shimmer(0.22f, 0.35f, 88f, Voices.Bell, 0.55f, -0.2f),
        Shimmer(0.22f, 0.35f, 91f, Voices.Bell, 0.5f, 0.2f),
        One(N(0.22f, 0.2f, 84f, Voices.Marimba, 0.5f)));

    /// <summary>A blue card is revealed: three bells and a ring.</summary>
    public static SoundRecipe RevealBlue() => Recipe(0.4f, new Echo(0.13f, 0.28f, 0.22f),
        Run(Voices.Mid, 0f, 0.07f, 0.22f, Voices.Bell, 0.6f, 0, 2, 3),
        Shimmer(0.21f, 0.5f, 84f, Voices.Bell, 0.7f));

    /// <summary>A purple card is revealed: a longer run that opens into a chord.</summary>
    public static SoundRecipe RevealPurple() => Recipe(0.44f, new Echo(0.14f, 0.3f, 0.22f),
        Run(Voices.Mid, 0f, 0.06f, 0.18f, Voices.Bell, 0.55f, 0, 2, 3, 5, 7),
        MusicalScale.Major("C5").Chord(0, 0.3f, 0.6f, Voices.Keys, 3, 0.9f),
        Shimmer(0.3f, 0.6f, 91f, Voices.Bell, 0.55f));

    /// <summary>An orange card is revealed: a drum, a brass fanfare and a shower of bells.</summary>
    public static SoundRecipe RevealOrange() => Recipe(0.52f, new Echo(0.16f, 0.32f, 0.22f),
        Of(
            N(0f, 0.25f, 40f, Voices.Thump, 0.9f, glideTo: 28f),
            N(0f, 0.09f, 67f, Voices.Brass, 0.8f),
            N(0.1f, 0.09f, 72f, Voices.Brass, 0.8f),
            N(0.2f, 0.09f, 76f, Voices.Brass, 0.8f),
            N(0.3f, 0.75f, 79f, Voices.Brass, 0.95f)),
        MusicalScale.Major("C4").Chord(0, 0.3f, 0.75f, Voices.Brass, 3, 0.75f),
        MusicalScale.Major("C4").Chord(0, 0.3f, 1f, Voices.Pad, 3, 0.8f),
        Run(Voices.High, 0.32f, 0.045f, 0.3f, Voices.Bell, 0.3f, 0, 1, 2, 3, 4, 5, 7));
}
