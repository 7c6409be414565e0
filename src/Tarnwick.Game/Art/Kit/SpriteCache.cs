using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Kit;

/// <summary>The drawn sprites of one art set, each made the first time it is asked for and kept.</summary>
public sealed class SpriteCache
{
    readonly Dictionary<string, Sprite> sprites = new();

    public Sprite Get(string key, Func<Sprite> make)
    {
        if (!sprites.TryGetValue(key, out var s))
        {
            s = make();
            sprites[key] = s;
        }
        return s;
    }
}
