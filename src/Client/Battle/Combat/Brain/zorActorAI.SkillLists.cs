using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// Filling the two lists, which only works in a battle. Passives and standing buffs go straight to the actor.
public sealed partial class zorActorAI
{
    /// <summary>A team passive's first parameter: where it counts. Any other value means everywhere.</summary>
    enum TeamPassiveStages
    {
        AgainstMonsters = 2,
        Pvp,
        Raid,
    }

    /// <summary>A team passive's second parameter: for whom. Those that name a drone maker count in every stage.</summary>
    enum TeamPassiveWearers
    {
        Characters = 1,
        CharactersAndDrones,
        DronesOfFirstMaker = 21,
        DronesOfLastMaker = 23,
        CharactersAndDronesOfFirstMaker,
        CharactersAndDronesOfLastMaker = 26,
    }

    public void InitNormalComboSkill(IEnumerable<int> skillIds) => FillCombo(skillIds.Select(id => ExpectRow(id, 1)));

    public void InitNormalComboSkill(IEnumerable<SkillData> skills) =>
        FillCombo(skills.Select(skill => ExpectRow(skill.m_SkillID, skill.m_SkillLevel)));

    /// <summary>A monster's skills. Its passives are registered at once; its other skills go through the records.</summary>
    public void InitActionSkill(IEnumerable<int> skillIds)
    {
        if (!zorMainSystem.IsInGame())
            return;
        List<SkillData> records = [];
        foreach (int id in skillIds)
        {
            if (zorTableSkillBase.GetSkillDataByIDAndLevel(id, 1) is not { } row)
                BattleLog.Error($"{Self.Node.Name} not find skill id: {id}");
            else if (row.m_Category == SkillCategory.PassiveSkill)
                Self.AddPassiveBuff(row);
            else
                records.Add(SkillData.Of(row));
        }
        if (records.Count == 0 && Self.m_MonsterType != MonsterType.None)
            BattleLog.Error($"{Self.Node.Name}  skill이 하나도 세팅되지 않음.");
        InitActionSkill(records);
    }

    /// <summary>A record without a row is passed over quietly.</summary>
    public void InitActionSkill(IEnumerable<SkillData> skills) =>
        FillActions(
            skills.Select(skill => zorTableSkillBase.GetSkillDataByIDAndLevel(skill.m_SkillID, skill.m_SkillLevel))
        );

    /// <summary>
    /// A character's or a drone's skills. Of the active ones only the action skills are the AI's to use. A skill without a
    /// row is passed over quietly: a drone of a low grade has empty slots.
    /// </summary>
    public void InitActionSkill(IEnumerable<ClinetProtocal.Skill> skills)
    {
        if (!zorMainSystem.IsInGame())
            return;
        m_ActionSkillList.Clear();
        foreach (
            var row in skills
                .Select(skill => zorTableSkillBase.GetSkillDataByIDAndLevel(skill.m_SkillID, skill.m_SkillLevel))
                .OfType<Skill>()
        )
        {
            if (row.m_Type == SkillType.Passive_TeamBuff)
                Self.AddPassiveBuff(IsTeamPassiveMeant(row) ? row : null);
            else if (row.m_Category == SkillCategory.ActionSkill)
            {
                m_ActionSkillList.Add(SkillData.Of(row));
                m_ActionSkillList[^1].m_Lock = IsAboveLevel(row);
                BattleLog.Info(
                    $"<color=#FEDA35>액션스킬 등록 memo: {row.m_Memo} id: {row.m_ID} type: {row.m_Type} </color>"
                );
            }
            else
                HandToActor(row);
        }
    }

    /// <summary>The motions that the actor will need: the character table's, and in a fight those of its skills.</summary>
    public List<string> FindUseMotionKey(AnimationType animationType)
    {
        List<string> keys = [.. zorTableCharacter.Instance.GetAnimationClipNameByStage(animationType)];
        if (animationType is not (AnimationType.SingleIngame or AnimationType.SinglePVP or AnimationType.Raid))
            return keys;
        keys.AddRange(m_NormalComboSkillList.Select(attack => attack.m_SkillData?.m_MotionKey).OfType<string>());
        foreach (var row in m_ActionSkillList.Select(action => action.m_SkillData).OfType<Skill>())
        {
            keys.Add(row.m_MotionKey);
            FindNextActionSkill(row.m_Next_Active, row.m_SkillLevel, keys);
        }
        return keys;
    }

