/*
 * Registers an actor's passive skills, finds them by kind, and keeps its records of hated targets.
 * AddPassiveBuff fills m_PassiveBuffList, the GetBuff methods search it through FindPassive, and
 * DieBuffCheck spends the charges of the Die_Buff passive on the actors that receive its buff. The
 * hate list is independent of this: AddHate makes a record, DeleteHate empties its target and
 * ClearHate removes the records.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The passive skills that last the whole battle, and the hate list.
public sealed partial class zorActor
{
    public void AddPassiveBuff(Skill? skill)
    {
        if (skill is null)
            return;
        BattleLog.Info(
            $"{Name}     <color=#FEDA35>패시브 등록 memo: {skill.m_Memo} id: {skill.m_ID} type: {skill.m_Type} </color>"
        );
        var passive = new PassiveBuffData { m_Skill = skill };
        if (skill.m_Type == SkillType.Die_Buff)
        {
            passive.m_DieBuffCount = skill.m_Param5;
            if (skill.m_ActionPrefeb != "" && Director is { } director)
                director.Start(director.LoadDieBuff_Effect(passive, m_ModelRoot));
        }
        // A passive can only raise an option that is present.
        m_Attribute.AddValue((OptionType)skill.m_Param1, 0);
        // Duplicates are not checked: a skill added twice has two records, and FindPassive returns
        // the older one.
        m_PassiveBuffList.Add(passive);
    }

    public PassiveBuffData? GetBuff_DieBuff() => FindPassive(SkillType.Die_Buff);

    public PassiveBuffData? GetBuff_Strike_Buff() => FindPassive(SkillType.Strike_Buff);

    public PassiveBuffData? GetBuff_Hit_Buff() => FindPassive(SkillType.Hit_Buff);

    public PassiveBuffData? GetBuff_Passive_Vampire() => FindPassive(SkillType.Passive_Vampire);

    public PassiveBuffData? GetBuff_Passive_DeadChange() => FindPassive(SkillType.Passive_DeadChange);

    public PassiveBuffData? GetBuff_Passive_Status(OptionType option) => FindPassive(SkillType.Passive_Status, option);

    public PassiveBuffData? GetBuff_Passive_TeamBuff(OptionType option) =>
        FindPassive(SkillType.Passive_TeamBuff, option);

    /// <summary>Hands out the buff that the actor leaves to others when it dies. Its charges are tested once, beforehand.</summary>
    public void DieBuffCheck()
    {
        if (GetBuff_DieBuff() is not { m_DieBuffCount: >= 1, m_Skill: var skill } passive)
            return;
        int roll = Rates.Roll();
        // With m_Param4 at 30, a roll of 29 passes and a roll of 30 fails.
        if (roll >= skill.m_Param4)
        {
            BattleLog.Info($"다이 버프 확율 실패. {roll}");
            return;
        }
        if (BattleHud.Training is { } hud)
            hud.Start(hud.SetTrainingBuff(skill.GetSkillLevelDesc()));
        List<zorActor> heirs = [];
        Director?.GetEnemyBySkill(this, skill, heirs);
        // The limit is applied before the test below, so a dead or missing heir uses up one of the
        // m_Param3 places.
        foreach (var heir in heirs.Take(skill.m_Param3))
        {
            // The dying actor may be its own heir, which is why its death does not rule it out.
            if (heir.IsGone() || (heir != this && heir.IsDie()))
                continue;
            heir.AddBuff(skill.m_Param1, Node, Vector3.Forward, Vector3.Forward);
            // The count can pass zero: one charge and three heirs leave -2, and all three get the
            // buff. The next call then stops at the test for at least 1.
            passive.m_DieBuffCount--;
        }
    }

    public HateData AddHate(zorActor target)
    {
        // Does not look for an existing record, so a caller that wants one per target has to ask
        // IsHate first.
        m_HateList.Add(new HateData { m_Self = this, m_Target = target });
        return m_HateList[^1];
    }

    public HateData? IsHate(zorActor target) => m_HateList.Find(hate => hate.m_Target == target);

    /// <summary>The record stays, without its target.</summary>
    public void DeleteHate(zorActor target) => IsHate(target)?.m_Target = null;

    public void ClearHate() => m_HateList.Clear();

    /// <summary>
    /// A team buff names its option in m_Param3, the other passives in m_Param1.
    /// </summary>
    static OptionType OptionRaisedBy(Skill passive) =>
        (OptionType)(passive.m_Type == SkillType.Passive_TeamBuff ? passive.m_Param3 : passive.m_Param1);

    PassiveBuffData? FindPassive(SkillType type, OptionType? option = null)
    {
        // Without an option the type alone decides, and the passive registered first wins.
        foreach (var passive in m_PassiveBuffList)
            if (passive.m_Skill.m_Type == type && (option is null || OptionRaisedBy(passive.m_Skill) == option))
                return passive;
        return null;
    }
}
