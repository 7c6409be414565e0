namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// Base of every panel the panel manager registers. A panel's layout sets its name, layer and
/// whether it may take the focus; its id is a serial number taken at construction.
/// </summary>
public abstract class BasePanelUI : BaseUI, IBasePanelUI
{
    protected BasePanelUI()
    {
        id = Count;
        Count++;
    }

    /// <summary>The next panel id; counts from 0 for the run.</summary>
    public static int Count { get; private set; }

    public UINameEnum uiName { get; init; }
    public UIInfo uiInfo { get; init; } = new(UILayerEnum.FullScreen);
    public bool canForce { get; init; } = true;
    public int id { get; }

    public virtual void SetData(object? data) { }
    public virtual void SetForce(bool hasForce) { }

    /// <summary>Called when a host starts, so ids count from 0 again.</summary>
    public static void ResetCount() => Count = 0;
}
