using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// The sound events the UI framework posts, by name, on the object that makes them. The sound
/// service plugs itself in through <see cref="Post"/>; until then the UI is silent.
/// </summary>
public static class UISound
{
    public const string PLAY_COMMON_CLICK = "PLAY_COMMON_CLICK";
    public const string PLAY_COMMON_CLOSE = "PLAY_COMMON_CLOSE";
    public const string PLAY_HERO_COMEOUT = "PLAY_HERO_COMEOUT";
    public const string PLAY_COIN_ARRIVE = "PLAY_COIN_ARRIVE";
    public const string PLAY_DIAMOND_ARRIVE = "PLAY_DIAMOND_ARRIVE";
    public const string PLAY_STAR_COLLECT = "PLAY_STAR_COLLECT";

    /// <summary>Posts a sound event by name on a scene object.</summary>
    public static Action<string, SceneObject>? Post { get; set; }

    public static void Play(string eventName, SceneObject on) => Post?.Invoke(eventName, on);
}
