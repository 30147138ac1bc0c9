namespace Dronefall.Client;

/// <summary>Whom a skill may take, by the rule in its row.</summary>
public static class SkillTargets
{
    /// <param name="caster">
    /// Null for a volume that no one cast, a map's own hazard: the team rules then have no team to weigh and pass the
    /// target, where reading the missing caster's team would fail; the self rule passes no one.
    /// </param>
    public static bool TargetSelectionSkillParam(zorActor? caster, zorActor target, int rule)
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
            TargetRule.OtherTeams => caster is null || target.m_GameTeamType != caster.m_GameTeamType,
            TargetRule.OwnTeam => caster is null || target.m_GameTeamType == caster.m_GameTeamType,
            _ => true,
        };
    }
}
