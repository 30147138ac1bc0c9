/*
 * Draws the awaken window from the piece's awaken record and the table row of a grade. The header,
 * the costs, the skill or set box, the grade cells, the options and the button are each redrawn by
 * a method of their own, and none of them calls another. The header and the cells follow the
 * record, the costs follow WorkingGrade, and the box, the options and the button follow
 * m_SelectGrade, so a change of selection needs those last three again. Two results outlast the
 * drawing: m_LackMaterial from the costs and m_AwakenRate from the options.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The piece, the grade cells, the costs, the options and the skill or set box.
public sealed partial class zorGUILogic_EquipAwaken
{
    void SetMainIcon()
    {
        if (GetEquipInfoByIdx(m_EquipIdx) is not { } piece || piece.ItemRow() is not { } item)
            return;
        SetIconSpriteName(m_EquipIcon, UserAssetType.Equipment, piece.equip_id, isGroupIndex: false);
        GetEquipGradeSprite(m_EquipGrade, m_EquipFrame, m_EquipGradeEffect, item.m_Grade, item.m_Grade_type);
        m_EquipLevel.Text = LevelText.Of(piece.level, LevelSpelling.Capitals);
        m_EquipName.Text = item.GetName();
        m_EquipLockIcon.SetActive(piece.locked == 1);
        // The awaken level and icon are emptied and hidden before the lookup, so a piece without a
        // record or a matching row doesn't keep those of the piece drawn before it.
        m_AwakenLevel.SetShown(false);
        m_AwakenLevel.Text = "";
        m_EquipAwakenIcon.SetShown(false);
        if (
            Record is not { } record
            || zorTableItemAwaken.Instance.GetItemAwakenDataByID(
                item.m_Awaken_id,
                (AwakenType)record.awaken_type,
                record.awaken_level
            )
                is not { } row
        )
            return;
        // At level 0 the icon comes from the row itself and no "+0" is written. From level 1 it is
        // the set's icon for armor or the skill's for a weapon, empty where that row is missing;
        // another group keeps the sprite name it had.
        if (record.awaken_level < 1)
            m_EquipAwakenIcon.SpriteName = row.m_Popup_icon;
        else
        {
            m_AwakenLevel.SetShown(true);
            m_AwakenLevel.Text = $"+{record.awaken_level}";
            if (item.m_Group == EquipGroupType.Armor)
                m_EquipAwakenIcon.SpriteName =
                    zorTableItemSetOption.Instance.GetItemSetOptionBySetID(row.m_Set_id)?.m_Set_icon ?? "";
            else if (item.m_Group == EquipGroupType.Weapon)
                m_EquipAwakenIcon.SpriteName =
                    zorTableSkillDes.Instance.GetSkillDesBySkillID(row.m_Action_skill)?.m_Skill_icon ?? "";
        }
        m_EquipAwakenIcon.SetShown(true);
    }

    void SetMaterial()
    {
        // Cleared before the row is looked up, so a grade without a row counts as lacking nothing.
        m_LackMaterial = false;
        if (RowOf(WorkingGrade) is not { } row)
            return;
        // Zip pairs slots and costs in order and stops at the shorter of the two; a slot left
        // without a cost keeps what it showed.
        foreach (var (slot, (id, needed)) in m_MatIconList.Index().Zip(EquipmentRules.AwakenMaterials(row)))
        {
            var owned = GetInventoryInfo(UserAssetType.Material, id)?.amount ?? 0;
            // An id without a material row leaves the slot's icon and its entry in
            // m_MaterialIDList as they were, but its count is still written and checked.
            if (zorTableItemMaterial.Instance.GetItemMaterialByID(id) is not null)
            {
                SetIconSpriteName(slot.Item.m_Icon, UserAssetType.Material, id, isGroupIndex: true);
                m_MaterialIDList[slot.Index] = id;
            }
            slot.Item.m_NeedCount.Text = $"{owned}/{needed}";
            slot.Item.m_NeedCount.Color = GetLabelColorByColorType(
                owned < needed ? ColorType.Default : ColorType.Active
            );
            // One short material is enough, and later ones can't undo it: 3 owned of 5 needed
            // shows "3/5" and sets the flag, whatever the next slot holds.
            m_LackMaterial |= owned < needed;
        }
    }

    /// <summary>
    /// Only armor and weapons have a box to fill; for any other group it stays as it was.
    /// </summary>
    void SetBoxSkillInfo()
    {
        var row = RowOf(m_SelectGrade);
        switch (Item?.m_Group)
        {
            case EquipGroupType.Armor:
                m_BoxAwakenSkillTitle.Text = Str(Texts.AwakeningSet);
                m_BoxAwakenSkillBG.SetActive(false);
                m_BoxAwakenSetBG.SetActive(true);
                foreach (var label in m_BoxAwakenSetDesc)
                    label.Text = "";
                if (zorTableItemSetOption.Instance.GetItemSetOptionBySetID(row?.m_Set_id ?? 0) is { } set)
                    ShowSet(set);
                break;
            case EquipGroupType.Weapon:
                m_BoxAwakenSkillTitle.Text = Str(Texts.AwakeningSkill);
                m_BoxAwakenSkillBG.SetActive(true);
                m_BoxAwakenSetBG.SetActive(false);
                m_BoxAwakenSkillDesc1.Text = "";
                if (zorTableSkillDes.Instance.GetSkillDesBySkillID(row?.m_Action_skill ?? 0) is { } skill)
                    ShowSkill(row!, skill);
                break;
        }
    }

    /// <summary>The bonuses for two, three and four awakened pieces.</summary>
    void ShowSet(zorTableItemSetOption.ItemSetOption set)
    {
        m_BoxAwakenSetIcon.SpriteName = set.m_Set_icon;
        (OptionType Type, int Value, int Sign)[] bonuses =
        [
            (set.m_Piece_option_type2, set.m_Piece_value2, set.m_Piece_sign_type2),
            (set.m_Piece_option_type3, set.m_Piece_value3, set.m_Piece_sign_type3),
            (set.m_Piece_option_type4, set.m_Piece_value4, set.m_Piece_sign_type4),
        ];
        foreach (var (index, (label, (type, value, sign))) in m_BoxAwakenSetDesc.Zip(bonuses).Index())
        {
            // The index starts at 0, so adding 2 gives the number of pieces the bonus asks for: 2,
            // 3 and 4.
            label.Text =
                $"[{index + 2}{Str(Texts.AwakeningSetPieces)}] {GetStringIdxByOptionType(type)} {GetSignString(value, type, sign)}";
            label.Enabled = true;
        }
    }

    void ShowSkill(zorTableItemAwaken.ItemAwaken row, zorTableSkillDes.SkillDes skill)
    {
        m_BoxAwakenSkillIcon.SpriteName = skill.m_Skill_icon;
        m_BoxAwakenSkillName.Color = GetColorByAwakenType(row.m_Awaken_type);
        m_BoxAwakenSkillName.Text = skill.GetSkill_name();
        // Both texts start as the selected grade's. Below GradeThatComparesSkills the second is
        // emptied; from there on the first is replaced by the skill of the grade before, and the
        // second stays as the new one in its own colour.
        m_BoxAwakenSkillDesc1.Text = m_BoxAwakenSkillDesc2.Text = skill.GetSkill_des();
        if (m_SelectGrade < GradeThatComparesSkills)
        {
            m_BoxAwakenSkillDesc2.Text = "";
            return;
        }
        var before = RowOf(m_SelectGrade - 1);
        m_BoxAwakenSkillDesc1.Text =
            zorTableSkillDes.Instance.GetSkillDesBySkillID(before?.m_Action_skill ?? 0)?.GetSkill_des() ?? "";
        m_BoxAwakenSkillDesc2.Color = NewSkill;
    }

    /// <summary>
    /// Cell 0 stands for grade 1, so the index equals the awaken level at the next grade to gain.
    /// With level 2, cells 0 and 1 are owned, cell 2 is next and the rest stay grey. Without a
    /// record, or with one of another awaken type, no cell is marked, not even the first.
    /// </summary>
    void SetGradeList()
    {
        var record = Record;
        foreach (var (index, cell) in m_SkillGradeList.Index())
        {
            cell.m_OpenIcon.IsGrey = true;
            cell.m_GradeLabel.Color = Unowned;
            if (record is not null && (AwakenType)record.awaken_type == m_AwakenType)
            {
                if (index == record.awaken_level)
                    cell.m_GradeLabel.Color = Next;
                else if (index < record.awaken_level)
                {
                    cell.m_OpenIcon.IsGrey = false;
                    cell.m_GradeLabel.Color = Owned;
                }
            }
            var text = RowOf(index + 1)?.GetGrade_des() ?? "";
            // Both an empty text and "0" count as no description and hide the cell's plate.
            var hasText = text is not ("" or "0");
            cell.m_SkillStateBG.SetActive(hasText);
            if (hasText)
                cell.m_SkillState.Text = text;
        }
    }

    void SetAbility()
    {
        // Without a row the texts, the resistance and m_AwakenRate all stay those of the grade
        // drawn before.
        if (RowOf(m_SelectGrade) is not { } row)
            return;
        (OptionType Type, int Value, int Sign)[] options =
        [
            (row.m_Option_type_1, row.m_Value_1, row.m_Sign_type_1),
            (row.m_Option_type_2, row.m_Value_2, row.m_Sign_type_2),
            (row.m_Option_type_3, row.m_Value_3, row.m_Sign_type_3),
        ];
        // Each option closes its colour with "[-]"; the first two are followed by a comma.
        m_AbilityDesc.Text = string.Concat(
            options.Select(
                (option, index) =>
                    $"{GetStringIdxByOptionType(option.Type)} {GetSignString(option.Value, option.Type, option.Sign)}"
                    + (index < options.Length - 1 ? ", [-]" : "[-]")
            )
        );
        m_ResistBG.SetActive(false);
        if (row.m_Popup_icon != "")
        {
            m_ResistIcon.SpriteName = row.m_Popup_icon;
            m_ResistDesc.Text = row.GetOption_type_add_text();
            m_ResistBG.SetActive(true);
        }
        // Kept as a hundredth of the table's figure: 2500 becomes 25.
        m_AwakenRate = row.m_Rate / 100;
    }

    void SetAwakenBtn()
    {
        var row = RowOf(m_SelectGrade);
        var price = row?.m_Need_gold ?? 0;
        m_AwakenPrice.Text = $"{price:N0}";
        // Switched on and shown first, because an earlier call may have left the button off or
        // hidden.
        m_AwakenBtn.Enabled = true;
        m_AwakenBtn.Node.SetActive(true);
        if (Record is { } record)
        {
            /// <summary>
            /// At the top level the button goes altogether, whichever awaken type is being viewed.
            /// </summary>
            if (record.awaken_level >= MaxLevel)
            {
                m_AwakenBtn.Node.SetActive(false);
                return;
            }
            /// <summary>
            /// Grades are gained one at a time and within the record's type: at level 2 only grade
            /// 3 leaves the button on.
            /// </summary>
            if ((AwakenType)record.awaken_type != m_AwakenType || record.awaken_level + 1 != m_SelectGrade)
            {
                m_AwakenBtn.Enabled = false;
                return;
            }
        }
        else if (m_SelectGrade != 1)
        {
            m_AwakenBtn.Enabled = false;
            return;
        }
        // Reached only for a grade that can be gained next; the other paths leave the price in its
        // earlier colour. A missing character counts as 0 gold, and being short of gold reddens
        // the price without turning the button off.
        m_AwakenPrice.Color = GetLabelColorByColorType(
            (GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < price ? ColorType.Red : ColorType.Gold
        );
        m_AwakenBtn.Enabled = true;
    }
}
