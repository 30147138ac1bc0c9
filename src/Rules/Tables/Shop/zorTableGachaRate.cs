/*
 * Stores every gacha's prizes in one flat list, where rows with the same gacha id together form
 * one gacha. One lookup returns a gacha's first row, which serves as its heading, and the other
 * returns its whole prize list. The icon comes from the paid shop's art through
 * zorTableShopPaid.LoadArt and is then kept in the row.
 */
namespace Dronefall.Client;

/// <summary>The prizes of gachas.</summary>
[TableAsset("Table_Gacha_Rate")]
public sealed class zorTableGachaRate : Table<zorTableGachaRate>
{
    /// <summary>One prize. A gacha's first row also names and describes the gacha.</summary>
    public sealed class GachaRate : AssetSource
    {
        public int m_Gacha_id;
        public string m_Gacha_icon = "";
        public string m_Gacha_name = "";
        public int m_Gacha_name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Comment = "";
        public int m_Comment_string;

        /// <summary>Prize kind, a <c>UserAssetType</c> value held as a plain integer.</summary>
        public int m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public int m_Rate;

        [NotCopied]
        public Texture? m_CacheIcon;

        public string GetGacha_name() => Str(m_Gacha_name_string);

        public string GetDes() => Str(m_Des_string);

        public string GetComment() => Str(m_Comment_string);

        /// <summary>
        /// LoadArt gives null for a bundled row while the shop table does not exist; that null is
        /// not held as a result, so a later call tries again.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon =
                m_CacheIcon.OrNull()
                ?? zorTableShopPaid.LoadArt(this, $"Arts/Shop/Paid/{m_Version}/Gacha", m_Gacha_icon);
    }

    public List<GachaRate> m_GachaRate = [];

    public GachaRate? GetGachaRateDataByID(int gachaId) => m_GachaRate.Find(row => row.m_Gacha_id == gachaId);

    /// <summary>
    /// Keeps table order and includes the heading row, which is itself a prize; an unknown id gives
    /// an empty list.
    /// </summary>
    public List<GachaRate> GetGachaRateListByGachaID(int gachaId) =>
        m_GachaRate.FindAll(row => row.m_Gacha_id == gachaId);
}
