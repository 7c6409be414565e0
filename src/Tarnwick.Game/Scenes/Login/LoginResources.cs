using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework.World.Resources;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>The login scene's packaged assets: the privacy policy text from the content folder.</summary>
public static class LoginResources
{
    public const string PrivacyTextPath = "Login/PrivacyPolicy";
    public const string PrivacyTextFile = "text/PrivacyPolicy.txt";

    public static void Register(ResourceCatalog catalog, ContentFolder content)
    {
        var file = Path.Combine(content.Root, PrivacyTextFile);
        catalog.Register(PrivacyTextPath, () => new TextAsset(PrivacyTextFile, File.ReadAllText(file)));
    }
}
