using Tarnwick.Engine.Audio;
using static Tarnwick.Game.Art.Sound.Fx;

namespace Tarnwick.Game.Art.Sound;

/// <summary>Things getting better: every upgrade rises.</summary>
public static class UpgradeSounds
{
    /// <summary>A booth levels up: a mallet run over a rising breeze, landing on a bell.</summary>
    public static SoundRecipe TollgateUpgrade() => Recipe(0.5f, new Echo(0.13f, 0.25f, 0.2f),
        Run(Voices.Mid, 0f, 0.06f, 0.13f, Voices.Marimba, 0.8f, 0, 1, 2, 3, 4),
        One(N(0f, 0.32f, 92f, Voices.Whoosh, 0.5f, glideTo: 112f)),
        Shimmer(0.32f, 0.4f, 84f, Voices.Bell, 0.6f, -0.15f),
        Shimmer(0.32f, 0.4f, 88f, Voices.Bell, 0.5f, 0.15f));

    /// <summary>A booth gets a new look: bells climb into a bright chord with a glitter on top.</summary>
    public static SoundRecipe TollgateSkinUpgrade() => Recipe(0.42f, new Echo(0.15f, 0.3f, 0.22f),
        Run(Voices.Mid, 0f, 0.05f, 0.14f, Voices.Bell, 0.55f, 2, 3, 4, 5, 7),
        Voices.Mid.Chord(0, 0.25f, 0.5f, Voices.Keys, 4, 0.9f),
        Run(Voices.High, 0.3f, 0.045f, 0.12f, Voices.Tinkle, 0.3f, 7, 8, 9, 10));

    /// <summary>A hero, a ceil item or a city improves: a mallet climb and a brass chord.</summary>
    public static SoundRecipe UpgradeHero() => Recipe(0.52f, new Echo(0.13f, 0.22f, 0.18f),
        Run(Voices.Low, 0f, 0.07f, 0.14f, Voices.Marimba, 0.8f, 3, 5, 7, 8),
        MusicalScale.Major("C5").Chord(0, 0.28f, 0.32f, Voices.Brass, 3, 0.8f),
        Shimmer(0.28f, 0.45f, 84f, Voices.Bell, 0.45f));

    /// <summary>A new region opens: a small brass fanfare on a soft drum.</summary>
    public static SoundRecipe UnlockNewMap() => Recipe(0.56f, new Echo(0.16f, 0.3f, 0.2f),
        Of(
            N(0f, 0.11f, 72f, Voices.Brass, 0.8f),
            N(0.14f, 0.11f, 76f, Voices.Brass, 0.8f),
            N(0.28f, 0.11f, 79f, Voices.Brass, 0.8f),
            N(0.42f, 0.6f, 84f, Voices.Brass, 0.9f),
            N(0.42f, 0.12f, 45f, Voices.Thump, 0.8f, glideTo: 33f)),
        MusicalScale.Major("C4").Chord(0, 0.42f, 0.6f, Voices.Brass, 3, 0.7f),
        Run(Voices.High, 0.46f, 0.04f, 0.25f, Voices.Bell, 0.3f, 0, 2, 3, 5, 7));
}
