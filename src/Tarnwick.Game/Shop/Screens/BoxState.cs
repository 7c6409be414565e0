using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>Where the box's motion reports to the panel: the boom as it bursts, and the end of the opening.</summary>
public sealed class BoxState : Component
{
    public required UnpackUI unpackUI { get; init; }

    public void PlayOpenSound() => AudioMgr.PostEvent(EVENTS.PLAY_BOX_BOOM, SceneObject);

    public void OnOpenFinished() => unpackUI.OpenBoxFinished();
}
