/*
 * Switches the camera type and shows, stops and clears repeat play. UpdateCameraMode draws the
 * camera buttons from the shared type, which OnClick_Camera changes beforehand. A repeat is shown
 * by ShowRepeat, which also turns on full auto-play. Its cancel button asks first, and
 * CallBack_ReplayCancel then clears the shared state before Cancel_Replay redraws the buttons from
 * it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The camera buttons, and repeat play, whose marker takes the place of the auto-play buttons.
public sealed partial class zorGUILogic_Ingame
{
    Node m_Camera = null!;
    Node m_Camera_Action = null!;
    Node m_Camera_Normal = null!;
    Node m_ReplayAutoBG = null!;
    Label m_ReplayCount = null!;
    Label m_ReplayState = null!;
    Button m_ReplayCancel = null!;

    public void UpdateCameraMode()
    {
        if (BattleStage.IsOneVsOne)
        {
            // One against one has no choice of camera: both buttons go, the type is forced to
            // Normal, and the director is not told from here.
            HudNodes.SetAllActive(false, m_Camera_Action, m_Camera_Normal);
            zorGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
            return;
        }
        // With the type None the buttons stay as they are, but the director is still asked to
        // apply the camera.
        if (zorGameSystem.ms_SingleInGameCameraType is not SingleInGameCameraType.None and var type)
        {
            m_Camera_Action.SetActive(type == SingleInGameCameraType.Action);
            m_Camera_Normal.SetActive(type == SingleInGameCameraType.Normal);
        }
        Director?.ChangeSingleInGameCamera();
    }

    /// <summary>The button on the screen shows the type in use, and a tap switches to the other.</summary>
    public void OnClick_Camera(Node button)
    {
        if (button == m_Camera_Action || button == m_Camera_Normal)
        {
            zorGameSystem.ms_SingleInGameCameraType =
                button == m_Camera_Action ? SingleInGameCameraType.Normal : SingleInGameCameraType.Action;
            Director?.SaveCameraValue();
        }
        UpdateCameraMode();
    }

    public void SetEnableCameraBtn(bool enabled)
    {
        m_Camera_Action.Get<HitArea>()?.Enabled = enabled;
        m_Camera_Normal.Get<HitArea>()?.Enabled = enabled;
    }

    public override void UpdateAutoMode()
    {
        // While a repeat is on, null is passed in place of a mode, because the repeat marker
        // stands where the auto-play buttons would be.
        if (IsOutpost)
            ShowAndShareAutoMode();
        else
            ShowAutoButton(ms_AutoReplay == EpisodePlayRepeatType.None ? zorGameSystem.ms_AutoPlayMode : null);
    }

    public void TutorialSetting()
    {
        Director?.SetAutoPlay(AutoPlayMode.Off);
        m_BottomCenterBG.SetActive(false);
    }

    public void OnClick_ReplayCancel()
    {
        // In supply only the sequence flag counts, and without it the tap does nothing. In an
        // episode both kinds of repeat ask first, each with its own text, and with none running
        // the marker is just hidden.
        if (IsSupply ? ms_IsSequentialSupply : IsEpisode && ms_AutoReplay == EpisodePlayRepeatType.Sequential)
            AskToStop(Texts.HudStopSequence, Texts.HudStopSequenceQuestion);
        else if (IsEpisode && ms_AutoReplay == EpisodePlayRepeatType.Repeat)
            AskToStop(Texts.HudStopRepeat, Texts.HudStopRepeatQuestion);
        else if (IsEpisode)
            m_ReplayAutoBG.SetActive(false);
    }

    public void CallBack_ReplayCancel(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        if (IsSupply)
            ms_IsSequentialSupply = false;
        else if (IsEpisode)
            (ms_AutoReplayCancel, ms_AutoReplay) = (ms_AutoReplay, EpisodePlayRepeatType.None);
        Cancel_Replay();
    }

    public void Cancel_Replay()
    {
        m_ReplayAutoBG.SetActive(false);
        // Must follow the clearing of the repeat state, since it decides from ms_AutoReplay
        // whether the buttons return.
        UpdateAutoMode();
    }

    void BindModes()
    {
        (m_Camera, m_Camera_Action, m_Camera_Normal) = (
            Find("Camera"),
            Find("CameraMin_Btn"),
            Find("CameraNormal_Btn")
        );
        m_ReplayAutoBG = Find("RepeatPopup");
        m_ReplayCount = Find<Label>("RepeatPopup_Label");
        // Searched for beneath the count label, so that one has to be bound first.
        m_ReplayState = Find<Label>("Label", m_ReplayCount.Node);
        m_ReplayCancel = Find<Button>("RepeatCancel_Btn");
    }

    void AskToStop(int title, int question) =>
        zorMainSystem.ShowYesNoPopup(CallBack_ReplayCancel, Str(title), Str(question));

    /// <summary>
    /// A sequence shows the stage as division and number, such as "ACT2-5", and a repeat shows its
    /// count. Without either, nothing changes, not even the auto-play mode.
    /// </summary>
    void ShowEpisodeRepeat()
    {
        if (ms_AutoReplay == EpisodePlayRepeatType.Repeat)
            ShowRepeat(Texts.HudRepeating, $"{ms_AutoReplayCount}");
        else if (ms_AutoReplay == EpisodePlayRepeatType.Sequential)
            ShowRepeat(Texts.HudInSequence, PlayedStage is { } row ? $"ACT{row.m_Division}-{row.m_Stage_id}" : null);
    }

    void ShowSupplyRepeat()
    {
        if (ms_IsSequentialSupply)
            ShowRepeat(Texts.HudInSequence, PlayedStage?.GetSubtitle());
    }

    /// <param name="progress">Null, for a stage without a row, leaves the label as it was.</param>
    void ShowRepeat(int kind, string? progress)
    {
        // A repeat needs no hands, so the player's own auto-play choice is overridden. This is
        // also the mode SummonAutomatically requires before it sends out drones.
        Director?.SetAutoPlay(AutoPlayMode.NormalAndSkill);
        if (progress is not null)
            m_ReplayCount.Text = progress;
        m_ReplayState.Text = Str(kind);
        m_ReplayAutoBG.SetActive(true);
    }
}
