namespace Tarnwick.Engine.Audio;

/// <summary>
/// The game's sound content: recipes by name, events by name and id, and which music loop plays in
/// each state of the one music state group. Built in code by the game's art folder.
/// </summary>
public sealed class SoundBank
{
    readonly Dictionary<string, SoundRecipe> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<uint, SoundEvent> events = new();
    readonly Dictionary<string, SoundEvent> eventsByName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<uint, string?> musicByState = new();

    public IReadOnlyDictionary<string, SoundRecipe> Sounds => sounds;
    public IReadOnlyCollection<SoundEvent> Events => events.Values;

    /// <summary>The state group whose state chooses the music, once one is given.</summary>
    public uint? MusicGroup { get; private set; }

    public SoundBank AddSound(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        if (!sounds.TryAdd(name, recipe)) throw new ArgumentException($"the sound \"{name}\" is already in the bank");
        return this;
    }

    public SoundBank AddEvent(string name, params SoundAction[] actions)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var id = SoundId.Of(name);
        if (events.TryGetValue(id, out var clash))
            throw new ArgumentException($"the event \"{name}\" has the same id as \"{clash.Name}\"");
        var e = new SoundEvent(name, id, actions.ToArray());
        events.Add(id, e);
        eventsByName.Add(name, e);
        return this;
    }

    /// <summary>Plays <paramref name="loop"/> (a looping sound of this bank; null for silence) while the music group is in <paramref name="state"/>.</summary>
    public SoundBank AddMusic(string group, string state, string? loop)
    {
        var groupId = SoundId.Of(group);
        if (MusicGroup is { } existing && existing != groupId)
            throw new ArgumentException($"the music already follows another state group than \"{group}\"");
        MusicGroup = groupId;
        if (!musicByState.TryAdd(SoundId.Of(state), loop))
            throw new ArgumentException($"the music state \"{state}\" is already in the bank");
        return this;
    }

    public bool TryGetEvent(uint id, out SoundEvent soundEvent) => events.TryGetValue(id, out soundEvent!);
    public bool TryGetEvent(string name, out SoundEvent soundEvent) => eventsByName.TryGetValue(name, out soundEvent!);

    /// <summary>The loop for a state of the music group; null when the state plays none.</summary>
    public string? MusicFor(uint state) => musicByState.GetValueOrDefault(state);

    /// <summary>Every reference to a sound that is missing or of the wrong kind, named so the content can be fixed.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var e in events.Values)
        {
            foreach (var action in e.Actions)
            {
                if (action is PlaySound play && !sounds.ContainsKey(play.Sound))
                    problems.Add($"event \"{e.Name}\" plays \"{play.Sound}\", which is not in the bank");
            }
        }
        foreach (var loop in musicByState.Values)
        {
            if (loop == null) continue;
            if (!sounds.TryGetValue(loop, out var recipe)) problems.Add($"the music loop \"{loop}\" is not in the bank");
            else if (recipe.LoopSeconds == null) problems.Add($"the music \"{loop}\" is not a loop");
        }
        return problems;
    }
}
