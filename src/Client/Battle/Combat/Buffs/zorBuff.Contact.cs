using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// A buff whose model has a collider hurts whoever enters it, friend or foe, unless it is a trigger buff with a target rule.
public sealed partial class zorBuff
{
    /// <summary>The third parameter of a trigger buff that outlives its contacts.</summary>
    const int StaysAfterContact = 2;

    public void OnOverlapBegan(Collider other)
    {
        if (m_SkillData is not { } skill)
        {
            BattleLog.Error($"not find SkillData name: {Node.Name}");
            return;
        }
        if (
            other.Node.Get<zorActor>() is not { IsSingleDrone: false } intruder
            || intruder == Carrier
            || intruder == Attacker
        )
            return;
        bool ends = true;
        if (!intruder.IsDie())
        {
            if (Kind == SkillType.Target_Buff)
            {
                BuffTargets(skill);
                return;
            }
            if (Kind == SkillType.Trigger_Buff && Carrier is { } carrier)
            {
                if (!SkillTargets.TargetSelectionSkillParam(carrier, intruder, skill.m_Param2))
                    return;
                ends = skill.m_Param3 != StaysAfterContact;
                Spring(skill.m_Param1, carrier, intruder);
            }
            int damage = Kind == SkillType.Trigger_Buff ? skill.m_Damage : DamageFormula.OfContact(skill, Attacker);
            new PlainHit(Node, skill, Attacker, m_DamageType) { AttackerAtt = m_AttackerAtt }.Deal(intruder, damage);
            m_HitEffect.PlayOn(intruder, Attacker, skill);
        }
        Carrier?.Start(m_TriggerEffect.Play(intruder, Attacker, skill, facing: null));
        m_HitEffect.ShakeCamera();
        // A second contact before the object goes would end the buff twice: two hide effects, two ends on the carrier.
        if (ends && !_hasRunOut)
            DestroyBuff(nextBuffUsed: false);
        if (m_OnTriggerAndSelfDelete)
            Carrier?.DoDestroyActor();
    }

    void BuffTargets(Skill skill)
    {
        if (Attacker is not { } giver)
            return;
        List<zorActor> targets = [];
        zorGameSystem.Existing?.GetEnemyBySkill(giver, skill, targets);
        foreach (var target in targets.Take(skill.m_Param3))
            target.AddBuff(skill.m_Param4, giver.Node, Vector3.Forward, Vector3.Forward);
    }

    /// <summary>The carrier gets a buff, or answers the intruder with a skill.</summary>
    void Spring(int skillId, zorActor carrier, zorActor intruder)
    {
        if (skillId == 0)
            return;
        var linked = zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, 1);
        if (linked?.m_Category == SkillCategory.Buff)
            carrier.AddBuff(skillId, Attacker?.Node, Vector3.Forward, Vector3.Forward);
        else if (linked?.m_Category == SkillCategory.ActionSkill)
            carrier.AddOrder_Skill(intruder, linked);
        else
            BattleLog.Error("지원하지 않음.");
    }
}
