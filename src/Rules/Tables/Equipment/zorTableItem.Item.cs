/*
 * Holds one equipment row and resolves what the row only points to: texts through string ids, and
 * base options through ids into zorTableItemBaseOption. BaseOptions turns the three slot ids into
 * rows, and GetAddOptionValue picks one of those rows by option type and lets it compute the value
 * for the item's own grade.
 */
namespace Dronefall.Client;

public sealed partial class zorTableItem
{
    /// <summary>One piece of equipment in one grade.</summary>
    public sealed partial class Item : AssetSource
    {
        public string m_Name = "";
        public int m_Id;
        public int m_Name_string;
        public EquipKindType m_Kind;
        public EquipGradeType m_Grade_type;
        public EquipGroupType m_Group;
        public EquipGrade m_Grade;
        public int m_Item_limit_job;
        public List<int> m_Shoot_SkillList = [];
        public string m_Des = "";
        public int m_Des_string;
        public string m_Item_resources = "";
        public Item_Resources_SkinType m_Skin_Type;
        public int m_Item_set;
        public int m_Next_id;
        /// <summary>
        /// Matched against m_Index of the base option rows; an id without a row counts as an empty
        /// slot.
        /// </summary>
        public int m_Base_option_1;
        public int m_Base_option_2;
        public int m_Base_option_3;
        public int m_Add_option_1;
        public int m_Add_option_2;
        public int m_Add_option_3;
        public int m_Awaken_id;
        public int m_Beyond_book_1;
        public int m_Beyond_book_2;
        public int m_Beyond_book_3;
        public int m_Book_group;
        public string m_Book_group_name = "";
        public int m_Book_group_name_string;
        public int m_Book_sort;
        public int m_ResComplate;
        public List<ItemEffect> m_ItemEffectList = [];

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>The rows of the item's three base option slots, in order, leaving out the empty slots.</summary>
        public IEnumerable<zorTableItemBaseOption.ItemBaseOption> BaseOptions(zorTableItemBaseOption options) =>
            new[] { m_Base_option_1, m_Base_option_2, m_Base_option_3 }
                .Select(options.GetBaseOptionByIndex)
                .OfType<zorTableItemBaseOption.ItemBaseOption>();

        /// <summary>
        /// Reads the base option slots, not the m_Add_option fields. The first slot of the type
        /// decides, so a second slot with the same type is not added: slots worth 30 and 20 of one
        /// type give 30. Without such a slot the result is 0.
        /// </summary>
        public int GetAddOptionValue(OptionType type, int level) =>
            BaseOptions(zorTableItemBaseOption.Instance)
                .FirstOrDefault(option => option.m_Option_type == type)
                ?.GetTotalGradeValue(m_Grade, level)
            ?? 0;
    }

    /// <summary>An effect fixed to a bone while an item is worn.</summary>
    public sealed class ItemEffect
    {
        public string m_BoneName = "";
        public string m_EffectFileName = "";
    }
}
