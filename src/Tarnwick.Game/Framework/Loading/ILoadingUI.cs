using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>The loading cover of map switches and of the panel manager's loading style.</summary>
public interface ILoadingUI : IBasePanelUI
{
    /// <summary>Run once, at the next <see cref="ExecuteOpenAction"/>.</summary>
    Action? openAction { get; set; }

    /// <summary>Run once, at the next <see cref="ExecuteCloseAction"/> or when the cover hides.</summary>
    Action? closeAction { get; set; }

    /// <summary>Shows one of the logo variants, drawn at random.</summary>
    void ReplaceLogImage();

    void ExecuteOpenAction();
    void ExecuteCloseAction();
}
