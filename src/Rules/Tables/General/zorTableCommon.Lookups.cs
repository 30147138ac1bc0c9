/*
 * Finds rows in the table's lists by option, grade, stage, number or purchase count. Most lookups
 * need an exact match and take the first row that fits. A missing row gives null where the row
 * itself is returned, and 0 where only its price or value is. The ticket prices go through
 * PriceAt, which treats rows as steps that hold until the next one begins.
 */
namespace Dronefall.Client;

public sealed partial class zorTableCommon
{
    public float GetGearScoreValueByType(OptionType option) =>
        m_GearScore.Find(row => row.m_Type == option)?.m_Value ?? 0;

    public float GetGearScoreValue(OptionType option) => GetGearScoreValueByType(option);

    /// <summary>
    /// A grade without a row costs 0, so a caller cannot tell a free change from a missing row.
    /// </summary>
    public int GetEquipOptionChangePriceByGrade(int grade) =>
        m_EquipOptionChangePrice.Find(row => row.m_Grade == grade)?.m_Price ?? 0;

    /// <summary>
    /// Unlike the ticket prices, this needs a row for the exact count: with rows for 1 and 5, a
    /// count of 3 gives 0.
    /// </summary>
    public int GetRemainsShopPriceByCount(int count) =>
        m_RemainsShopPrice.Find(row => row.m_Count == count)?.m_Price ?? 0;

    public IngamePauseMenuTip? GetIngamePauseMenuTip(StageType stage) =>
        m_IngamePauseMenuTip.Find(row => row.m_StageType == stage);

    public CharacterCreatePrice? GetCharCreatePrice(int number) =>
        m_CharacterCreatePrice.Find(row => row.m_Num == number);

    public StageOpenStateData? GetStageOpenStateData(StageType stage) =>
        m_StageOpenStateList.Find(row => row.m_StageType == stage);

    public RaidTexData? GetRaidTexData(int stageIndex) => m_RaidTexData.Find(row => row.m_StageIdx == stageIndex);

    public RaidFixedTextData? GetRaidFixedTextDataOutByIndex(int index) =>
        m_RaidFixedTextDataOutList.Find(row => row.m_Index == index);

    public RaidFixedTextData? GetRaidFixedTextDataInByIndex(int index) =>
        m_RaidFixedTextDataInList.Find(row => row.m_Index == index);

    public RaidFixedTextData? GetRaidFixedTextDataLoadingByIndex(int index) =>
        m_RaidFixedTextDataLoadingList.Find(row => row.m_Index == index);

    public RaidEmoticonData? GetRaidEmoticonDataByIndex(int index) =>
        m_RaidEmoticonDataList.Find(row => row.m_Index == index);

    /// <summary>
    /// Follows the same step rule as PriceAt, written out here because ShopVisitRefresh is not a
    /// PriceStep.
    /// </summary>
    public int GetShopShopVisitRefreshMoneyByIndex(int index) =>
        m_ShopVisitRefreshList.LastNotAbove(row => row.m_Index, index)?.m_Money ?? 0;

    public int GetRaidTicketPriceByCount(int count) => PriceAt(m_RaidTicketPrice, count);

    public int GetTrainingTicketPriceByCount(int count) => PriceAt(m_TrainingTicketPriceList, count);

    public int GetEventTicketPriceByCount(int count) => PriceAt(m_EventTicketPriceList, count);

    /// <summary>How far the camera sees at a quality level; its own setting for any other.</summary>
    public float? FarPlaneAt(QualityLevel level) =>
        level switch
        {
            QualityLevel.Low => m_CameraFar_QualityLevel_Low,
            QualityLevel.Medium => m_CameraFar_QualityLevel_Medium,
            QualityLevel.High => m_CameraFar_QualityLevel_High,
            QualityLevel.Best => m_CameraFar_QualityLevel_BestHigh,
            _ => null,
        };

    /// <summary>
    /// With steps at 1, 5 and 10, a count of 7 pays the price of step 5; a count below the first
    /// step gives 0. It is generic because a List of a derived row type cannot be passed as a List
    /// of PriceStep.
    /// </summary>
    static int PriceAt<TStep>(List<TStep> steps, int count)
        where TStep : PriceStep => steps.LastNotAbove(step => step.m_Count, count)?.m_Price ?? 0;
}
