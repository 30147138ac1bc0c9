namespace Dronefall.Client;

/// <summary>The gear score that the equipment book shows for an item at a level.</summary>
public static class BookGearScore
{
    extension(zorTableItem.Item item)
    {
        public int GetGearScore_BookEquip(int level, zorGlobalData.GearScoreType scoreType)
        {
            float score = 0;
            foreach (var option in item.BaseOptions(zorTableItemBaseOption.Instance))
                score += zorGlobalData.GetValueGearScoreByOptionType(
                    scoreType,
                    option.m_Option_type,
                    option.GetTotalGradeValue(item.m_Grade, level)
                );
            return (int)score;
        }
    }
}
