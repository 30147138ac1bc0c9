namespace Dronefall.Client;

// The skills that the escort drones lend. A row's parameters are its trigger, HP threshold, chance, buff and use limit.
public sealed partial class zorGameSystem
{
    const float SupplyBuffDelay = 3;

    zorTableRemainsBuff.RemainsBuff? EscortPairBuff =>
        Center is { } center
            ? zorTableRemainsBuff.Instance.GetRemainsBuffByDroneId(
                center.m_DroneID_L,
                center.m_DroneID_R,
                DroneFinder.ForSelectedCharacter()
            )
            : null;

    public void InitPCSupportSkill(int droneId, int skillId, int skillLevel)
    {
        if (
            skillId == 0
            || !zorMainSystem.IsInGame()
            || !(StageKind == StageType.Dungeon_Episode || IsDronePvp || IsRaid)
        )
            return;
        var skill = zorTableSkillBase
            .GetSkillDataByIDAndLevel(skillId, skillLevel)
            .OrLog("not find skill id: ", skillId);
        if (skill?.m_Category != SkillCategory.PCSupportSkill)
            return;
        m_PCSupportSkillList.Add(new PCSupportSkillData { m_DroneID = droneId, m_SkillData = skill });
        BattleLog.Info(
            $"<color=#FEDA35>지원스킬 등록 memo: {skill.m_Memo} id: {skill.m_ID} type: {skill.m_Type} </color>"
        );
    }

    public void OnPCSupportSkill(PCSupportSkillType trigger, zorActor? target)
    {
        if (!CanSupport(target))
            return;
        foreach (var support in m_PCSupportSkillList.ToArray())
        {
            var skill = support.m_SkillData;
            bool isUsedUp = skill.m_Param5 is 1 or 2 && support.m_UsedCount >= skill.m_Param5;
            if (support.m_ActiveDelayTime > 0 || isUsedUp || !ComesUp(support, trigger))
                continue;
            support.m_UsedCount++;
            support.m_ActiveDelayTime = skill.m_CoolTime;
            GiveSupport(support);
        }
    }

    public void OnPCSupportHP(float remainHP, float maxHP, zorActor? target)
    {
        if (RollRescue(target) is { } rescue && remainHP < rescue.m_SkillData.m_Param2 * Rates.Unit * maxHP)
            SpendRescue(rescue);
    }

    /// <summary>The last chance of a dying player, whatever the skill's threshold. True if it came up.</summary>
    public bool OnPCSupportDead(zorActor? target)
    {
        var rescue = RollRescue(target);
        if (rescue is not null)
            SpendRescue(rescue);
        return rescue is not null;
    }

    public void ShowSupplyBuffUI()
    {
        if (EscortPairBuff is { } buff && BattleHud.Normal is { } hud)
            Start(hud.ShowBuffInfo(buff));
    }

    /// <summary>In a supply base, a matching pair of escorts earns the player skills.</summary>
    public async Routine DoSupplyAddtionalBuff()
    {
        if (Center is null)
            return;
        await Wait.Seconds(SupplyBuffDelay);
        // The player may have gone in the wait (the battle ended, or the player left it): the skills would be given
        // to a missing player and the battle would stop on the fault.
        if (Center is not { } center || EscortPairBuff is not { } buff)
            return;
        foreach (int id in buff.m_SkillIDList)
        {
            var skill = zorTableSkillBase.GetSkillDataByIDAndLevel(id, 1);
            if (skill?.m_Category == SkillCategory.Buff)
                center.AddBuff(id, center.Node, Vector3.Up, Vector3.Up);
            else if (skill?.m_Category == SkillCategory.PassiveSkill)
                center.AddPassiveBuff(skill);
        }
        await Wait.Frame;
    }

    static bool ComesUp(PCSupportSkillData support, PCSupportSkillType trigger) =>
        support.m_SkillData.m_Param1 == (int)trigger && Rates.RollsBelow(support.m_SkillData.m_Param3);

    bool CanSupport(zorActor? target) =>
        m_PCSupportSkillList.Count > 0 && Center is not null && target.OrNull() is { IsPC: true };

    PCSupportSkillData? RollRescue(zorActor? target) =>
        CanSupport(target)
            ? m_PCSupportSkillList.Find(static each => ComesUp(each, PCSupportSkillType.Remaining_HP))
            : null;

    /// <summary>A rescue lends its buff once: it leaves the list when it has been given.</summary>
    void SpendRescue(PCSupportSkillData rescue)
    {
        GiveSupport(rescue);
        m_PCSupportSkillList.Remove(rescue);
    }

    void GiveSupport(PCSupportSkillData support)
    {
        var (center, skill) = (Center!, support.m_SkillData);
        BattleLog.Info(
            $"{center.Node.Name}     <color=#FEDA35>PCSupportSkill 사용 memo: {skill.m_Memo} id: {skill.m_ID} type: {skill.m_Type} </color>"
        );
        center.AddBuff(skill.m_Param4, center.Node, center.Node.Forward, center.Node.Forward);
        (Hud as zorGUILogic_Ingame)?.ShowSummonsDrone_SkillEffect(support.m_DroneID);
    }
}