    /// <summary>Appends the motions of a chain of follow-up skills, up to the first that repeats, so that a chain that comes back on itself still ends.</summary>
    public void FindNextActionSkill(int skillId, int level, List<string> keys)
    {
        HashSet<int> met = [];
        while (
            skillId != 0 && met.Add(skillId) && zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is { } row
        )
        {
            keys.Add(row.m_MotionKey);
            skillId = row.m_Next_Active;
        }
    }

    /// <summary>Loads, one after the other, the clips of those motions that the model does not bring along.</summary>
    public async Routine AnimationLoad(AnimationType animationType)
    {
        if (
            m_SelfActor.OrNull()?.GetMotionDB() is not { } database
            || Self.m_MotionContorller.m_Animation.OrNull() is not { } clips
        )
            return;
        foreach (string key in FindUseMotionKey(animationType))
        {
            BattleLog.Info(key);
            // A clip the model brings along, or a motion with no clip, has no animation bundle of its own: loading it
            // through the loader fails and writes a fault for every such key of every actor at each fight's start.
            if (
                database.GetMotion(key)?.m_AnimationClipName is not { Length: > 0 } clipName
                || clips[clipName] is not null
            )
                continue;
            var loaded = new zorAnimationLoader.OutData();
            // A scene without the animation loader has no clip to give: the call would fail on the missing loader.
            if (zorAnimationLoader.Instance is { } loader)
                await loader.LoadAnimation(clipName, loaded);
            if (loaded.m_Animation is { } clip)
                clips.Add(clip, clipName);
        }
    }

    static Skill? ExpectRow(int id, int level)
    {
        var row = zorTableSkillBase.GetSkillDataByIDAndLevel(id, level);
        if (row is null)
            BattleLog.Error($"not find Skill id: {id} level: {level}");
        return row;
    }

    static bool CountsInThisStage(Skill teamPassive) =>
        (TeamPassiveStages)teamPassive.m_Param1 switch
        {
            TeamPassiveStages.Raid => BattleStage.IsRaid,
            TeamPassiveStages.Pvp => BattleStage.IsPvp,
            TeamPassiveStages.AgainstMonsters => BattleStage.IsDungeon
                || BattleStage.Type
                    is StageType.Raid_Real
                        or StageType.ClanRaid_Desert
                        or StageType.Scenario
                        or StageType.Super_Nova,
            _ => true,
        };

    void FillCombo(IEnumerable<Skill?> rows)
    {
        if (zorMainSystem.IsInGame())
            m_NormalComboSkillList = [.. rows.OfType<Skill>().Select(SkillData.Of)];
    }

    void FillActions(IEnumerable<Skill?> rows)
    {
        if (!zorMainSystem.IsInGame())
            return;
        List<SkillData> actions = [];
        foreach (var row in rows.OfType<Skill>())
        {
            if (row.m_Category is SkillCategory.NormalSkill or SkillCategory.ActionSkill or SkillCategory.SpecialSkill)
                actions.Add(SkillData.Of(row));
            else
                HandToActor(row);
        }
        m_ActionSkillList = actions;
    }

    void HandToActor(Skill row)
    {
        if (row.m_Category == SkillCategory.PassiveSkill)
            Self.AddPassiveBuff(row);
        else if (row.m_Category == SkillCategory.Buff)
            Self.AddBuff(row.m_ID, Self.Node, Vector3.Zero, Vector3.Zero);
    }

    bool IsAboveLevel(Skill row) =>
        zorMainSystem.ms_StartType == zorMainSystem.StartType.CI
        && Self.m_Level < zorTableSkillDes.Instance.GetSkillDesBySkillID(row.m_ID)?.m_Skill_open_level;

    bool IsTeamPassiveMeant(Skill row)
    {
        var wearers = (TeamPassiveWearers)row.m_Param2;
        bool IsDroneOfMaker(TeamPassiveWearers first) =>
            Self.IsPvpDrone && Self.DroneRow?.m_Company == wearers - first + 1;

        return wearers switch
        {
            TeamPassiveWearers.Characters => Self.IsPC && CountsInThisStage(row),
            TeamPassiveWearers.CharactersAndDrones => (Self.IsPC || Self.IsPvpDrone) && CountsInThisStage(row),
            >= TeamPassiveWearers.DronesOfFirstMaker and <= TeamPassiveWearers.DronesOfLastMaker => IsDroneOfMaker(
                TeamPassiveWearers.DronesOfFirstMaker
            ),
            >= TeamPassiveWearers.CharactersAndDronesOfFirstMaker
            and <= TeamPassiveWearers.CharactersAndDronesOfLastMaker => Self.IsPC
                || IsDroneOfMaker(TeamPassiveWearers.CharactersAndDronesOfFirstMaker),
            _ => CountsInThisStage(row),
        };
    }
}
