/*
 * Builds the station's main page in one call: a stretched root under the given parent, the
 * currency counters pinned to its top-left corner, the gear button to its top-right, and last the
 * StationPageUI on that root. The button goes in through its initializer, so Awake can attach the
 * click handler to it.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Setting;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>The main page: the counters along the top, the settings button in the top-right corner.</summary>
public static class StationPageLayout
{
    public static StationPageUI Build(Transform parent)
    {
        var root = Kit.Node("MainPage", parent);
        root.Stretch();

        var counters = Kit.Row(Theme.Spacing.Small, CurrencyLayout.Money(out _), CurrencyLayout.Diamond(out _));
        counters.SetParent(root);
        counters.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(Theme.Spacing.Medium, -Theme.Spacing.Large), new Vector2(560, 88));

        var setting = Kit.IconButton(SettingIcons.Gear, Tone.Neutral, out var settingButton, 112);
        setting.SceneObject.Name = "SettingButton";
        setting.SetParent(root);
        // Both offsets are negative because they are measured from the top-right corner, which
        // moves the button left and down into the page.
        setting.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Theme.Spacing.Medium, -Theme.Spacing.Medium), new Vector2(112));

        return root.Add(new StationPageUI
        {
            uiName = UINameEnum.MainUI,
            uiInfo = new UIInfo(UILayerEnum.FullScreen),
            settingBtn = settingButton,
        });
    }
}
