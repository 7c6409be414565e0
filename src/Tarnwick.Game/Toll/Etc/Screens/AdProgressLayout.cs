/*
 * Puts the strip together in code and keeps no state of its own. The horizontal layout group
 * places the children in the order they are parented to the tray, so moving a SetParent call moves
 * that part on screen. Build returns the tray for the caller to place and hands out an
 * AdProgressRow with the parts that change later. The strip starts dark, unpressable and without
 * its red point; it follows the ad count only once the owner calls Refresh and RefreshRedPoint on
 * that row.
 */
using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Toll.Etc.Screens;

/// <summary>
/// The five-ad progress strip of the boost dialogs: a caption, five video steps in a sunken tray and
/// the diamond chest button with its red point.
/// </summary>
public static class AdProgressLayout
{
    public const string Caption = "看满5次广告\n可领钻石";

    /// <summary>
    /// The prefix keeps the node names of different dialogs apart: "Etc" gives EtcAdProgress,
    /// EtcStep1 to EtcStep5 and EtcDiamondButton.
    /// </summary>
    public static RectTransform Build(string namePrefix, CounterFlyTargets targets, out AdProgressRow row)
    {
        var tray = Kit.Node(namePrefix + "AdProgress");
        var inset = tray.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        inset.RaycastTarget = false;
        var layout = tray.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new Edges(Theme.Spacing.Medium, Theme.Spacing.Small, 14, 18);
        layout.Spacing = Theme.Spacing.Tiny;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var element = tray.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = 150;
        element.MinHeight = 150;

        var caption = Kit.Label(Caption, TextStyle.Caption, out var captionText);
        captionText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        TextLabel.Localise(captionText);
        var captionSize = caption.SceneObject.AddComponent<LayoutElement>();
        captionSize.PreferredWidth = 170;
        captionSize.PreferredHeight = 110;
        caption.SetParent(tray);

        var lit = new Image[AdProgressRow.Steps];
        // Each step is an unlit picture with a lit one stretched over it as a child.
        // AdProgressRow.Refresh switches only the lit image, so the unlit face stays underneath as
        // the step goes on or off.
        for (var i = 0; i < lit.Length; i++)
        {
            var step = Kit.Picture(BoostIcons.AdPip(false), 72);
            step.SceneObject.Name = namePrefix + "Step" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            step.SetParent(tray);
            var on = Kit.Node("Lit", step);
            on.Stretch();
            lit[i] = on.SceneObject.AddComponent<Image>();
            lit[i].Sprite = BoostIcons.AdPip(true);
            lit[i].PreserveAspect = true;
            lit[i].RaycastTarget = false;
            lit[i].Enabled = false;
        }

        var chest = Kit.Button("80", Tone.Neutral, out var diamondBtn, Icons.Diamond, 196);
        chest.SceneObject.Name = namePrefix + "DiamondButton";
        chest.SetParent(tray);
        // The button has to start off here, because Refresh only ever switches it on, at a count
        // above 4. With 3 ads counted on the first show, Refresh would leave an enabled button
        // enabled.
        diamondBtn.Interactable = false;
        var redPoint = Kit.RedPoint(chest);
        redPoint.SceneObject.SetActive(false);
        var emitter = chest.Add(new DiamondEmitter { target = targets.diamond, effectPrefab = FlyEffects.Diamond, effectNode = targets.effectNode });

        row = new AdProgressRow { process = lit, diamondBtn = diamondBtn, diamondEmitter = emitter, redPoint = redPoint.SceneObject };
        return tray;
    }
}
