/*
 * Adds up the gear score of the character in play from base stats with drone missions, skills,
 * equipment, costumes and drones, and rates a stage's difficulty by it. GetCenterGearScore is the
 * entry point, and each part has its own method that takes the side to count. CountsFor decides
 * which options belong to a side, and Worth applies the weights from the common table to lists of
 * bonuses. The costume part depends on ms_CostumeMissionInfoList, which must be up to date before
 * a score is taken.
 */
namespace Dronefall.Client;

// The gear score of the character in play.
public partial class zorGlobalData
{
    public static GearScoreLevel ms_StageGearLevel;

    /// <summary>
    /// Attack and Defense need not add up to All: a levelled skill worth 300 is counted in full for
    /// each of the two sides, but only once for All.
    /// </summary>
    public static int GetCenterGearScore(EquipmentPlayType playType, GearScoreType side)
    {
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return 0;
        // The sum is truncated at the end and not part by part: 100.6, 50 and 20.7 make 171, where
        // truncating each first would give 170.
        return (int)(
            GetCharacterGS((PCType)ms_LastSelect_CharacterID, character.level, ms_DroneMissionList, side)
            + GetSkillGS(playType, side)
            + GetEquipmentGS(playType, side)
            + GetCostumeGS(ms_CostumeMissionInfoList, side)
            + GetDroneGS(side)
        );
    }

    /// <summary>
    /// With a weight of 2 a value of 50 is worth 100, or 0 if the option belongs to the other side.
    /// </summary>
    public static float GetValueGearScoreByOptionType(GearScoreType side, OptionType option, float value) =>
        CountsFor(side, option) ? zorTableCommon.Instance.GetGearScoreValueByType(option) * value : 0;

    /// <summary>
    /// The ranges compare the numbers behind OptionType, so inserting or moving a member of that
    /// enum can change which side an option counts for. Each side is tested by excluding the
    /// opposite one, which lets All pass both arms. Options outside the ranges count nowhere, not
    /// even for All.
    /// </summary>
    static bool CountsFor(GearScoreType side, OptionType option) =>
        option switch
        {
            >= OptionType.Attack
            and <= OptionType.Add_Hit_Rate
            or >= OptionType.Increase_PVP_Damage
            and <= OptionType.PVP_Penetration_Damage
            or >= OptionType.Decrease_Fire_Time
            and <= OptionType.Decrease_Lightning_Time => side != GearScoreType.Defense,
            >= OptionType.HP and <= OptionType.Raid_HP or >= OptionType.Decrease_PVP_Damage and <= OptionType.PVP_HP =>
                side != GearScoreType.Attack,
            _ => false,
        };

    /// <summary>
    /// The start value lets a caller continue a running sum, so the additions keep one order and
    /// round the same way.
    /// </summary>
    public static float Worth(GearScoreType side, IEnumerable<Bonus> bonuses, float start = 0) =>
        bonuses.SumInOrder(bonus => GetValueGearScoreByOptionType(side, bonus.Type, bonus.Value), start);

    /// <summary>
    /// Truncated as a figure of its own; GetCharacterGS uses the untruncated value, so the fraction
    /// still counts there.
    /// </summary>
    public static int GetDroneMissionGearScore(List<int> droneMissions, GearScoreType side) =>
        (int)DroneMissionWorth(droneMissions, side);

    static float DroneMissionWorth(List<int> droneMissions, GearScoreType side) =>
        Worth(
            side,
            CollectionBonuses.OfDroneMissions(droneMissions).Where(bonus => HeadlineStats.Order.Contains(bonus.Type))
        );

    /// <summary>Walks the weight rows themselves, the attack side first, so a repeated weight row counts twice here.</summary>
    public static float GetCharacterGS(PCType type, int level, List<int> droneMissions, GearScoreType side)
    {
        // The drone missions are worth something even if the character and level have no row, so
        // they come first and then serve as the start of the sum.
        var score = DroneMissionWorth(droneMissions, side);
        if (zorTableCharacter.Instance.GetDataByCharType(type, level) is not { } character)
            return score;
        // False sorts before true and the sort is stable, so the rows keep their table order
        // within each side.
        return zorTableCommon
            .Instance.m_GearScore.Where(weight => CountsFor(side, weight.m_Type))
            .OrderBy(weight => CountsFor(GearScoreType.Defense, weight.m_Type))
            .SumInOrder(weight => BaseStat(character, weight.m_Type) * weight.m_Value, score);
    }

