using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Ticking and unticking a grade for a research: the laboratory's own list, no price, no main piece.
public sealed partial class zorGUILogic_EquipAutoEnchantPopup
{
    /// <summary>The research group of the laboratory's candidates; kept from one opening to the next.</summary>
    LabGroupType m_LabGroupType;

    void DoBuild_Laboratory()
    {
        DoInitUI();
        var rows = zorGUISystem.GetWithView<zorGUILogic_Laboratory>()?.m_ScrollViewItemList ?? [];
        foreach (var row in rows)
        {
            if (GetEquipInfoByIdx(row.m_EquipIdx) is not { } piece || piece.ItemRow() is not { } item)
                continue;
            if (piece.locked == 1 || piece.level > 1)
                continue;
            if (ResearchGroupOf(item.m_Group) is { } group)
                m_LabGroupType = group;
            else if (ms_WriteLog)
                Log.Error($"equipdata.m_Group is Error!     >>  {item.m_Group}");
            BoxOf(item.m_Grade)
                ?.m_SelectMatList.Add(
                    new()
                    {
                        m_MatIdx = piece.equipment_idx,
                        m_EquipGrade = item.m_Grade,
                        m_Level = piece.level,
                    }
                );
        }
        EnableBoxesWithCandidates();
        if (GroupAtHighest)
            foreach (var box in m_SelectGrade)
                box.SetUsable(false);
    }

    /// <summary>The laboratory's form: its own title and tip, no price, nothing chosen.</summary>
    void DoInitUI()
    {
        m_EquipTitle.SetActive(false);
        m_EquipTip.SetActive(false);
        m_LabTitle.SetActive(true);
        m_LabTip.SetActive(true);
        PricePlate.SetActive(false);
        ms_LaboratoryMatIdxList.Clear();
        foreach (var box in m_SelectGrade)
        {
            box.Untick();
            box.m_SelectMatList.Clear();
        }
        ShowCount();
        m_OK.Enabled = false;
    }

    /// <summary>The price label and the gold icon beside it.</summary>
    Node PricePlate => m_PriceLabel.Node.Parent ?? m_PriceLabel.Node;

    bool GroupAtHighest =>
        GetResearchGroupByGroupID((int)m_LabGroupType) is { } record
        && record.level >= zorTableLapPoint.Instance.m_MaxLabLevel;

    static LabGroupType? ResearchGroupOf(EquipGroupType group) =>
        group switch
        {
            EquipGroupType.Weapon => LabGroupType.Weapon,
            EquipGroupType.Armor => LabGroupType.Armor,
            EquipGroupType.Accessory => LabGroupType.Accessory,
            _ => null,
        };

    void LaboratoryCheckGradeMat(SelectGrade box, bool select)
    {
        // Only the box being ticked counts towards the research level; the others count towards the limit alone.
        var counted = m_SelectGrade.Where(other => other.m_IsSelect).Sum(other => other.m_SelectMatList.Count);
        if (select)
            TickForResearch(box, counted);
        else
            UntickForResearch(box);
        ShowCount();
        m_OK.Enabled = Chosen.Count > 0;
    }

    /// <summary>
    /// Takes the box's candidates in order until the group would reach its top level or the research is full. A
    /// candidate whose piece has vanished is still taken, and gives nothing.
    /// </summary>
    void TickForResearch(SelectGrade box, int counted)
    {
        box.m_IsSelect = true;
        box.m_Check.SetActive(true);
        var levels = zorTableLapPoint.Instance;
        var record = GetResearchGroupByGroupID((int)m_LabGroupType);
        var start = levels.GetAcculmulateExp(m_LabGroupType, record?.level ?? 1, record?.exp ?? 0);
        var sum = 0;
        for (var k = 0; k < box.m_SelectMatList.Count; k++)
        {
            var candidate = box.m_SelectMatList[k];
            Chosen.Add(candidate.m_MatIdx);
            if (GetEquipInfoByIdx(candidate.m_MatIdx)?.ItemRow() is { } item)
                sum += ResearchRules.MaterialExp(zorTableLapPointLevel.Instance, m_LabGroupType, item);
            levels.GetLevelExpAndPointByAccExp(m_LabGroupType, start + sum, out var predicted);
            if (predicted >= levels.m_MaxLabLevel || counted + k + 1 >= zorTableCommon.Instance.m_MaxLabCount)
            {
                foreach (var other in m_SelectGrade.Where(other => !other.m_IsSelect))
                    other.SetUsable(false);
                return;
            }
        }
    }

    void UntickForResearch(SelectGrade box)
    {
        for (var index = Chosen.Count - 1; index >= 0; index--)
            if (GetEquipInfoByIdx(Chosen[index])?.ItemRow()?.m_Grade == box.Grade)
                Chosen.RemoveAt(index);
        EnableBoxesWithCandidates();
    }

    void HandOverToLaboratory()
    {
        if (Chosen.Count == 0 || zorGUISystem.GetWithView<zorGUILogic_Laboratory>() is not { } laboratory)
            return;
        laboratory.UpdateLaboratoryExp();
        foreach (var equipIdx in Chosen)
            laboratory.CheckOff_SelectedEquipItem(equipIdx, true);
    }

    void TakeBackFromLaboratory()
    {
        ms_LaboratoryMatIdxList.Clear();
        if (zorGUISystem.GetWithView<zorGUILogic_Laboratory>() is not { } laboratory)
            return;
        laboratory.UpdateLaboratoryExp();
        laboratory.InitLabMatList();
    }
}
