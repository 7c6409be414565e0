using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Etc.Screens;

namespace Tarnwick.Game.Toll.DoubleIncome.Screens;

/// <summary>
/// The dialog both ad cars open: the picture, a line of blurb, the car's big number, the five-ad progress,
/// the blue button and the day's count. Built hidden under the parent, with its opening motion.
/// </summary>
public readonly record struct ADCarDialog(
    RectTransform Panel, Button Close, Button Confirm, I18TextProxy ConfirmText, I18TextProxy LeftCount, AdProgressRow Progress)
{
    /// <param name="key">Prefix of the object names the tour and the tests tap.</param>
    public static ADCarDialog Build(Transform parent, CounterFlyTargets targets, string key, string panelName,
        string title, Sprite picture, string blurb, RectTransform number)
    {
        var illustration = BoostDialogParts.Illustration(picture, out _);
        var blurbLabel = Kit.Label(blurb, TextStyle.Heading, out var blurbText);
        TextLabel.Localise(blurbText);
        var progress = AdProgressLayout.Build(key, targets, out var row);

        var confirm = Kit.AdButton("领 取", out var confirmButton, 460);
        confirm.SceneObject.Name = key + "ConfirmButton";
        var confirmText = BoostDialogParts.ButtonText(confirm);
        var leftCount = BoostDialogParts.LeftCount(key + "LeftCount", out var leftCountText);

        var dialog = Kit.Dialog(title, out var close, illustration, blurbLabel, number, progress, Kit.Row(confirm), leftCount);
        dialog.SceneObject.Name = panelName;
        close.SceneObject.Name = key + "CloseButton";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);
        return new ADCarDialog(dialog, close, confirmButton, confirmText, leftCountText, row);
    }
}
