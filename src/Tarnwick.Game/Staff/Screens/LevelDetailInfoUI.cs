/*
 * Builds and shows a table of one hero's or ceil item's buff text, level by level. ShowDetial
 * stores which attribute and id to show, ResetData turns the manager's config rows into itemData,
 * and the recycling list then calls ProvideData to fill its cells. The list pulls its data, so
 * itemData must be complete before the list is refilled.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The level table a card opens: the buff text at every level from 1 up, the current level marked.</summary>
public sealed class LevelDetailInfoUI : BaseUI, IRecyclingListSource
{
    IHeroManager? heroManager;
    ICeilManager? ceilManager;

    public string id { get; set; } = "";
    public AttributeType attributeType { get; set; }
    public List<LevelDetailItemData> itemData { get; } = new();

    public required RecyclingList list { get; init; }
    public required Button closeBtn { get; init; }

    /// <summary>
    /// Until this has run both managers are null, and ResetData then yields an empty table.
    /// </summary>
    void InitDP(IHeroManager heroManager, ICeilManager ceilManager)
    {
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
    }

    protected override void OnCreated()
    {
        list.DataSource = this;
        closeBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            Hide(false);
        });
    }

    public void ShowDetial(AttributeType type, string detailID)
    {
        attributeType = type;
        id = detailID;
        ResetData();
    }

    /// <summary>
    /// An id the manager does not know leaves itemData empty, so the list refills with no rows.
    /// </summary>
    public void ResetData()
    {
        itemData.Clear();
        if (attributeType is AttributeType.HeroDefault or AttributeType.HeroAssist)
        {
            if (heroManager?.GetHeroConfigByID(id) is { } hero)
            {
                var current = heroManager.GetHeroInfoByID(id).level;
                foreach (var row in hero.levelInfos)
                {
                    // Level 0 gets no row, so a current level of 0 marks none.
                    if (row.level == 0) continue;
                    var desc = attributeType == AttributeType.HeroDefault
                        ? i18nUtil.Format(hero.desc, [.. heroManager.GetHeroBuffTextToken(id, row.level)])
                        : i18nUtil.Format(hero.assistBuffConfig.desc, heroManager.GetHeroAssistBuffTextToken(id, row.level));
                    Add(row.level, desc, current);
                }
            }
        }
        else if (ceilManager?.GetCeilConfigByID(id) is { } ceil)
        {
            var current = ceilManager.GetCeilInfoByID(id).level;
            foreach (var row in ceil.levelInfos)
            {
                if (row.level == 0) continue;
                var desc = attributeType == AttributeType.CeilDefault
                    ? i18nUtil.Format(ceil.desc, ceilManager.GetCeilBuffTextToken(id, row.level))
                    : i18nUtil.Format(ceil.specialBuffConfig.desc, ceilManager.GetCeilSpecialBuffTextToken(id, row.level));
                Add(row.level, desc, current);
            }
        }
        list.TotalCount = itemData.Count;
        list.RefillCells(0);
    }

    /// <summary>
    /// The index is the count before the add: config levels 0, 1, 2 with current level 2 give index
    /// 0 for level 1 and index 1, marked, for level 2.
    /// </summary>
    void Add(int level, string desc, int current) =>
        itemData.Add(new LevelDetailItemData { index = itemData.Count, level = level, desc = desc, isCurLevel = level == current, levelDetailUI = this });

    public void ProvideData(RectTransform cell, int index)
    {
        if (index < itemData.Count) cell.SceneObject.GetComponent<LevelDetailInfoItemUI>()?.SetLevelInfoItemData(itemData[index]);
    }
}
