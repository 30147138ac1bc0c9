namespace Dronefall.Client;

/// <summary>The hair styles, hair dyes and faces that a player can choose.</summary>
[TableAsset("Table_Character_Customizing")]
public sealed partial class zorTableCharacterCustomizing : Table<zorTableCharacterCustomizing>
{
    public List<CharacterCustomizing> m_CharacterCustomizing = [];
    public List<DyeColor> m_DyeColorList = [];

    public CharacterCustomizing? GetCharacterCustomizingByIndex(int index) =>
        m_CharacterCustomizing.Find(row => row.m_Index == index);

    public List<CharacterCustomizing> GetCharacterCustomizingListByType(PCType character, CustomizingType part) =>
        m_CharacterCustomizing.FindAll(row => row.m_Type == character && row.m_Customizing_type == part);

    /// <summary>One row for each hair style.</summary>
    public List<CharacterCustomizing> GetHairCustomizingListByGroup(PCType character) =>
        GetCharacterCustomizingListByType(character, CustomizingType.Hair).FirstOfEachRun(row => row.m_Group);

    /// <summary>One hair style in each of its colours.</summary>
    public List<CharacterCustomizing> GetColorCustomizingListByGroup(PCType character, int style) =>
        GetCharacterCustomizingListByType(character, CustomizingType.Hair).FindAll(row => row.m_Group == style);

    public DyeColor? GetColorByIndex(int index) => m_DyeColorList.Find(dye => dye.m_Index == index);

    /// <summary>The position of a colour within a style; the number of colours when the style lacks it.</summary>
    public int GetColorNumByColorIndex(PCType character, int style, int colorIndex) =>
        GetColorCustomizingListByGroup(character, style).TakeWhile(row => row.m_Color_index != colorIndex).Count();

    public int GetHairIndexByGroupAndColor(PCType character, int style, int colorIndex) =>
        GetColorCustomizingListByGroup(character, style).Find(row => row.m_Color_index == colorIndex)?.m_Index ?? 0;

    public void GetDefault(out int hairIndex, out int faceIndex, PCType character)
    {
        hairIndex = FirstOf(CustomizingType.Hair);
        faceIndex = FirstOf(CustomizingType.Face);

        int FirstOf(CustomizingType part) =>
            GetCharacterCustomizingListByType(character, part).FirstOrDefault()?.m_Index ?? 0;
    }

    public override void ClearRes() => m_CharacterCustomizing.ForEach(row => row.m_CacheParts = null);

    /// <summary>One hair in one colour, or one face. Its version is empty unless the row sets it.</summary>
    public sealed class CharacterCustomizing() : AssetSource(version: "")
    {
        public string m_Name = "";
        public int m_Index;
        public PCType m_Type;
        public CustomizingType m_Customizing_type;
        public int m_Group;
        public int m_Color_index;
        public int m_Name_string;
        public string m_Prefab_name = "";
        public Node? m_CacheParts;
        public Texture? m_CacheIcon;

        public string GetName() => Str(m_Name_string);

        public string GetIconName() => "Icon_" + m_Prefab_name;

        public Texture? GetIconImage() =>
            m_CacheIcon = m_CacheIcon.OrNull() ?? zorTableItem.CustomizingIcon(this, GetIconName()).Load<Texture>();

        public async Routine Load() =>
            m_CacheParts =
                m_CacheParts.OrNull()
                ?? await zorTableItem.WornModel(this, m_Prefab_name, ModelQuality.WornKey).LoadAsync<Node>();

        public Node? GetModel() => m_CacheParts;
    }

    /// <summary>A hair dye: a main colour and two sub-colours.</summary>
    public sealed class DyeColor
    {
        public int m_Index;
        public PCType m_CharacterType;
        public HairColorType m_HairColorType;
        public Color m_Color;
        public Color m_Color_2;
        public Color m_Color_3;
    }
}
