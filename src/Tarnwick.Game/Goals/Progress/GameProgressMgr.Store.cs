/*
 * Persists unlock progress in AccountLocalStore under three separate keys, so a caller that
 * changes both steps and functions must write both.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Goals.Progress;

public sealed partial class GameProgressMgr
{
    /// <summary>The account's stored progress; each list is read when asked for and written back whole.</summary>
    public sealed class Store
    {
        public const string VersionKey = "GameProgressMgr.Version";
        /// <summary>
        /// Stored data is found by this exact text, spelling included; after a rename the getter
        /// would return its empty default.
        /// </summary>
        public const string UnlockStepsKey = "GameProgressMgr.unlockSetpArr";
        public const string UnlockFunctionKey = "GameProgressMgr.unlockFunction";
        public const int Version = 1;

        /// <summary>
        /// With nothing stored this gives -1, which differs from Version (1) and so marks an
        /// account without saved progress.
        /// </summary>
        public int GetVersion() => AccountLocalStore.GetInt(VersionKey, -1);
        public void SetVersion(int version) => AccountLocalStore.SetInt(VersionKey, version);

        public List<string> GetUnlockSteps() => AccountLocalStore.GetList(UnlockStepsKey, new List<string>());
        public void SetUnlockSteps(List<string> steps) => AccountLocalStore.SetList(UnlockStepsKey, steps);

        public List<GameProgressFunctionEnum> GetUnlockFunctions() => AccountLocalStore.GetList(UnlockFunctionKey, new List<GameProgressFunctionEnum>());
        public void SetUnlockFunctions(List<GameProgressFunctionEnum> functions) => AccountLocalStore.SetList(UnlockFunctionKey, functions);
    }
}
