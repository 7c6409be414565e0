namespace Tarnwick.Game.Framework.UI;

/// <summary>How the panel manager stages an open or a close.</summary>
public enum SwitchUIStyleEnum
{
    /// <summary>Everything at once, without animation, before the call returns.</summary>
    None = 0,

    /// <summary>Behind the loading panel: it comes up, the change happens unanimated, a short pause, it goes.</summary>
    Loading = 1,

    /// <summary>The panels that must go hide first; the new one shows when they are gone.</summary>
    Order = 2,

    /// <summary>Hides and show run together. The usual choice.</summary>
    Synchro = 3,

    /// <summary>Consumes the request and changes nothing.</summary>
    Alone = 4,
}
