namespace Tarnwick.Game.Framework.UI;

/// <summary>The game's layer table.</summary>
public static class UILayerTable
{
    /// <summary>
    /// Full screens replace one another and come back when the one over them closes; fixed windows
    /// show one at a time; pop-ups stack. The tutorial and message layers stand apart, so the tips
    /// and the loading cover are never closed by a screen opening under them.
    /// </summary>
    public static UIConfig Default { get; } = new(
    [
        new UILayerInfo { layerName = UILayerEnum.FullScreen, order = 100, singleton = true, recordPath = true },
        new UILayerInfo { layerName = UILayerEnum.FixedWindow, order = 300, singleton = true },
        new UILayerInfo { layerName = UILayerEnum.PopUpWindow, order = 350 },
        new UILayerInfo { layerName = UILayerEnum.Tutorial, order = 375, alone = true },
        new UILayerInfo { layerName = UILayerEnum.Message, order = 400, alone = true },
    ]);
}
