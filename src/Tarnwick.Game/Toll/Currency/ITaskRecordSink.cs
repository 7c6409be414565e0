using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>The one thing the currency side needs of the tasks: counting the money earned.</summary>
public interface ITaskRecordSink
{
    void AddRecord(TaskType taskType, double record);
}
