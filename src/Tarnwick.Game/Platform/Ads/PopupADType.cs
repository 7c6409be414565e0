namespace Tarnwick.Game.Platform.Ads;

/// <summary>When popup ads show.</summary>
public enum PopupADType
{
    None = 0,
    OpenUI = 1,
    HideUI = 2,
}
