using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>The world object's way to keep a station hidden behind a mini game quiet: the sound facade's scene switch.</summary>
public sealed class AudioSceneMute : ISceneMute
{
    public void MuteScene(Scene scene) => AudioMgr.MuteScene(scene);

    public void UnmuteScene(Scene scene) => AudioMgr.UnmuteScene(scene);
}
