namespace Tarnwick.Game.Scenes.Login;

/// <summary>The stored privacy consent, and the dialog that asks for it.</summary>
public interface ILoginEventManager
{
    bool passPrivacy { get; }

    /// <summary>Opens the consent dialog with the (translated) policy text.</summary>
    void StartupPrivacyPass(string text);

    /// <summary>Stores the answer; an acceptance also opens the tracking-consent gate.</summary>
    void SetPrivacyPass(bool pass);
}
