using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI.Widgets;
using Tarnwick.Game.Goals.Tasks;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The tap-to-spawn button on the main page: every release fills the bar by a thirty-second on each
/// half, and the release after a full bar sends a burst of cars and empties it.
/// </summary>
public sealed class SpwanCarModule : Component
{
    public const string ObjectName = "SpwanCarModule";
    const int ReleasesPerBurst = 16;
    const float FillPerRelease = 1f / 32f;

    public required ButtonPress spawnCarBtn { get; init; }
    public required Image bg { get; init; }
    public required Image carIcon { get; init; }
    public required Image front { get; init; }
    public required Image processLeft { get; init; }
    public required Image processRight { get; init; }
    public Sprite? bgspr1 { get; init; }
    public Sprite? carIconspr1 { get; init; }
    public Sprite? bgspr2 { get; init; }
    public Sprite? carIconspr2 { get; init; }

    public float critCarProcess { get; private set; }

    public event Action? onSpwanCarEvent;

    // The engine rises in pitch as the bar fills.
    static readonly (float upTo, uint sound)[] PressSounds =
    [
        (10, EVENTS.PLAY_SPWANCAR1), (20, EVENTS.PLAY_SPWANCAR2), (30, EVENTS.PLAY_SPWANCAR3), (40, EVENTS.PLAY_SPWANCAR4),
        (50, EVENTS.PLAY_SPWANCAR5), (70, EVENTS.PLAY_SPWANCAR6), (99, EVENTS.PLAY_SPWANCAR7), (101, EVENTS.PLAY_SPWANCAR8),
    ];

    ITaskManager? taskManager;
    ICarManager? carManager;
    Action onPress = null!, onRelease = null!;

    public void InitDP(ITaskManager taskManager, ICarManager carManager)
    {
        this.taskManager = taskManager;
        this.carManager = carManager;
    }

    protected override void Start()
    {
        onPress = OnPress;
        onRelease = OnRelease;
        spawnCarBtn.onDownEvent.AddListener(onPress);
        spawnCarBtn.onUpEvent.AddListener(onRelease);
        // The count starts at 0 in every scene, and the bar shows the count.
        processLeft.FillAmount = 0;
        processRight.FillAmount = 0;
    }

    protected override void OnDestroy()
    {
        if (onPress == null) return;
        spawnCarBtn.onDownEvent.RemoveListener(onPress);
        spawnCarBtn.onUpEvent.RemoveListener(onRelease);
    }

    /// <summary>The sound a press makes at bar percentage <paramref name="p"/>; nothing past a full bar.</summary>
    public static uint? PressSound(float p)
    {
        foreach (var (upTo, sound) in PressSounds)
            if (p <= upTo) return sound;
        return null;
    }

    void OnPress()
    {
        if (Touches.Current.Count >= 2) return;
        Show(bgspr2, carIconspr2);
        front.SceneObject.SetActive(false);
        var sound = PressSound((processLeft.FillAmount + processRight.FillAmount) * 100f);
        if (sound is { } id) AudioMgr.PostEvent(id, SceneObject);
    }

    void OnRelease()
    {
        if (Touches.Current.Count > 1) return;
        Show(bgspr1, carIconspr1);
        front.SceneObject.SetActive(true);
        critCarProcess += 1;
        processLeft.FillAmount += FillPerRelease;
        processRight.FillAmount += FillPerRelease;
        if (critCarProcess > ReleasesPerBurst)
        {
            critCarProcess = 0;
            processLeft.FillAmount = 0;
            processRight.FillAmount = 0;
            carManager?.CreateRoundCars();
            onSpwanCarEvent?.Invoke();
        }
        taskManager?.AddRecord(TaskType.ClickCount, 1);
    }

    void Show(Sprite? bgSprite, Sprite? iconSprite)
    {
        if (bgSprite != null)
        {
            bg.Sprite = bgSprite;
            bg.SetNativeSize();
        }
        if (iconSprite != null)
        {
            carIcon.Sprite = iconSprite;
            carIcon.SetNativeSize();
        }
    }
}
