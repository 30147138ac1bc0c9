/*
 * Turns enum values into display text in the current language, and locale codes into a
 * LanguageType. The text methods pick a number from Texts and pass it to Str, so the result
 * follows Words.Language at the moment of the call and nothing is cached here.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>Whom a skill may take, as its row's parameter gives it. Any other value allows everyone.</summary>
    public enum TargetRule
    {
        /// <summary>
        /// The numbers are 1, 2 and 4, and 3 is undeclared, so 3 does not mean both teams by name.
        /// </summary>
        OwnTeam = 1,
        OtherTeams = 2,
        Self = 4,
    }

    /// <summary>
    /// Matches the whole code, case included: "zh_TW" gives Taiwan, but "de_AT", "zh-TW" and null
    /// fall through to English.
    /// </summary>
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

    /// <summary>
    /// Raid monsters share the boss text. Kinds without a text, such as GimmickMonster, give the
    /// untranslated literal "NONE".
    /// </summary>
    public static string MonsterTypeToString(MonsterType type) =>
        type switch
        {
            MonsterType.NormalMonster => Str(Texts.MonsterNormal),
            MonsterType.EliteMonster => Str(Texts.MonsterElite),
            MonsterType.BossMonster or MonsterType.RaidMonster => Str(Texts.MonsterBoss),
            _ => "NONE",
        };

    public static string ArmorTypeToString(ArmorType type) =>
        type switch
        {
            ArmorType.LightArmor => Str(Texts.ArmorLight),
            ArmorType.NormalArmor => Str(Texts.ArmorMedium),
            ArmorType.HeavyArmor => Str(Texts.ArmorHeavy),
            _ => "NONE",
        };

    public static string MoveTypeToString(MoveType type) =>
        type switch
        {
            MoveType.Nav => Str(Texts.MovesOnGround),
            MoveType.Fly => Str(Texts.MovesInAir),
            _ => "",
        };

    /// <summary>
    /// Takes the same cases as MoveTypeToString but draws on different texts, so the two are not
    /// interchangeable.
    /// </summary>
    public static string GetMoveTypeString(MoveType type) =>
        type switch
        {
            MoveType.Nav => Str(Texts.GroundUnit),
            MoveType.Fly => Str(Texts.AirUnit),
            _ => "",
        };

    public static string GetJobTypeString(JobType type) =>
        type switch
        {
            JobType.Defender => Str(Texts.JobDefender),
            JobType.Attacker => Str(Texts.JobAttacker),
            JobType.Buffer => Str(Texts.JobSupporter),
            _ => "",
        };
}
