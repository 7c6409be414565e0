using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World;

/// <summary>
/// The sound facade's scene switch: events posted on objects of a muted scene are dropped. The world
/// object mutes the map scene while a mini game is shown over it.
/// </summary>
public interface ISceneMute
{
    void MuteScene(Scene scene);
    void UnmuteScene(Scene scene);
}
