using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Kit;

/// <summary>The kit's own icons, drawn as SVG under <c>content/icons/</c> and loaded once.</summary>
public static class Icons
{
    static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Close => Load("close");
    public static Sprite Coin => Load("coin");
    public static Sprite Diamond => Load("diamond");
    public static Sprite Ad => Load("ad");
    public static Sprite Check => Load("check");
    public static Sprite Lock => Load("lock");
    public static Sprite Arrow => Load("arrow");
    public static Sprite Star => Load("star");

    /// <summary>Every kit icon by file name, for sheets and checks.</summary>
    public static readonly string[] Names = { "close", "coin", "diamond", "ad", "check", "lock", "arrow", "star" };

    public static Sprite Load(string name)
    {
        if (!cache.TryGetValue(name, out var sprite))
        {
            sprite = Sprite.FromSvgFile(UiContent.PathOf($"icons/{name}.svg"));
            cache[name] = sprite;
        }
        return sprite;
    }
}
