using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Ticking and unticking a grade for a transcend slot's raise.
public sealed partial class zorGUILogic_EquipAutoEnchantPopup
{
    void TranscendCheckGradeMat(SelectGrade box, bool select)
    {
        if (EnchantedPiece.Of(m_MainEnhanceIdx) is not { } main)
            return;
        var ticked = m_SelectGrade.Where(other => other.m_IsSelect).SelectMany(other => other.m_SelectMatList).ToList();
        m_ResultAddExp = ticked.Sum(BaseExp);
        if (select)
            TickForSlot(box, main, ticked.Count);
        else
            Untick(box, main);
        ShowSummary();
    }

    /// <summary>
    /// Takes the box's candidates in order until the slot would reach its top, or the raise is full counting the
    /// candidates of the boxes already ticked. The one that reaches the top is taken.
    /// </summary>
    void TickForSlot(SelectGrade box, EnchantedPiece main, int counted)
    {
        box.m_IsSelect = true;
        box.m_Check.SetActive(true);
        var slot = ms_SelectTranscendNumber + 1;
        // A record that came without its slots has no entry either; read unchecked, ticking a grade would throw.
        var entry = GetEquipmentBeyond(m_MainEnhanceIdx)?.beyond?.Find(step => step.slot == slot);
        var levels = zorTableItemLevel.Instance;
        var common = zorTableCommon.Instance;
        var start = levels.GetAcculmulateExp(slot, entry?.level ?? 1, entry?.exp ?? 0);
        var (sum, taken, stopped) = (0, 0, false);
        foreach (var candidate in box.m_SelectMatList)
        {
            if (GetEquipInfoByIdx(candidate.m_MatIdx) is not { } piece || piece.ItemRow() is not { } row)
                continue;
            Chosen.Add(candidate.m_MatIdx);
            sum += EquipmentRules.MaterialExp(levels, row, piece.level);
            m_TotalPrice += main.PriceOfGrade(box.Grade);
            levels.GetLevelExpAndPointByAccExp(slot, sum + m_ResultAddExp + start, out var predicted);
            if (predicted >= common.m_BeyondMaxLevel || ++taken + counted >= common.m_BeyondMaxMatCount)
            {
                stopped = true;
                break;
            }
        }
        if (stopped)
            foreach (var other in m_SelectGrade.Where(other => !other.m_IsSelect))
                other.SetUsable(false);
    }
}
