namespace Dronefall.Client;

/// <summary>Whom a skill may take, by the rule in its row.</summary>
public static class SkillTargets
{
    public static bool TargetSelectionSkillParam(zorActor caster, zorActor target, int rule)
    {
        if (
            target.m_MonsterType
            is MonsterType.GimmickMonster
                or MonsterType.Indestructible_Gimmick
                or MonsterType.InvincibleMonster
        )
            return false;
        return (TargetRule)rule switch
        {
            TargetRule.Self => target == caster,
            TargetRule.OtherTeams => target.m_GameTeamType != caster.m_GameTeamType,
            TargetRule.OwnTeam => target.m_GameTeamType == caster.m_GameTeamType,
            _ => true,
        };
    }
}
