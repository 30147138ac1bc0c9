/*
 * Picks a text id for a character, skill category, content or date and lets Str turn it into the
 * wording to show. An enum value without an arm passes id 0 to Str, so a new member needs its own
 * arm. Spans are worded by TimeParts, which yields one text per unit from days down to seconds;
 * GetStringTime joins them all, and GetStringTime_One takes just the first.
 */
namespace Dronefall.Client;

// The names of characters, skill categories and contents, and the wording of times.
public partial class zorGlobalData
{
    public static string GetCharName(PCType type) =>
        Str(
            type switch
            {
                PCType.None => Texts.AnyCharacter,
                PCType.Marine => Texts.Marine,
                PCType.Ghost => Texts.Ghost,
                PCType.Rory => Texts.Rory,
                PCType.Samurai => Texts.Samurai,
                _ => 0,
            }
        );

    /// <summary>The character's own name, where <see cref="GetCharName"/> gives that of the type.</summary>
    public static string GetCharacterName(int characterType) =>
        Str(
            (PCType)characterType switch
            {
                PCType.Marine => Texts.MarineName,
                PCType.Ghost => Texts.GhostName,
                PCType.Rory => Texts.RoryName,
                PCType.Samurai => Texts.SamuraiName,
                _ => 0,
            }
        );

    /// <summary>
    /// NormalSkill and ActionSkill share one label, and PCSupportSkill uses the text JobSupporter,
    /// so rewording that text shows here too.
    /// </summary>
    public static string GetSkillCategoryType(SkillCategory category) =>
        Str(
            category switch
            {
                SkillCategory.NormalSkill or SkillCategory.ActionSkill => Texts.SkillActive,
                SkillCategory.PassiveSkill => Texts.SkillPassive,
                SkillCategory.Buff => Texts.SkillBuff,
                SkillCategory.SpecialSkill => Texts.SkillSpecial,
                SkillCategory.PCSupportSkill => Texts.JobSupporter,
                _ => 0,
            }
        );

    /// <summary>
    /// PVP_Single_1VS and PvpZone share one name, so the returned text does not identify a single
    /// content.
    /// </summary>
    public static string GetStringByOpenContentsType(OpenContentsType content) =>
        Str(
            content switch
            {
                OpenContentsType.Dungeon_Training => Texts.ContentTraining,
                OpenContentsType.Dungeon_Supply => Texts.ContentSupplyBase,
                OpenContentsType.Dungeon_Outpost => Texts.ContentOutpost,
                OpenContentsType.PVP_Drone => Texts.ContentDroneArena,
                OpenContentsType.ClanRaid_Desert => Texts.ContentDesertRaid,
                OpenContentsType.ClanRaid_Lava => Texts.ContentLavaRaid,
                OpenContentsType.ClanRaid_City => Texts.ContentCityRaid,
                OpenContentsType.Raid_Real => Texts.ContentRaid,
                OpenContentsType.Scenario => Texts.ContentScenario,
                OpenContentsType.Navy => Texts.ContentFleet,
                OpenContentsType.MOTOP => Texts.ContentProvingGround,
                OpenContentsType.SuperNova => Texts.ContentSuperNova,
                OpenContentsType.Shop => Texts.ContentShop,
                OpenContentsType.Clan => Texts.ContentClan,
                OpenContentsType.Laboratory => Texts.ContentLaboratory,
                OpenContentsType.PVP_Single_1VS or OpenContentsType.PvpZone => Texts.ContentDuelArena,
                _ => 0,
            }
        );

    /// <summary>The span by its largest unit.</summary>
    public static string GetStringTime_One(TimeSpan span) => TimeParts(span).FirstOrDefault("");

    /// <summary>The span by each unit that it has, and always by its seconds.</summary>
    public static string GetStringTime(TimeSpan span) => string.Concat(TimeParts(span));

    public static string GetStringTime_Time(DateTime time) => Str(Texts.DateDay, time.Year, time.Month, time.Day);

    public static string GetStringTime_Hour(DateTime time) =>
        Str(Texts.DateHour, time.Year, time.Month, time.Day, time.Hour);

    /// <summary>
    /// Uses the components of the span, not its totals: 90 minutes gives 1 hour, 30 minutes and 0
    /// seconds. Larger units at zero are skipped. As an iterator it runs only as far as it is read,
    /// so GetStringTime_One stops it after the 1 hour.
    /// </summary>
    static IEnumerable<string> TimeParts(TimeSpan span)
    {
        if (span.Days > 0)
            yield return Str(Texts.TimeDays, span.Days);
        if (span.Hours > 0)
            yield return Str(Texts.TimeHours, span.Hours);
        if (span.Minutes > 0)
            yield return Str(Texts.TimeMinutes, span.Minutes);
        // Zero counts here, so an empty span still gives one text. A span of -30 seconds yields
        // nothing, and both callers return an empty string; exactly -1 minute has a seconds
        // component of 0 and yields that.
        if (span.Seconds >= 0)
            yield return Str(Texts.TimeSeconds, span.Seconds);
    }
}
