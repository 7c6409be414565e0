using Tarnwick.Engine.Audio;
using static Tarnwick.Game.Art.Sound.Fx;

namespace Tarnwick.Game.Art.Sound;

/// <summary>Buttons, panels and rewards: short, soft and quick to get out of the way.</summary>
public static class UiSounds
{
    /// <summary>A button pops: a quick upward blip with a glint on top.</summary>
    public static SoundRecipe Click() => Recipe(0.5f, null,
        One(N(0f, 0.03f, 79f, Voices.Thump, glideTo: 84f, glideSeconds: 0.025f)),
        One(N(0f, 0.012f, 96f, Voices.Tinkle, 0.12f)));

    /// <summary>A panel closes: the pop falling back.</summary>
    public static SoundRecipe Close() => Recipe(0.45f, null,
        One(N(0f, 0.05f, 84f, Voices.Thump, glideTo: 74f, glideSeconds: 0.05f)),
        One(N(0.01f, 0.03f, 60f, Voices.Thump, 0.35f)));

    /// <summary>A reward comes in: a happy mallet run ending on two shining bells.</summary>
    public static SoundRecipe GetReward() => Recipe(0.55f, new Echo(0.14f, 0.25f, 0.2f),
        Run(Voices.Mid, 0f, 0.065f, 0.12f, Voices.Marimba, 0.8f, 0, 2, 3, 5),
        Shimmer(0.26f, 0.3f, 88f, Voices.Bell, 0.55f, -0.2f),
        Shimmer(0.32f, 0.42f, 91f, Voices.Bell, 0.5f, 0.2f));

    /// <summary>A hero swaps into a booth: a swish and two hops.</summary>
    public static SoundRecipe ChangeHero() => Recipe(0.5f, null,
        One(N(0f, 0.12f, 100f, Voices.Whoosh, 0.6f, glideTo: 112f)),
        One(N(0.05f, 0.07f, 74f, Voices.Marimba, 0.8f, -0.2f)),
        One(N(0.13f, 0.12f, 79f, Voices.Marimba, 0.8f, 0.2f)));
}
