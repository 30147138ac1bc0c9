/*
 * Looks up the bonuses and costs of awakening, where a row is identified by id, element and grade
 * together. A lookup without a matching row gives null, so code that walks up the grades can take
 * its bound from GetMaxLevelByType, which gives 0 for an unknown id. The rows turn their own
 * string ids and element into display text.
 */
namespace Dronefall.Client;

/// <summary>The bonuses and costs of each awakening grade.</summary>
[TableAsset("Table_Item_Awaken")]
public sealed class zorTableItemAwaken : Table<zorTableItemAwaken>
{
    public List<ItemAwaken> m_ItemAwaken = [];

    public ItemAwaken? GetItemAwakenDataByID(int id, AwakenType type, int grade) =>
        m_ItemAwaken.Find(row => row.m_Id == id && row.m_Awaken_type == type && row.m_Grade == grade);

    /// <summary>The highest grade of an awaken id, which is the same for every element.</summary>
    public int GetMaxLevelByType(int id, AwakenType type) =>
        m_ItemAwaken.Where(row => row.m_Id == id).Select(row => row.m_Grade).Append(0).Max();

    /// <summary>
    /// Leaves the id out of the search: if several ids have the same element and grade, the first
    /// in list order is returned. Use GetItemAwakenDataByID where the id matters.
    /// </summary>
    public ItemAwaken? GetDataByTypeAndGrade(AwakenType type, int grade) =>
        m_ItemAwaken.Find(row => row.m_Awaken_type == type && row.m_Grade == grade);

    /// <summary>One grade of one element.</summary>
    public sealed class ItemAwaken
    {
        /// <summary>
        /// A float so that dividing a whole number by it keeps the fraction: 2500 / WholeShare is
        /// 0.25, where int division would give 0.
        /// </summary>
        public const float WholeShare = 10000;

        /// <summary>
        /// Not unique by itself, since the rows of one id differ by element and grade.
        /// </summary>
        public int m_Id;
        public AwakenType m_Awaken_type;
        public string m_Awaken_type_icon = "";
        public int m_Grade;
        public string m_Grade_des = "";
        public int m_Grade_des_string;
        public int m_Set_id;
        /// <summary>
        /// Type, sign and value with the same number form one bonus and must be read together.
        /// </summary>
        public OptionType m_Option_type_1;
        public int m_Sign_type_1;
        public int m_Value_1;
        public OptionType m_Option_type_2;
        public int m_Sign_type_2;
        public int m_Value_2;
        public OptionType m_Option_type_3;
        public int m_Sign_type_3;
        public int m_Value_3;
        public int m_Action_skill;
        public OptionType m_Option_type_add;
        public int m_Sign_type_add;
        public int m_value_add;
        public string m_Option_type_add_text = "";
        public int m_Option_type_add_text_string;
        public string m_Popup_icon = "";
        public int m_Need_book;
        public int m_Need_book_value;
        public int m_Need_stone;
        public int m_Need_stone_value;
        public int m_Need_rune1;
        public int m_Need_rune1_value;
        public int m_Need_rune2;
        public int m_Need_rune2_value;
        public int m_Need_rune3;
        public int m_Need_rune3_value;
        public int m_Need_gold;
        public int m_Rate;

        public string GetGrade_des() => Str(m_Grade_des_string);

        public string GetOption_type_add_text() => Str(m_Option_type_add_text_string);

        /// <summary>
        /// An element without a text here gives an empty string instead of throwing, so a new
        /// AwakenType needs its own case to be shown.
        /// </summary>
        public string GetAwakenTypeString() =>
            m_Awaken_type switch
            {
                AwakenType.Fire => Str(Texts.AwakenFire),
                AwakenType.Ice => Str(Texts.AwakenIce),
                AwakenType.Lightning => Str(Texts.AwakenLightning),
                _ => "",
            };
    }
}
