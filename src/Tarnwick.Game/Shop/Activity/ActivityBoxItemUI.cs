/*
 * Drives one shop card from the box's config and purchase count, the diamond balance and the list
 * of unlocked maps. InitDP has to run before OnCreated, which wires the two buttons, subscribes to
 * the managers' events and calls Refresh. Box openings, diamond changes and later enables then run
 * Refresh again. Refresh can hide the card but does not show it; once something else activates it,
 * OnEnable rechecks the conditions.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Activity;

/// <summary>The shop card of one activity box: shown while purchases remain and its map is open.</summary>
public sealed class ActivityBoxItemUI : SceneComponentBase
{
    public required string activityID { get; init; }
    public required Image banner { get; init; }
    public required Button buyBtn { get; init; }
    public required Button descBtn { get; init; }
    public required Text countText { get; init; }
    public required ActivityShopBoxDetailUI descUI { get; init; }
    public required Text price { get; init; }

    IActivityBoxManager activityBoxManager = null!;
    ICurrencyManager currencyManager = null!;
    IMapManage mapManage = null!;
    /// <summary>
    /// True from the end of OnCreated's subscriptions until OnDestroy. It stops OnEnable from
    /// refreshing before that setup, and OnDestroy from detaching handlers that were not attached.
    /// </summary>
    bool subscribed;

    public void InitDP(IActivityBoxManager activityBoxManager, ICurrencyManager currencyManager, IMapManage mapManage)
    {
        this.activityBoxManager = activityBoxManager;
        this.currencyManager = currencyManager;
        this.mapManage = mapManage;
    }

    protected override void OnCreated()
    {
        buyBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
            activityBoxManager.OpenBox(activityID);
        });
        descBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
            descUI.SceneObject.SetActive(true);
            descUI.SetData(activityID);
        });
        activityBoxManager.OnBoxOpen += OnBoxOpenCB;
        currencyManager.onChangeDiamondEvent += OnDiamondCB;
        subscribed = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (subscribed) Refresh();
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        activityBoxManager.OnBoxOpen -= OnBoxOpenCB;
        currencyManager.onChangeDiamondEvent -= OnDiamondCB;
    }

    void OnBoxOpenCB(Data.Config.Shop.BoxType _) => Refresh();
    void OnDiamondCB(int _, int __) => Refresh();

    public void Refresh()
    {
        var config = activityBoxManager.GetActivityBoxConfig(activityID);
        if (config == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // With countMax 5 and a count of 2, remaining is 3 and the label gets 3 and 5; at a count
        // of 5 it is 0 and the card hides.
        var remaining = config.countMax - activityBoxManager.GetCount(activityID);
        if (remaining <= 0 || !mapManage.GetUnlockMapIDList().Contains(config.unlockMap))
        {
            SceneObject.SetActive(false);
            return;
        }
        // A balance equal to the price is enough: at price 30, 30 diamonds enable the button and
        // 29 disable it.
        buyBtn.Interactable = currencyManager.getDiamond() >= config.price && remaining >= 0;
        countText.Value = i18nUtil.Format("限定次数：{0}/{1}", remaining, config.countMax);
        price.Value = config.price.ToString(CultureInfo.InvariantCulture);
    }
}
