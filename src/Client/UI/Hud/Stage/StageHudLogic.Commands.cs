/*
 * Carries out the level script's lists of interface commands by showing, hiding or unlocking parts
 * of the HUD. DoShow and DoHide feed each command to Show or Hide, which handle the special cases
 * and pass the rest to SetPartShown. That toggles the plain parts and leaves the remainder to
 * SetHighlight. Commands run in list order, which matters where one hides what another shows.
 */
namespace Dronefall.Client;

// The level script's ShowUI and HideUI rows.
public abstract partial class StageHudLogic
{
    static readonly Vector3 PausePlace = new(904, 500, 0);

    public void DoShow() => ShowView();

    public void DoShow(List<LevelDataUICommand> parts)
    {
        ShowView();
        // Comes before the parts: a button still hidden at this point keeps its state, and the
        // start banner, which is given this same switch, begins afterwards.
        SetEnableIngameBtn(true);
        parts.ForEach(Show);
    }

    public void DoHide(List<LevelDataUICommand> parts) => parts.ForEach(Hide);

    /// <summary>Buttons below something hidden keep their state.</summary>
    public void SetEnableIngameBtn(bool enabled)
    {
        View.SetShownButtonsEnabled(enabled);
        // Reaches all seven buttons, the stick's included, so enabling also undoes
        // DoInputSkillLock and DoLockActionSkill. Final locks are set by a different call.
        m_SkillBtnList.ForEach(button => button.SetLock(!enabled));
    }

    /// <summary>
    /// The banner receives the call that wires the controls; until ConnectOnClickEvent has run,
    /// taps and keys do nothing.
    /// </summary>
    public Routine ShowGameStartUI() =>
        HudCommands.PlayStartBanner(m_GameStartBG, SetEnableIngameBtn, ConnectOnClickEvent);

    protected virtual void Show(LevelDataUICommand part)
    {
        switch (part)
        {
            case HudCommands.TitleCard:
                HudCommands.ShowTitleCard();
                break;
            case LevelDataUICommand.GameStartBG:
                Start(ShowGameStartUI());
                break;
            case LevelDataUICommand.Episode_UserInfo:
                m_TopCenterBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_AttackBtn:
                // An Episode_SkillBtn earlier in the same list is undone here, so it has to come
                // after this command.
                m_SkillBtnList.ForEach(button => button.m_SkillBG.OrNull()?.SetActive(false));
                HudNodes.SetAllActive(true, m_AttackBG, m_BottomRightBG);
                break;
            case LevelDataUICommand.Episode_Combo_Bar:
                // Only opens the counting; the counter itself appears with the next ShowKillCombo.
                m_KillComboAddLock = false;
                break;
            default:
                SetPartShown(part, true);
                break;
        }
    }

    protected virtual void Hide(LevelDataUICommand part)
    {
        if (HudCommands.HideShared(part))
            return;
        switch (part)
        {
            case LevelDataUICommand.Episode_UserInfo:
                m_TopLeftBG.SetActive(false);
                break;
            case LevelDataUICommand.Episode_AttackBtn:
                m_AttackBG.SetActive(false);
                break;
            default:
                SetPartShown(part, false);
                break;
        }
    }

    protected void ShowCorners() =>
        HudNodes.SetAllActive(true, m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_BottomLeftBG, m_BottomRightBG);

    protected void ShowPauseButton()
    {
        m_PauseMenu.SetShown(true);
        m_PauseMenu.Node.LocalPosition = PausePlace;
    }

    /// <summary>
    /// A command without a branch of its own ends in SetHighlight, which does nothing if it names
    /// no lesson.
    /// </summary>
    void SetPartShown(LevelDataUICommand part, bool shown)
    {
        void SetButtons(params ReadOnlySpan<Control> controls)
        {
            foreach (var control in controls)
                ButtonOf(control).m_SkillBG.OrNull()?.SetActive(shown);
        }

        if (part == LevelDataUICommand.Episode_JoyStick)
            m_BottomLeftBG.SetActive(shown);
        else if (part == LevelDataUICommand.Episode_SkillBtn)
            SetButtons(Control.Skill1, Control.Skill2, Control.Skill3);
        else if (part == LevelDataUICommand.Episode_EvadeBtn)
            SetButtons(Control.Evade);
        else if (part == LevelDataUICommand.Episode_ActionKeyBtn)
            SetButtons(Control.Special);
        else
            SetHighlight(part, shown);
    }
}
