/*
 * Stores currency changes through the data service and announces them as events. Each change
 * method writes first and then reads the total back, so listeners receive the stored amount along
 * with the change. Money is kept per map, while diamonds and stars are not. InitDP must run before
 * any amount is read or changed; the task sink and map source may be absent.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>
/// Forwards every currency change to the data service, which stores it, then tells the screens
/// and the gate manager. Money earned also counts for the tasks.
/// </summary>
public sealed class CurrencyManager : SceneComponentBase, ICurrencyManager
{
    public const float CheckInterval = 5f;

    ITaskRecordSink? taskManager;
    ICurrencyDataService currencyDataService = null!;
    ICurrentMapSource? mapManage;
    ITimer? checkTimer;

    public event Action<double, double>? onChangeMoneyEvent;
    public event Action<double>? onMoneyAddEvent;
    public event Action<int, int>? onChangeDiamondEvent;
    public event Action<int, int>? onChangeStarEvent;
    public event Action? onCheckCurrencyEvent;

    public void InitDP(ITaskRecordSink taskManager, ICurrencyDataService currencyDataService, ICurrentMapSource mapManage)
    {
        this.taskManager = taskManager;
        this.currencyDataService = currencyDataService;
        this.mapManage = mapManage;
    }

    string CurrentMap => mapManage?.currentMap ?? "";

    protected override void OnCreated()
    {
        // Cancelling first leaves a single check timer running if creation happens again.
        checkTimer?.Cancel();
        checkTimer = TimerUtil.AttachTimer(this, CheckInterval, () => onCheckCurrencyEvent?.Invoke(), isLooped: true);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. onChangeMoneyEvent
    /// carries the unrounded amount.
    /// </summary>
    public double getSumMoney() => Math.Round(currencyDataService.GetMoneyAmount(CurrentMap), MidpointRounding.ToEven);

    public int getDiamond() => currencyDataService.GetDiamondAmount();

    public int getStar() => currencyDataService.GetStarAmound();

    public void changeMoney(double num, string reason)
    {
        // Read once, so the total reported belongs to the map that was changed.
        var map = CurrentMap;
        currencyDataService.ChangeMoney(map, num, reason, false);
        onChangeMoneyEvent?.Invoke(currencyDataService.GetMoneyAmount(map), num);
        // Spending stops here: a change of -50 raises onChangeMoneyEvent but adds no task record
        // and no onMoneyAddEvent.
        if (num <= 0) return;
        taskManager?.AddRecord(TaskType.SumMoney, num);
        onMoneyAddEvent?.Invoke(num);
    }

    public void changeDiamond(int num, string reason)
    {
        currencyDataService.ChangeDiamond(num, reason);
        onChangeDiamondEvent?.Invoke(currencyDataService.GetDiamondAmount(), num);
    }

    public void changeStar(int num, string reason)
    {
        currencyDataService.ChangeStar(num, reason);
        onChangeStarEvent?.Invoke(currencyDataService.GetStarAmound(), num);
    }
}
