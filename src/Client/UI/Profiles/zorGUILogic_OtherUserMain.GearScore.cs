using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The viewed player's gear score, weighed as the account weighs its own: character, equipment, costumes, drones, skills.
public sealed partial class zorGUILogic_OtherUserMain
{
    /// <summary>Nothing sets these two; the profile shows the whole score only.</summary>
    public int m_OtherAttackGearScore,
        m_OtherDefenseGearScore;

    /// <summary>The parts are added as they come and the total alone is truncated.</summary>
    public static int GetTargetGearScore(GearScoreType side) =>
        (int)(
            GetCharacterGS((PCType)ms_OtherUserCharType, ms_OtherUserLevel, ms_TargetDroneMissionList, side)
            + TargetEquipGearScore(side)
            + GetCostumeGS(ms_TargetCostumeMissionInfoList, side)
            + GetDroneGS(side)
            + GetSkillGS(side)
        );

    /// <summary>Each worn piece's own score, then the sets that the pieces make.</summary>
    public static float TargetEquipGearScore(GearScoreType side)
    {
        var sets = new SetCounter();
        var score = 0f;
        foreach (var worn in ms_TargetEquipmentList.Where(worn => !EquipmentRules.IsDroneSlot(worn.slot_id)))
        {
            if (
                GetTargetEquipInfoById(worn.equip_id) is not { } detail
                || zorTableItem.Instance.GetEquipItemByID(detail.equip_id) is not { } item
            )
                continue;
            var awakening =
                detail.awaken_level == 0
                    ? null
                    : zorTableItemAwaken.Instance.GetItemAwakenDataByID(
                        item.m_Awaken_id,
                        (AwakenType)detail.awaken_type,
                        detail.awaken_level
                    );
            sets.Count(item, awakening);
            score += detail.GetGearScore((AwakenType)worn.awaken_type, worn.awaken_level, side);
        }
        return Worth(side, sets.Bonuses(), score);
    }

    public static float GetDroneGS(GearScoreType side) =>
        Worth(side, CollectionBonuses.OfDrones(ms_TargetDroneInfoList));

    public static float GetSkillGS(GearScoreType side) =>
        (ms_TargetEvery.every_skill_list ?? []).SumInOrder(skill => SkillWorth(side, skill.skill_id, skill.level));
}
