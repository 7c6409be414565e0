using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>Holds the login scene's two dialogs: the privacy consent and the message box.</summary>
public sealed class LoginTipsControl : SceneComponentBase
{
    public required LoginPopupUI loginPopupUI { get; init; }
    public required LoginPrivacyUI loginPrivacyUI { get; init; }

    /// <summary>Opens the consent dialog, with its animation, showing the policy text.</summary>
    public void ShowPrivacy(string policyText)
    {
        loginPrivacyUI.SetPolicyText(policyText);
        loginPrivacyUI.Show(false);
    }
}
