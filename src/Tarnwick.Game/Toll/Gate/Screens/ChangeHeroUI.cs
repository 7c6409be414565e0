using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The hero chooser of the gate panel: every recruited hero as a card, best rarity first, four to a
/// row. A tap previews the hero in the panel's hero block; confirm places the hero shown there, cancel
/// puts the block back to the booth's own hero.
/// </summary>
public sealed class ChangeHeroUI : BaseUI
{
    readonly List<HeroItemUI> slots = new();

    IHeroManager heroManager = null!;
    IUIControl uiControl = null!;
    IMapServiceManager? serviceManager;

    public required RectTransform content { get; init; }
    public required Func<RectTransform, HeroItemUI> slotTemplate { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }
    /// <summary>Shown instead of the cards while no hero is recruited: the way to the shop.</summary>
    public required SceneObject emptyTips { get; init; }
    public required Button firstHeroTipsBtn { get; init; }
    public GateDetailUI gateDetailUI { get; set; } = null!;

    /// <summary>The heroes on show, in card order.</summary>
    public List<HeroInfo> itemData { get; } = new();

    /// <summary>After confirm, once the panel is back on its level page.</summary>
    public event Action? OnConfrimHero;

    public IReadOnlyList<HeroItemUI> Slots => slots;

    public void InitDP(IHeroManager heroManager, IUIControl uiControl, IMapServiceManager serviceManager)
    {
        this.heroManager = heroManager;
        this.uiControl = uiControl;
        this.serviceManager = serviceManager;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        cancelBtn.OnClick.AddListener(OnCancelClick);
        firstHeroTipsBtn.OnClick.AddListener(GetFirstHeroTipsBtnClick);
    }

    protected override void OnShow(bool shutAnim)
    {
        var services = serviceManager?.GetHeroOnMapServices() ?? new Dictionary<string, string>();
        itemData.Clear();
        itemData.AddRange(heroManager.GetAllCanWorkHeroInfo());
        // Best rarity first and nothing else, so heroes of one rarity keep the table's order.
        StableByRarity(itemData, h => (int)h.heroConfig.rarity);
        while (slots.Count < itemData.Count)
        {
            var slot = slotTemplate(content);
            slot.Bind(gateDetailUI);
            slots.Add(slot);
        }
        for (var i = 0; i < slots.Count; i++)
        {
            var shown = i < itemData.Count;
            slots[i].SceneObject.SetActive(shown);
            if (!shown) continue;
            var hero = itemData[i];
            slots[i].SceneObject.Name = "HeroSlot " + hero.heroConfig.heroID;
            slots[i].SetHeroItem(hero, services.TryGetValue(hero.heroConfig.heroID, out var service) ? service : null);
        }
        emptyTips.SetActive(itemData.Count == 0);
        confirmBtn.SceneObject.SetActive(itemData.Count > 0);
        content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>Sorts highest rarity first, keeping the order of equals.</summary>
    internal static void StableByRarity<T>(List<T> list, Func<T, int> rarity)
    {
        var ordered = new List<(T item, int index)>(list.Count);
        for (var i = 0; i < list.Count; i++) ordered.Add((list[i], i));
        ordered.Sort((a, b) =>
        {
            var byRarity = rarity(b.item).CompareTo(rarity(a.item));
            return byRarity != 0 ? byRarity : a.index.CompareTo(b.index);
        });
        for (var i = 0; i < list.Count; i++) list[i] = ordered[i].item;
    }

    public void GetFirstHeroTipsBtnClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uiControl.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Synchro);
    }

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        gateDetailUI.ShowUpgradeUI();
        OnConfrimHero?.Invoke();
    }

    void OnCancelClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        gateDetailUI.ShowUpgradeUI();
        gateDetailUI.InitHeroInfo();
    }
}
