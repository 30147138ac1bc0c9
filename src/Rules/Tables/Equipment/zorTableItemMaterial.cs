/*
 * Finds inventory materials by id, type or slot, and tells which atlas holds the icon of a type.
 * The atlas names are stored once on the table, so a row passes its own type to AtlasOf on the
 * shared Instance. Lookups for a single material give the first match in list order, or null when
 * there is none.
 */
namespace Dronefall.Client;

/// <summary>The materials of the inventory, and the atlases of their icons.</summary>
[TableAsset("Table_Item_Material")]
public sealed class zorTableItemMaterial : Table<zorTableItemMaterial>
{
    public string m_UIAtlas_Rune = "";
    public string m_UIAtlas_Smithy = "";
    public string m_UIAtlas_Ticket = "";
    public string m_UIAtlas_Part = "";
    public string m_UIAtlas_Event = "";
    public string m_UIAtlas_DroneMedic = "";
    public List<ItemMaterial> m_ItemMaterial = [];

    public ItemMaterial? GetItemMaterialByID(int id) => m_ItemMaterial.Find(row => row.m_Id == id);

    /// <summary>
    /// Several materials can share a type, and list order then decides which is returned; use
    /// GetItemMaterialListByType to get them all.
    /// </summary>
    public ItemMaterial? GetItemMaterialByType(MaterialType type) => m_ItemMaterial.Find(row => row.m_Type == type);

    public ItemMaterial? GetItemMaterialByTypeAndSlotType(MaterialType type, int slotType) =>
        m_ItemMaterial.Find(row => row.m_Type == type && row.m_Slot_type == slotType);

    /// <summary>
    /// Returns a new list in table order, empty when nothing matches. Changing that list leaves the
    /// table alone, but its rows are the table's own objects.
    /// </summary>
    public List<ItemMaterial> GetItemMaterialListByType(MaterialType type) =>
        m_ItemMaterial.FindAll(row => row.m_Type == type);

    /// <summary>
    /// The cases group types by the atlas that holds their icons. A type that is not listed gives
    /// an empty string, so a new MaterialType has to be added here before its icon can be found.
    /// </summary>
    public string AtlasOf(MaterialType type) =>
        type switch
        {
            MaterialType.EquipSocketMat
            or MaterialType.Making_Method
            or MaterialType.AwakenStone
            or MaterialType.Equip_RankUp
            or MaterialType.Transcend_Crystal
            or MaterialType.Transcend_Recipe => m_UIAtlas_Rune,
            MaterialType.DroneMat or MaterialType.Aunit_Item => m_UIAtlas_Part,
            MaterialType.Booster_Exp
            or MaterialType.Booster_Gold
            or MaterialType.Booster_Item
            or MaterialType.PassTicket
            or MaterialType.SocketChange_One
            or MaterialType.Event
            or MaterialType.OptionChange_Total
            or MaterialType.SocketChange_Total
            or MaterialType.OptionChange_One => m_UIAtlas_Ticket,
            MaterialType.Drone_Medic => m_UIAtlas_DroneMedic,
            _ => "",
        };

    /// <summary>One material.</summary>
    public sealed class ItemMaterial
    {
        public int m_Id;
        public MaterialType m_Type;
        public EquipSocketMat_PartType m_Part_type;
        public int m_Slot_type;
        public int m_Grade;
        public string m_Icon = "";
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Comment = "";
        public int m_Comment_string;
        public OptionType m_Option_type_1;
        public int m_Value_1;
        public int m_Mix_amount;
        public int m_Mix_gold;
        public int m_Drone_exp;
        public int m_Sell_gold;
        public int m_Mix_result;
        public int m_Remove_price;
        public List<int> m_Quick_link = [];

        /// <summary>
        /// Goes by the string id and not by m_Name, as GetDes and GetComment do with their own ids.
        /// </summary>
        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        public string GetComment() => Str(m_Comment_string);

        /// <summary>
        /// The atlas names come from Instance, even if this row was taken from another table
        /// object.
        /// </summary>
        public string GetIconAtlas(bool isRuneMini = false) => Instance.AtlasOf(m_Type);
    }
}
