namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

/// <summary>
/// Every step a tutorial script can take. Scripts name them by member name; 500 and up reach the
/// services of the rest of the game. Never renumber.
/// </summary>
public enum CommandType
{
    None = 0,
    CreateEntity = 1,
    ChangeEntityVisable = 2,
    DestoryEntity = 3,
    MoveEntity = 4,
    MoveUIEntity = 5,
    PlayTimeline = 6,
    WaitInterval = 7,
    SwitchCamera = 8,
    WaitClickButton = 9,
    WaitOpenUI = 10,
    WaitForceUI = 11,
    ShowNPCDialog = 12,
    NPCDialog = 13,
    NPCDialogShowFeeling = 14,
    HideNPCDialog = 15,
    CreateHandTutorial = 16,
    CreateRectMask = 17,
    ChangeRectMask = 18,
    SaveRecurData = 19,
    CancelRecurData = 20,
    FinishTheTutorialAheadOfTime = 21,
    WaitEntityToActive = 22,
    EnableEntityHighlight = 23,
    DisableEntityHighlight = 24,
    PauseGame = 25,
    ContinueGame = 26,
    LockScrollRect = 27,
    WaitNextFrame = 28,
    OpenUI = 29,
    WaitSpwanBtnComplete = 500,
    WaitReceiveRewardComplete = 501,
    SetGiftByBoxManager = 502,
    SetLowBoxGiftCodeByBoxManager = 503,
    TemporayUnlockGameProgress = 504,
    AddCityEvent = 505,
    SetCloseRepositorySubUIAndCloseSelf = 506,
    ShowClickRoadFlushEffect = 507,
}
