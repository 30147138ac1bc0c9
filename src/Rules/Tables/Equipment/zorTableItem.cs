/*
 * Finds equipment by id and answers which item of a kind a character type wears by default, on
 * character selection or in a preview look. Outfits store only item ids, so those questions run
 * through the character's ids and look each one up with GetEquipItemByID until the kind matches.
 * The lookup map is built from m_Item on first use and then kept, so the rows must be in place
 * before the first call.
 */
namespace Dronefall.Client;

/// <summary>Every piece of equipment, and what each character type wears at the start and in previews.</summary>
[TableAsset("Table_Item")]
public sealed partial class zorTableItem : Table<zorTableItem>
{
    public List<string> m_UIIconTexGroup = [];
    public string m_AssetbundleResourceName = "";
    public List<DefaultEquipData> m_DefaultEquip = [];
    public List<DefaultEquipData> m_CharacterSelectDefaultEquip = [];
    public List<CostomizingEquipSet> m_CostomizingPreviewEquip = [];
    public List<Item> m_Item = [];
    /// <summary>
    /// Null until the first lookup. MapUnique stops at the first repeated id, so that row and the
    /// later ones stay in m_Item but cannot be found by id.
    /// </summary>
    Dictionary<int, Item>? m_ItemMap;

    public Item? GetEquipItemByID(int id) => (m_ItemMap ??= m_Item.MapUnique(row => row.m_Id)).GetValueOrDefault(id);

    public int GetDefaultEquipLList(PCType character, EquipKindType kind) =>
        FirstOfKind(m_DefaultEquip, character, kind);

    public int GetCharacterSelectEquipLList(PCType character, EquipKindType kind) =>
        FirstOfKind(m_CharacterSelectDefaultEquip, character, kind);

    /// <summary>
    /// Only the first row of the character is read, whereas FirstOfKind goes through all of them. A
    /// missing row or another part gives 0.
    /// </summary>
    public int GetDefaultFaceAndHair(PCType character, CustomizingType part) =>
        (m_DefaultEquip.Find(row => row.m_CharacterType == character), part) switch
        {
            ({ } row, CustomizingType.Hair) => row.m_Hair,
            ({ } row, CustomizingType.Face) => row.m_Face,
            _ => 0,
        };

    public List<CostomizingEquip>? m_CostomizingEquipListByPCType(PCType character) =>
        m_CostomizingPreviewEquip.Find(set => set.m_CharacterType == character)?.EquipList;

    /// <summary>
    /// The look counts from 0 and indexes the EquipList of the character's set; a number outside
    /// that list throws. A character without a set gives 0.
    /// </summary>
    public int GetCustomizingEquip(PCType character, EquipKindType kind, int look) =>
        FirstOfKind(
            m_CostomizingPreviewEquip
                .Where(set => set.m_CharacterType == character)
                .SelectMany(set => set.EquipList[look].DefaultEquipList),
            kind
        );

    /// <summary>
    /// Leaves m_ItemMap alone, so lookups by id go on working afterwards.
    /// </summary>
    public override void ClearRes() => m_Item.ForEach(row => row.m_CacheParts = null);

    int FirstOfKind(List<DefaultEquipData> outfits, PCType character, EquipKindType kind) =>
        FirstOfKind(
            outfits.Where(row => row.m_CharacterType == character).SelectMany(row => row.DefaultEquipList),
            kind
        );

    /// <summary>
    /// An id without a row compares as null, which equals no kind, so it is skipped. When nothing
    /// matches, the int default 0 is returned.
    /// </summary>
    int FirstOfKind(IEnumerable<int> ids, EquipKindType kind) =>
        ids.FirstOrDefault(id => GetEquipItemByID(id)?.m_Kind == kind);

    /// <summary>The equipment, hair and face that a character type is given.</summary>
    public sealed class DefaultEquipData
    {
        public PCType m_CharacterType;
        public int m_WeaponType;
        public int m_Hair;
        public int m_Face;
        public List<int> DefaultEquipList = [];
    }

    /// <summary>The preview looks of one character type.</summary>
    public sealed class CostomizingEquipSet
    {
        public PCType m_CharacterType;
        public List<CostomizingEquip> EquipList = [];
    }

    /// <summary>One preview look of the customizing screen.</summary>
    public sealed class CostomizingEquip : AssetSource
    {
        public string m_IconName = "";
        public int m_WeaponType;
        public List<int> DefaultEquipList = [];
        public Texture? m_CacheIcon;

        /// <summary>
        /// Loads only when the cached texture comes back as null from OrNull. The result is stored
        /// even if it is null, so a load that gave nothing is tried again on the next call.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon = m_CacheIcon.OrNull() ?? CustomizingIcon(this, m_IconName).Load<Texture>();
    }
}
