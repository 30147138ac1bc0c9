namespace Dronefall.Client;

/// <summary>A button of the fight, with its cool-down and its four independent locks. Any of its widgets may be missing.</summary>
public sealed class SkillBtn
{
    public Node? m_SkillBG;
    public Node? m_Skill_LockBG;
    public Label? m_Skill_LockLabel;
    public Node m_Skill_ActiveBG;
    public Button? m_Skill_ActiveBtn;
    public Picture? m_Skill_Icon;

    /// <summary>Shown by the view itself when the button is touched.</summary>
    public Node? m_SkillTouchEff;
    public Node? m_Skill_ActiveEff;
    public Node? m_Skill_UsedSkillCircle;
    public Node? m_Skill_Special_ActiveEff;
    public Node? m_Skill_TimerBG;
    public NumberLabel? m_Skill_TimerLabel;
    public Slider? m_Skill_TimerSlider;
    public Picture? m_Skill_TimerSkillIcon;

    /// <summary>Neither cooling down nor locked.</summary>
    public bool m_SkillEnable;
    public int m_SkillID;
    public int m_SkillLevel;
    public float m_CoolTime;
    public float m_LockTime;

    /// <summary>Not open at the character's level. Such a button is frozen until the next set-up.</summary>
    public bool m_LimitLevel;

    /// <summary>The battle's lock.</summary>
    public bool m_Lock;

    /// <summary>The lock of the tutorial and of the combo gauge.</summary>
    public bool m_FinalLock;
    public bool m_UsedSkillCircle;

    /// <summary>A button that is only its touch area.</summary>
    public SkillBtn(Node touchArea) => (m_Skill_ActiveBG, m_Skill_ActiveBtn) = (touchArea, touchArea.Get<Button>());

    /// <param name="prefix">Of its widgets' names, such as "Skill01".</param>
    public SkillBtn(Node view, string prefix)
        : this(view.Require($"{prefix}_Active"))
    {
        Node? Part(string name) => view.Find($"{prefix}_{name}");

        (m_SkillBG, m_Skill_LockBG, m_Skill_TimerBG) = (Part("Btn"), Part("Lock"), Part("Timer"));
        (m_Skill_ActiveEff, m_Skill_UsedSkillCircle) = (Part("Active_Effect"), Part("UseSkill_Circle"));
        m_SkillTouchEff = Part("Touch_Effect");
        (m_Skill_Icon, m_Skill_TimerSkillIcon) = (Part("Icon")?.Get<Picture>(), Part("Time_Icon")?.Get<Picture>());
        m_Skill_LockLabel = Part("Lock_Level_Label")?.Get<Label>();
        m_Skill_TimerLabel = Part("Time_Label")?.Get<Label>() is { } label ? new(label) : null;
        m_Skill_TimerSlider = Part("Time_Slider")?.Get<Slider>();
        Show(m_Skill_LockBG, false);
    }

    public bool IsLocked => m_Lock || m_LockTime > 0 || m_FinalLock;

    /// <summary>Whether a tap would reach it.</summary>
    public bool IsReady => m_SkillEnable && m_Skill_ActiveBG.ActiveInTree;

    public void Reset()
    {
        (m_SkillID, m_LimitLevel) = (0, false);
        ShowOnlyLevelLock();
    }

    public void StateReset()
    {
        (m_CoolTime, m_LockTime) = (0, 0);
        ShowOnlyLevelLock();
        m_Skill_ActiveBtn.OrNull()?.Enabled = true;
    }

    public void SetSkill(int skillId, int level)
    {
        (m_SkillID, m_SkillLevel) = (skillId, level);
        m_Skill_ActiveBG.SetActive(true);
    }

    public void SetIcon(Texture? icon)
    {
        m_Skill_Icon.OrNull()?.Texture = icon;
        m_Skill_TimerSkillIcon.OrNull()?.Texture = icon;
    }

    public void LockUntilLevel(int level)
    {
        m_LimitLevel = true;
        m_Skill_LockLabel.OrNull()?.Text = LevelText.Of(level, LevelSpelling.Spaced);
        ShowOnlyLevelLock();
    }

    public void SetUsedSkillCircle(bool shown)
    {
        m_UsedSkillCircle = shown;
        BattleLog.Info($"<color=#87D2FF>UsedSkillCircle>> {m_SkillID}   {shown}</color>");
    }

    public void SetCoolTime(float seconds) => m_CoolTime = seconds;

    public void SetLockTime(float seconds) => m_LockTime = seconds;

    public void SetLock(bool locked) => m_Lock = locked;

    public void SetFinalLock(bool locked) => m_FinalLock = locked;

    /// <summary>The cool-down holds while the player carries out an action skill.</summary>
    public void Update()
    {
        if (m_LimitLevel)
            return;
        if (CenterPlayer.Actor is not { IsInSkill: true, ActiveSkill.m_Category: SkillCategory.ActionSkill })
            m_CoolTime -= Clock.Delta;
        m_LockTime -= Clock.Delta;
        UIUpdate();
    }

    public void UIUpdate()
    {
        bool isCooling = m_CoolTime > 0;
        m_SkillEnable = !isCooling;
        Show(m_Skill_UsedSkillCircle, m_UsedSkillCircle);
        Show(m_Skill_TimerBG, isCooling);
        m_Skill_ActiveBG.SetActive(!isCooling);
        if (isCooling)
        {
            Show(m_Skill_Special_ActiveEff, false);
            m_Skill_TimerLabel?.ShowSecondsLeft(m_CoolTime);
        }
        // The locks show through the button widget; a button that has none is not held back by them.
        if (m_Skill_ActiveBtn.OrNull() is not { } widget)
            return;
        widget.Enabled = !IsLocked;
        Show(m_Skill_Special_ActiveEff, !IsLocked);
        Show(m_Skill_ActiveEff, !IsLocked);
        m_SkillEnable &= !IsLocked;
    }

    static void Show(Node? part, bool shown) => part.OrNull()?.SetActive(shown);

    void ShowOnlyLevelLock()
    {
        m_Skill_ActiveBG.SetActive(false);
        Show(m_Skill_TimerBG, false);
        Show(m_Skill_LockBG, m_LimitLevel);
    }
}
