using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// How buffs reach an actor, and what the rules may ask about them.
public sealed partial class zorActor
{
    const float BuffMarkerHeight = 0.8f;

    /// <summary>The rows whose links are being followed right now, so that a chain that loops comes to an end.</summary>
    readonly List<int> _linkChain = [];

    /// <summary>The one door for every buff. It starts a moment later, once its model is there, and replaces one of its kind.</summary>
    public void AddBuff(int skillID, Node? attacker, Vector3 gatherPos, Vector3 dir)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillID, 1) is not { } skill)
        {
            BattleLog.Error($"skill not find id: {skillID}    type: {SkillTableName(skillID)}");
            return;
        }
        if (skill.m_Type == SkillType.Buff_RandomGimmick)
        {
            if (Director is { } director)
                director.Start(director.DoCreateRandomGimmick(this, skill));
            return;
        }
        CountForTraining(skill);
        FollowLink(skill, Node, gatherPos, dir);
        if (Resists(skill))
            return;
        if (skill.m_Type == SkillType.Debuff_Recall)
        {
            Start(DoActionRecall());
            return;
        }
        IsBuf(skill)?.m_AutoDestroy = true;
        // The actor may still be inactive, and then could run nothing itself. This mends a crash where there is no
        // director, as in the skill viewer's scene: the actor runs the tasks then.
        var host = Director ?? (Component)this;
        if (skill.m_Buff_eff_image != "")
            host.Start(DoCreateBuffEffect(skill));
        host.Start(DoCreateBuff(skill, attacker, gatherPos, dir));
    }

    /// <summary>Applies a chain of linked buffs, passing over the rows in it that are not buffs.</summary>
    public void DoLinkBuff(int skillID, Node? attacker, Vector3 gatherPos, Vector3 dir)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillID, 1) is not { } skill)
        {
            BattleLog.Error($"{Name} not find skill id: {skillID}");
            return;
        }
        if (skill.m_Category == SkillCategory.Buff)
        {
            BattleLog.Info(
                $"{Name}     <color=#FEDA35>NextBuff Link_Buff 추가 memo: {skill.m_Memo} id: {skillID} type: {skill.m_Type} </color>"
            );
            AddBuff(skillID, attacker, gatherPos, dir);
        }
        else
            BattleLog.Error($"{Name} DoLinkBuff>> 버프로 지원하지 않는 타입. type: {skill.m_Type} ID: {skillID}");
        if (skill.m_Category != SkillCategory.Buff || skill.m_Type == SkillType.Buff_RandomGimmick)
            FollowLink(skill, attacker, gatherPos, dir);
    }

    /// <summary>The buff that follows a hit or another buff. An invincible skill keeps off every kind.</summary>
    public void DoNextBuff(int skillID, Node? attacker, Vector3 gatherPos, Vector3 dir)
    {
        if (IsInSkill && HasInvincibleSkill)
            BattleLog.Info("스킬사용중이라 버프 적용 안됨.");
        else if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillID, 1) is not { } skill)
            BattleLog.Error($"버프스킬이 없음. id: {skillID}");
        else if (skill.m_Category != SkillCategory.Buff)
            BattleLog.Error($"{Name} DoNextBuff>>    버프로 지원하지 않는 타입. type: {skill.m_Type} ID: {skillID}");
        else
        {
            BattleLog.Info(
                $"{Name}     <color=#FEDA35>NextBuff 버프 추가 memo: {skill.m_Memo} id: {skillID} 적용수치: {skill.m_Param2} type: {skill.m_Type} </color>"
            );
            AddBuff(skillID, attacker, gatherPos, dir);
        }
    }

    /// <summary>The running buff that this one would replace. Status buffs count as one kind for each option.</summary>
    public zorBuff? IsBuf(Skill skill) =>
        FindBuff(
            skill.m_Type,
            skill.m_Type is SkillType.Buff_Status or SkillType.Debuff_Status ? (OptionType)skill.m_Param1 : null
        );

    public async Routine DoCreateBuff(Skill skill, Node? attacker, Vector3 gatherPos, Vector3 dir)
    {
        await skill.LoadSkillModel();
        if (this.IsGone())
            return;
        if (skill.GetSkillModel() is not { } model)
        {
            BattleLog.Error(
                $"{Name}       not find skill model id: {skill.m_ID} memo: {skill.m_Memo} prefeb: {skill.m_ActionPrefeb}"
            );
            return;
        }
        if (model.Get<zorBuff>() is null)
            return;
        var buff = model
            .Copy(Node, copy => (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Rotations.Look(dir)))
            .Get<zorBuff>()!;
        m_BuffList.Add(buff);
        buff.DoInit(this, attacker.OrNull()?.Get<zorActor>(), skill);
    }

    /// <summary>Shows a buff's marker, which must remove itself.</summary>
    public async Routine DoCreateBuffEffect(Skill skill)
    {
        await skill.LoadSkillBuffEffectRes();
        if (skill.GetSkillBuffEffectRes() is not { } marker)
            BattleLog.Error($"not find skill buf eff : {skill.m_Buff_eff_image}");
        else if (this.IsAlive())
            marker.Copy(
                Node,
                static copy =>
                    (copy.LocalPosition, copy.LocalRotation) = (Vector3.Up * BuffMarkerHeight, Quaternion.Identity)
            );
    }

    public void OnFinishBuff(zorBuff? buff)
    {
        if (buff?.m_SkillData?.m_Type != SkillType.Debuff_Stun)
            return;
        ClearOrder();
        SetActorState(ActorState.Idle);
    }

    /// <summary>Ends all buffs without their end effects and follow-ups.</summary>
    public void ClearBuff()
    {
        var hud = BattleStage.IsOneVsOne ? BattleHud.Versus : (IBuffHud?)BattleHud.Stage;
        foreach (var buff in m_BuffList.Where(buff => buff.IsAlive()))
        {
            if (buff.m_SkillData is { } skill)
                hud?.RemoveBuff(skill.m_ID, skill.m_SkillLevel, m_ClientID);
            buff.m_AutoDestroy = true;
        }
        m_BuffList.Clear();
    }

    public bool GetBuff_Debuff_Stun() => FindBuff(SkillType.Debuff_Stun) is not null;

    public bool GetBuff_Buff_Invincible() => FindBuff(SkillType.Buff_Invincible) is not null;

    public zorBuff? GetBuff_Revial() => FindBuff(SkillType.Buff_Revial);

    public int GetBuff_Debuff_Status(OptionType option) =>
        FindBuff(SkillType.Debuff_Status, option)?.m_SkillData?.m_Param2 ?? 0;

    public int GetBuff_Buff_Status(OptionType option) =>
        FindBuff(SkillType.Buff_Status, option)?.m_SkillData?.m_Param2 ?? 0;

    public zorActor? GetBuff_Debuff_Provoke() => FindBuff(SkillType.Debuff_Provoke)?.m_Debuff_Provoke_Actor.OrNull();

    /// <summary>Wears down one shield and gives what is left of the damage: 0 or less if the shield held.</summary>
    public float CheckBuff_Shield(float damage, float rate)
    {
        float rest = damage * rate;
        var shield = m_BuffList.Find(static buff =>
            buff.IsAlive() && buff is { m_SkillData.m_Type: SkillType.Buff_Shield, m_Buff_ShieldHP: > 0 }
        );
        if (shield is null)
            return rest;
        rest -= shield.m_Buff_ShieldHP;
        shield.m_Buff_ShieldHP -= damage;
        return rate != 1 && shield.m_Buff_ShieldHP <= 0 ? Maths.Round(rest / rate) : rest;
    }

    static string SkillTableName(int skillId) =>
        skillId switch
        {
            < zorTableSkillBase.FirstMonsterSkill => "Character Skill",
            < zorTableSkillBase.FirstDroneSkill => "Monster SKill",
            _ => "Drone SKill",
        };

    /// <summary>A training mission counts the ailments dealt, by the number that it knows each by.</summary>
    static void CountForTraining(Skill skill)
    {
        int ailment = skill.m_Type switch
        {
            SkillType.Debuff_Dot => 1,
            SkillType.Debuff_Slow => 2,
            SkillType.Debuff_Stun => 3,
            _ => 0,
        };
        if (ailment != 0 && BattleStage.Type == StageType.Dungeon_Training)
            zorGlobalData.Save_MissionUpdateData(MissionType.Training_SelfHit, ailment, 1);
    }

    zorBuff? FindBuff(SkillType type, OptionType? option = null)
    {
        foreach (var buff in m_BuffList)
            if (
                buff.IsAlive()
                && buff.m_SkillData?.m_Type == type
                && (option is null || (OptionType)buff.m_SkillData.m_Param1 == option)
            )
                return buff;
        return null;
    }

    void FollowLink(Skill skill, Node? attacker, Vector3 gatherPos, Vector3 dir)
    {
        _linkChain.Add(skill.m_ID);
        if (skill.m_Link_buff != 0 && !_linkChain.Contains(skill.m_Link_buff))
            DoLinkBuff(skill.m_Link_buff, attacker, gatherPos, dir);
        _linkChain.RemoveAt(_linkChain.Count - 1);
    }

    bool Resists(Skill buff)
    {
        if (IsMonster && m_MonterTable?.m_Immune.Contains(buff.m_Type) == true)
            BattleLog.Info($"면역 버프 추가 안됨. name: {Name} skilltype: {buff.m_Type}");
        else if (zorBuff.IsAilment(buff.m_Type) && HasInvincibleSkill)
            BattleLog.Info("스킬사용중이라 버프 적용 안됨.");
        else
            return false;
        return true;
    }
}
