using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Platform.Analytics.Feeds;

/// <summary>Keeps a back-end and an ad server for scenes that report on their own; reports nothing itself.</summary>
public sealed class UserBehaviourDispose : Component
{
    public IUserBehaviorUpload? upload { get; private set; }
    public IADServer? adServer { get; private set; }

    void InitDP(IUserBehaviorUpload upload, IADServer adServer)
    {
        this.upload = upload;
        this.adServer = adServer;
    }
}
