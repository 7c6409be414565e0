namespace Tarnwick.Game.Framework.UI;

/// <summary>A panel the panel manager registers and opens by name.</summary>
public interface IBasePanelUI : IBaseUI
{
    UINameEnum uiName { get; }
    UIInfo uiInfo { get; }

    /// <summary>Whether the panel may hold the focus.</summary>
    bool canForce { get; }

    /// <summary>Serial number taken at construction; unique within the run, never stored.</summary>
    int id { get; }

    /// <summary>The open parameter, boxed; called before the panel shows, never on a re-show.</summary>
    void SetData(object? data);

    void SetForce(bool hasForce);
}
