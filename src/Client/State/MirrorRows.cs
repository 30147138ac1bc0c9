/*
 * Adds members to the table classes that fill in arguments from zorGlobalData, such as the
 * selected character, the quality level or the disabled costumes, and then call the table's own
 * lookup. Callers thus need not pass that state themselves. It is read afresh on each call, so a
 * result holds only for the selection and settings of that moment.
 */
namespace Dronefall.Client;

/// <summary>Lookups of the tables that the mirror of the account or the device's settings steer.</summary>
public static class MirrorRows
{
    extension(DroneFinder)
    {
        public static DroneFinder ForSelectedCharacter() => new(TableSet.Live, zorGlobalData.ms_LastSelect_CharacterID);
    }

    extension(zorTableClanDroneBuff buffs)
    {
        // Calls the overload that takes a finder, built here for the character selected now.
        public List<zorTableClanDroneBuff.ClanDroneBuff> GetClanDroneBuffBySeasonAndDroneID(
            int season,
            List<int> droneIds
        ) => buffs.GetClanDroneBuffBySeasonAndDroneID(DroneFinder.ForSelectedCharacter(), season, droneIds);

        // Takes the first buff of the list above, or null when the list is empty.
        public zorTableClanDroneBuff.ClanDroneBuff? GetClanDroneBuffByDroneIdAndSeason(
            List<int> droneIds,
            int season
        ) => buffs.GetClanDroneBuffBySeasonAndDroneID(season, droneIds).FirstOrDefault();
    }

    extension(zorTableCharacter characters)
    {
        /// <summary>A base stat of the account's current character at its level.</summary>
        public int GetCharacterOptionValue(OptionType option)
        {
            // A character the account does not hold counts as level 0, and a missing table row
            // gives 0 instead of an error.
            int character = (int)zorGlobalData.ms_LastSelect_CharacterID;
            int level = zorGlobalData.GetCharacterByType(character)?.level ?? 0;
            return characters.GetDataByCharType((PCType)character, level)?.BaseStat(option) ?? 0;
        }
    }

    extension(zorTableCostume costumes)
    {
        /// <summary>The costumes of a character type that the configuration has not switched off.</summary>
        public List<zorTableCostume.Costume> GetCostumeListByPCType(PCType character) =>
            costumes.GetCostumeListByPCType(character, zorGlobalData.ms_CostumeDisableIDList);
    }

    extension(zorTableSkillDes skills)
    {
        public zorTableSkillDes.SkillDes? GetSkillDesByTabAndSlotID(int tab, int slot) =>
            skills.GetSkillDesByTabAndSlotIDAndPCType(tab, slot, (int)zorGlobalData.ms_LastSelect_CharacterID);
    }

    extension(zorTableStageRewardWeekly rewards)
    {
        /// <summary>The rating reached in the training stage that is being played.</summary>
        public zorTableStageRewardWeekly.StageRewardWeekly? GetStageRewardRankByStageID(int kills) =>
            zorTableStageRewardWeekly.HighestReached(zorGlobalData.ms_TrainingRewardList, kills);
    }

    extension(zorTableCommon common)
    {
        // With the option on, this hands out the table's own list, so callers must not change it;
        // otherwise FindAll builds a new list without the adult rows.
        public List<zorTableCommon.LoadingData> GetLoadingDataList() =>
            zorGlobalData.GetMannerMode(MannerModeOption.LoadingTipON)
                ? common.m_LoadingDataList
                : common.m_LoadingDataList.FindAll(row => !row.m_IsAdult);

        public void SetCamera_QualityLevel(Camera? camera)
        {
            // The camera keeps its far plane if it is not alive or the table has no distance for
            // the current quality level.
            if (camera.IsAlive() && common.FarPlaneAt(zorGlobalData.ms_QualityLevel) is { } distance)
                camera.Far = distance;
        }
    }
}
