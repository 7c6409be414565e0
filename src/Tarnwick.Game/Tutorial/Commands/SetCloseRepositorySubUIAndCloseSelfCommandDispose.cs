/*
 * Finds the RepositoryUI under the UI root and gives its hero and ceil detail cards one shared
 * cancel callback, which closes the repository panel. When there is no RepositoryUI, nothing is
 * set.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Makes closing the repository's hero or ceil card close the whole repository, once.</summary>
public sealed class SetCloseRepositorySubUIAndCloseSelfCommandDispose(IUIControl uiControl) : InstantCommandDispose<CommonCommand>
{
    public override CommandType commandType => CommandType.SetCloseRepositorySubUIAndCloseSelf;

    protected override void Run(CommonCommand command)
    {
        // Inactive objects are searched too, so the callbacks can be set while the repository's
        // object is still inactive.
        var repository = uiControl.rootObject.GetComponentInChildren<RepositoryUI>(includeInactive: true);
        if (repository == null) return;
        void Close() => uiControl.CloseUI(UINameEnum.Respository, SwitchUIStyleEnum.Synchro);
        repository.heroDetailUI.SetCancelCallback(Close);
        repository.ceilDetailUI.SetCancelCallback(Close);
    }
}
