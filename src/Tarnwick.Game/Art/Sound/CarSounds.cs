using Tarnwick.Engine.Audio;
using static Tarnwick.Game.Art.Sound.Fx;

namespace Tarnwick.Game.Art.Sound;

/// <summary>Cars: a gentle engine purr, a friendly horn, and the race's rev, boost and bump.</summary>
public static class CarSounds
{
    /// <summary>One kind of car arriving: its engine's pitch and length, and its horn.</summary>
    public sealed record CarVoice(float Engine, float Seconds, float HornLow, float HornHigh, int Beeps, float BeepSeconds, float HornAt);

    /// <summary>The eight cars, from a small hatchback to a truck; each sounds its horn once as it pulls in.</summary>
    public static readonly IReadOnlyList<CarVoice> Cars =
    [
        new(40f, 0.9f, 72f, 76f, 2, 0.08f, 0.25f), // hatchback: beep beep
        new(36f, 1f, 69f, 72f, 1, 0.18f, 0.3f), // saloon: one honk
        new(31f, 1.3f, 60f, 64f, 1, 0.34f, 0.35f), // truck: a long low horn
        new(32f, 1.2f, 67f, 64f, 2, 0.14f, 0.3f), // bus: two tones, down
        new(43f, 0.8f, 0f, 0f, 0, 0f, 0f), // sports car: a rev, no horn
        new(35f, 1f, 74f, 79f, 2, 0.07f, 0.28f), // van: toot toot
        new(33f, 1f, 64f, 67f, 1, 0.15f, 0.32f), // pickup: one low beep
        new(45f, 0.8f, 76f, 79f, 3, 0.05f, 0.22f), // mini car: bip bip bip
    ];

    public static SoundRecipe Spawn(CarVoice car)
    {
        var notes = new List<SynthNote>();
        notes.AddRange(Engine(0f, car.Seconds, car.Engine, car.Engine + 3f, 0.7f));
        for (var b = 0; b < car.Beeps; b++)
        {
            var at = car.HornAt + b * car.BeepSeconds * 1.6f;
            // A horn of two tones sounds both at once; the bus's two-tone horn plays them in turn.
            if (car.HornHigh > car.HornLow)
            {
                notes.Add(N(at, car.BeepSeconds, car.HornLow, Voices.Horn, 0.6f));
                notes.Add(N(at, car.BeepSeconds, car.HornHigh, Voices.Horn, 0.5f));
            }
            else
            {
                notes.Add(N(at, car.BeepSeconds, b == 0 ? car.HornLow : car.HornHigh, Voices.Horn, 0.7f));
            }
        }
        return new SoundRecipe { Notes = notes, Volume = 0.45f };
    }

    /// <summary>A race car's engine holding its note.</summary>
    public static SoundRecipe Noise() => Recipe(0.5f, null, Engine(0f, 1.2f, 38f, 40f, 0.9f));

    /// <summary>A boost: the engine climbs an octave under a rush of air.</summary>
    public static SoundRecipe SpeedUp() => Recipe(0.55f, null,
        Engine(0f, 0.8f, 36f, 48f, 0.9f),
        One(N(0.05f, 0.6f, 90f, Voices.Whoosh, 0.8f, glideTo: 112f)));

    /// <summary>A bump in the race: a thud, a rattle, and a few bits bouncing off.</summary>
    public static SoundRecipe Crash() => Recipe(0.6f, null,
        One(N(0f, 0.2f, 43f, Voices.Thump, glideTo: 30f)),
        One(N(0f, 0.3f, 66f, Voices.Rumble, 0.9f)),
        Of(
            N(0.06f, 0.03f, 91f, Voices.Tinkle, 0.3f, -0.4f),
            N(0.11f, 0.03f, 86f, Voices.Tinkle, 0.25f, 0.4f),
            N(0.17f, 0.03f, 93f, Voices.Tinkle, 0.2f, -0.2f)));

    /// <summary>A purring engine: a low saw with a fifth on top, over a rumble, gliding as it drives.</summary>
    static IEnumerable<SynthNote> Engine(float at, float seconds, float from, float to, float volume)
    {
        yield return N(at, seconds, from, Voices.Engine, volume, glideTo: to);
        yield return N(at, seconds, from + 7f, Voices.Engine, volume * 0.35f, glideTo: to + 7f);
        yield return N(at, seconds, from + 24f, Voices.Rumble, volume * 0.5f, glideTo: to + 24f);
    }
}
