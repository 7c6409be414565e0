using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// What the hero and item cards of the repository share: stepping to the neighbours in the list's order
/// with a red point on each that can be upgraded, the card-count bar, the level table, and closing.
/// </summary>
public abstract class StaffDetailUI<TInfo> : BaseUI where TInfo : struct
{
    public Action? cancelCallback { get; protected set; }

    public required RectTransform progressBg { get; init; }
    public required RectTransform progressValue { get; init; }
    public required Text targetText { get; init; }
    public required Text valueText { get; init; }
    public required Button closeBtn { get; init; }
    public required Button previousBtn { get; init; }
    public required Button nextBtn { get; init; }
    public required SceneObject previousRedPoint { get; init; }
    public required SceneObject nextRedPoint { get; init; }
    public required LevelDetailInfoUI levelDetail { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    /// <summary>The record the card shows.</summary>
    protected abstract TInfo Shown { get; }

    /// <summary>The id of a record; empty for an empty one.</summary>
    protected abstract string IdOf(TInfo info);

    /// <summary>Every record the neighbour buttons step through, in the repository's order.</summary>
    protected abstract List<TInfo> SortedItems();

    protected abstract bool CanUpgrade(string id);

    /// <summary>Fills the card with a record.</summary>
    protected abstract void ShowDetail(TInfo info);

    public void SetCancelCallback(Action? callback) => cancelCallback = callback;

    protected override void OnHide(bool shutAnim) => cancelCallback = null;

    /// <summary>Hooks the close and neighbour buttons.</summary>
    protected void WireSteps()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        previousBtn.OnClick.AddListener(() => OnNeighbourClick(-1));
        nextBtn.OnClick.AddListener(() => OnNeighbourClick(+1));
    }

    protected void ShowCardCount(int cardCount, int target, float inset = 0)
    {
        targetText.Value = StaffCards.Count(target);
        valueText.Value = StaffCards.Count(cardCount);
        progressValue.SizeDelta = new Vector2(StaffCards.BarWidth(cardCount, target, progressBg.Rect.Width, inset), progressValue.SizeDelta.Y);
    }

    int IndexOf(List<TInfo> all, string id)
    {
        for (var i = 0; i < all.Count; i++) if (IdOf(all[i]) == id) return i;
        return -1;
    }

    protected void RefreshNeighbours()
    {
        var all = SortedItems();
        var at = IndexOf(all, IdOf(Shown));
        previousBtn.Interactable = nextBtn.Interactable = all.Count >= 2;
        if (all.Count < 2 || at < 0)
        {
            previousRedPoint.SetActive(false);
            nextRedPoint.SetActive(false);
            return;
        }
        previousRedPoint.SetActive(CanUpgrade(IdOf(all[(at - 1 + all.Count) % all.Count])));
        nextRedPoint.SetActive(CanUpgrade(IdOf(all[(at + 1) % all.Count])));
    }

    void OnNeighbourClick(int step)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var all = SortedItems();
        if (all.Count == 0) return;
        var at = IndexOf(all, IdOf(Shown));
        ShowDetail(at < 0 ? all[0] : all[(at + step + all.Count) % all.Count]);
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        var callback = cancelCallback;
        cancelCallback = null;
        callback?.Invoke();
        Hide(false);
    }

    protected void OpenLevelTable(AttributeType type)
    {
        var id = IdOf(Shown);
        if (id.Length == 0) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        levelDetail.Show(false);
        levelDetail.ShowDetial(type, id);
    }

    protected void OnUpgradeCB(TInfo info)
    {
        if (SceneObject.ActiveInHierarchy) ShowDetail(info);
    }

    /// <summary>The decompose event carries the record from before the cards were spent; the card shows the stored one.</summary>
    protected void OnDecomposeCB(TInfo info)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        ShowDetail(info);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        diamondEmitter?.OnEmit();
    }
}
