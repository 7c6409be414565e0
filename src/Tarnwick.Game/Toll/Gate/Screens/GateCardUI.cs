/*
 * Runs the gate-picking row and keeps its locks and red points in step with the game. A click goes
 * to ChooseGateCard, which turns the card's index into a gate number, has the level page and the
 * gate panel show that gate, then recolours the cards. RefreshRedPoint asks the managers afresh on
 * creation, on show, and on money, hero and unlock events. InitDP must come before OnCreated,
 * which subscribes to the managers, and the two linked screens must be set before a card is
 * clicked.
 */
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The row of six gate cards along the top of the gate panel: the chosen one stands out, a closed
/// gate wears a lock, and a red point marks a gate with something to do.
/// </summary>
public sealed class GateCardUI : BaseUI
{
    GateManager gateManager = null!;
    ICurrencyManager currencyManager = null!;
    IHeroManager heroManager = null!;
    bool listening;

    public required Button[] gateCardBtns { get; init; }
    public required Image[] gateCardFaces { get; init; }
    public required Text[] gateCardTexts { get; init; }
    public required SceneObject[] locks { get; init; }
    public required SceneObject[] redPoints { get; init; }

    /// <summary>The text colours of the other cards and of the chosen one, which also takes the light tab face.</summary>
    public required SKColor white { get; init; }
    public required SKColor black { get; init; }

    /// <summary>
    /// GateInfoUI requires the card row at its own construction, so this link back is set
    /// afterwards rather than in the initializer.
    /// </summary>
    public GateInfoUI gateInfoUI { get; set; } = null!;
    public GateDetailUI gateDetailUI { get; set; } = null!;

    public void InitDP(GateManager gateManager, ICurrencyManager currencyManager, IHeroManager heroManager)
    {
        this.gateManager = gateManager;
        this.currencyManager = currencyManager;
        this.heroManager = heroManager;
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < gateCardBtns.Length; i++)
        {
            // Each listener needs its own copy: a for loop has a single i, which would equal
            // gateCardBtns.Length by the time of a click.
            var index = i;
            gateCardBtns[i].OnClick.AddListener(() => ChooseGateCard(index));
        }
        currencyManager.onChangeMoneyEvent += OnMoneyChangeCB;
        gateManager.OnSetHeroInGate += OnGateHeroCB;
        gateManager.OnRemoveHeroInGate += OnGateHeroCB;
        gateManager.OnUnlockGate += RefreshRedPoint;
        listening = true;
        RefreshRedPoint();
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        currencyManager.onChangeMoneyEvent -= OnMoneyChangeCB;
        gateManager.OnSetHeroInGate -= OnGateHeroCB;
        gateManager.OnRemoveHeroInGate -= OnGateHeroCB;
        gateManager.OnUnlockGate -= RefreshRedPoint;
        listening = false;
    }

    protected override void OnShow(bool shutAnim) => RefreshRedPoint();

    public void ChooseGateCard(int index)
    {
        gateInfoUI.ShowGateDetail(index + 1);
        gateDetailUI.ShowGateInfo(index + 1);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        SetGateCardColor(index);
    }

    public void SetGateCardColor(int index)
    {
        for (var i = 0; i < gateCardFaces.Length; i++)
        {
            var chosen = i == index;
            gateCardFaces[i].Sprite = KitArt.Tab(chosen);
            gateCardTexts[i].Color = chosen ? black : white;
        }
    }

    public void RefreshRedPoint()
    {
        // Before InitDP there is no manager to ask, so the marks stay as they are.
        if (gateManager == null) return;
        var idle = heroManager.HasHeroIdle();
        for (var i = 0; i < redPoints.Length; i++)
        {
            var no = i + 1;
            var busy = gateManager.CanUpgrade(no) || gateManager.CanUnlock(no) || gateManager.CanUpgradeSkinLevel(no);
            // && binds tighter than ||, so an idle hero counts only for a gate that can take one;
            // a due upgrade, unlock or skin lights the point by itself.
            redPoints[i].SetActive(busy || gateManager.CanPutHeroIn(no) && idle);
            locks[i].SetActive(!gateManager.GetGateInfoData(no).unlocked);
        }
    }

    void OnMoneyChangeCB(double money, double change)
    {
        if (SceneObject.ActiveInHierarchy) RefreshRedPoint();
    }

    void OnGateHeroCB(int no, string heroID) => RefreshRedPoint();
}
