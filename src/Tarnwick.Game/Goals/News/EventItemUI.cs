using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// One event row: its picture, title and hearts; the time left while it runs, "collect" once it is
/// over; tapped, a running event opens to show what it does and a finished one is collected.
/// </summary>
public sealed class EventItemUI : Component, IUpdate
{
    const float RefreshInterval = 0.1f;

    public required Text index { get; init; }
    public required Text title { get; init; }
    public required Text desc { get; init; }
    public required Text leftTime { get; init; }
    public required Text leftTimeTitle { get; init; }
    public required SceneObject finishTag { get; init; }
    public required SceneObject baseTip { get; init; }
    public required SceneObject eventBase { get; init; }
    public required SceneObject eventDetail { get; init; }
    public required SceneObject heart1 { get; init; }
    public required SceneObject heart2 { get; init; }
    public required SceneObject heart3 { get; init; }
    public required Image eventImg { get; init; }
    public required Button bgBtn { get; init; }

    public EventItemData? data { get; private set; }
    float totalTime;
    long shownLeft = -1;

    protected override void Awake() => bgBtn.OnClick.AddListener(OnClick);

    public void SetEventItemData(EventItemData data)
    {
        this.data = data;
        title.Value = i18nUtil.GetText(data.itemConfig.title);
        desc.Value = i18nUtil.Format(data.itemConfig.desc, DescValue(data));
        index.Value = (data.index + 1).ToString(CultureInfo.InvariantCulture);
        eventImg.Sprite = EventPictures.Of(data.buffPropertyType);
        heart1.SetActive(true);
        heart2.SetActive(data.level >= 2);
        heart3.SetActive(data.level >= 3);
        totalTime = 0;
        shownLeft = -1;
        RefreshTime();
    }

    /// <summary>
    /// The number an event's text shows: an income buff as its factor (0.15 gives 1.15, the texts read
    /// "x{0}"), any other as a percent (0.15 gives 15, for "-{0}%"). Rounded through double so float
    /// noise never shows.
    /// </summary>
    public static string DescValue(EventItemData data)
    {
        var value = data.buffPropertyType == PropertyType.Income ? 1d + data.percent : data.percent * 100d;
        return Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);
    }

    public void Update()
    {
        if (data == null) return;
        totalTime += Engine.Timing.Time.DeltaTime;
        if (totalTime < RefreshInterval) return;
        totalTime = 0;
        RefreshTime();
    }

    bool IsFinished => data != null && DateUtil.GetCurSecZoneTimestamp() >= data.GetEndTimestamp();

    void RefreshTime()
    {
        if (data == null) return;
        var inLog = data.eventLogUI != null;
        var finished = IsFinished;
        if (inLog && finished)
        {
            leftTime.SceneObject.SetActive(false);
            leftTimeTitle.SceneObject.SetActive(false);
            baseTip.SetActive(false);
            finishTag.SetActive(true);
        }
        else if (inLog)
        {
            leftTime.SceneObject.SetActive(true);
            leftTimeTitle.SceneObject.SetActive(true);
            baseTip.SetActive(true);
            finishTag.SetActive(false);
            // The text changes once a second, so it is written only then.
            var left = Math.Max(0, data.GetEndTimestamp() - DateUtil.GetCurSecZoneTimestamp());
            if (left != shownLeft)
            {
                shownLeft = left;
                leftTime.Value = DateUtil.ConvertSecondToTimeFormat(left);
            }
        }
        else
        {
            leftTime.SceneObject.SetActive(false);
            leftTimeTitle.SceneObject.SetActive(false);
            baseTip.SetActive(true);
            finishTag.SetActive(false);
        }
        var open = data.showDetail && (!inLog || !finished);
        eventDetail.SetActive(open);
        eventBase.SetActive(!open);
    }

    void OnClick()
    {
        if (data == null) return;
        var finished = data.eventLogUI != null && IsFinished;
        data.clickCB?.Invoke(data.itemConfig.id);
        if (!finished) AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }
}
