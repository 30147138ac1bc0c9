/*
 * Holds the fight's buttons and turns taps into actions of the player's character. BindSkills
 * fills the list in the order of Control, and ButtonOf relies on that order. SetUserSkill then
 * gives the buttons their skills. A tap reaches OnClick_Skill, which finds the control by its node
 * and goes on to UsedSkill, the evade or UseSpecial. UsedSkill lights a button's circle and
 * StartCoolTime puts it out. Plain locks and final locks are set by separate calls.
 */
namespace Dronefall.Client;

// The seven buttons of the fight.
public abstract partial class StageHudLogic
{
    public readonly List<SkillBtn> m_SkillBtnList = [];

    Node m_AttackBG = null!;
    Button m_Attack_Btn = null!;
    Picture m_Attack_Icon = null!;
    Node m_SkillSpecialIcon = null!;

    /// <summary>The order of <see cref="m_SkillBtnList"/>.</summary>
    public enum Control
    {
        Skill1,
        Skill2,
        Skill3,
        Evade,
        Attack,
        Move,
        Special,
    }

    public SkillBtn ButtonOf(Control control) => m_SkillBtnList[(int)control];

    /// <summary>
    /// Null if no button carries the skill, for instance one that SetUpSkill left locked by level.
    /// </summary>
    public SkillBtn? GetSkillBtn(int skillId) => m_SkillBtnList.Find(button => button.m_SkillID == skillId);

    public void SetUserSkill()
    {
        var player = CenterPlayer.Actor;
        if (player is not null)
            m_Attack_Icon.Texture = player.GetAttackIconImage();
        else
            Log.Error("zorActor is Null!");
        // Comes first, so that a button which gets no skill below does not keep that of an earlier
        // character.
        m_SkillBtnList.ForEach(button => button.Reset());
        if (player is not null)
        {
            // Pairs by position and stops at the shorter list: the first action skill goes to
            // Skill1, the second to Skill2. An id of 0 leaves its button as Reset made it.
            foreach (var (button, skill) in m_SkillBtnList.Zip(player.m_ActorAI.m_ActionSkillList))
                if (skill.m_SkillID != 0)
                    SetUpSkill(button, skill, player.m_Level);
        }
        else
            Log.Error("zorActor is Null!");
        // Stands outside the loop, so evading depends neither on an entry in the skill list nor on
        // a player being there.
        ButtonOf(Control.Evade).m_Skill_ActiveBG.SetActive(true);
    }

    public void BoolDelegate_Attack(Node button, bool pressed) => CenterPlayer.Actor?.PressNormalAttackButton(pressed);

    public void OnClick_Skill(Node tapped)
    {
        if (CenterPlayer.Actor?.IsDie() == true)
            return;
        // A tap on the node of Skill03 finds index 2, which is Control.Skill3. An unknown node
        // gives -1 and matches no case; the attack matches none either, as it works through its
        // press handler.
        switch ((Control)m_SkillBtnList.FindIndex(button => button.m_Skill_ActiveBG == tapped))
        {
            case var skill and (Control.Skill1 or Control.Skill2 or Control.Skill3):
                UsedSkill(ButtonOf(skill).m_SkillID, ButtonOf(skill).m_SkillLevel, input: true);
                break;
            // The cooldown starts only if the character accepts the evade.
            case Control.Evade when CenterPlayer.Actor?.PressEvadeButton() == true:
                ButtonOf(Control.Evade).SetCoolTime(zorTableCharacter.Instance.m_DashCoolTime);
                break;
            case Control.Special when UseSpecial() is { } step:
                zorGlobalData.Save_MissionUpdateData(MissionType.Ingame_SpecialSkill_Invoke, step, 1);
                break;
        }
    }