    /// <summary>
    /// A weight row for a type without a character column gives 0 and so leaves the score
    /// unchanged.
    /// </summary>
    static int BaseStat(zorTableCharacter.CharacterData character, OptionType option) =>
        option switch
        {
            OptionType.Attack => character.m_AttackPower,
            OptionType.Hit_Rate => character.m_HitRate,
            OptionType.Critical_Rate => character.m_CriticalRate,
            OptionType.Critical_Damage => character.m_CriticalDamage,
            OptionType.Penetration_Rate => character.m_Penetration_Rate,
            OptionType.Penetration_Damage => character.m_Penetration_Damage,
            OptionType.HP => character.m_HP,
            OptionType.Defense => character.m_DefensivePower,
            OptionType.Evasion_Rate => character.m_EvadeRate,
            _ => 0,
        };

    /// <summary>Only for the character in play is this part truncated by itself.</summary>
    public static float GetSkillGS(EquipmentPlayType playType, GearScoreType side) =>
        (int)LearnedSkills(SkillLoadoutOf(playType)).SumInOrder(skill => SkillWorth(side, skill.id, skill.level));

    /// <summary>An always-on skill is weighed by side; a levelled one counts whole for every side.</summary>
    public static float SkillWorth(GearScoreType side, int id, int level) =>
        zorTableSkillDes.Instance.GetSkillDesBySkillID(id) switch
        {
            { m_Always: 1 } => CollectionBonuses.OfSkill(id, level) is { } bonus ? Worth(side, [bonus]) : 0,
            { m_Level_type: not 0 and var curve } => zorTableSkillLevel
                .Instance.GetSkillLevelData(curve, level)
                ?.m_Gear_score
                ?? 0,
            _ => 0,
        };

    public static float GetEquipmentGS(EquipmentPlayType playType, GearScoreType side) =>
        CurrentBuild(playType).GetEquipmentGS(side);

    /// <summary>A costume without a row ends the sum, truncated.</summary>
    public static float GetCostumeGS(List<CostumeMissionInfo> costumes, GearScoreType side)
    {
        var score = 0f;
        foreach (var owned in costumes)
        {
            if (
                zorTableCostume
                    .Instance.GetCostumeByID(owned.m_CostumeID)
                    .OrLog("CostumeTable is Null! : ", owned.m_CostumeID)
                is not { } costume
            )
                return (int)score;
            // The number of rewarded missions is passed as the costume's level, so the same
            // costume is worth more or less depending on that count.
            score += Worth(side, [CollectionBonuses.OfCostume(costume, owned.m_RewardedMissionCount)]);
        }
        return score;
    }

    /// <summary>
    /// Counts the collection bonuses of the drones owned by the character in play, not the drones'
    /// own scores from GetDroneGearScore.
    /// </summary>
    public static float GetDroneGS(GearScoreType side) => Worth(side, CollectionBonuses.OfDrones(ms_DroneList));

    /// <summary>The difficulty band is judged on the episode loadout, whatever the stage.</summary>
    public static void SetGearScoreLevelByStage(zorTableStage.Stage stage)
    {
        // Betting makes a stage harder by lowering the score that is compared. With limits of 1000
        // and 1500 and a raise of 200, a score of 1150 becomes 950 and is Hard, while 1200 becomes
        // exactly 1000 and is Normal, as both limits belong to Normal.
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) - BettingRaise(stage);
        if (score < stage.m_Gear_point_min)
            ms_StageGearLevel = GearScoreLevel.Hard;
        else
            ms_StageGearLevel = score > stage.m_Gear_point_max ? GearScoreLevel.Easy : GearScoreLevel.Normal;
    }

    static int BettingRaise(zorTableStage.Stage stage)
    {
        // Only episode dungeons with a bet are adjusted; for others the score is compared as it
        // is.
        if (stage.m_Type != StageType.Dungeon_Episode || ms_NovaBetting == 0)
            return 0;
        var betting = zorTableStageBetting
            .Instance.GetStageBettingByBetting(ms_NovaBetting)
            .OrLog("StageBettingTable is Null! : ", ms_NovaBetting);
        // The raise is a share of the stage's lower limit: a gear point equal to a fifth of
        // RateUnit on a minimum of 1000 takes 200 off the score. A missing betting row is logged
        // and takes nothing off.
        return betting is null ? 0 : (int)(stage.m_Gear_point_min * (betting.m_Gear_point / Bonus.RateUnit));
    }

    static void ClearGearScore()
    {
        ms_StageGearLevel = default;
    }

    /// <summary>Which side of a score to count.</summary>
    public enum GearScoreType
    {
        All,
        Attack,
        Defense,
    }

    /// <summary>How many pieces of one set are worn.</summary>
    public sealed class EquipSetOption
    {
        public int m_SetID;
        public int m_Count;
    }
}
