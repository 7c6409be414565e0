/*
 * Builds the offline reward dialog as a tree of kit widgets and returns the OffLineRewardUI that
 * drives it. Build makes the parts first and keeps the text, image and button handles it gets from
 * the out parameters, then stacks the parts in a dialog, and last hands those handles to the
 * component. The zero amounts are placeholders that the component's OnShow overwrites, and the
 * dialog is left inactive until it is opened.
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

namespace Tarnwick.Game.Toll.Offline.Screens;

/// <summary>
/// The offline reward: the coins piled up overnight, the sum in big numbers, the cars served, how many
/// hours are kept, and the choice of taking it or doubling it by an ad. It has no close button: the
/// player takes the reward one way or the other.
/// </summary>
public static class OfflineRewardLayout
{
    public const string Title = "离线收益";
    public const string Blurb = "离开的这段时间，收费站一直在营业";

    public static OffLineRewardUI Build(Transform parent, CounterFlyTargets targets)
    {
        var picture = BoostDialogParts.Illustration(BoostIcons.OfflineCoins, out var title01);
        var blurb = Kit.Label(Blurb, TextStyle.Body, out var blurbText);
        TextLabel.Localise(blurbText);
        var amount = BoostDialogParts.BigNumber("OfflineRewardAmount", Icons.Coin, out var amountText, "0");
        var coins = amount.Add(new CoinEmitter { target = targets.money, effectPrefab = FlyEffects.Coin, effectNode = targets.effectNode });

        var carIcon = Kit.Picture(BoostIcons.Car, Theme.Size.IconSmall);
        var carCount = Kit.Label("0", TextStyle.Heading, out var carText, TextAnchor.MiddleLeft);
        // A long count runs past its box instead of wrapping onto a second line.
        carText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var carWord = Kit.Label("辆车通过", TextStyle.Body, out var carWordText, TextAnchor.MiddleLeft);
        TextLabel.Localise(carWordText);
        var cars = Kit.Row(Theme.Spacing.Tiny, carIcon, carCount, carWord);
        cars.SceneObject.Name = "OfflineCars";

        var maxStrip = BoostDialogParts.Strip("OfflineMax", 84);
        var clock = Kit.Node("Clock", maxStrip);
        // Pinned to the middle of the strip's left edge, one medium space in; the label's left
        // inset further down relies on this place and size.
        clock.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.Spacing.Medium, 0), new Vector2(Theme.Size.IconSmall));
        var title02 = clock.SceneObject.AddComponent<Image>();
        title02.Sprite = BoostIcons.Clock;
        title02.PreserveAspect = true;
        title02.RaycastTarget = false;
        var max = Kit.Label("最多保留{0}小时收益", TextStyle.NumberOnDark, out var maxText);
        max.SetParent(maxStrip);
        // The left inset adds up the clock's margin, its width and a tiny gap, so the text starts
        // to the right of the clock. If the clock moves or grows, this sum must change with it.
        max.Stretch(new Edges(Theme.Spacing.Medium + Theme.Size.IconSmall + Theme.Spacing.Tiny, Theme.Spacing.Medium, 4, 8));
        maxText.BestFit = false;
        maxText.FontSize = Theme.Type.Label;
        // OnShow wraps the hours in size and colour tags; without rich text the player would read
        // the tags themselves.
        maxText.RichTextEnabled = true;
        var maxProxy = TextLabel.Localise(maxText);

        var take = Kit.Button("领取", Tone.Neutral, out var takeButton, null, 300);
        take.SceneObject.Name = "OfflineTakeButton";
        var twice = Kit.AdButton("收益 × 2", out var twiceButton, 380);
        twice.SceneObject.Name = "OfflineDoubleButton";
        var twiceText = BoostDialogParts.ButtonText(twice);

        var dialog = Kit.Dialog(Title, out var close, picture, blurb, amount, cars, maxStrip, Kit.Row(take, twice));
        dialog.SceneObject.Name = "OfflineRewardPanel";
        // Kit.Dialog hands back a close button in any case, so it is hidden here; the panel goes
        // away when the reward is taken.
        close.SceneObject.SetActive(false);
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new OffLineRewardUI
        {
            uiName = UINameEnum.OfflineReward,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            rewardAmount = amountText,
            offlineCarText = carText,
            offlineMaxText = maxProxy,
            twoTimesBtnText = twiceText,
            title01 = title01,
            title02 = title02,
            commonBtn = takeButton,
            twoTimesBtn = twiceButton,
            coinEmitter = coins,
        });
    }
}
