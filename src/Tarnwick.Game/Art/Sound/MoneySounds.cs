using Tarnwick.Engine.Audio;
using static Tarnwick.Game.Art.Sound.Fx;

namespace Tarnwick.Game.Art.Sound;

/// <summary>Coins, diamonds and stars. These come in showers, so each is tiny and light.</summary>
public static class MoneySounds
{
    /// <summary>A coin lands in the purse: one bright tink.</summary>
    public static SoundRecipe CoinArrive() => Recipe(0.35f, null,
        One(N(0f, 0.02f, 96f, Voices.Tinkle, 0.6f)),
        Shimmer(0.012f, 0.1f, 100f, Voices.Bell, 0.8f));

    /// <summary>A booth takes a toll: a small two-coin jingle over a shake.</summary>
    public static SoundRecipe PassCreateMoney() => Recipe(0.4f, null,
        One(N(0f, 0.03f, 110f, Voices.Hat, 1.2f)),
        One(N(0f, 0.05f, 91f, Voices.Tinkle, 0.7f, -0.15f)),
        Shimmer(0.06f, 0.14f, 96f, Voices.Bell, 0.75f, 0.15f));

    /// <summary>A booth is tapped to hurry: a quick glint.</summary>
    public static SoundRecipe ClickPassCar() => Recipe(0.4f, null,
        One(N(0f, 0.02f, 79f, Voices.Thump, 0.6f, glideTo: 86f, glideSeconds: 0.02f)),
        One(N(0.01f, 0.05f, 86f, Voices.Tinkle, 0.7f)));

    /// <summary>A diamond lands: glassy, two bells a fifth apart.</summary>
    public static SoundRecipe DiamondArrive() => Recipe(0.4f, new Echo(0.09f, 0.25f, 0.25f),
        Shimmer(0f, 0.12f, 93f, Voices.Bell, 0.7f, -0.2f),
        Shimmer(0.04f, 0.2f, 100f, Voices.Bell, 0.6f, 0.2f),
        One(N(0f, 0.03f, 105f, Voices.Tinkle, 0.25f)));

    /// <summary>A star is collected: a sparkle climbing an octave.</summary>
    public static SoundRecipe StarCollect() => Recipe(0.4f, new Echo(0.11f, 0.3f, 0.22f),
        Run(Voices.High, 0f, 0.035f, 0.18f, Voices.Bell, 0.6f, 0, 1, 2, 3, 4, 5));

    /// <summary>A star pops onto the double-reward panel: a twinkle.</summary>
    public static SoundRecipe RewardStar() => Recipe(0.5f, new Echo(0.12f, 0.3f, 0.25f),
        Shimmer(0f, 0.25f, 91f, Voices.Bell, 0.8f, -0.2f),
        Shimmer(0.09f, 0.45f, 96f, Voices.Bell, 0.8f, 0.2f),
        Run(Voices.High, 0.16f, 0.03f, 0.1f, Voices.Tinkle, 0.25f, 8, 9, 10));

    /// <summary>Diamonds pour onto the panel: glass falling down a chord.</summary>
    public static SoundRecipe RewardDiamond() => Recipe(0.5f, new Echo(0.1f, 0.3f, 0.25f),
        One(N(0f, 0.03f, 96f, Voices.Tinkle, 0.4f)),
        Run(Voices.High, 0f, 0.05f, 0.28f, Voices.Bell, 0.6f, 10, 8, 7, 5));
}