    /// <param name="input">The player asks for the skill; otherwise the character has already begun it.</param>
    public void UsedSkill(int skillId, int level, bool input)
    {
        // PressSkillButton acts on the character, so it stands last, after button, table row and
        // player have been found. With input false it is skipped, since the skill is already
        // running, and only the circle is lit.
        if (
            TakesInput
            && GetSkillBtn(skillId).OrLog("not find Skill Btn  id: ", skillId) is { } button
            && zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level).OrLog("not find skill table id: ", skillId)
                is { } skill
            && CenterPlayer.Actor is { } player
            && (!input || player.PressSkillButton(skill))
        )
            button.SetUsedSkillCircle(true);
    }

    public void StartCoolTime(int skillId, float seconds)
    {
        // The row of level 1 is only a test that the skill exists; the cooldown's length comes
        // from the caller.
        if (
            skillId == 0
            || GetSkillBtn(skillId) is not { } button
            || zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, 1) is null
        )
            return;
        button.SetUsedSkillCircle(false);
        button.SetCoolTime(seconds);
        button.SetLock(false);
    }

    public void DoInputSkillLock(bool locked)
    {
        // The stick's button is left out, so the player can still move.
        foreach (var button in m_SkillBtnList)
            if (button != ButtonOf(Control.Move))
                button.SetLock(locked);
    }

    public void DoLockActionSkill(bool locked)
    {
        // Evade, attack and special keep their state. The locks are the plain ones, which
        // StartCoolTime and SetEnableIngameBtn also change.
        foreach (var control in (Control[])[Control.Skill1, Control.Skill2, Control.Skill3])
            ButtonOf(control).SetLock(locked);
    }

    public void Reflection_SkillActive(bool active) =>
        SetFinalLocks(true, Control.Skill1, Control.Skill2, Control.Skill3, Control.Evade, Control.Attack);

    public void SetActive_ActionKey(bool shown) => m_SkillSpecialIcon.SetActive(shown);

    /// <summary>
    /// Used by the combo for the special button and by the lessons for whatever is not yet taught.
    /// </summary>
    protected void SetFinalLocks(bool locked, params ReadOnlySpan<Control> controls)
    {
        foreach (var control in controls)
            ButtonOf(control).SetFinalLock(locked);
    }

    void BindSkills()
    {
        (m_AttackBG, m_SkillSpecialIcon) = (Find("Attack_Btn"), Find("SkillSpecial_Icon"));
        m_Attack_Btn = Find<Button>("Attack_Active");
        m_Attack_Icon = Find<Picture>("Attack_Icon");
        // Cleared first, so that binding again does not append a second set and shift the indices.
        // BindControls must have run, because the sixth entry needs m_Move_Btn.
        m_SkillBtnList.Clear();
        m_SkillBtnList.AddRange([
            new(View, "Skill01"),
            new(View, "Skill02"),
            new(View, "Skill03"),
            new(View, "Skill04"),
            new(m_Attack_Btn.Node),
            new(m_Move_Btn.Node),
            new(View, "SkillSpecial") { m_Skill_Special_ActiveEff = Find("SkillSpecial_Active_Effect") },
        ]);
    }

    /// <summary>The first skill is open at any level.</summary>
    void SetUpSkill(SkillBtn button, zorActorAI.SkillData skill, int playerLevel)
    {
        var descriptions = zorTableSkillDes.Instance;
        var row = descriptions.GetSkillDesBySkillID(skill.m_SkillID);
        // A missing description is only logged: the skill is still set below, without a new icon.
        if (row is null)
            Log.Error($"TableSkillDes not fount skillid : {skill.m_SkillID}");
        else if (button != ButtonOf(Control.Skill1) && playerLevel < row.m_Skill_open_level)
        {
            // If the skill opens at level 10, a player of level 7 gets the lock and SetSkill is
            // not reached.
            button.LockUntilLevel(row.m_Skill_open_level);
            return;
        }
        else if (descriptions.GetActiveSkillDesByJobType(row.m_Bot_type, row.m_Job_type) is { } active)
            button.SetIcon(active.GetIconIngameImage());
        button.SetSkill(skill.m_SkillID, skill.m_SkillLevel);
    }

    /// <summary>Gives the step of the ladder that was used, from 1, or null if nothing was.</summary>
    int? UseSpecial()
    {
        // The pad calls this without a tap. The step is held in a local because ResetKillCombo
        // clears the field before the result is worked out. A refused press returns here and so
        // keeps the combo.
        if (
            m_SpecialSkillComboData is not { } step
            || zorTableSkillBase.GetSkillDataByIDAndLevel(step.m_SkillID, 1) is not { } skill
            || CenterPlayer.Actor?.PressSkillButton(skill) != true
        )
            return null;
        ButtonOf(Control.Special).SetCoolTime(zorTableSkillCharacter.Instance.m_SpecialSkillCoolTtime);
        ResetKillCombo();
        // The second step has index 1 and gives 2. A step that is not found (-1) and a missing
        // ladder both give 0, which still differs from null: the skill was used.
        return Ladder?.FindIndex(each => each.m_SkillID == step.m_SkillID) + 1 ?? 0;
    }
}
