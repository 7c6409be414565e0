using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Platform.Analytics.Feeds;

/// <summary>Reports the props the station's cars drop to the analytics hub; lives with its station.</summary>
public sealed class UserBehaviourDisposeScene : Component
{
    UserBehaviorUploadSet hub = null!;
    PropPool propPool = null!;
    bool subscribed;

    void InitDP(IEnumerable<IUserBehaviorUpload> uploadList, PropPool propPool)
    {
        hub = new UserBehaviorUploadSet(uploadList);
        this.propPool = propPool;
        propPool.onDropPropTypeEvent += hub.DropItemEvent;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        propPool.onDropPropTypeEvent -= hub.DropItemEvent;
    }
}
