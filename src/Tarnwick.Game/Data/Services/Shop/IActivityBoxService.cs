namespace Tarnwick.Game.Data.Services.Shop;

/// <summary>How often each activity box was bought. Saved boxes no longer configured keep their counts.</summary>
public interface IActivityBoxService
{
    /// <summary>The count of a configured or saved box.</summary>
    ActivityBoxSaveInfo GetActivityBoxInfo(string id);

    void SetActivityBoxInfo(string id, int count);
}
