namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>Whom a skill may take, as its row's parameter gives it. Any other value allows everyone.</summary>
    public enum TargetRule
    {
        OwnTeam = 1,
        OtherTeams = 2,
        Self = 4,
    }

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

    public static LanguageType GoogleLocaleToNation(string locale) =>
        locale switch
        {
            "zh_CN" or "zh" => LanguageType.China,
            "ja" or "ja_JP" => LanguageType.Japanese,
            "ko_KR" or "ko" => LanguageType.Korea,
            "zh_TW" => LanguageType.Taiwan,
            "de" or "de_DE" => LanguageType.Germany,
            _ => LanguageType.English,
        };

    public static string MonsterTypeToString(MonsterType type) =>
        type switch
        {
            MonsterType.NormalMonster => zorGlobalData.Str(Texts.MonsterNormal),
            MonsterType.EliteMonster => zorGlobalData.Str(Texts.MonsterElite),
            MonsterType.BossMonster or MonsterType.RaidMonster => zorGlobalData.Str(Texts.MonsterBoss),
            _ => "NONE",
        };

    public static string ArmorTypeToString(ArmorType type) =>
        type switch
        {
            ArmorType.LightArmor => zorGlobalData.Str(Texts.ArmorLight),
            ArmorType.NormalArmor => zorGlobalData.Str(Texts.ArmorMedium),
            ArmorType.HeavyArmor => zorGlobalData.Str(Texts.ArmorHeavy),
            _ => "NONE",
        };

    public static string MoveTypeToString(MoveType type) =>
        type switch
        {
            MoveType.Nav => zorGlobalData.Str(Texts.MovesOnGround),
            MoveType.Fly => zorGlobalData.Str(Texts.MovesInAir),
            _ => "",
        };

    public static string GetMoveTypeString(MoveType type) =>
        type switch
        {
            MoveType.Nav => zorGlobalData.Str(Texts.GroundUnit),
            MoveType.Fly => zorGlobalData.Str(Texts.AirUnit),
            _ => "",
        };

    public static string GetJobTypeString(JobType type) =>
        type switch
        {
            JobType.Defender => zorGlobalData.Str(Texts.JobDefender),
            JobType.Attacker => zorGlobalData.Str(Texts.JobAttacker),
            JobType.Buffer => zorGlobalData.Str(Texts.JobSupporter),
            _ => "",
        };
}
