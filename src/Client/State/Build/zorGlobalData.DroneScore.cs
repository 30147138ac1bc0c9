/*
 * Works out what a drone's parts and skills give and turns the total into one gear score. The
 * public methods differ mainly in where the drone record comes from: the account's own characters,
 * or another player's drone converted to the same record type. All of them end in the same private
 * helpers, so both kinds are scored alike. Passive status skills become abilities and are weighted
 * with the stats, while the other skills add a ready score from the skill level table. Missing
 * table rows are logged and count as nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dronefall.Client;

// A drone's abilities and gear score.
public partial class zorGlobalData
{
    const int LowestBestDroneScore = 10000;

    /// <summary>The order in which the terms of a drone's score are added.</summary>
    static readonly OptionType[] DroneScoreOrder =
    [
        .. new[]
        {
            OptionType.Attack,
            OptionType.Defense,
            OptionType.HP,
            OptionType.Hit_Rate,
            OptionType.Add_Hit_Rate,
        }.Union(Enum.GetValues<OptionType>().Where(option => CountsFor(GearScoreType.All, option))),
    ];

    public static List<DroneOptionType> GetDroneAbility(int droneId) =>
        GetDroneAbility(droneId, GetDroneInfoInAllDroneByID(droneId));

    /// <summary>
    /// Converting to the account's own record type lets one calculation serve both. A null drone
    /// stays null and ends up with no abilities.
    /// </summary>
    public static List<DroneOptionType> GetDroneAbilityOtherUser(int droneId, DroneInfoOtherUser? drone) =>
        GetDroneAbility(droneId, drone?.ToDroneRecord());

    /// <summary>The options of the parts, then those of the passive skills. A drone that is not owned has none.</summary>
    public static List<DroneOptionType> GetDroneAbility(int droneId, HttpResponse.DroneList.Result? drone)
    {
        List<DroneOptionType> abilities = [];
        // The row is checked first, so an unknown drone id is logged as an error, while a known
        // drone without a record only leaves a trace line.
        if (DroneRow(droneId) is not { } row || !IsOwned(droneId, drone))
            return abilities;
        // Parts below level 1 are skipped before the lookup, so they neither add a value nor log
        // an error. A part whose row is missing is logged, and the others still count.
        foreach (var (id, level) in DroneRules.PartsOf(row, drone).Where(part => part.Level >= 1))
            if (zorTableDronePart.Instance.GetDronePartByIndex(id).OrLog("DronePart is Null! : ", id) is { } part)
                abilities.Add(new() { m_TypeIndex = part.m_Option_type, m_Value = part.GetValueByLevel(level) });
        // For this skill type m_Param1 is read as the number of an OptionType and m_Param3 as the
        // amount. Entries for the same option are not merged here; DroneTotal adds them up.
        foreach (var passive in LearnedDroneSkills(row, drone).Where(skill => skill.m_Type == SkillType.Passive_Status))
            abilities.Add(new() { m_TypeIndex = (OptionType)passive.m_Param1, m_Value = passive.m_Param3 });
        return abilities;
    }

    /// <summary>
    /// The level and rank come from the caller while the abilities come from the stored drone, so a
    /// level not yet reached can be asked for. A drone without a record gives its base value alone.
    /// </summary>
    public static int GetDroneAbilityByOptionType(OptionType option, int droneId, int level, int rankLevel) =>
        zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("DroneTable is Null! : ", droneId) is { } row
            ? DroneTotal(row, GetDroneAbility(droneId), option, level, rankLevel)
            : 0;

    public static int GetDroneGearScoreByActiveSkill(int droneId) =>
        ActiveSkillScore(droneId, GetDroneInfoInAllDroneByID(droneId));

    public static int GetDroneGearScoreOtherUserByActiveSkill(int droneId, DroneInfoOtherUser? drone) =>
        ActiveSkillScore(droneId, drone?.ToDroneRecord());

    /// <summary>The level and the rank level change only the base stats; parts and skills are those of the owned drone.</summary>
    public static int GetDroneGearScore(int droneId, int level, int rankLevel) =>
        DroneScore(droneId, level, rankLevel, GetDroneInfoInAllDroneByID(droneId));

    public static int GetDroneGearScoreOtherUser(int droneId, int level, int rankLevel, DroneInfoOtherUser? drone) =>
        DroneScore(droneId, level, rankLevel, drone?.ToDroneRecord());

    /// <summary>The score of a drone by its own record: its levels, parts and skills.</summary>
    public static int GetDroneGearScoreOtherUser(HttpResponse.DroneList.Result drone) =>
        DroneScore(drone.drone_id, drone.level, drone.rank_level, drone);

    /// <summary>Null, with the score left as it is, unless a drone reaches 10000. Of equals the later one wins.</summary>
    public static HttpResponse.DroneList.Result? GetDroneByBestGearScore(ref int gearScore)
    {
        HttpResponse.DroneList.Result? best = null;
        var bar = LowestBestDroneScore;
        // With scores of 9999, 12000 and 12000 the first is passed over, the second raises the bar
        // to 12000, and the third meets that bar and replaces it.
        foreach (var drone in ms_DroneList)
            if (GetDroneGearScore(drone.drone_id, drone.level, drone.rank_level) is var score && score >= bar)
                (best, bar, gearScore) = (drone, score, score);
        return best;
    }

    static int DroneScore(int droneId, int level, int rankLevel, HttpResponse.DroneList.Result? drone)
    {
        if (DroneRow(droneId) is not { } row)
            return 0;
        var abilities = GetDroneAbility(droneId, drone);
        // Only options in DroneScoreOrder are summed below, so any other ability is reported here
        // and adds nothing. The union that builds that order drops repeats, which keeps an option
        // from being weighted twice.
        foreach (var unknown in abilities.Where(ability => !DroneScoreOrder.Contains(ability.m_TypeIndex)))
            Log.Error($"Not Setting! : {unknown.m_TypeIndex}");
        // The fixed order matters because floating-point rounding depends on the order of
        // additions, and the later cast can turn a tiny difference into a whole point.
        var stats = DroneScoreOrder.SumInOrder(option =>
            DroneTotal(row, abilities, option, level, rankLevel) * zorTableCommon.Instance.GetGearScoreValue(option)
        );
        // The fraction is dropped once, after the skills are added: stats of 1234.7 and skills of
        // 300 give 1534.
        return (int)(stats + ActiveSkillScore(droneId, drone));
    }

    static int DroneTotal(
        zorTableDrone.Drone row,
        List<DroneOptionType> abilities,
        OptionType option,
        int level,
        int rankLevel
    )
    {
        // These four rates are plain columns that ignore level and rank. The other options go
        // through GetAbilityValue, which receives both.
        var baseValue = option switch
        {
            OptionType.Hit_Rate => row.m_Hit_rate,
            OptionType.Critical_Rate => row.m_Cri_rate,
            OptionType.Critical_Damage => row.m_Cri_damage,
            OptionType.Evasion_Rate => row.m_Evade_rate,
            _ => row.GetAbilityValue(option, level, rankLevel),
        };
        // A base of 100 with a part giving 20 and a passive giving 5 for the same option makes
        // 125.
        return baseValue + abilities.Where(ability => ability.m_TypeIndex == option).Sum(ability => ability.m_Value);
    }

    /// <summary>
    /// Takes exactly the skills that GetDroneAbility leaves out, so no skill is counted both as an
    /// ability and as a score.
    /// </summary>
    static int ActiveSkillScore(int droneId, HttpResponse.DroneList.Result? drone) =>
        DroneRow(droneId) is { } row && IsOwned(droneId, drone)
            ? LearnedDroneSkills(row, drone)
                .Where(skill => skill.m_Type != SkillType.Passive_Status)
                .Sum(ActiveSkillScore)
            : 0;

    static int ActiveSkillScore(zorTableSkillBase.Skill skill)
    {
        // The description supplies the curve, and curve and level together select the row holding
        // the score. If either row is missing, the skill is logged and counts 0.
        if (
            zorTableSkillDes.Instance.GetSkillDesBySkillID(skill.m_ID).OrLog("SkillDesTable is Null! : ", skill.m_ID)
            is not { } description
        )
            return 0;
        var (curve, level) = (description.m_Level_type, skill.m_SkillLevel);
        return zorTableSkillLevel
                .Instance.GetSkillLevelData(curve, level)
                .OrLog("SkillLevelTable is Null! : ", $"{curve}, {level}")
                ?.m_Gear_score
            ?? 0;
    }

    /// <summary>
    /// Ids of 0 and levels below 1 are removed before the lookup so that they are not logged as
    /// errors. OfType then drops the nulls left by failed lookups.
    /// </summary>
    static IEnumerable<zorTableSkillBase.Skill> LearnedDroneSkills(
        zorTableDrone.Drone row,
        HttpResponse.DroneList.Result drone
    ) =>
        DroneRules
            .SkillsOf(row, drone)
            .Where(skill => skill.Id != 0 && skill.Level >= 1)
            .Select(skill =>
                zorTableSkillBase
                    .GetSkillDataByIDAndLevel(skill.Id, skill.Level)
                    .OrLog("DroneSkill is Null! : ", skill.Id)
            )
            .OfType<zorTableSkillBase.Skill>();

    static zorTableDrone.Drone? DroneRow(int droneId) =>
        zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("Drone is Null! : ", droneId);

    /// <summary>
    /// Ownership is judged only by whether a record was passed; the id serves the trace line. The
    /// attribute tells the compiler that the record is not null after a true result, so callers can
    /// use it without another check.
    /// </summary>
    static bool IsOwned(int droneId, [NotNullWhen(true)] HttpResponse.DroneList.Result? drone)
    {
        if (drone is null)
            Trace($"미보유 드론 >>   {droneId}");
        return drone is not null;
    }
}
