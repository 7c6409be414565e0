namespace Tarnwick.Game.Staff.Company;

/// <summary>The offline-reward manager's income-change tip, as the company asks for it. The offline-reward manager implements it.</summary>
public interface IOfflineIncomeCheck
{
    /// <summary>Takes the current map's income per second as the value before a change and shortly afterwards shows the difference.</summary>
    void CheckOfflineIncomeChange();
}
