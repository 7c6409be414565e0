namespace Tarnwick.Game.Platform.Local;

/// <summary>The analytics library as the game starts and feeds it.</summary>
public interface IAnalyticsSdk
{
    void SetLogEnabled(bool enabled);
    void Init(string appKey, string channelId);
    void ProfileSignIn(string userId);
    void ProfileSignOff();
    void OnEvent(string eventId, Dictionary<string, string> attributes);

    /// <summary>The counted form: the event also carries a number.</summary>
    void OnEventValue(string eventId, Dictionary<string, string> attributes, int value);
}
