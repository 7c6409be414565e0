/*
 * Parses the mission rows into an array whose order is the chain; after Initialize, missions are
 * found by id or by position.
 */
namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The main-line missions in chain order.</summary>
public sealed class MissionSetting(TextAsset configFile) : IMissionSetting
{
    public const string FileName = "MissionSetting.json";

    public TextAsset configFile { get; } = configFile;
    public MissionConfig[] missionArr { get; private set; } = [];

    public void Initialize()
    {
        var rows = ConfigJson.ReadText<MissionContainer>(configFile).list;
        var list = new MissionConfig[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            list[i] = new MissionConfig
            {
                id = rows[i].id,
                missionType = ConfigEnum<MissionType>.Parse(rows[i].missionType, configFile.name, $"list[{i}]", "missionType"),
                target = rows[i].target,
                targetStr = rows[i].targetStr,
                reward = rows[i].reward,
            };
        }
        // Assigned last, so callers do not see a half-filled chain if a row fails to parse.
        missionArr = list;
    }

    /// <summary>
    /// Hands out the array itself, not a copy.
    /// </summary>
    public MissionConfig[] GetMissionConfigs() => missionArr;

    public MissionConfig? GetMissionConfigFromId(string id)
    {
        foreach (var m in missionArr)
            if (m.id == id) return m;
        return null;
    }

    /// <summary>
    /// With 3 missions, 0 to 2 give a row; -1 and 3 give null.
    /// </summary>
    public MissionConfig? GetMissionConfigFromNo(int no) => no >= 0 && no < missionArr.Length ? missionArr[no] : null;
}
