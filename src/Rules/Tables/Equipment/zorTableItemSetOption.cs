/*
 * Finds an equipment set by its id and turns bonus amounts into display text. Each row carries
 * five bonuses as numbered groups of option type, sign and value. An unknown set id gives null.
 */
namespace Dronefall.Client;

/// <summary>Equipment sets and their bonuses.</summary>
[TableAsset("Table_Item_Set_Option")]
public sealed class zorTableItemSetOption : Table<zorTableItemSetOption>
{
    public List<ItemSetOption> m_ItemSetOption = [];

    public ItemSetOption? GetItemSetOptionBySetID(int setId) => m_ItemSetOption.Find(row => row.m_Set_id == setId);

    /// <summary>One set. Bonus k applies while at least k pieces are worn.</summary>
    public sealed class ItemSetOption
    {
        public int m_Set_id;
        public string m_Set_name = "";
        public string m_Set_icon = "";
        public int m_Set_name_string;
        /// <summary>
        /// The number at the end ties type, sign and value together; the sign tells how the value
        /// is to be read.
        /// </summary>
        public OptionType m_Piece_option_type1;
        public int m_Piece_sign_type1;
        public int m_Piece_value1;
        public OptionType m_Piece_option_type2;
        public int m_Piece_sign_type2;
        public int m_Piece_value2;
        public OptionType m_Piece_option_type3;
        public int m_Piece_sign_type3;
        public int m_Piece_value3;
        public OptionType m_Piece_option_type4;
        public int m_Piece_sign_type4;
        public int m_Piece_value4;
        public OptionType m_Piece_option_type5;
        public int m_Piece_sign_type5;
        public int m_Piece_value5;

        public string GetSet_name() => Str(m_Set_name_string);

        /// <summary>
        /// Uses only its arguments, so the caller passes the sign and value of the same bonus. For
        /// 15, Flat gives "+ 15" and Share gives "15%"; another sign gives an empty string.
        /// </summary>
        public string GetSignString(int signType, int value) =>
            signType switch
            {
                SignType.Flat => $"+ {value}",
                SignType.Share => $"{value}%",
                _ => "",
            };
    }
}
