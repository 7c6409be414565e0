namespace Tarnwick.Game.Framework.UI;

/// <summary>The panel layers. The numbers are names only: stacking comes from the layer table's order.</summary>
public enum UILayerEnum
{
    FullScreen = 100,
    FixedWindow = 300,
    PopUpWindow = 350,
    Tutorial = 375,
    Message = 400,
}
