/*
 * Builds the other-map income dialog and the rows that go into it. Build makes the widgets, joins
 * them in an inactive dialog and hands their handles to an OtherAreaIncomeUI. The list starts
 * empty: Row is passed along as the item factory, so each call makes one AreaIncomeItem under the
 * parent it is given, to be filled through SetData.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Etc.Screens;

namespace Tarnwick.Game.Toll.OtherMapIncome.Screens;

/// <summary>
/// The other-map income dialog the plane opens: the plane with its coin banner, one row per other
/// region with what waits there, the plane hero's bonus when one serves, and one button for all.
/// </summary>
public static class OtherAreaIncomeLayout
{
    public const string Title = "其他地区收益";
    public const string Blurb = "其他地区的收费站也在赚钱，飞机把收益送来了";

    public static OtherAreaIncomeUI Build(Transform parent, CounterFlyTargets targets)
    {
        var picture = BoostDialogParts.Illustration(BoostIcons.Plane, out _, 280);
        var blurb = Kit.Label(Blurb, TextStyle.Body, out var blurbText);
        TextLabel.Localise(blurbText);

        var list = Kit.Node("AreaIncomeList");
        var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Small;
        column.ChildForceExpandWidth = true;
        // Rows keep their own height; with expansion on, a short list would stretch them to fill
        // the column.
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;

        var buff = BoostDialogParts.Strip("AreaIncomeBuff", 80);
        // The {0} is a slot for the multiplier, so the proxy made from this label is handed to the
        // component, which needs it to fill in the number.
        var buffText = Kit.Label("收入×{0}", TextStyle.NumberOnDark, out var buffLabel);
        buffText.SetParent(buff);
        buffText.Stretch(new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 4, 8));
        buffLabel.Color = Theme.Palette.Gold;
        var buffProxy = TextLabel.Localise(buffLabel);

        var collect = Kit.Button("全部领取", Tone.Buy, out var collectButton, Icons.Coin, 440);
        collect.SceneObject.Name = "AreaIncomeCollectButton";
        // Placed on the collect button, while the target is the money counter, so the burst links
        // the two.
        var coins = collect.Add(new CoinEmitter { target = targets.money, effectPrefab = FlyEffects.Coin, effectNode = targets.effectNode });

        var dialog = Kit.Dialog(Title, out var close, picture, blurb, list, buff, Kit.Row(collect));
        dialog.SceneObject.Name = "AreaIncomePanel";
        close.SceneObject.Name = "AreaIncomeCloseButton";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Built hidden, so creating the dialog does not put it on screen.
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new OtherAreaIncomeUI
        {
            uiName = UINameEnum.AreaIncome,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            panel = list,
            getRewardBtn = collectButton,
            closeBtn = close,
            areaIncomeItemPrefab = Row,
            coinEmitter = coins,
            zhuqingtingBuffModule = buff.SceneObject,
            zhuqingtingBuffText = buffProxy,
        });
    }

    /// <summary>One region's row: its pin, its name, and the coins waiting on the right.</summary>
    public static AreaIncomeItem Row(Transform parent)
    {
        var amount = Kit.Row(Theme.Spacing.Tiny, Kit.Picture(Icons.Coin, Theme.Size.IconSmall), Kit.Label("0", TextStyle.Number, out var amountText, TextAnchor.MiddleRight));
        // Large sums spill out of their box instead of wrapping; font size and maximum size are
        // set alike so that the number can reach heading size.
        amountText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        amountText.FontSize = Theme.Type.Heading;
        amountText.MaxSize = Theme.Type.Heading;
        // The title and detail start empty: the name arrives through SetData, and the detail line
        // is hidden below because a region has no second line of text.
        var row = Kit.ListRow(BoostIcons.Region, "", "", out var name, out var detail, amount);
        row.SceneObject.Name = "AreaIncomeRow";
        row.SetParent(parent);
        var size = row.SceneObject.GetComponent<LayoutElement>()!;
        // Preferred and minimum height are equal, so the layout group cannot squeeze a row below
        // 130 when many regions are listed.
        size.PreferredHeight = 130;
        size.MinHeight = 130;
        detail.SceneObject.SetActive(false);
        // The icon is found by the name of its child object, built from the sprite's name. If that
        // naming changes, the lookup gives null and the icon silently keeps its default size
        // instead of 88.
        var picture = row.Find("Picture " + BoostIcons.Region.Name) as RectTransform;
        if (picture?.SceneObject.GetComponent<LayoutElement>() is { } pic)
        {
            pic.PreferredWidth = 88;
            pic.PreferredHeight = 88;
            pic.MinWidth = 88;
            pic.MinHeight = 88;
        }
        // The component goes on the row itself, and the name is wrapped in a localising proxy
        // because AreaIncomeItem writes it through one; the amount is a plain number and needs
        // none.
        return row.Add(new AreaIncomeItem { areaName = TextLabel.Localise(name), moneyAmount = amountText });
    }
}
