namespace Tarnwick.Game.Platform.Analytics;

/// <summary>
/// An analytics back-end. Besides these profile calls it handles every hub event for which it has a
/// public method of the same name and parameter; the events it has no method for pass it by.
/// </summary>
public interface IUserBehaviorUpload
{
    void SetUserInfo(long createTimestamp, int userLevel);
    void ProfileSignIn(string userId);
    void ProsileSignOut();
}
