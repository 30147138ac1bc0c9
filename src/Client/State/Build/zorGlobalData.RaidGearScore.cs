/*
 * Adds up the gear score of a raid room member from five parts: character, skills, equipment,
 * costumes and drones. GetRaidUserGearScore looks the member up, asks for each part and casts the
 * float sum to int once at the end, so the fractions of the parts still count together. The
 * equipment and drone parts each fill a fresh OptionPool, which sums the values by option type
 * before it weighs them.
 */
namespace Dronefall.Client;

// The gear score of another member of the raid room, from the record that the raid server sent.
public partial class zorGlobalData
{
    /// <summary>0 for someone who is not in the room.</summary>
    public static int GetRaidUserGearScore(ulong userIdx)
    {
        if (GetRaidUserInfo(userIdx) is not { } member)
            return 0;
        var costumes = member.costume_id_list.ConvertAll(id => new CostumeMissionInfo
        {
            m_CostumeID = id,
            m_RewardedMissionCount = CollectionBonuses.CostumeLevelOfOtherPlayer(id, member.costume_mission_list),
        });
        return (int)(
            GetCharacterGS((PCType)member.character_type, member.level, member.drone_mission_list, GearScoreType.All)
            + GetRaidOtherUserSkillGS(member)
            + GetRaidOtherUserEquipmentGS(member)
            + GetCostumeGS(costumes, GearScoreType.All)
            + GetRaidOtherUserDroneGS(member)
        );
    }

    public static float GetRaidOtherUserSkillGS(zo.RaidUserInfo member) =>
        member.every_skill_list.SumInOrder(skill => SkillWorth(GearScoreType.All, skill.skill_id, skill.skill_level));

    public static float GetRaidOtherUserDroneGS(zo.RaidUserInfo member)
    {
        var pool = new OptionPool();
        pool.Add(CollectionBonuses.OfDrones(member.drone_list.Select(drone => drone.ToDroneRecord())));
        return pool.Worth();
    }

    public static float GetRaidOtherUserEquipmentGS(zo.RaidUserInfo member)
    {
        // One pool serves all the worn pieces, so the same option on two pieces is summed first
        // and weighed as one value.
        var pool = new OptionPool();
        var sets = new SetCounter();
        var research = member.research_skill_list.Select(skill => (skill.skill_id, skill.skill_level));
        foreach (
            var worn in member.equipment_list.Where(worn =>
                worn.equip_id != 0 && !EquipmentRules.IsDroneSlot(worn.slot_id)
            )
        )
        {
            // An id without an item row is logged and skipped, so it adds neither options nor a
            // count towards a set.
            if (
                zorTableItem.Instance.GetEquipItemByID(worn.equip_id).OrLog("EquipTable is Null! : ", worn.equip_id)
                is not { } item
            )
                continue;
            var piece = GearPiece.From(item, worn);
            pool.Add(piece, new ResearchRaises(item.m_Group, research, logsMissingRows: false));
            sets.Count(item, piece.Awakening);
        }
        // The set bonuses depend on how many pieces were counted, so they are pooled only after
        // the loop.
        pool.Add(sets.Bonuses());
        return pool.Worth();
    }

    /// <summary>A member's values, pooled by option and weighed once, in the order in which the options first came up.</summary>
    sealed class OptionPool
    {
        const float TenThousandth = 0.0001f;

        /// <summary>
        /// Updating a type keeps its place, so Worth adds floats in a fixed order; another order
        /// could round differently.
        /// </summary>
        readonly OrderedDictionary<OptionType, float> values = [];

        public float Worth() =>
            values.SumInOrder(option => GetValueGearScoreByOptionType(GearScoreType.All, option.Key, option.Value));

        /// <summary>Here a raise is truncated by itself, and a percentage option is in ten-thousandths of the base option.</summary>
        public void Add(GearPiece piece, ResearchRaises research)
        {
            foreach (var (graded, growth) in piece.BaseOptions())
            {
                var value = graded.Value + growth;
                // The cast cuts the fraction of the raise alone: a value of 100 with a raise of
                // 7.9 adds 107.
                Add(graded.Type, value + (int)research.OfBaseOption(graded.Type, value));
            }
            foreach (var option in piece.AddedOptions("ItemOption is Null! : "))
            {
                // A percentage of 500 on a base option worth 2000 at the piece's level gives 500 *
                // 2000 * 0.0001 = 100.
                var value = option.IsPercent
                    ? option.Value * piece.Item.GetAddOptionValue(option.Type, piece.Level) * TenThousandth
                    : option.Value;
                Add(option.Type, value + (int)research.OfAddedOption(option.Type, value));
            }
            foreach (var (socket, rune) in piece.Runes())
                Add(rune.Type, research.ScoredRuneValue(socket, rune, learnedOnly: false));
            Add(piece.AwakeningBonuses());
        }

        public void Add(IEnumerable<Bonus> bonuses)
        {
            foreach (var bonus in bonuses)
                Add(bonus.Type, bonus.Value);
        }

        /// <summary>
        /// A type seen for the first time starts from 0.
        /// </summary>
        void Add(OptionType type, float value) => values[type] = values.GetValueOrDefault(type) + value;
    }
}
