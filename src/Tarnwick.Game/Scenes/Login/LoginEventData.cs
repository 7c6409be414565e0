namespace Tarnwick.Game.Scenes.Login;

/// <summary>The player's answer to the privacy policy, kept on the device as JSON under "LoginEventStore".</summary>
public struct LoginEventData
{
    public bool passPrivacy;
}
