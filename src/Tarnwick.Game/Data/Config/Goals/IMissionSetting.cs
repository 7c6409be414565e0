/*
 * Read access to the missions; look-ups by id or number may return null.
 */
namespace Tarnwick.Game.Data.Config.Goals;

public interface IMissionSetting
{
    MissionConfig[] GetMissionConfigs();
    MissionConfig? GetMissionConfigFromId(string id);
    MissionConfig? GetMissionConfigFromNo(int no);
}
