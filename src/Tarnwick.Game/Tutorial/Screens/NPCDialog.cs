using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>The guide's speech panel moves through these as a line is said.</summary>
public enum DailogStateEnum
{
    Showing = 0,
    Show = 1,
    Talking = 2,
    EndTalkingDelay = 3,
    WaitClick = 4,
    Clicked = 5,
    hiding = 6,
    Hide = 7,
}

/// <summary>
/// The guide's speech panel: her picture, a bubble that types each line out, a tap-to-continue mark
/// and a tap catcher over the whole screen. A line runs on real time, so it keeps typing while the
/// game is paused; a tap while it types shows it all, and a tap after it asks for the next.
/// </summary>
public sealed class NPCDialog : BasePanelUI, IUpdate
{
    /// <summary>A feeling and the sound posted with it.</summary>
    public readonly record struct FeelingAudio(string feeling, string audioName);

    const float MaxSkipWait = 300f;

    public IReadOnlyList<Sprite> avatarArr { get; init; } = [];
    public required Image avatarImg { get; init; }
    public required Text dialogText { get; init; }
    public required SceneObject dialogNode { get; init; }
    public required SceneObject clickNote { get; init; }
    public required Button clickImg { get; init; }
    public Animator? animator { get; init; }
    public IReadOnlyList<FeelingAudio> feeling2AudioList { get; init; } = [];

    /// <summary>Seconds per character when a line gives no speed of its own.</summary>
    public float worldSpeed { get; init; } = 0.05f;

    /// <summary>The shortest wait between the end of the typing and a tap that advances.</summary>
    public float defaultClickCloseDelay { get; init; } = 0.5f;

    readonly Dictionary<string, string> feeling2AudioDict = new(StringComparer.Ordinal);

    public event Action? onClickEvent;

    public string dialogValue { get; private set; } = "";
    public DailogStateEnum dialogState { get; private set; } = DailogStateEnum.Hide;
    public bool hasSaying { get; private set; }

    /// <summary>The earliest real time at which a tap may advance after the typing is skipped.</summary>
    public double canCloseTime { get; private set; }

    // The line in progress, on the real-time clock: typing, then the wait, then the automatic advance.
    bool sequenceRunning;
    double typeStart, typeEnd, waitEnd, autoAt;
    bool autoPending;
    int shownLength = -1;

    protected override void OnCreated()
    {
        clickImg.OnClick.AddListener(OnClickCB);
        foreach (var pair in feeling2AudioList) feeling2AudioDict[pair.feeling] = pair.audioName;
    }

    protected override void OnShow(bool shutAnim)
    {
        dialogText.Value = " ";
        dialogState = DailogStateEnum.Show;
        clickImg.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KillSequence();
    }

    public void Say(string dialog, float timeLimit, bool manual, float autoClickDelay, float speed, bool interaction)
    {
        dialogValue = i18nUtil.GetText(dialog ?? "");
        KillSequence();
        hasSaying = true;
        clickImg.SceneObject.SetActive(interaction);
        dialogState = DailogStateEnum.Talking;
        var now = Time.RealtimeSinceStartup;
        canCloseTime = now + timeLimit;

        var s = speed > 0 ? speed : worldSpeed;
        var typing = s * dialogValue.Length;
        var rest = timeLimit - typing;
        if (rest <= 0) rest = defaultClickCloseDelay;

        dialogNode.SetActive(true);
        clickNote.SetActive(false);
        dialogText.Value = "";
        shownLength = 0;

        sequenceRunning = true;
        typeStart = now;
        typeEnd = now + typing;
        waitEnd = typeEnd + rest;
        autoPending = !manual;
        autoAt = waitEnd + Math.Max(autoClickDelay - rest, 0);
        Update();
    }

    public void ShowFeeling(string? feeling)
    {
        if (string.IsNullOrEmpty(feeling)) return;
        if (feeling2AudioDict.TryGetValue(feeling, out var audio)) AudioMgr.PostEvent(audio, SceneObject);
        if (animator?.Controller?.FindState(feeling) != null) animator.Play(feeling);
    }

    public void SwitchFeelingImage(string? faceImage)
    {
        foreach (var picture in avatarArr)
        {
            if (picture.Name != faceImage) continue;
            avatarImg.Sprite = picture;
            return;
        }
    }

    public void Update()
    {
        if (!sequenceRunning) return;
        var now = Time.RealtimeSinceStartup;
        switch (dialogState)
        {
            case DailogStateEnum.Talking:
                if (now >= typeEnd)
                {
                    ShowWhole();
                    dialogState = DailogStateEnum.EndTalkingDelay;
                    goto case DailogStateEnum.EndTalkingDelay;
                }
                var chars = typeEnd > typeStart ? (int)(dialogValue.Length * (now - typeStart) / (typeEnd - typeStart)) : dialogValue.Length;
                ShowPrefix(chars);
                break;
            case DailogStateEnum.EndTalkingDelay:
                if (now < waitEnd) break;
                dialogState = DailogStateEnum.WaitClick;
                clickNote.SetActive(true);
                if (!autoPending) sequenceRunning = false;
                goto case DailogStateEnum.WaitClick;
            case DailogStateEnum.WaitClick:
                if (!autoPending || now < autoAt) break;
                autoPending = false;
                sequenceRunning = false;
                onClickEvent?.Invoke();
                break;
        }
    }

    void OnClickCB()
    {
        switch (dialogState)
        {
            case DailogStateEnum.WaitClick:
                dialogState = DailogStateEnum.Clicked;
                KillSequence();
                AudioMgr.PlayClickBtnCommonAudio(SceneObject);
                onClickEvent?.Invoke();
                break;
            case DailogStateEnum.Talking:
                // Skipping the typing also cancels the automatic advance: the line then waits for a tap.
                KillSequence();
                ShowWhole();
                dialogState = DailogStateEnum.EndTalkingDelay;
                var now = Time.RealtimeSinceStartup;
                waitEnd = now + Math.Clamp(canCloseTime - now, defaultClickCloseDelay, MaxSkipWait);
                sequenceRunning = true;
                break;
        }
    }

    void KillSequence()
    {
        sequenceRunning = false;
        autoPending = false;
        hasSaying = false;
    }

    void ShowWhole() => ShowPrefix(dialogValue.Length);

    /// <summary>Shows the first characters of the line, keeping any markup tag whole.</summary>
    void ShowPrefix(int visible)
    {
        visible = Math.Clamp(visible, 0, dialogValue.Length);
        if (visible == shownLength) return;
        shownLength = visible;
        var end = 0;
        var count = 0;
        while (end < dialogValue.Length && count < visible)
        {
            if (dialogValue[end] == '<')
            {
                var close = dialogValue.IndexOf('>', end);
                if (close > end)
                {
                    end = close + 1;
                    continue;
                }
            }
            end++;
            count++;
        }
        dialogText.Value = end >= dialogValue.Length ? dialogValue : dialogValue[..end];
    }
}
