namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>One progress step: when it unlocks and which functions it opens.</summary>
public sealed class GameProgressStepInfo
{
    public string id = "";
    public UnlockCondition condition = new();
    public UnlockTarget target = new();

    public sealed class UnlockCondition
    {
        public UnlockType unlockWay;
        /// <summary>The tutorial's name, for PassTutorial.</summary>
        public string tutorial = "";

        public enum UnlockType { EnterGame, PassTutorial }
    }

    public sealed class UnlockTarget
    {
        public List<GameProgressFunctionEnum> unlockFunction = new();
    }
}
