namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The menu row's buttons, left to right. The highlight compares these numbers to know from which
/// side it arrives, so the row keeps this order.
/// </summary>
public enum ButtonType
{
    None = 0,
    Shop = 1,
    Repository = 2,
    Map = 3,
    Etc = 4,
    Message = 5,
    SignIn = 6,
    Company = 7,
}
