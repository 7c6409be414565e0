namespace Tarnwick.Game.Data.Store;

/// <summary>Login days, the last login time and the total play time of the account.</summary>
public interface IUserDataService
{
    int GetLoginDays();
    long GetLoginTime();

    /// <summary>Whole seconds played in total, up to now.</summary>
    long GetGameTime();
}
