/*
 * Looks up tutorials by name, with null for none, or lists them.
 */
namespace Tarnwick.Game.Data.Config.Tutorial;

public interface ITutorialSetting
{
    TutorialInfo? GetTutorialConfig(string name);
    IEnumerable<TutorialInfo> AllConfig();
}
